using Railvault.Server.Friends;
using Railvault.Server.Road;
using Railvault.Tests.Support;

namespace Railvault.Tests.Server;

/// <summary>The runs that a game reports to the fellow system, which the fellows' lists show and their key rewards follow.</summary>
public sealed class FellowProgressTests : IDisposable
{
    private readonly PostedServer server = new();

    private Poster poster => server.Poster;

    public void Dispose() => server.Dispose();

    // Reports as "id:runs", "-" for none; the runs that the player's entry shows after each.
    [Theory]
    [InlineData("a:5 a:6", "5 6")] // the first answer was lost, and the next run went with its runs
    [InlineData("a:5 a:5", "5 5")] // sent twice
    [InlineData("a:6 a:5", "6 6")] // two on their way at once, the later one first
    [InlineData("a:5 b:1 b:3", "5 6 8")] // a new id once a report was taken
    [InlineData("-:5 a:2 -:2 a:2", "5 7 9 9")] // runs without an id add as they come, and leave the id's count alone
    public async Task A_reports_runs_count_once_however_often_it_comes(string reports, string shown)
    {
        var game = await poster.Player(7_300_001);
        List<int> counted = [];
        foreach (var report in reports.Split(' '))
        {
            var (id, runs) = (report.Split(':')[0], int.Parse(report.Split(':')[1], CultureInfo.InvariantCulture));
            Assert.Equal(0, await Report(game, id == "-" ? "" : id, runs));
            counted.Add(await RunsShown(game));
        }
        Assert.Equal(shown, string.Join(' ', counted));
    }

    [Fact]
    public async Task A_report_id_longer_than_any_game_makes_is_refused_and_counts_nothing()
    {
        var game = await poster.Player(7_300_002);
        Assert.Equal(Codes.BadRequest, await Report(game, new string('a', FriendStore.LongestReportId + 1), 5));
        Assert.Equal(0, await RunsShown(game));
    }

    private Task<int> Report(Poster.Game game, string id, int runs) => poster.Progress(game, score: 10, grade: 15, runs, id);

    private async Task<int> RunsShown(Poster.Game game) => (await poster.Fellows(game)).Last().games;
}
