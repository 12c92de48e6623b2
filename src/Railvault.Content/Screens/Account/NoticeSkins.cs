/*
 * Builds the popups that give a notice, ask for a yes or no, or confirm a purchase or trade. Most
 * go through the account layer's shared dialog, which supplies the named close button; the notice
 * makes its own, and the waiting cover has no frame at all. Nothing is decided here: buttons and
 * changing texts get names, and the panels attach the actions and fill in the amounts. Money rows
 * share one helper, so captions, amounts and icons line up.
 */
using Railvault.Account;
using Railvault.Content.Art;

namespace Railvault.Content.Screens;

/// <summary>The panels that tell or ask one thing.</summary>
internal static class NoticeSkins
{
    // The server's notice comes with a first line that heads it as a notice, which the title plate already says.
    private static readonly string NoticeHeading = GameMain.NoticeText("");

    /// <summary>
    /// OK takes the name CloseButton, so the popup's own corner button is hidden and left without
    /// that name. The text is a default that shows until another is set.
    /// </summary>
    public static Node Tip()
    {
        var message = Kit.Paragraph("Nothing to report.", style: TextStyle.Body.Sized(15)).Named("TipText");
        // Hands over the method itself, which gets the label when called and so works on the text
        // that the label holds by then.
        message.HanGloss = WithoutNoticeHeading;
        var popup = Kit.Popup("NOTICE", message, Kit.Button(Tone.Go, "OK").Named("CloseButton"));
        popup.Close.Hidden();
        popup.Card.Named("UI_O");
        return popup;
    }

    /// <summary>
    /// The heading comes from the same method that composes notices, given an empty message, so it
    /// changes along with it. This needs the message to come last: a text of heading plus "Hi" is
    /// passed on as "Hi", while one that doesn't begin with exactly the heading is passed on whole.
    /// </summary>
    private static string WithoutNoticeHeading(Label label) =>
        label.Text.StartsWith(NoticeHeading, StringComparison.Ordinal)
            ? EnglishLines.Beside(label.Text[NoticeHeading.Length..], label)
            : EnglishLines.Beside(label);

    /// <summary>Covers the screen while the message server's answer is due.</summary>
    public static Node Waiting() =>
        Kit.Group(
                "Waiting",
                Kit.Picture(Skin.White, color: Tone.Night.WithAlpha(0.55f)).FillingScreen(),
                Kit.Icon(Icons.Train, 56).Bobbing(3, seconds: 0.3f).At(0, 12),
                Kit.Text("Waiting for the server...", TextStyle.Caption).At(0, -30)
            )
            .With(new HitArea());

    /// <summary>
    /// The corner button stays, so the player can also leave the dialog without reconnecting.
    /// </summary>
    public static Node Relink() =>
        AccountLayer.Dialog(
            "CONNECTION LOST",
            Kit.Icon(Icons.Warning, 60),
            Kit.Paragraph("The message server stopped answering. Notices reach you again once you reconnect."),
            Kit.Button(Tone.Go, "RECONNECT", 170, 42, Icons.Restart).Named("RelinkButton")
        );

    /// <summary>
    /// The promises in the text, of a restart, kept progress and no cost, are for the panel behind
    /// OkButton to keep; the wording has to follow if that changes.
    /// </summary>
    public static Node ZuvQuestion() =>
        AccountLayer.Dialog(
            "ZUV MODE",
            Kit.Showcase(Icons.Egg, 64),
            Kit.Paragraph("Meet Zuv, who is flat as a ticket and collects eggs instead of coins."),
            Kit.Paragraph(
                "It costs nothing. The game restarts, your progress comes along, and you can switch back at any time.",
                style: TextStyle.Note
            ),
            Kit.Button(Tone.Go, "GO FLAT", 150, 42, Icons.Restart).Named("OkButton")
        );

    /// <summary>
    /// Mirrors the question for the other mode, down to the name OkButton, so the two panels can
    /// connect their buttons in the same way.
    /// </summary>
    public static Node ClassicQuestion() =>
        AccountLayer.Dialog(
            "CLASSIC MODE",
            Kit.Showcase(Icons.Coin, 64),
            Kit.Paragraph("Back to the round runners you had, and to coins in place of eggs."),
            Kit.Paragraph("It costs nothing. The game restarts, your progress comes along, and Zuv waits for you.", style: TextStyle.Note),
            Kit.Button(Tone.Go, "GO CLASSIC", 150, 42, Icons.Restart).Named("OkButton")
        );

    /// <summary>
    /// The erasing button is the red one and is named OkButton; KeepButton and the corner button
    /// are both there for backing out. The questions about wiping and restoring use the same pair
    /// of names.
    /// </summary>
    public static Node DeleteQuestion() =>
        AccountLayer.Dialog(
            "START OVER?",
            Kit.Icon(Icons.Warning, 60),
            Kit.Paragraph("This erases your coins, keys, crew, boards and best score, and restarts the game."),
            Kit.Text("It can't be undone.", TextStyle.Alert),
            Kit.Row(
                8,
                Kit.Button(Tone.Neutral, "KEEP").Named("KeepButton"),
                Kit.Button(Tone.Red, "ERASE", icon: Icons.Trash).Named("OkButton")
            )
        );

