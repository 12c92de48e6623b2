/*
 * Supplies the base promotion with a second character's texts, figure and click event, and keeps
 * launch flags and a daily mark apart from the other promotion's. The static entry point queues
 * the popup through the base, whose Show and OnClick call back into the overrides here.
 */
using Railvault.Presentation;
using CharacterType = Railvault.Catalog.Characters.CharacterType;

namespace Railvault.Events;

/// <summary>Advertises the character that the player earns by completing mission sets.</summary>
public sealed class MonkeyKingPopup : CharacterPromotionPopup
{
    public static Flags shared => App.Get<Shared>().flags;

    protected override CharacterType Character => CharacterType.monkeyking;
    protected override (StringID, StringID, StringID, StringID) Texts =>
        (
            StringID.MONKEY_KING_POPUP_TITLE,
            StringID.MONKEY_KING_POPUP_SUB_TITLE,
            StringID.DRAGON_POPUP_BUTTON_TITLE,
            StringID.CHARACTERS_MONKEYKING
        );
    protected override string ClickEvent => "clickMonkeyKingButton";

    /// <summary>Owning the other popup's character is what stops this one too.</summary>
    public static void ShowMonkeyKingPopUpIfNeeded()
    {
        // A property cannot be passed by ref, hence the local; if it is already true, nothing is
        // queued and true is written back.
        var shownToday = Player.HasShownMonkeyKPopupToday;
        QueueIfNeeded(UIScreens.MONKEY_KING_POPUP, shared, CharacterType.facebookRewardCharacter01, ref shownToday);
        Player.HasShownMonkeyKPopupToday = shownToday;
        Player.SaveIfDirty();
    }

    protected override Node? BuildModel(string characterName) =>
        CharacterModelPreviewFactory.Instance.GetMonkeyKingScreenModel(characterName);

    /// <summary>
    /// OnClick calls this before it pushes the character screen, so the request is already set when
    /// that screen opens.
    /// </summary>
    protected override void RequestCentring() => CharacterScreenRequests.shared.needToCenterOnMonkeyKing = true;

    private sealed class Shared
    {
        public readonly Flags flags = new();
    }
}
