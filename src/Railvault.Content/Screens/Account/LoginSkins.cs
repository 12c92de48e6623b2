/*
 * Builds the login dialog with its three pages, and the dialog for redeeming a code. The code here
 * only lays out and names the nodes; fields get their names through one helper, and those names
 * are what the panels have to find them by. The register and reset pages share the block that asks
 * for a mailed code. Some names occur on more than one page, so a search has to start from the
 * page's own name.
 */
using Railvault.Content.Art;

namespace Railvault.Content.Screens;

/// <summary>The panels in which the player types.</summary>
internal static class LoginSkins
{
    private const float Gap = 7;

    /// <summary>
    /// All three pages are in the dialog from the start and none is hidden here, so showing one at
    /// a time is up to the panel.
    /// </summary>
    public static Node Login() => AccountLayer.Dialog("ACCOUNT", LoginPage(), RegisterPage(), ResetPage());

    /// <summary>
    /// The field is named plainly "InputField", without the prefix that the login pages' helper
    /// puts before it.
    /// </summary>
    public static Node Redeem() =>
        AccountLayer.Dialog(
            "REDEEM A CODE",
            Kit.Showcase(Icons.Ticket, 56),
            Kit.Paragraph("Got a code? Type it in and the gift is yours."),
            Kit.Field("Your code", height: 38).Named("InputField"),
            Kit.Button(Tone.Go, "REDEEM", 150, 42, Icons.Gift).Named("Button")
        );

    /// <summary>
    /// RegisterButton and RetrievePwButton here are the small buttons beside the login; the same
    /// names belong to the confirming buttons on the pages Register and RetrievePw.
    /// </summary>
    private static Stack LoginPage() =>
        Kit.Column(
                Gap,
                Kit.Paragraph("An account keeps the Bramblets that you deposit."),
                Field("Account", "User name"),
                Field("Password", "Password", masked: true),
                Kit.Button(Tone.Go, "LOG IN", 170, 42).Named("LoginButton"),
                Kit.Divider(),
                Kit.Row(6, Minor("RegisterButton", Tone.Selected, "New account"), Minor("GuestButton", Tone.Teal, "Play as guest")),
                Kit.Row(6, Minor("RetrievePwButton", Tone.Dusk, "Lost password"), Minor("TokenButton", Tone.Dusk, "Test a token"))
            )
            .Named("Login");

    private static Stack RegisterPage() =>
        Kit.Column(
                Gap,
                Kit.Text("New account", TextStyle.Heading),
                Field("Account", "User name"),
                Field("Name", "Nickname"),
                Field("Password", "Password", masked: true),
                MailCode(),
                Actions("RegisterButton", "REGISTER")
            )
            .Named("Register");

    private static Stack ResetPage() =>
        Kit.Column(
                Gap,
                Kit.Text("Lost password", TextStyle.Heading),
                MailCode(),
                Field("Password", "New password", masked: true),
                Actions("RetrievePwButton", "RESET")
            )
            .Named("RetrievePw");

    /// <summary>
    /// The fields sit in a column of their own, one level deeper than the page's other fields. The
    /// row's parts add up to 136 + 6 + 110 = 252, the same as the button rows, 123 + 6 + 123 and 96
    /// + 8 + 148.
    /// </summary>
    private static Stack MailCode()
    {
        // The text is worked out when the page is built, so a later change of folder doesn't show
        // in a dialog that already exists. It contains a folder name, which is why markup is
        // turned off below: signs in that name must show as they are.
        var whereabouts = Kit.Paragraph(CodeWhereabouts.Text(), style: TextStyle.Note);
        return Kit.Column(
            Gap,
            Field("Mail", "Mail address"),
            Kit.Row(
                6,
                Field("EmailVC", "Mailed code", 136),
                Kit.Button(Tone.Neutral, "Send code", 110, 32, Icons.Mail)
                    .Named("SendEmailVCButton")
                    .Also(button => button.Label.Capitals = true)
            ),
            whereabouts.Named("Outbox").Hidden().Also(label => label.Markup = false)
        );
    }

    /// <summary>
    /// The name gets a suffix: "Mail" becomes "Mail_InputField". A changed suffix would rename the
    /// fields on all the login pages at once.
    /// </summary>
    private static TextField Field(string name, string hint, float width = PopupFrame.ContentWidth, bool masked = false) =>
        Kit.Field(hint, width, masked).Named($"{name}_InputField");

    // Buttons speak in capitals, the small ones under the login as well.
    private static PlateButton Minor(string name, Color tone, string caption) =>
        Kit.Button(tone, caption, 123, 30).Named(name).Also(button => button.Label.Capitals = true);

    private static Stack Actions(string name, string caption) =>
        Kit.Row(8, Kit.Button(Tone.Neutral, "BACK", 96).Named("BackButton"), Kit.Button(Tone.Go, caption, 148).Named(name));
}