    /// <summary>
    /// Unlike the question about starting over, this one tells of a copy and doesn't say that the
    /// step is final, so the two texts aren't interchangeable.
    /// </summary>
    public static Node WipeOrder() =>
        AccountLayer.Dialog(
            "ERASE THIS DEVICE?",
            Kit.Icon(Icons.Warning, 60),
            Kit.Paragraph("The account server asks to erase the progress kept on this device. A copy of it is set aside first."),
            Kit.Row(
                8,
                Kit.Button(Tone.Neutral, "KEEP").Named("KeepButton"),
                Kit.Button(Tone.Red, "ERASE", icon: Icons.Trash).Named("OkButton")
            )
        );

    /// <summary>
    /// TakenText starts empty and needs filling before the player reads it. The two paragraphs
    /// split what the backup adds from what it leaves alone, and should stay in line with what a
    /// restore does.
    /// </summary>
    public static Node RestoreQuestion() =>
        AccountLayer.Dialog(
            "RESTORE FROM THE CLOUD?",
            Kit.Showcase(Icons.Cloud, 64),
            Kit.Text("", TextStyle.Heading.Sized(15), PopupFrame.ContentWidth).Named("TakenText"),
            Kit.Paragraph("The backup adds to this game the runners, boards, upgrades, missions and awards that it holds."),
            Kit.Paragraph("Your coins, keys and best score stay as they are.", style: TextStyle.Note),
            Kit.Row(
                8,
                Kit.Button(Tone.Neutral, "KEEP").Named("KeepButton"),
                Kit.Button(Tone.Go, "RESTORE", icon: Icons.ArrowDown).Named("OkButton")
            )
        );

    /// <summary>
    /// The last row takes a node as its caption, because that caption switches between two
    /// wordings. The shortfall wording starts hidden but the Shortage paragraph doesn't, so the
    /// panel has to hide the paragraph when the balance is enough. The divider's 228 is the width
    /// of a row.
    /// </summary>
    public static Node Payment() =>
        AccountLayer.Dialog(
            "BUY THIS?",
            Kit.Showcase(Icons.Gift, 64).Named("Product"),
            Kit.Text("", TextStyle.Heading.Sized(17), PopupFrame.ContentWidth).Named("ProductText"),
            Kit.WellColumn(
                PopupFrame.ContentWidth,
                2,
                Sum("You have", "BrambletText", TextStyle.Body),
                Sum("Price", "BuyText", TextStyle.Heading.Sized(17)),
                Kit.Divider(228),
                Sum(LeftOver(), "BuyedText", TextStyle.Body)
            ),
            Kit.Paragraph("Earn more Bramblets in a no-coin run, or trade for them at the snack shop.", style: TextStyle.Alert)
                .Named("Shortage"),
            Kit.Button(Tone.Go, "BUY", 150, 42, Icons.Bramblet).Named("BuyButton")
        );

    /// <summary>
    /// Both rows can show a different currency, so their icons get names of their own; with the
    /// default name they would both be called "Icon".
    /// </summary>
    public static Node Trade() =>
        AccountLayer.Dialog(
            "TRADE?",
            Kit.Showcase(Icons.Gift, 64).Named("Product"),
            Kit.Text("", TextStyle.Heading.Sized(17), PopupFrame.ContentWidth).Named("ProductText"),
            Kit.WellColumn(
                PopupFrame.ContentWidth,
                2,
                Sum("You give", "GiveText", TextStyle.Body, "GiveIcon"),
                Sum("You get", "GetText", TextStyle.Heading.Sized(17), "GetIcon")
            ),
            Kit.Button(Tone.Go, "TRADE", 150, 42).Named("TradeButton")
        );

    /// <summary>What would remain of the balance; below nothing the panel calls it a shortfall, in red.</summary>
    private static Node LeftOver() =>
        Kit.Group(
            "Caption",
            Kit.Text("Left over", TextStyle.Body).Named("LeftOverCaption").Pivoted(Pivot.Left),
            Kit.Text("Shortfall", TextStyle.Alert with { Size = TextStyle.Body.Size, Weight = TextStyle.Body.Weight })
                .Named("ShortfallCaption")
                .Pivoted(Pivot.Left)
                .Hidden()
        );

    /// <summary>
    /// Pivoting the caption on its left makes it grow to the right from the row's edge, whatever
    /// its length.
    /// </summary>
    private static Widget Sum(string caption, string name, TextStyle style, string? iconName = null) =>
        Sum(Kit.Text(caption, style).Pivoted(Pivot.Left), name, style, iconName);

    /// <summary>
    /// A row reaches from -114 to 114. The caption starts at -112 and the amount ends at 89,
    /// growing to the left. The icon, 21 wide around 103, covers 92.5 to 113.5, so it stays clear
    /// of the amount and inside the row. Changing the width means moving all three. The Bramblet
    /// icon is what shows until the panel sets another.
    /// </summary>
    private static Widget Sum(Node caption, string name, TextStyle style, string? iconName = null) =>
        Kit.Box(
            228,
            24,
            caption.At(-112, 0),
            Kit.Text("", style, 100).Named(name).Pivoted(Pivot.Right).At(89, 0),
            Kit.Icon(Icons.Bramblet, 21).Named(iconName ?? "Icon").At(103, 0)
        );
}
