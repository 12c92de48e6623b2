namespace Railvault.Tests.Workbench;

public class ServerBenchTests
{
    [Fact]
    public void A_small_crowd_is_answered_in_every_kind_and_the_server_holds_exactly_what_it_sent()
    {
        var report = new Report();
        ServerBenchCommand.Drive(playerCount: 12, seconds: 3, rate: 600, senders: 3, report);
        Assert.False(report.HasFailed);
        Assert.Equal((0, 0, 0), ((int)report["errors"]!, (int)report["lost"]!, (int)report["doubled"]!));
        var kinds = (OrderedDictionary<string, object>)report["kinds"]!;
        Assert.Equal(12, kinds.Count);
    }
}
