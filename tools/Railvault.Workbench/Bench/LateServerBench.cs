using System.Diagnostics;
using Railvault.Framework;
using Railvault.Run;

namespace Railvault.Workbench;

/// <summary>
/// Runs, game overs and the menus, against a server that answers every request ten seconds late: what the network costs a step, which
/// should be nothing. The first round is not timed, since it opens every screen for the first time. Each step is timed with its draw
/// list, as in the long run.
/// </summary>
public sealed class LateServerBench : HeadlessGame
{
    private const int Rounds = 3;
    private const float MostRunSeconds = 60;
    private const float SettleSeconds = 0.6f;

    private readonly DrawList list = new();
    private readonly List<double> inRuns = [];
    private readonly List<double> inMenus = [];
    private long stepStarted;
    private bool isTiming;

    private LateServerBench(int seed)
        : base(seed, DefaultSettings with { Offline = false }, ScreenDriver.AsReturningPlayer)
    {
        WaitsForRequests = false;
    }

    public static void Measure(int seed, Report report)
    {
        using var game = new LateServerBench(seed);
        using var server = new FickleServer(game.DataFolder, game.Clock, seed) { Mood = ServerMood.Delayed };
        game.Settings = game.Settings with { ServerAddress = server.Address };
        game.Restart();
        game.ReachFront();

        var requestsBefore = 0;
        for (var round = 0; round < Rounds; round++)
        {
            game.isTiming = round > 0;
            if (round == 1)
                requestsBefore = server.Requests;
            game.PlayRound();
        }

        // A menu's step that builds a screen is slow with any server, so only the run's steps have a budget.
        report["lateServerStepMsMedian"] = Math.Round(game.inRuns.Median(), 3);
        report["lateServerStepMsP999"] = Math.Round(game.inRuns.Quantile(0.999), 2);
        report["lateServerMenuStepMsP999"] = Math.Round(game.inMenus.Quantile(0.999), 2);
        report["lateServerRequests"] = server.Requests - requestsBefore;
        report.AddFaults(game.Faults);
    }

    protected override void OnStepping() => stepStarted = Stopwatch.GetTimestamp();

    protected override void OnStepped()
    {
        if (!isTiming)
            return;
        RenderScene.Current.Build(list);
        (Game.Instance.isDead || Game.Instance.IsInTopMenu.Value ? inMenus : inRuns).Add(Samples.MillisecondsSince(stepStarted));
    }

    private void PlayRound()
    {
        var pilot = new Autopilot();
        StartRun();
        for (var step = 0; step < MostRunSeconds * Time.StepsPerSecond && !Game.Instance.isDead; step++)
        {
            pilot.Steer();
            Step();
        }
        // Left to itself, the runner soon meets a train.
        AdvanceUntil(() => this.Popup == UIScreens.SAVE_ME_POPUP);
        Advance(SettleSeconds);
        Press(Key.Escape);
        this.AdvancePastMonthCardAdvert(() => this.TopScreen == UIScreens.GAMEOVER_SCREEN);
        Advance(SettleSeconds);
        this.FinishCelebration();
        this.BackOutToFront();
        foreach (var way in Tour.Ways)
            Walk(way);
    }

    // An award that a late reply brings, or an introduction on a first press, may come up over any screen: then the way starts again.
    private void Walk(ImmutableArray<string> way)
    {
        const int MostTries = 3;
        for (var tries = 1; ; tries++)
        {
            try
            {
                foreach (var button in way)
                {
                    // A button that the server's settings bring, as the events' does once an event is on, shows only when their late
                    // answer has come, which a short run does not wait for.
                    AdvanceUntilAnswered(() => this.CanPress(button));
                    this.Press(button);
                    Advance(SettleSeconds);
                }
                this.BackOutToFront();
                return;
            }
            catch (InvalidOperationException) when (tries < MostTries)
            {
                this.BackOutToFront();
            }
        }
    }
}
