/*
 * Builds a small map by hand, with Saw for the buttons of a place and Led for where a press went,
 * and checks the ways that WaysFrom finds from it.
 */
using Railvault.Account;
using Railvault.Workbench;

namespace Railvault.Tests.Workbench;

public sealed class PlaceMapTests
{
    [Fact]
    public void The_map_leads_by_the_fewest_known_presses_and_only_where_a_press_has_led()
    {
        var map = new PlaceMap();
        map.Saw("Front", ["Front/Shop", "Front/Friends", "Front/Play"]);
        map.Saw("Shop", ["Shop/Coins", "Shop/Back"]);
        map.Saw("Friends", ["Friends/Coins"]);
        map.Led("Front/Shop", ["Shop"]);
        map.Led("Front/Friends", ["Friends"]);
        map.Led("Shop/Coins", ["Coins"]);
        map.Led("Friends/Coins", ["Coins"]);
        map.Led("Shop/Back", ["Front"]);
        // A button seen elsewhere that once led on leads nowhere from a place that lacks it.
        map.Led("Elsewhere/Secret", ["Vault"]);

        var ways = map.WaysFrom("Front");

        Assert.Equal([], ways["Front"]);
        Assert.Equal(["Front/Shop"], ways["Shop"]);
        // Shop and Friends both lead to Coins in two presses, so the test fixes the count and
        // leaves open which way is taken.
        Assert.Equal(2, ways["Coins"].Count);
        Assert.Equal(["Shop/Back"], map.WaysFrom("Shop")["Front"]);
        Assert.False(ways.ContainsKey("Vault"));
        // An unknown start may list itself, but nothing else.
        Assert.Empty(map.WaysFrom("Nowhere").Keys.Except(["Nowhere"]));
    }
}
