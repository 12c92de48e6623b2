using Railvault.Account;
using Railvault.Framework;
using Railvault.Run;

namespace Railvault.Workbench;

// What must hold whatever the monkey does.
public sealed partial class Monkey
{
    /// <summary>Enough to open a long row of boxes, one by one.</summary>
    private const int SecondsToGetHome = 180;

    /// <summary>Longer than a death, a countdown or an intro keeps the runner where he is.</summary>
    private const int LongestStandstill = 15 * Time.StepsPerSecond;

    /// <summary>Frames for which the screens may lag behind the start or the end of a run.</summary>
    private const int LongestHandOver = 5;

    /// <summary>How the buttons are called that close something or lead out of it.</summary>
    private static readonly ImmutableArray<string> WaysOut = ["Leave", "Close", "CloseButton", "DialogNo", "DialogOk", "Continue", "Back"];

    private readonly DrawList drawList = new();
    private readonly HashSet<DateTime> paidWordDays = [];
    private (int Day, int Used) allowances = (int.MinValue, 0);
    private float lastRunnerZ;
    private int stillFrames;
    private int blindFrames;
    private int astrayFrames;

    private bool IsHome =>
        HasLoaded
        && this.TopScreen == UIScreens.FRONT_SCREEN
        && !IsSomethingInFront
        && Game.Instance.IsInTopMenu.Value
        && Time.Scale > 0
        && this.CanPress("Play");

    private bool DoScreensAndRunDisagree =>
        this.TopScreen == UIScreens.INGAME_SCREEN || this.TopScreen == UIScreens.PAUSE_SCREEN
            ? !Game.Instance.IsInGame.Value
            : Game.Instance.IsInGame.Value || Game.Instance.isPaused;

    private void ReportFaults()
    {
        foreach (var fault in App.Journal.TakeFaults())
            Report(fault);
    }

    private void WatchTheRun()
    {
        var z = App.Find<Character>()?.z ?? 0;
        var isRunning = z > lastRunnerZ && Game.Instance is { isDead: false, IsInGame.Value: true };
        stillFrames = z == lastRunnerZ && IsRunOnShow ? stillFrames + 1 : 0;
        blindFrames = isRunning && !IsRunOnShow ? blindFrames + 1 : 0;
        astrayFrames = HasLoaded && DoScreensAndRunDisagree ? astrayFrames + 1 : 0;
        lastRunnerZ = z;
        if (astrayFrames == LongestHandOver)
            Report($"The run is {(Game.Instance.IsInGame.Value ? "still on" : "over")} in {Places.Describe()}.");
        if (blindFrames == Time.StepsPerSecond)
            Report($"The run goes on behind {Places.Describe()}.");
        if (stillFrames == LongestStandstill)
            ReportStuck("the run stands still");
    }

    private void Inspect()
    {
        if (!HasLoaded)
            return;
        MapLastPress();
        foreach (var (name, _) in Holdings.Balances(Player).Where(balance => balance.Amount < 0))
            Report($"The balance of {name} is negative.");
        CheckAllowances();
        this.WordingProblems().ForEach(Report);
        CheckWhatIsActive();

        var newPlaces = Places.Open().Count(diary.PlacesLookedAt.Add);
        if (newPlaces > 0 || chance.Chance(0.03f))
            LookClosely();
    }

    /// <summary>The top screen and the first popup must be on show, and no other. Only a celebration hides the screen under it.</summary>
    private void CheckWhatIsActive()
    {
        var screens = this.Screens;
        foreach (var name in Places.ScreensAndPopups(App.Resources))
        {
            var isActive = screens.GetScreenFromCache(name)?.Node.IsActive == true;
            var isDue = name == this.Popup || name == this.TopScreen;
            var mayHide = name == this.TopScreen && screens.isShowingPopup;
            if (isActive != isDue && !mayHide)
                Report($"{name} is {(isActive ? "on show" : "hidden")} in {Places.Describe()}.");
        }
    }

    /// <summary>Only what stays wrong counts, since things lie anywhere while they fly in or out.</summary>
    private void LookClosely()
    {
        Note("look");
        RenderScene.Current.Build(drawList);
        var flaws = Flaws();
        for (var glance = 0; glance < 3 && flaws.Count > 0; glance++)
        {
            StepWhileOpen(Time.StepsPerSecond / 2);
            flaws = [.. flaws.Intersect(Flaws())];
        }
        if (App.ExitRequest == ExitRequest.None)
            flaws.ForEach(Report);
    }

    private List<string> Flaws() => [.. this.LabelProblems(), .. this.DeadButtons().Select(button => $"Nothing listens to {button}.")];

    /// <summary>However the clock jumps, a day's allowances are given once, when the day begins.</summary>
    private void CheckAllowances()
    {
        var preferences = App.Preferences;
        var day = preferences.GetInt(DailyMgr.DayNumberKey, int.MinValue);
        var used =
            (ReadOnlySpan<string>)[DailyMgr.SubmissionsKey, DailyMgr.WithdrawalsKey, DailyMgr.NoCoinUnitsKey, DailyMgr.NoCoinChestsKey];
        var sum = 0;
        foreach (var counter in used)
            sum += preferences.GetInt(counter);
        if (sum < allowances.Used && day <= allowances.Day)
            Report($"The allowances of day {day} were given again.");
        allowances = (day, sum);
    }

    /// <summary>Listens for the daily word's payouts, of which each day of words has one.</summary>
    private void WatchDailyWord() =>
        Player.OnDailyWordInRowChanged += () =>
        {
            var day = (App.UtcNow + Player.dailyWordTimeLeft).Date;
            diary.DailyPayouts++;
            if (!paidWordDays.Add(day))
                Report($"The daily word of {day:yyyy-MM-dd} paid twice.");
        };

    /// <summary>Back keys and close buttons must lead to the front screen from anywhere.</summary>
    private void FindWayHome()
    {
        var deadline = diary.Frames + SecondsToGetHome * Time.StepsPerSecond;
        while (!IsHome && App.ExitRequest == ExitRequest.None)
        {
            if (diary.Frames > deadline)
            {
                ReportStuck("there is no way to the front screen");
                Relaunch(killed: true);
                return;
            }
            StepBack();
            StepWhileOpen(Time.StepsPerSecond / 2);
        }
    }

    private void StepBack()
    {
        // On the pause screen the back key resumes the run, and on a bare front screen it asks whether to quit.
        var bareScreen = HasLoaded && !IsSomethingInFront ? this.TopScreen : null;
        var names = bareScreen == UIScreens.PAUSE_SCREEN ? ["Home"] : WaysOut;
        var buttons = this.Pressable().ToList();
        var (button, pixel) = names.SelectMany(name => buttons.Where(found => found.Area.Node.Name == name)).FirstOrDefault();
        if (button is not null && chance.Chance(0.7f))
        {
            Note($"go back by {button.Node}");
            Click(pixel);
        }
        else if (bareScreen != UIScreens.FRONT_SCREEN)
            PressKey(Key.Escape);
    }

    private void ReportStuck(string how)
    {
        diary.TimesStuck++;
        Report($"Stuck in {Places.Describe()}: {how}.");
    }
}
