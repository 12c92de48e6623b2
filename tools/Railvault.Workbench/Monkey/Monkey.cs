using Railvault.Account;
using Railvault.Desktop;
using Railvault.Framework;
using Railvault.Profile;

namespace Railvault.Workbench;

/// <summary>
/// Abuses one install of the game as no player would, though only with what a player has, and writes down whatever goes wrong. The same
/// seed plays the same game.
/// </summary>
public sealed partial class Monkey : HeadlessGame
{
    private const float MinutesPerInstall = 10;

    private readonly MonkeyDiary diary;
    private readonly RandomSource chance;
    private readonly Owner owner;
    private readonly FickleServer server;
    private bool isFrantic;

    /// <summary>The minute of the game at which the monkey stops, counting every install.</summary>
    private readonly double lastMinute;

    private Monkey(MonkeyDiary diary, RandomSource chance, Owner owner, double lastMinute)
        : base(chance.Range(0, int.MaxValue), DefaultSettings with { FirstScene = LaunchSettings.StartScene, Posters = true })
    {
        (this.diary, this.chance, this.owner, this.lastMinute) = (diary, chance, owner, lastMinute);
        server = new FickleServer(DataFolder, Clock, chance.Range(0, int.MaxValue));
    }

    private static PlayerInfo Player => PlayerInfo.Instance;
    private bool HasLoaded => App.Find<UIScreenController>()?.GetTopScreenName() is not null;
    private bool IsRunOnShow => HasLoaded && this.TopScreen == UIScreens.INGAME_SCREEN && !IsSomethingInFront;
    private bool IsSomethingInFront => this.Screens.isShowingPopup || PanelManager.panels.Values.Any(IsOpenDialog);

    /// <summary>Plays install after install, each with the next kind of owner.</summary>
    public static void Play(MonkeyDiary diary, float minutes, float minutesPerInstall = MinutesPerInstall)
    {
        // The loading screen lasts as long as this does, which would differ from one time to the next.
        // It takes seconds; the bound only keeps a warm-up that never ends from hanging the monkey.
        if (!Content.Scenes.WarmUp.Finished.Wait(TimeSpan.FromMinutes(3)))
            throw new TimeoutException("The content's warm-up did not finish within 3 minutes.");
        var chance = new RandomSource(diary.Seed);
        var owners = Enum.GetValues<Owner>();
        for (var install = 0; diary.Minutes < minutes; install++)
        {
            using var monkey = new Monkey(diary, chance, owners[install % owners.Length], minutes);
            monkey.PlayUntil(Math.Min(minutes, diary.Minutes + minutesPerInstall));
        }
    }

    public override void Dispose()
    {
        server.Dispose();
        DisposeNeighbour();
        base.Dispose();
    }

    protected override void OnStepped()
    {
        diary.Frames++;
        // Some are on show for a moment only, such as the wait for a reply.
        diary.PlacesSeen.UnionWith(Places.Open());
        ReportFaults();
        WatchTheRun();
    }

    private static bool IsOpenDialog(BasePanel panel) => panel is { IsDialog: true, IsClosed: false };

    private void PlayUntil(double minute)
    {
        try
        {
            Install();
            while (diary.Minutes < minute)
                TakeTurn();
            FindWayHome();
            Relaunch(killed: false);
        }
        catch (Exception exception)
        {
            // The install is given up, and costs its time, so that one that cannot even start does not go on for ever.
            Report(exception.ToString());
            diary.Frames += Time.StepsPerSecond;
        }
    }

    private void TakeTurn()
    {
        Draw(IsRunOnShow ? RunMoves : MenuMoves)(this);
        Dawdle();
        Inspect();
        RunErrandIfStalled();
        if (App.ExitRequest != ExitRequest.None)
            Relaunch(killed: false);
    }

    /// <summary>In a frenzy the inputs come within a few frames of each other, and so fall into the gaps between two screens.</summary>
    private void Dawdle()
    {
        isFrantic ^= chance.Chance(0.02f);
        StepWhileOpen(isFrantic ? chance.Range(0, 5) : chance.Pick([0, 1, 3, 10, 20, 20, 30, 45]));
    }

    /// <summary>A game that has asked to end gets no further step.</summary>
    private void StepWhileOpen(int frames, Action? beforeEach = null, Func<bool>? stopWhen = null)
    {
        for (; frames > 0 && App.ExitRequest == ExitRequest.None && stopWhen?.Invoke() != true; frames--)
        {
            beforeEach?.Invoke();
            Step();
        }
    }

    private int FramesUpTo(float seconds) => (int)chance.Range(1, seconds * Time.StepsPerSecond);

    private T Draw<T>(IReadOnlyList<(float Weight, T Item)> choices)
    {
        var left = chance.Value * choices.Sum(choice => choice.Weight);
        return choices.SkipLast(1).Where(choice => (left -= choice.Weight) < 0).Append(choices[^1]).First().Item;
    }

    private void Note(string input) => diary.AddInput(Places.Describe(), input);

    private void Report(string problem) =>
        diary.AddFinding(
            problem,
            $"{owner} profile, server {(Settings.Offline ? "absent" : server.Mood)}, sandbox store {Settings.SandboxStore}, "
                + $"{Clock.GetUtcNow():yyyy-MM-dd HH:mm}"
        );
}
