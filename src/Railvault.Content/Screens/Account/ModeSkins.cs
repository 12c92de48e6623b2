/*
 * Builds the dialogs that explain an extra mode before its run, and the popup that reports the
 * result. The dialogs end in the same start button and the lines with icons come from one helper,
 * so names and sizes agree between them. Texts that depend on the player or the run are left empty
 * under a name, for the panel to fill.
 */
using Railvault.Account;
using Railvault.Content.Art;

namespace Railvault.Content.Screens;

/// <summary>The panels before and after a run in one of the extra modes.</summary>
internal static class ModeSkins
{
    /// <summary>
    /// The rules in the paragraph are plain text, separate from the code that pays out, so a
    /// changed reward has to be changed here too.
    /// </summary>
    public static Node NoCoin(string title, string icon, string collectible) =>
        AccountLayer.Dialog(
            title,
            Kit.Showcase(icon, 56),
            Kit.Paragraph($"One {collectible} ends the run! Last a minute, and every 10 seconds earns you 100 Bramblets."),
            Kit.WellColumn(PopupFrame.ContentWidth, 4, Line(Icons.Bramblet, "BrambletText"), Line(Icons.MysteryBox, "ChestText")),
            Kit.Column(
                2,
                Kit.CheckBox("Easy run").Named("EasyModeToggle"),
                Kit.Text("Free power-ups, and boxes instead of Bramblets.", TextStyle.Note, PopupFrame.ContentWidth)
            ),
            Start()
        );

    public static Node Ultimate() =>
        AccountLayer.Dialog(
            "ULTIMATE RUN",
            Kit.Showcase(Icons.Bolt, 56),
            Kit.WellColumn(
                PopupFrame.ContentWidth,
                4,
                Line(Icons.Coin, "Fill", "Collect 200 coins to fill the gauge."),
                Line(Icons.Hand, "Use", $"Tap it, or press {MobileJoyPanel.GaugeKey}, to set it off."),
                Line(Icons.Shield, "Gain", "Get a power-up, and shrug off every crash for 16 seconds.")
            ),
            Kit.Text("You keep half of the coins you collect.", TextStyle.Note),
            Start()
        );

    /// <summary>
    /// Uses the popup directly, since here the OK button bears the name CloseButton. The shared
    /// dialog would give that name to the corner button as well, and a search by name could find
    /// the wrong one.
    /// </summary>
    public static Node Result()
    {
        var popup = Kit.Popup(
            "RUN OVER",
            Reward("BrambletReward", Icons.Bramblet),
            Reward("ChestReward", Icons.MysteryBox),
            Kit.WellColumn(PopupFrame.ContentWidth, 4, Line(Icons.Clock, "PlayingTimeText"), Line(Icons.Cup, "GameResultText")),
            Kit.Button(Tone.Go, "OK", 150, 42).Named("CloseButton")
        );
        popup.Close.Hidden();
        return popup;
    }

    /// <summary>
    /// Both rewards start hidden, so the panel shows just those that were earned. Their labels have
    /// the same name and are told apart by the parent's.
    /// </summary>
    private static Stack Reward(string name, string icon) =>
        Kit.Column(4, Kit.Showcase(icon, 64), Kit.Paragraph("", style: TextStyle.Heading.Sized(18)).Named("RewardText"))
            .Named(name)
            .Hidden();

    /// <summary>
    /// The second argument is the node's name, not its words: without a third the line starts
    /// empty.
    /// </summary>
    private static Stack Line(string icon, string name, string text = "") =>
        Kit.Row(8, Kit.Icon(icon, 30), Kit.TextBox(text, 194, 34).Named(name).Aligned(Align.Start));

    private static PlateButton Start() => Kit.Button(Tone.Go, "RUN!", 170, 46, Icons.Play).Named("StartButton");
}
