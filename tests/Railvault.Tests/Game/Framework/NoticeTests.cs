/*
 * Checks the two kinds of notice in a run: banners that slide in one after another, and messages
 * written over the screen. Banners run on real time and messages on game time, so setting
 * Time.Scale to 0 stops the messages alone. The tests queue notices, advance by seconds chosen to
 * fall inside or just past a notice's time, and read the visible texts. The second class plays
 * sample banners in a full game and compares their place with the counters they must not cover.
 */
using Railvault.Account;
using Railvault.Framework;
using Railvault.Goals;
using Railvault.Profile;
using Railvault.Tests.Support;
using Railvault.UI.Run;
using Railvault.Workbench;
using static Railvault.Framework.UIScreenController;

namespace Railvault.Tests.Framework;

public sealed class NoticeTests : IDisposable
{
    /// <summary>
    /// The length of one banner's turn. The tests step by it to land at the same point of the next
    /// banner, so it has to match the game's timing.
    /// </summary>
    private const float SecondsPerBanner = 4;

    private readonly BareScreens app = new();

    private UIScreenController Screens => app.Controller;

    public void Dispose() => app.Dispose();

    /// <summary>
    /// "first" is still up at 2.9 seconds, and "second" at 4.9, after one turn. VideoForKeys has
    /// nothing to show here and must not use up a turn of its own. By 8.9 seconds all are gone.
    /// </summary>
    [Fact]
    public void Banners_take_turns_also_during_a_pause_and_one_without_a_look_is_skipped()
    {
        Time.Scale = 0;
        Screens.QueueErrorMessageSlidein("first");
        Screens.QueueSlideIn(new(SlideInType.VideoForKeys));
        Screens.QueueSlideIn(new(SlideInType.TwoLineTip, "second"));

        app.Advance(2.9f);
        Assert.Equal(["first"], app.ShownTexts());
        app.Advance(2);
        Assert.Equal(["second"], app.ShownTexts());
        app.Advance(SecondsPerBanner);
        Assert.Empty(app.ShownTexts());
    }

    /// <summary>
    /// "Coin Magnet" comes at 1.5 seconds and is still up at 3.1, when the time of "first" would
    /// have run out, so the time starts again with the new text. "stale" is dropped by the message
    /// shown at once: 4.9 seconds later nothing is left.
    /// </summary>
    [Fact]
    public void A_message_over_another_holds_its_full_time_and_one_about_now_drops_those_waiting()
    {
        Screens.QueueMessage("first");
        app.Advance(1.5f);
        Screens.messageHelper.ShowMessage("Coin Magnet", big: true);
        app.Advance(1.6f);
        Assert.Equal(["Coin Magnet"], app.ShownTexts());

        Screens.QueueMessage("stale");
        Screens.ShowMessageAtOnce("Dodge left!");
        app.Advance(1.9f);
        Assert.Equal(["Dodge left!"], app.ShownTexts());
        app.Advance(3);
        Assert.Empty(app.ShownTexts());
    }

    [Fact]
    public void Every_banner_fits_its_card_and_has_its_texts()
    {
        foreach (var banner in RunScreenExhibits.SampleBanners)
        {
            // Set again for every banner, so that the word's 60 seconds do not run out while the
            // samples go by.
            PlayerInfo.Instance.InitDailyWord("SIGNAL", secondsLeft: 60);
            Screens.QueueSlideIn(banner);
            app.Advance(1);
            Assert.NotEmpty(app.ShownTexts());
            Assert.Empty(app.LabelProblems());
            // Together with the second above this makes one full turn, so the next sample starts
            // with no banner in its way.
            app.Advance(SecondsPerBanner - 1);
        }
    }

    [Fact]
    public void Each_payout_banner_shows_the_rewards_that_it_was_queued_with()
    {
        // Keeps the slide-ins occupied, so the payouts below wait in the queue while the shared
        // reward list changes under them.
        Screens.QueueErrorMessageSlidein("busy");
        foreach (
            var awards in (List<Vector2>?[])
                [
                    [new(1, 2), new(5, 9)],
                    [new(3, 500)],
                    null,
                ]
        )
        {
            // The list is shared, so a banner that read it when shown would give the last rewards
            // to all. The third sets none and must come out as plain "Gift", not with the 500 of
            // the one before.
            if (awards is not null)
                UISlideInMonthCard.shared.listAwards = awards;
            Screens.QueueSlideIn(new(SlideInType.MonthCard, "Gift"));
        }

        Assert.Equal(["Gift 2", "Gift 500", "Gift"], NextBanners(3));
    }

    /// <summary>
    /// Set 5 stands for a present multiplier of x6. Three banners waiting together must count x4,
    /// x5, x6 and not say x6 three times. The first two characters of a text hold the multiplier.
    /// </summary>
    [Fact]
    public void Mission_sets_completed_together_count_up_to_the_present_multiplier()
    {
        MissionsManager.Instance.currentMissionSet = 5;
        Screens.QueueErrorMessageSlidein("busy");
        for (var i = 0; i < 3; i++)
            Screens.QueueSlideIn(new(SlideInType.MissionSet));

        Assert.Equal(["x4", "x5", "x6"], NextBanners(3).Select(banner => banner[..2]));
    }

