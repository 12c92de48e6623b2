using Railvault.Server.Players;

namespace Railvault.Tests.Server;

public sealed class RivalsTests
{
    [Fact]
    public void No_two_rivals_of_a_server_share_a_name()
    {
        var day = new DateOnly(2027, 1, 4);

        // About one server in seven drew a name twice among its rivals.
        var twins = Enumerable
            .Range(0, 200)
            .Select(seed => new Rivals(seed.ToString(CultureInfo.InvariantCulture)).On(day))
            .Where(rivals => rivals.DistinctBy(rival => rival.Nick).Count() != rivals.Count);

        Assert.Empty(twins.Select(rivals => string.Join(", ", rivals.Select(rival => rival.Nick))));
    }
}
