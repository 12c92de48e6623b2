/*
 * Plays twice from the same seed, three minutes with a new install after each, and fails on any
 * finding, on fewer than ten places seen, or when the last inputs of both plays differ.
 */
using Railvault.Workbench;

namespace Railvault.Tests.Desktop;

public sealed class MonkeyTests
{
    private const int Seed = 1;

    [Fact]
    public void A_minute_of_abuse_on_each_kind_of_profile_finds_nothing_and_plays_the_same_twice()
    {
        var (first, second) = (Abuse(), Abuse());

        Assert.True(first.Findings.Count == 0, string.Join('\n', first.Findings));
        Assert.InRange(first.PlacesSeen.Count, 10, int.MaxValue);
        Assert.Equal(first.LastInputs, second.LastInputs);
    }

    private static MonkeyDiary Abuse()
    {
        var diary = new MonkeyDiary(Seed);
        Monkey.Play(diary, minutes: 3, minutesPerInstall: 1);
        return diary;
    }
}
