/*
 * Feeds GSocialSystem lists with null entries, as a damaged reply can deserialize to, and checks
 * that the good entries beside them still arrive.
 */
using Railvault.Social;
using Railvault.Tests.Support;

namespace Railvault.Tests.Social;

/// <summary>The fellow system's lists as a garbled reply may bring them.</summary>
public sealed class FellowListTests : IDisposable
{
    private readonly TestApp app = new();

    public void Dispose() => app.Dispose();

    [Fact]
    public void A_null_among_the_entries_of_a_list_is_passed_over()
    {
        var system = new GSocialSystem();

        system.LoadData(new FellowList { list = [null!, new FellowEntry { userId = 7, nick = "Ada" }] });
        system.LoadRequestListData(new RequestList { list = [null!, new RequestEntry { userId = 8, nick = "Bo" }] });
        // Here the null is the only entry, so the result must be an empty list and not an
        // exception.
        system.LoadNearListData([null!]);

        Assert.Equal("Ada", Assert.Single(system.GFellows).Name);
        Assert.Equal("Bo", Assert.Single(system.GFellowRequestInfos).Name);
        Assert.Empty(system.CheckNearInfos);
    }
}
