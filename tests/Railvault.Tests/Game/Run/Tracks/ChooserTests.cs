/*
 * Checks the choosers that vary the track: a choice held over a distance, selectors that keep one
 * child node, a random lane offset and a weighted draw of chunks. The random ones are called many
 * times and judged by the set or share of their results, so no single draw decides a test. Tests
 * that build nodes open a TestApp first, because they add them through the static App.Scene.
 */
using Railvault.Account;
using Railvault.Run;
using Railvault.Tests.Support;

namespace Railvault.Tests.Run;

public class ChooserTests
{
    /// <summary>
    /// The result is not the step number: step 4 (12,000) gives 0 and step 20 (60,000) gives 3.
    /// Step 21 matches step 0 again.
    /// </summary>
    [Theory]
    [
        InlineData(0, 2999, 0),
        InlineData(0, 3000, 1),
        InlineData(0, 12_000, 0),
        InlineData(3, 0, 5),
        InlineData(0, 60_000, 3),
        InlineData(0, 63_000, 0)
    ]
    public void A_held_choice_changes_every_3000_units_and_wraps(int startIndex, float z, int expected) =>
        Assert.Equal(expected, new HeldChoice { startIndex = startIndex }.At(z));

    [Fact]
    public void A_selector_keeps_exactly_one_alternative_and_each_in_time()
    {
        using var app = new TestApp();
        var node = App.Scene.Add(new Node().Add(new Node(), new Node(), new Node()));
        foreach (var selector in (Selector[])[new Randomizer(), new RandomizerTarget { Targets = node.Children }])
        {
            node.Attach(selector);
            List<Node> kept = [];
            for (var i = 1; i <= 40; i++)
            {
                selector.PerformSelection(kept);
                Assert.Equal(i, kept.Count);
                // The expected side is evaluated first, so the pick is switched on before the
                // active children are filtered.
                Assert.Equal([kept[^1].SetActive(true)], node.Children.Where(child => child.ActiveSelf));
            }
            Assert.Equal(3, kept.Distinct().Count());
        }
    }

    [Theory]
    [InlineData(true, false, true, new float[] { -20, 20 })]
    [InlineData(false, true, false, new float[] { 0 })]
    [InlineData(false, false, false, new float[] { 7 })]
    public void A_random_offset_takes_only_the_allowed_lanes(bool left, bool mid, bool right, float[] expected)
    {
        using var app = new TestApp();
        var offset = App.Scene.Add(new Node().At(7, 0)).Attach(new RandomizeOffset { randomOffsets = new(left, mid, right) });
        // Sorted, so the order of the draws does not matter; with no lane allowed, the node's own
        // 7 must remain.
        SortedSet<float> taken = [];
        for (var i = 0; i < 30; i++)
        {
            offset.ChooseRandomOffset();
            taken.Add(offset.Node.LocalPosition.X);
        }
        Assert.Equal(expected, taken);
    }

    [Fact]
    public void The_window_admits_by_distance_and_draws_by_weight()
    {
        using var app = new TestApp();
        var heavy = Chunk(new() { probability = 3 });
        var early = Chunk(new() { zMaximumActive = true, zMaximum = 500 });
        var late = Chunk(new() { zMinimum = 500 });
        Chunk(new() { probability = 0 });
        var chunks = new TrackChunkCollection();

        chunks.Initialize(0);
        // Weight 3 against 1 gives about 750 of 1000.
        Assert.InRange(Draws().Count(chunk => chunk == heavy), 700, 800);
        Assert.Equal([heavy, early], Draws().ToHashSet());
        // Both limits are inclusive: at 500 early and late are admitted together.
        chunks.MoveForward(500);
        Assert.Equal([heavy, early, late], Draws().ToHashSet());
        chunks.MoveForward(501);
        Assert.Equal([heavy, late], Draws().ToHashSet());

        static TrackChunk Chunk(TrackChunk chunk) => App.Scene.Add(new Node()).Attach(chunk);
        IEnumerable<TrackChunk> Draws() => Enumerable.Range(0, 1000).Select(_ => chunks.GetRandomActive());
    }
}
