using System.Reflection;
using Railvault.Server.Events;

namespace Railvault.Workbench;

/// <summary>
/// What a place needs before a player can reach it: <paramref name="Arrange"/> makes it so, on the server or in the game's state, and
/// the monkey then goes by its map to <paramref name="From"/>, the place whose buttons lead there, or waits for the place itself to
/// show when it opens by itself.
/// </summary>
/// <param name="Place">The place that the errand is for, by name.</param>
/// <param name="From">Where the way in starts; none when the place opens by itself once it is arranged (at a launch, say).</param>
/// <param name="Knock">What opens the place at <paramref name="From"/>, where pressing what the map knows is not enough.</param>
/// <param name="IsDue">
/// Whether the game as it stands can reach the place at all; one that it cannot waits for a later install, and spends no tries meanwhile.
/// </param>
public sealed record Errand(
    string Place,
    Action<Monkey> Arrange,
    string? From = null,
    Action<Monkey>? Knock = null,
    Func<Monkey, bool>? IsDue = null
);

// When chance stops finding new places, the monkey runs errands for those it has not reached.
public sealed partial class Monkey
{
    /// <summary>Turns without a new place after which the monkey runs an errand.</summary>
    private const int TurnsToStall = 12;

    /// <summary>How often an errand is run for a place that it fails to reach before it is given up.</summary>
    private const int TriesPerErrand = 5;

    /// <summary>How many turns an errand has, counting those that did not find the way in, before it is given up.</summary>
    private const int TurnsPerErrand = 3 * TriesPerErrand;

    /// <summary>How long a place that opens by itself is waited for.</summary>
    private const int OpensBySelfSeconds = 30;

    /// <summary>The minutes of the game kept for each errand due, about three times what one takes with its launches and runs.</summary>
    private const double MinutesKeptPerErrand = 1;

    /// <summary>How long a knock waits for a button to show.</summary>
    private const int ShowSeconds = 5;

    /// <summary>How many doors an errand goes through on its way, each opened by the errand for it.</summary>
    private const int MostDoorsOnTheWay = 3;

    /// <summary>Presses at the place where the way in starts.</summary>
    private const int PressesAtTheDoor = 6;

    /// <summary>
    /// Every errand there is: each static list of errands that a part of the monkey declares, so that each part keeps its own.
    /// </summary>
    private static readonly Lazy<ImmutableArray<Errand>> AllErrands = new(() =>
        [
            .. typeof(Monkey)
                .GetFields(BindingFlags.NonPublic | BindingFlags.Static)
                .Where(field => field.FieldType == typeof(ImmutableArray<Errand>))
                .OrderBy(field => field.Name, StringComparer.Ordinal)
                .SelectMany(field => (ImmutableArray<Errand>)field.GetValue(null)!),
        ]
    );

    /// <summary>Every errand that the parts of the monkey declare.</summary>
    public static IReadOnlyList<Errand> Errands => AllErrands.Value;

    private (int Seen, int Turns) stall;

    /// <summary>What the next launch does last before the game starts, after its own draws of server and settings.</summary>
    private Action? beforeNextLaunch;

    /// <summary>
    /// Quits the game and starts it again on the network, with its server in <paramref name="mood"/> and <paramref name="arrange"/> done
    /// before it starts.
    /// </summary>
    private void RelaunchOnline(Action? arrange = null, ServerMood mood = ServerMood.Up)
    {
        beforeNextLaunch = () =>
        {
            Settings = Settings with { Offline = false, ServerAddress = server.Address };
            server.Mood = mood;
            arrange?.Invoke();
        };
        Relaunch(killed: false);
    }

    /// <summary>The server's overrides of its settings, as an operator sets them, read by the game at its next start.</summary>
    private void SetOperatorSettings(params string[] lines) =>
        File.WriteAllLines(Path.Combine(DataFolder, SettingOverrides.FileName), lines);