    [Fact]
    public void A_picked_up_letter_comes_up_as_the_daily_word()
    {
        PlayerInfo.Instance.InitDailyWord("SIGNAL", secondsLeft: 60);
        PlayerInfo.Instance.PickedupLetter('S');
        app.Advance(1);
        Assert.True(Screens.slideIns.lettersSlideIn.IsShowing);
    }

    /// <summary>
    /// With 1, the first two letters are lit, A and B. If the blank counted as a letter, it would
    /// take the second place and leave B dark.
    /// </summary>
    [Fact]
    public void A_blank_in_a_name_is_not_a_letter()
    {
        var word = Screens.slideIns.characterEventSlideIn.word;
        Screens.QueueSlideIn(new(SlideInType.CharacterEventWord, 1, "A BC", ""));
        var (lit, dark) = (word.Collected.ToHex(), word.Missing.ToHex());
        Assert.Equal($"[{lit}]A   [{lit}]B [{dark}]C", word.Label.Text);
    }

    [Fact]
    public void Messages_follow_each_other_in_game_time_and_a_popup_silences_the_one_on_show()
    {
        Screens.PushScreen(UIScreens.INGAME_SCREEN);
        Screens.QueueMessage("one");
        Screens.QueueMessage("two");

        Time.Scale = 0;
        // Five seconds at a time scale of 0 do not use up the first message. Once time runs again,
        // 2.8 seconds are enough to reach the second.
        app.Advance(5);
        Assert.Equal(["one"], app.ShownTexts());
        Time.Scale = 1;
        app.Advance(2.8f);
        Assert.Equal(["two"], app.ShownTexts());
        Assert.Equal(Vector3.One, Screens.messageHelper.label.Node.LocalScale);

        // The popup comes while "two" is on show. After it has closed and the run's screen is
        // back, the label must stay off.
        Screens.QueuePopup(BareScreens.A);
        Screens.ClosePopup();
        Screens.PushScreen(UIScreens.INGAME_SCREEN);
        Assert.False(Screens.messageHelper.label.Enabled);
    }

    /// <summary>What the banners after the present one say.</summary>
    private List<string> NextBanners(int count)
    {
        // One second in, the present banner is up. Each further turn then lands one second into
        // the next, clear of the change between them. This relies on a banner being on show at the
        // call.
        app.Advance(1);
        List<string> texts = [];
        while (texts.Count < count)
        {
            app.Advance(SecondsPerBanner);
            texts.Add(string.Join(' ', app.ShownTexts()));
        }
        return texts;
    }
}

public sealed class BannerPlaceTests
{
    [Theory]
    [InlineData(true), InlineData(false)]
    public void Every_banner_hangs_clear_of_the_balances_and_in_a_run_of_the_score_and_counters(bool inRun)
    {
        using var game = inRun ? TestGame.OnEmptyTrack() : new TestGame(prepare: ScreenDriver.AsReturningPlayer);
        game.Advance(2);
        // Returning to the game may bring popups up, and they are closed so that the banners meet
        // the plain screen.
        while (game.Screens.isShowingPopup)
            game.Screens.ClosePopup();
        // In a run these are the score, multiplier, coins, item counter and pause button,
        // elsewhere the active coin boxes. The "is var" pattern always matches and just gives the
        // screen a name.
        Node[] needed =
            inRun && game.Screen<IngameScreen>() is var hud
                ? [hud.scoreBG.Node, hud.multiplierBox, hud.coinBG.Node, hud.itemHuntCounter, hud.pauseButton]
                : [.. App.Scene.FindAll<CoinBoxSizer>(activeOnly: true).Select(box => box.Node)];
        // Without this, an empty list would let the test pass with nothing compared.
        Assert.NotEmpty(needed);

        foreach (var banner in RunScreenExhibits.SampleBanners)
        {
            game.Screens.QueueSlideIn(banner);
            game.AdvanceUntil(() => game.Screens.slideIns.Node.GetAllInChildren<UISlideIn>().Any(slideIn => slideIn.IsShowing));
            // Lets the banner finish sliding in, so that its resting place is measured.
            game.Advance(2);
            var shown = game.Screens.slideIns.Node.GetAllInChildren<UISlideIn>().Single(slideIn => slideIn.IsShowing);
            var plate = shown.background!.WorldRect;
            foreach (var node in needed)
                Assert.False(plate.Overlaps(WorldBounds(node)), $"{banner.type} at {plate} covers {node.Name} at {WorldBounds(node)}");
            // Waits at most ten seconds for the banner to leave, so that Single finds just one in
            // the next turn.
            game.AdvanceUntil(() => !game.Screens.slideIns.Node.GetAllInChildren<UISlideIn>().Any(slideIn => slideIn.IsShowing), 10);
        }
    }

    /// <summary>
    /// Turns a node's own bounds into world space, where the banner's plate is measured too. A node
    /// without bounds throws here, so it cannot pass unnoticed.
    /// </summary>
    private static Rect WorldBounds(Node node) => Widget.BoundsOf(node)!.Value.Transformed(node.WorldMatrix);
}
