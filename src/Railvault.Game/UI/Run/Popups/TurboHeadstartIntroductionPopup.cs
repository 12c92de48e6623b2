/*
 * Gives TutorialPopup its speaker and first text, and adds a seen flag and the way to the shop.
 */
using Railvault.Catalog;
using Railvault.Profile;

namespace Railvault.UI.Run;

/// <summary>Explains, once, that headstarts can be stacked, and leads on to the shop.</summary>
public sealed class TurboHeadstartIntroductionPopup : TutorialPopup
{
    protected override Characters.CharacterType Speaker => Characters.CharacterType.rocco;
    protected override StringID FirstText => StringID.TURBO_HEADSTART_INTRODUCTION_POPUP_TITLE;

    public override void Show()
    {
        base.Show();
        // Set on showing, so it counts as seen whichever button closes the popup.
        PlayerInfo.Instance.hasShownTurboHeadstartIntroductionPopup = true;
    }

    public override void OkClicked()
    {
        // Reports the press and closes this popup before the shop is pushed.
        base.OkClicked();
        UIScreenController.Instance.PushScreen(UIScreens.shared.shopMenu_lastScreen);
    }
}