    private void ArrangeLaunch()
    {
        // The messages come from this install's own server.
        Settings = Settings with
        {
            MessagePort = server.MessagePort,
        };
        var arrange = beforeNextLaunch;
        beforeNextLaunch = null;
        arrange?.Invoke();
    }

    /// <summary>
    /// Runs an errand once the places seen have stopped growing for a while, or at once when the time left is no more than the errands
    /// due need: chance gets its turns first, but every place due gets its errand before the end.
    /// </summary>
    private void RunErrandIfStalled()
    {
        stall = diary.PlacesSeen.Count > stall.Seen ? (diary.PlacesSeen.Count, 0) : (stall.Seen, stall.Turns + 1);
        if (!HasLoaded || IsRunOnShow)
            return;
        if (
            stall.Turns >= TurnsToStall
            || DueErrands().DistinctBy(errand => errand.Place).Count() * MinutesKeptPerErrand >= lastMinute - diary.Minutes
        )
        {
            stall.Turns = 0;
            RunArrangedErrand();
        }
    }

    private List<Errand> DueErrands() =>
        [
            .. AllErrands
                .Value.Where(errand => !diary.PlacesSeen.Contains(errand.Place))
                .Where(errand => diary.Errands.GetValueOrDefault(errand.Place) < TriesPerErrand)
                .Where(errand => diary.ErrandTurns.GetValueOrDefault(errand.Place) < TurnsPerErrand)
                .Where(errand => errand.IsDue?.Invoke(this) ?? true)
                // The way in must be known first; until then chance may still find it.
                .Where(errand => errand.From is null || diary.PlacesSeen.Contains(errand.From) || HasOpener(errand.From)),
        ];

    private void RunArrangedErrand()
    {
        var due = DueErrands();
        if (due.Count == 0)
            return;
        // Every place still unreached has its turn before any has another, even one whose way in is not found.
        var fewest = due.Min(errand => diary.ErrandTurns.GetValueOrDefault(errand.Place));
        var errand = chance.Pick([.. due.Where(errand => diary.ErrandTurns.GetValueOrDefault(errand.Place) == fewest)]);
        diary.ErrandTurns[errand.Place] = fewest + 1;
        Note($"errand for {errand.Place}");
        errand.Arrange(this);
        StepWhileOpen(Time.StepsPerSecond);
        var reachedDoor = errand.From is { } door && !diary.PlacesSeen.Contains(errand.Place) && GoTo(door);
        if (reachedDoor && !Knock(errand))
            TryTheDoor(errand.Place);
        else if (errand.From is null)
            WaitFor(errand.Place);
        // An errand that did not even find the way in may try again as often as it likes.
        if (reachedDoor || errand.From is null)
            diary.Errands[errand.Place] = diary.Errands.GetValueOrDefault(errand.Place) + 1;
    }

    /// <summary>
    /// Goes to <paramref name="place"/> by the map, from here or else from the front screen, or else by the errand that opens it, from
    /// the place where that errand's way in starts. False if neither leads there.
    /// </summary>
    private bool GoTo(string place, int depth = 0)
    {
        for (var attempt = 0; attempt < 2 && App.ExitRequest == ExitRequest.None; attempt++)
        {
            if (Places.Open().Contains(place))
                return true;
            if (Places.Front() is { } here && diary.Map.WaysFrom(here).GetValueOrDefault(place) is { } way)
            {
                foreach (var button in way)
                {
                    // The buttons of a screen that has just come back may still be on their way in.
                    StepWhileOpen(
                        ShowSeconds * Time.StepsPerSecond,
                        stopWhen: () => Buttons().Any(found => $"{found.Area.Node}" == button)
                    );
                    var (area, pixel) = Buttons().FirstOrDefault(found => $"{found.Area.Node}" == button);
                    if (App.ExitRequest != ExitRequest.None || area is null)
                        break;
                    PressButton(area, pixel, answersTheGate: false);
                    StepWhileOpen(Time.StepsPerSecond);
                    MapLastPress();
                }
                if (Places.Open().Contains(place))
                    return true;
            }
            FindWayHome();
        }
        return depth < MostDoorsOnTheWay
            && AllErrands
                .Value.Where(errand => errand.Place == place && errand is { From: not null, Knock: not null })
                .Any(opener => GoTo(opener.From!, depth + 1) && Knock(opener));
    }

