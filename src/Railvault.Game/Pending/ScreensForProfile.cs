// PENDING: screens
namespace Railvault.UI.Framework;

public sealed partial class UIScreenController
{
    public enum SlideInType
    {
        LettersCompleteMysteryBox = 4,
        LettersCompleteCoins = 5,
        /// <summary>
        /// From here the values count on from 5: Mission is 6 and CollectActivityAward is 11. A
        /// name put in between shifts those after it.
        /// </summary>
        Mission,
        Awards,
        KeyAward,
        CollectActivityTips,
        CollectActivityFinish,
        CollectActivityAward,
    }

    public static UIScreenController Instance => App.Get<UIScreenController>();
    /// <summary>
    /// Does not follow Instance: it stays false even after that has been read.
    /// </summary>
    public static bool isInstanced => false;
    public CoinLabelSizer coinReward { get; } = new();

    public static void QueueFacebookPayoutPopup() { }

    public void QueueSlideIn(SlideIn slideIn) { }

    public void ShowUnlockAnimationForCharacter(Characters.CharacterType ctype, int themeIndex) { }

    public void ShowUnlockAnimationForHoverboard(Hoverboards.BoardType boardType, Hoverboard.BoardAbility boardPower) { }

    /// <summary>
    /// A type alone is enough to make one. Being records, two with equal type, payload and
    /// parameter count as equal.
    /// </summary>
    public sealed record SlideIn(SlideInType type, string payload = "", object? parameter = null);
}

public sealed class CoinLabelSizer
{
    public void NewCoinAmount(int coinAmount) { }
}
