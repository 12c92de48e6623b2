/*
 * Runs the tournament's countdown on a game that is offline, so that the time left comes from the
 * tests and not from a server. The seconds are set on the shared tournament and the countdown is
 * started from them; game steps or jumps of the clock then use them up. The last test feeds whole
 * replies into the same tournament and watches how often the open screen takes them over.
 */
using Railvault.Framework;
using Railvault.Social;
using Railvault.Tests.Support;
using Railvault.Workbench;

namespace Railvault.Tests.Social;

/// <summary>The tournament's countdown, its end-of-week banners, and the screen's limit on rebuilds.</summary>
public sealed class TournamentClockTests : IDisposable
{
    private readonly TestGame game = TestGame.AtMainMenu(offline: true);

    public TournamentClockTests() => game.ReachFront();

    public void Dispose() => game.Dispose();

    private static Tournament Tournament => Tournament.Instance;

    private void CountFrom(int secondsLeft)
    {
        // The time is set before the start, so that the countdown begins from this value.
        Tournament.limitedTime = secondsLeft;
        TopRunCountdown.Instance.StartCountdown();
    }

    private bool BannerShown(string text) => game.ShownTexts().Contains(text);

    /// <summary>
    /// Each case starts three seconds above a mark, at 603 for 600 or at 63 for 60, so the five
    /// seconds stepped below cross it.
    /// </summary>
    [Theory]
    [InlineData(603, false, "Ends in 10 min", true)]
    [InlineData(63, false, "Ends in 1 min", false)]
    [InlineData(63, true, "Ends in 1 min", true)]
    public void The_week_warns_ten_minutes_before_its_end_and_a_minute_before_only_in_a_run(
        int secondsLeft,
        bool inRun,
        string banner,
        bool shown
    )
    {
        // The run is started before the countdown, as reaching it would otherwise use up the few
        // seconds above the mark.
        if (inRun)
        {
            HeadlessGame.SkipTutorial();
            game.StartRun();
            game.AdvanceUntil(() => game.TopScreen == UIScreens.INGAME_SCREEN);
        }
        CountFrom(secondsLeft);
        var seen = false;
        for (var step = 0; step < 5 * Time.StepsPerSecond; step++)
        {
            game.Step();
            // The banner is looked for after each step, since it may be gone again by the end.
            seen |= BannerShown(banner);
        }
        Assert.Equal(shown, seen);
    }

    [Fact]
    public void Time_spent_paused_is_taken_off_at_once_and_raises_no_banner()
    {
        CountFrom(900);
        game.Advance(2);
        var before = Tournament.limitedTime;

        game.App.NotifyFocus(false);
        game.Clock.Advance(TimeSpan.FromSeconds(400));
        game.App.NotifyFocus(true);
        game.Step();

        // About 898 seconds were left, so 400 away leaves about 498, past the ten-minute mark. The
        // range allows one second more for the step itself.
        Assert.InRange(Tournament.limitedTime, before - 401, before - 400);
        game.Advance(2);
        Assert.False(BannerShown("Ends in 10 min"));
        Assert.True(TopRunCountdown.Instance.HasCountdownStarted);

        game.App.NotifyFocus(false);
        // An hour is more than the time left, so the countdown stops on the return of focus,
        // without a step.
        game.Clock.Advance(TimeSpan.FromHours(1));
        game.App.NotifyFocus(true);
        Assert.False(TopRunCountdown.Instance.HasCountdownStarted);
    }

    [Fact]
    public void A_burst_of_changes_rebuilds_the_list_at_once_and_once_more_after_five_seconds()
    {
        Load("Ada");
        game.OpenScreen(UIScreens.TOPRUN_SCREEN);
        var screen = game.Screen<TopRunOnlineScreen>();
        Assert.Contains("Ada", game.ShownTexts());

        // Three changes come one step apart. The first, Bo, is shown at once; those that follow
        // within the limit wait for a single later rebuild, which shows the latest, Di.
        foreach (var nick in (string[])["Bo", "Cy", "Di"])
        {
            Load(nick);
            screen.TournamentChanged();
            game.Step();
        }
        Assert.Contains("Bo", game.ShownTexts());

        // One second short of the limit Di must still be missing; the next 1.5 seconds carry the
        // game past it.
        game.Advance(TopRunOnlineScreen._refreshLimit - 1);
        Assert.DoesNotContain("Di", game.ShownTexts());
        game.Advance(1.5f);
        Assert.Contains("Di", game.ShownTexts());
    }

    /// <summary>
    /// Only the nick differs between loads, so the name on the screen tells which reply its list
    /// was built from.
    /// </summary>
    private static void Load(string rival) =>
        Tournament.LoadData(
            new TournamentData
            {
                week = 5,
                limitTime = 3_600,
                day = 1,
                list = new()
                {
                    scores = [1000, 500, 100, 0, 0],
                    info =
                    [
                        new TournamentEntry
                        {
                            userid = 99,
                            score = 700,
                            role = "zoviv",
                            nick = rival,
                        },
                    ],
                },
            }
        );
}
