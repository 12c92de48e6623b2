/*
 * Builds the opening popup with two choices: Register gives the library Popup as the builder, and
 * Popup ties both buttons to one LoginZorvicOnGameStartPopup, which receives their labels and
 * handles their clicks.
 */
using Railvault.Content.Art;
using Railvault.Core;
using Railvault.Framework;
using Railvault.Social;

namespace Railvault.Content.Screens;

/// <summary>The choice, as the game starts, between logging in and playing as a guest.</summary>
public static class LoginChoiceTemplate
{
    public static void Register(ResourceLibrary library) => library.AddPopup(UIScreens.LoginZorvicOnGameStartPopup, Popup);

    private static Node Popup()
    {
        var login = Kit.ChoiceButton(Tone.Go, "", Icons.User).Named("Login");
        var guest = Kit.ChoiceButton(Tone.Neutral, "").Named("Guest");
        login.Label.Capitals = guest.Label.Capitals = true;
        // The buttons must exist first, because this object takes their labels; their clicks can
        // be bound only afterwards, because the handlers are its methods.
        var popup = new LoginZorvicOnGameStartPopup { normalLoginLabel = login.Label, visitorLoginLabel = guest.Label };
        login.OnClick(popup.NormalLoginButton);
        guest.OnClick(popup.VisitorLoginButton);
        // DrivenBy gets the guest handler as well, so what it triggers takes the guest button's
        // path.
        return Kit.Popup(
                StringID.NORMAL_LOGIN_BUTTON,
                Kit.Showcase(Icons.User),
                Kit.Paragraph("Log in to keep your runs and race your friends, or play as a guest on this computer."),
                Kit.Row(8, guest, login)
            )
            .DrivenBy(popup, popup.VisitorLoginButton);
    }
}
