/*
 * Queues a front-screen promotion for one character and adds a login button to the card that the
 * base class lays out. The static entry point passes the launch flags and the profile's daily mark
 * to the base, which queues the popup only if none of them is set. Show then fills the card, and
 * from there the player goes to the character screen, starts a login or closes the popup.
 */
using Railvault.Presentation;
using Railvault.Social;
using CharacterType = Railvault.Catalog.Characters.CharacterType;

namespace Railvault.Events;

/// <summary>Advertises the character that hatches from super mystery boxes, and offers the social-network login.</summary>
public sealed class DragonPopup : CharacterPromotionPopup
{
    public static Flags shared => App.Get<Shared>().flags;

    /// <summary>The login, which only a player who is not logged in is offered.</summary>
    public required Node connectButton { get; init; }

    protected override CharacterType Character => CharacterType.facebookRewardCharacter01;
    /// <summary>
    /// Matched by position to the base's title, subtitle, button and name; all four share a type,
    /// so a swap still compiles.
    /// </summary>
    protected override (StringID, StringID, StringID, StringID) Texts =>
        (
            StringID.DRAGON_POPUP_TITLE,
            StringID.DRAGON_POPUP_SUB_TITLE,
            StringID.DRAGON_POPUP_BUTTON_TITLE,
            StringID.CHARACTERS_FACEBOOK_REWARD_CHARACTER01
        );
    protected override string ClickEvent => "clickDragonButton";

    public static void ShowDragonPopUpIfNeeded()
    {
        var shownToday = Player.HasShownDPopupToday;
        QueueIfNeeded(UIScreens.DRAGON_POPUP, shared, CharacterType.facebookRewardCharacter01, ref shownToday);
        // QueueIfNeeded changes only the local and saves before this write, so the daily mark
        // needs the second save below.
        Player.HasShownDPopupToday = shownToday;
        Player.SaveIfDirty();
    }

    public override void Show()
    {
        base.Show();
        connectButton.ActiveSelf = !SocialManager.instance.facebookIsLoggedIn;
    }

    /// <summary>Starts the social-network login; the mission counts it once it has succeeded.</summary>
    public void OnConnectClicked()
    {
        // The popup closes without waiting for the answer, so the callback is static and uses
        // nothing of this instance.
        SocialManager.instance.FacebookLogin(OnLoggedIn);
        UIScreenController.Instance.ClosePopup();
    }

    public void OnRetrieveClicked() => UIScreenController.Instance.ClosePopup();

    protected override Node? BuildModel(string characterName) =>
        CharacterModelPreviewFactory.Instance.GetFacebookScreenModel(characterName);

    protected override void RequestCentring() => CharacterScreenRequests.shared.needToCenterOnDragon = true;

    private static void OnLoggedIn(bool success)
    {
        if (success)
            UIScreenController.Instance.FacebookLogIn(true);
    }

    private sealed class Shared
    {
        public readonly Flags flags = new();
    }
}
