/*
 * Builds the pause screen and the popup that asks before leaving a run. Create gathers the cards
 * from helpers, gives the labels and cards that change to a PauseScreen, and lets that behaviour
 * drive the frame. The missions and daily word cards borrow their panels from other templates and
 * lift a label or clock out of them into the card's heading. All cards share one content width and
 * one heading layout, which keeps their edges in line.
 */
using Railvault.Content.Art;
using Railvault.Core;
using Railvault.Framework;
using Railvault.Social;
using Railvault.UI.Run;

namespace Railvault.Content.Screens;

/// <summary>
/// The pause screen: the run's figures in the header, a card each for the missions and the daily word, and the ways on below.
/// </summary>
internal static class PauseTemplate
{
    /// <summary>
    /// Leaves 20 of the row's width free, 10 on each side of centred content. Headings, wells and
    /// borrowed panels are all sized from it.
    /// </summary>
    private const float CardContentWidth = Kit.RowWidth - 20;

    /// <summary>
    /// The order matters: the screen needs the cards and labels, and the foot needs the screen,
    /// since its restart button calls a method on that very instance.
    /// </summary>
    public static Node Create()
    {
        var score = Kit.Price(Icons.Star, "", TextStyle.Caption.Sized(16), 170)
            .Named("Score")
            .Pivoted(Pivot.Left)
            .At(-150, ScreenFrame.HeaderY);
        var coins = Kit.Price(Icons.RunCoin, "", TextStyle.Gold, 110).Named("Coins").Pivoted(Pivot.Right).At(150, ScreenFrame.HeaderY);
        // Both this card and the daily word go into the same column, and this one starts hidden.
        // The screen receives both, so it can reach either card.
        var (topRunCard, timer) = TopRunCard();
        var dailyWord = DailyWordCard();
        var screen = new PauseScreen
        {
            scoreLabel = score.Label,
            coinLabel = coins.Label,
            topRunTimer = timer,
            topRunCard = topRunCard,
            dailyChallengeCard = dailyWord,
        };
        var settings = Kit.IconButton(Tone.Neutral, Icons.Gear)
            .Named("Settings")
            .At(135, ScreenFrame.TitleY)
            .QueuesPopup(UIScreens.SETTINGS_POPUP);
        var frame = Kit.Screen(
            StringID.PAUSE_UI_TITLE,
            Kit.Column(10, MissionsCard(), dailyWord, topRunCard).At(0, -2),
            Foot(screen).SlidingIn(0, -70)
        );
        // The frame brings its own back button, hidden here so that the foot holds the ways out of
        // the pause.
        frame.Back.Hidden();
        return frame.Holding(score, coins, settings).DrivenBy(screen);
    }

    /// <summary>
    /// Finish and GoHome are called on the type, so the buttons can be wired before the popup
    /// object exists. The question starts empty and is placed in the frame by reading it back from
    /// the popup, so both hold the same label.
    /// </summary>
    public static Node LeavePopup()
    {
        var finish = Kit.ChoiceButton(Tone.Go, "FINISH", Icons.Cup).Named("Finish").OnClick(ReturnTopMenuPopup.Finish);
        var home = Kit.ChoiceButton(Tone.Neutral, StringID.PAUSE_UI_HOME, Icons.Home).Named("Leave").OnClick(ReturnTopMenuPopup.GoHome);
        var popup = new ReturnTopMenuPopup { question = Kit.Paragraph(""), finishButton = finish };
        return Kit.Popup("LEAVE THE RUN?", Kit.Showcase(Icons.Exit, 56), popup.question, Kit.Row(8, home, finish)).DrivenBy(popup);
    }

    private static Node MissionsCard()
    {
        // The panel's set label and reward are shown in the heading, and only the panel's node
        // goes into the body. The label stays a field of the panel, so the panel can still write
        // to it.
        var (panel, reward) = MissionsTemplate.Panel(CardContentWidth, rowHeight: 54);
        var earns = Kit.Row(0, Kit.Text("Earns", TextStyle.Note), reward);
        return Kit.CardColumn(Kit.RowWidth, 5, Heading(Icons.Missions, panel.setLabel, earns), panel.Node);
    }

    /// <summary>The tournament's time left and the points that the next medal needs, in place of the daily word.</summary>
    private static (Node Card, UITopRunTimer Timer) TopRunCard()
    {
        // The icon, the title and the countdown share the heading's width, with a gap between the two texts.
        var title = Kit.Text(StringID.TOPRUN_SCREEN_TITLE, TextStyle.Heading, 115);
        // With the icon at 26, a gap of 5 and the title at 115, this width of 130 brings the
        // heading to 276 at its widest. The clock is wrapped in a row of one below because Heading
        // takes a Stack on the right.
        var clock = Kit.Text("", TextStyle.Heading.Colored(GlobalColors.TOPRUN_SCREEN_TITLE_COLOUR), 130).Named("TopRunTime");
        var hint = Kit.Text("", TextStyle.Body, CardContentWidth).Named("TopRunHint");
        var timer = new UITopRunTimer { _currentTopRunWeek = hint, _timerLabel = clock };
        var card = Kit.CardColumn(
            Kit.RowWidth,
            6,
            Heading(Icons.Cup, title, Kit.Row(0, clock)),
            Kit.Well(CardContentWidth, 40, Kit.Icon(Icons.GoldMedal, 28).At(18 - CardContentWidth / 2, 0), hint.At(14, 0))
        );
        // The timer is returned as well as attached, since Create has to give the screen a
        // reference to it.
        return (card.Named("TopRunCard").With(timer).Hidden().Node, timer);
    }

    private static Node DailyWordCard()
    {
        // The panel's clock is taken by its Stack, the type that Heading expects, and shown at the
        // top of the card instead of among the letters.
        var word = DailyWordTemplate.Panel(CardContentWidth, tileSize: 32);
        var title = Kit.Text(StringID.PAUSE_UI_COLLECT_LETTERS, TextStyle.Heading, 110);
        return Kit.CardColumn(Kit.RowWidth, 4, Heading(Icons.Calendar, title, word.clock.Require<Stack>()), word.Node);
    }

    /// <summary>
    /// Left and right parts hang from opposite ends of the box and do not push each other, so their
    /// widths must fit together; the right one stops 2 short of the edge.
    /// </summary>
    private static Widget Heading(string icon, Label title, Stack right) =>
        Kit.Box(
            CardContentWidth,
            26,
            Kit.Row(5, Kit.Icon(icon, 26), title).Pivoted(Pivot.Left).At(-CardContentWidth / 2, 0),
            right.Pivoted(Pivot.Right).At(CardContentWidth / 2 - 2, 0)
        );

    /// <summary>
    /// Home sends a message and Resume pushes the run's screen, but Restart is bound to the given
    /// screen, which must be the one that drives the frame.
    /// </summary>
    private static Stack Foot(PauseScreen screen) =>
        WaysOn.Row(
            WaysOn.Home(StringID.PAUSE_UI_HOME).Sends(MessageCenter.Operation.ReturnMainMenuFromGame),
            WaysOn.Main(StringID.PAUSE_UI_RESUME).Named("Resume").PushesScreen(UIScreens.INGAME_SCREEN),
            WaysOn.Side(Tone.Orange, Icons.Restart, "RESTART").Named("Restart").OnClick(screen.Restart)
        );
}
