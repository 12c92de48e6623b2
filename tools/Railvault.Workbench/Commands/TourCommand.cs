/*
 * Plays one round of the game in a real window and saves pictures of it to a folder. The options
 * choose the round: a week, a rotation, the activities, the pointer round, or by default the tour
 * followed by the meeting. A validator turns away a command line that names two rounds, and Run
 * then builds the studio, the game and the album, in that order, and hands them to the chosen
 * round. Whatever ends a round early becomes a fault in the report, beside those the game itself
 * gathered.
 */
using System.CommandLine;
using System.CommandLine.Parsing;

namespace Railvault.Workbench;

public sealed class TourCommand : WorkbenchCommand
{
    private readonly Option<DirectoryInfo> folder = OutputFolder("Where the pictures go");
    private readonly Option<Quality> quality = new("--quality") { DefaultValueFactory = _ => Quality.Low };
    private readonly Option<int> seed = new("--seed") { DefaultValueFactory = _ => 1 };
    private readonly Option<bool> week = new("--week") { Description = "Play a week of the tournament and the challenge instead" };
    private readonly Option<bool> rotation = new("--rotation")
    {
        Description = "Picture eight weeks of the live events and activities instead",
    };
    private readonly Option<bool> activities = new("--activities")
    {
        Description = "Play the collect activity and the Veziz Adur activity instead",
    };
    private readonly Option<bool> pointer = new("--pointer")
    {
        Description =
            "Play only the first launch, by mouse alone: clicks on words, pictures and the middle of a screen that asks for a tap, and no key",
    };
    private readonly Option<bool> online = new("--online")
    {
        Description = "Play only the online half, from a returning player's start on the front screen",
    };

    public TourCommand()
        : base(
            "tour",
            "Play a first launch and then two players meeting on its server, in the real window with mouse and keyboard, and save a picture of each step"
        )
    {
        Add(week);
        Add(rotation);
        Add(online);
        Add(activities);
        Add(pointer);
        Add(folder);
        Add(quality);
        Add(seed);
        Validators.Add(RefuseTwoRounds);
    }

    /// <summary>Each of these plays a round of its own in place of the usual one, so that a second one given would be left unplayed.</summary>
    private IEnumerable<Option<bool>> Rounds => [week, rotation, activities, pointer, online];

    /// <summary>
    /// Names come out in the order of Rounds, not as typed: "--online --week" is refused as "--week
    /// and --online". A new round must be listed in Rounds to be checked here, and needs its own
    /// branch in Run.
    /// </summary>
    private void RefuseTwoRounds(CommandResult given)
    {
        var chosen = Rounds.Where(round => given.GetValue(round)).Select(round => round.Name).ToList();
        if (chosen.Count > 1)
            given.AddError(
                $"{string.Join(" and ", chosen)} are rounds of their own, and the tour plays one: give one of {string.Join(", ", Rounds.Select(round => round.Name))}."
            );
    }

    protected override void Run(ParseResult given, Report report)
    {
        using var studio = new Studio(given.GetValue(quality));
        // Only the online and activities rounds begin as a returning player; for the others
        // nothing is prepared. The studio comes first because the game and the album are built on
        // it, and the using declarations dispose of the three in reverse order.
        using var game = new WindowedGame(
            studio,
            given.GetValue(seed),
            prepare: given.GetValue(online) || given.GetValue(activities) ? ScreenDriver.AsReturningPlayer : null
        );
        using var album = new Album(studio, game, given.GetRequiredValue(folder).FullName);
        try
        {
            if (given.GetValue(week))
                new Week(game, album).Play();
            else if (given.GetValue(rotation))
                new Rotation(game, album).Play();
            else if (given.GetValue(activities))
                new Activities(game, album).Play();
            else if (given.GetValue(pointer))
                PlayByPointer(game, album, report);
            else
            {
                // The online round replaces only the tour: it goes straight to the front screen,
                // and the meeting follows in both cases.
                if (given.GetValue(online))
                    game.ReachFront();
                else
                    new Tour(game, album).Play();
                new Meeting(studio, game, album).Play();
            }
        }
        catch (Exception exception)
        {
            // The exception goes no further, so the step count and the game's own faults below are
            // still reported, and the last picture shows where the round stopped.
            report.AddFault(exception.ToString());
            album.Add("stopped-here");
        }
        report["steps"] = album.Count;
        report.AddFaults(game.Faults);
    }

    private static void PlayByPointer(WindowedGame game, Album album, Report report)
    {
        // Set before the tour is made, so that no step of it is played under the usual input.
        game.ByPointerAlone = true;
        var tour = new Tour(game, album);
        try
        {
            tour.Play();
        }
        finally
        {
            // Written even when the tour throws, since what was left by then helps to explain the
            // stop; the exception still goes on to Run, which records it.
            report["left by pointer"] = tour.LeftByPointer.Count;
            report["screens left"] = string.Join(" ", tour.LeftByPointer);
        }
    }
}
