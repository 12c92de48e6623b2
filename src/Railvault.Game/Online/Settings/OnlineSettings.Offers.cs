using Railvault.Catalog;
using Railvault.Profile;
using static Railvault.Online.PopupManager;

namespace Railvault.Online;

// Which of the server's promotions may be put before the player, and where.
public sealed partial class OnlineSettings
{
    /// <summary>Whether the parental lock holds every payment, as the shop says once start-up has wired it; until then, no.</summary>
    public Func<bool> ParentsModeIsOn { get; set; } = () => false;

    /// <summary>
    /// Whether the server's payment settings have a short balance open the confirmation, as the shop says once start-up has wired it;
    /// until then, no.
    /// </summary>
    public Func<bool> ShortBalanceConfirms { get; set; } = () => false;

    /// <summary>The name of the returning character on offer, as the offers say once start-up has wired them; until then, none.</summary>
    public Func<string> OfferedReturnCharacter { get; set; } = () => "";

    public bool AnyDoubleCoins => !PlayerInfo.Instance.hasDoubleCoins && Promotions(PopType.DoubleCoin).Any();

    public bool AnyHoverboardAd =>
        Promotions(PopType.Hoverboards).Any()
        && !Hoverboards.game_over_ad_board_list.All(board => PlayerInfo.Instance.isHoverboardUnlocked(board));

    public bool AnyCharacterAd =>
        Promotions(PopType.Characters).Any()
        && EnumNames<Characters.CharacterType>.TryParse(OfferedReturnCharacter(), out var offered)
        && Characters.listCurrentVersionReturnCharacters.Contains(offered)
        && !PlayerInfo.Instance.IsCollectionComplete(offered);

    public bool DoubleCoinsPopupInFrontUI => AnyDoubleCoins && IsPlaced(PopType.DoubleCoin, PopPlace.Front);
    public bool DoubleCoinsPopupInGameOver => AnyDoubleCoins && IsPlaced(PopType.DoubleCoin, PopPlace.GameOver);
    public bool ShowCharacterAdInFrontUI => AnyCharacterAd && IsPlaced(PopType.Characters, PopPlace.Front);
    public bool ShowCharacterAdInGameOverUI => AnyCharacterAd && IsPlaced(PopType.Characters, PopPlace.GameOver);
    public bool ShowHoverboardAdInFrontUI => AnyHoverboardAd && IsPlaced(PopType.Hoverboards, PopPlace.Front);

    /// <summary>The board offer of the game-over screen.</summary>
    public bool ShowHoverboardAd => AnyHoverboardAd && IsPlaced(PopType.Hoverboards, PopPlace.GameOver);

    public bool ShowCoinsToBuyCharacterAd => Promotions(PopType.Characters).Any(promotion => promotion.useCoins == 1);
    public bool ShowCoinsToBuyHoverboardAd => Promotions(PopType.Hoverboards).Any(promotion => promotion.useCoins == 1);

    private static IEnumerable<PopupActivity> Promotions(PopType type) => PopupManager.instance.EntriesOf(type);

    private bool IsPlaced(PopType type, PopPlace place) =>
        !IsParentsModeOn && Promotions(type).Any(promotion => promotion.popPlace == place);
}
