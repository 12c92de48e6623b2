using Railvault.Desktop;
using Railvault.Events;
using Railvault.Goals;
using Railvault.Online;
using Railvault.UI.Run;

namespace Railvault.Workbench;

// Installing, starting and ending the game, and what happens around it meanwhile.
public sealed partial class Monkey
{
    private const int DaysOfAYear = 365;

    private static readonly ImmutableArray<TimeSpan> ClockJumps =
    [
        TimeSpan.FromMinutes(10),
        TimeSpan.FromHours(2),
        TimeSpan.FromDays(1),
        TimeSpan.FromDays(1),
        TimeSpan.FromDays(7),
        TimeSpan.FromDays(8),
        TimeSpan.FromDays(400),
        TimeSpan.FromHours(-3),
        TimeSpan.FromDays(-2),
        TimeSpan.FromDays(-400),
    ];

    private enum Owner
    {
        Rich,
        Fresh,
        Returning,
        Broke,
    }

    private void Install()
    {
        if (diary.Start is { } start)
            Clock.AdjustTime(start);
        Clock.Advance(TimeSpan.FromDays(chance.Range(0f, DaysOfAYear)));
        if (owner != Owner.Fresh)
        {
            ScreenDriver.AsReturningPlayer();
            if (owner == Owner.Rich)
                MakeRich();
            else if (owner == Owner.Broke)
                (Player.amountOfCoins, Player.amountOfKeys, Player.highestScore) = (0, 0, 0);
            else if (owner == Owner.Returning)
                // Back after an update, which the change log greets.
                App.Preferences.SetString(WelcomePopupStarter.WelcomedVersionKey, "0.9");
            Player.Save();
            App.Preferences.Save();
        }
        Launch(killed: true);
    }

    private void MakeRich()
    {
        (Player.amountOfCoins, Player.amountOfKeys, Player.amountOfBramblets) = (9_876_543, 4_321, 765_432);
        (Player.amountOfprop1, Player.amountOfprop2) = (20, 20);
        MissionsManager.Instance.currentMissionSet = chance.Range(0, 40);
    }

    private void Launch(bool killed)
    {
        Settings = Settings with
        {
            Offline = chance.Chance(0.15f),
            SandboxStore = chance.Chance(0.5f),
            // A tester's game, which shows the testers' button where the server switches it on.
            Channel = chance.Chance(0.2f) ? OnlineSettings.DebugChannel : LaunchSettings.DefaultChannel,
        };
        Settings = Settings with { ServerAddress = Settings.Offline ? null : server.Address };
        server.Mood = DrawMood();
        if (chance.Chance(0.3f))
            OperatorSettings.Shuffle(DataFolder, Clock.GetLocalNow().DateTime, chance);
        OperatorSettings.PickActivity(
            DataFolder,
            chance,
            kind => ActivityPopup.PopupName(kind) is { } popup && !diary.PlacesSeen.Contains(popup)
        );
        if (!Settings.Offline && chance.Chance(0.4f))
            MeetNeighbour();
        ArrangeLaunch();
        var errand = ArrangeEventErrand();
        Restart(killed);
        ArrangeEventErrandInGame(errand);
        WatchDailyWord();
        // A kill may lose the last count of what was used, which is no new day.
        allowances = (int.MinValue, 0);
        (pilot, stillFrames) = (new Autopilot(), 0);
        diary.Launches++;
    }

    /// <summary>
    /// A game that quits must come back with all that it had, and a killed one with all that it had saved, also after a process of it
    /// has been killed on the way.
    /// </summary>
    private void Relaunch(bool killed)
    {
        Note(killed ? "kill" : "quit");
        if (!killed)
            Notify(App.NotifyQuit);
        else if (Player.dirty)
            Player.Load();
        ReportFaults();
        var expected = Holdings.Of(Player);
        // A profile that has moved to another game, and that the player agreed to clear, starts afresh.
        var isCleared = Player.dontSaveData;

        killsAProcess = killed;
        Launch(killed: true);
        // What a killed game saved before it died is as good as what this one had.
        var found = Holdings.Of(Player);
        if (!isCleared && heldByTheKilled.Prepend(expected).All(held => !found.SequenceEqual(held)))
        {
            var last = heldByTheKilled.LastOrDefault() ?? expected;
            Report($"A restart found {string.Join(", ", found.Except(last))} for {string.Join(", ", last.Except(found))}.");
        }
    }

    private ServerMood DrawMood() =>
        Draw<ServerMood>([
            (10, ServerMood.Up),
            (2, ServerMood.Down),
            (6, ServerMood.Nonsense),
            (1, ServerMood.Slow),
            (1, ServerMood.Huge),
            (2, ServerMood.Late),
            (3, ServerMood.OutOfRange),
            (1, ServerMood.ClearData),
        ]);

    private void ChangeServerMood() => Note($"server {server.Mood = DrawMood()}");

    private void JumpClock()
    {
        var now = Clock.GetUtcNow();
        var justBeforeMidnight = TimeSpan.FromDays(1) - now.TimeOfDay - TimeSpan.FromSeconds(2);
        var then = now + (chance.Chance(0.2f) ? justBeforeMidnight : chance.Pick(ClockJumps));
        Note($"clock to {then:yyyy-MM-dd HH:mm:ss}");
        Clock.AdjustTime(then);
    }

    private void LoseFocus()
    {
        Note("lose the focus");
        Notify(() => App.NotifyFocus(false));
        StepWhileOpen(FramesUpTo(2));
        if (chance.Chance(0.2f))
            JumpClock();
        Notify(() => App.NotifyFocus(true));
    }

    // A request that the notice starts must not race with the next move.
    private static void Notify(Action notice)
    {
        notice();
        App.Http.WaitForAll();
    }
}
