using System.Reflection;

namespace Railvault.Workbench;

/// <summary>
/// What a place needs before a player can reach it: <paramref name="Arrange"/> makes it so, on the server or in the game's state, and
/// the monkey then goes by its map to <paramref name="From"/>, the place whose buttons lead there, or waits for the place itself to
/// show when it opens by itself.
/// </summary>
/// <param name="Place">The place that the errand is for, by name.</param>
/// <param name="From">Where the way in starts; none when the place opens by itself once it is arranged (at a launch, say).</param>
public sealed record Errand(string Place, Action<Monkey> Arrange, string? From = null);

// When chance stops finding new places, the monkey runs errands for those it has not reached.
public sealed partial class Monkey
{
    /// <summary>Turns without a new place after which the monkey runs an errand.</summary>
    private const int TurnsToStall = 40;

    /// <summary>How often an errand is run for a place that it fails to reach before it is given up.</summary>
    private const int TriesPerErrand = 3;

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

    private (int Seen, int Turns) stall;

    /// <summary>Runs an errand once the places seen have stopped growing for a while.</summary>
    private void RunErrandIfStalled()
    {
        if (diary.PlacesSeen.Count > stall.Seen)
            stall = (diary.PlacesSeen.Count, 0);
        else if (++stall.Turns >= TurnsToStall && HasLoaded && !IsRunOnShow)
        {
            stall.Turns = 0;
            RunArrangedErrand();
        }
    }

    private void RunArrangedErrand()
    {
        var due = AllErrands
            .Value.Where(errand => !diary.PlacesSeen.Contains(errand.Place))
            .Where(errand => diary.Errands.GetValueOrDefault(errand.Place) < TriesPerErrand)
            .ToList();
        if (due.Count == 0)
            return;
        var errand = chance.Pick(due);
        diary.Errands[errand.Place] = diary.Errands.GetValueOrDefault(errand.Place) + 1;
        Note($"errand for {errand.Place}");
        errand.Arrange(this);
        StepWhileOpen(Time.StepsPerSecond);
        if (errand.From is { } door && !diary.PlacesSeen.Contains(errand.Place) && GoTo(door))
            TryTheDoor(errand.Place);
    }

    /// <summary>Goes by the map to <paramref name="place"/>, from here or else from the front screen. False if no known way leads there.</summary>
    private bool GoTo(string place)
    {
        for (var attempt = 0; attempt < 2 && App.ExitRequest == ExitRequest.None; attempt++)
        {
            if (Places.Open().Contains(place))
                return true;
            if (Places.Front() is { } here && diary.Map.WaysFrom(here).GetValueOrDefault(place) is { } way)
            {
                foreach (var button in way)
                {
                    var (area, pixel) = Buttons().FirstOrDefault(found => $"{found.Area.Node}" == button);
                    if (App.ExitRequest != ExitRequest.None || area is null)
                        break;
                    PressButton(area, pixel);
                    StepWhileOpen(Time.StepsPerSecond);
                    MapLastPress();
                }
                if (Places.Open().Contains(place))
                    return true;
            }
            FindWayHome();
        }
        return Places.Open().Contains(place);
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
