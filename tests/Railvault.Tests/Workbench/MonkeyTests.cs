/*
 * Runs the random player for a few minutes and expects no findings, then checks its table of
 * errands against the places that the content library offers.
 */
using Railvault.Content;
using Railvault.Workbench;

namespace Railvault.Tests.Workbench;

public sealed class MonkeyTests
{
    [Fact]
    public void A_minute_of_abuse_on_each_kind_of_profile_finds_nothing()
    {
        var diary = new MonkeyDiary(seed: 1);
        var minutesTold = 0;
        diary.MinutePlayed += () => minutesTold++;

        Monkey.Play(diary, minutes: 4, minutesPerInstall: 1);

        Assert.True(diary.Findings.Count == 0, string.Join('\n', diary.Findings));
        // The cast drops a part of a minute, since the event is counted in whole ones.
        Assert.Equal((int)diary.Minutes, minutesTold);
        Assert.InRange(diary.PlacesSeen.Count, 10, int.MaxValue);
    }

    [Fact]
    public void Every_errand_runs_between_places_that_a_player_can_reach()
    {
        var places = Places.All(GameContent.Library).ToHashSet();

        // An errand's From may be null; OfType drops those, so they do not count as strays.
        var strays = Monkey
            .Errands.SelectMany(errand => new[] { errand.Place, errand.From })
            .OfType<string>()
            .Where(place => !places.Contains(place));

        Assert.Empty(strays);
        Assert.All(Monkey.Errands.Where(errand => errand.From is not null), errand => Assert.NotEqual(errand.Place, errand.From));
    }
}