    private static bool HasOpener(string place) => AllErrands.Value.Any(errand => errand.Place == place && errand.Knock is not null);

    /// <summary>
    /// Does what opens the errand's place, twice if need be: a place's first visit may explain it first, in a popup that is closed.
    /// </summary>
    private bool Knock(Errand errand)
    {
        // Without a knock of its own the door is tried as it stands, and nothing is closed before.
        if (errand.Knock is null)
            return false;
        for (var knock = 0; knock < 2 && App.ExitRequest == ExitRequest.None; knock++)
        {
            errand.Knock(this);
            StepWhileOpen(Time.StepsPerSecond);
            if (Places.Open().Contains(errand.Place))
                return true;
            if (IsSomethingInFront)
            {
                StepBack();
                StepWhileOpen(Time.StepsPerSecond / 2);
            }
        }
        return Places.Open().Contains(errand.Place);
    }

    /// <summary>
    /// Waits for a place that opens by itself, once the game has loaded and greeted the player; the greetings before it are closed,
    /// and at the front screen, which gives one greeting at each arrival, the player leaves and comes back.
    /// </summary>
    private void WaitFor(string place)
    {
        for (var wait = 0; wait < OpensBySelfSeconds / 2 && !diary.PlacesSeen.Contains(place); wait++)
        {
            StepWhileOpen(2 * Time.StepsPerSecond, stopWhen: () => diary.PlacesSeen.Contains(place));
            if (diary.PlacesSeen.Contains(place))
                return;
            if (HasLoaded && IsSomethingInFront)
                StepBack();
            else if (IsHome)
                ArriveAgain();
        }
    }

    /// <summary>Leaves the front screen for the shop, and comes back.</summary>
    private void ArriveAgain()
    {
        FindWayHome();
        PressNamed("Shop");
        FindWayHome();
    }

    /// <summary>A knock that presses those buttons, one after the other, where each is within reach.</summary>
    private static Action<Monkey> Pressing(params string[] names) =>
        monkey =>
        {
            foreach (var name in names)
                monkey.PressNamed(name);
        };

    /// <summary>
    /// A knock that presses those buttons one after the other, each once it has shown: some show only once the screen has heard from
    /// its server.
    /// </summary>
    private static Action<Monkey> PressingWhenShown(params string[] names) =>
        monkey =>
        {
            foreach (var name in names)
            {
                monkey.StepWhileOpen(ShowSeconds * Time.StepsPerSecond, stopWhen: () => monkey.CanPress(name));
                monkey.PressNamed(name);
            }
        };

    /// <summary>Presses the button of that name where the pointer reaches it, if there is one.</summary>
    private void PressNamed(string name)
    {
        if (Buttons().FirstOrDefault(found => found.Area.Node.Name == name) is ({ } area, var pixel))
        {
            PressButton(area, pixel, answersTheGate: false);
            StepWhileOpen(Time.StepsPerSecond);
            MapLastPress();
        }
    }

    /// <summary>
    /// At the place where the way in starts, presses the button that the map says leads to <paramref name="place"/>, or else those
    /// seldom pressed, until it shows.
    /// </summary>
    private void TryTheDoor(string place)
    {
        for (var press = 0; press < PressesAtTheDoor && !diary.PlacesSeen.Contains(place); press++)
        {
            var buttons = Buttons();
            if (buttons.Count == 0 || App.ExitRequest != ExitRequest.None)
                return;
            var known = buttons.Where(found => diary.Map.LeadsTo($"{found.Area.Node}", place)).ToList();
            var (area, pixel) = known.Count > 0 ? chance.Pick(known) : Draw([.. buttons.Select(found => (Novelty(found.Area), found))]);
            PressButton(area, pixel);
            StepWhileOpen(Time.StepsPerSecond);
            MapLastPress();
        }
    }
}
