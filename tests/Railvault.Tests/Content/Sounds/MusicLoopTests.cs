/*
 * Checks that MusicLoop gives the same samples however its loop is cut into calls. The first test
 * mixes a small loop on a Tape as the reference and compares the MusicLoop made from the same
 * partials and strokes; the second compares stretches of a real song with one rendering of it from
 * start to end. All comparisons are exact, without a tolerance, so the order in which samples are
 * summed can matter.
 */
using Railvault.Account;
using Railvault.Content.Sounds;

namespace Railvault.Tests.Content;

public class MusicLoopTests
{
    [Fact]
    public void A_loop_mixed_in_stretches_is_the_loop_mixed_whole_on_a_tape()
    {
        // A small loop whose last notes run over the seam into its start, and through whose room the seam rings.
        const float Seconds = 0.5f;
        Partial[] partials =
        [
            new(Wave.Saw, 220, 0.2f) { Pass = Pass.Low, Cutoff = 900 },
            new(Wave.Noise, 0, 0.05f),
            new(Wave.Sine, (90, 40), 0.15f),
        ];
        (int Partial, float Start, float Gain)[] throughRoom = [(0, 0.1f, 0.5f), (0, 0.42f, 0.3f), (1, 0.3f, 0.8f)];
        (int Partial, float Start, float Gain)[] dry = [(2, 0, 0.9f), (1, 0.47f, 0.6f)];

        var tape = new Tape(Seconds, isLoop: true);
        foreach (var (partial, start, gain) in throughRoom)
            tape.Add(Synthesiser.Render(partials[partial], partial), start, gain);
        // The room is added between the two groups of strokes: it takes up what is on the tape by
        // now, and the dry strokes that follow stay out of it.
        tape.AddRoom(0.4f);
        foreach (var (partial, start, gain) in dry)
            tape.Add(Synthesiser.Render(partials[partial], partial), start, gain);
        var whole = tape.Master(0.3f);

        // The tape takes its starts in seconds and the loop in samples, so Strokes converts them.
        // Room and master levels must be the same 0.4 and 0.3 as on the tape.
        var loop = new MusicLoop(new(whole.Length, partials, Strokes(throughRoom), Strokes(dry), 0.4f, 0.3f));
        Assert.Equal(whole, RenderInTwo(loop, 0, whole.Length));
        // Begins 100 samples before the end and asks for 200, so the last 100 are followed by the
        // first 100.
        Assert.Equal([.. whole[^100..], .. whole[..100]], RenderInTwo(loop, whole.Length - 100, 200));

        static Stroke[] Strokes((int Partial, float Start, float Gain)[] strokes) =>
            [.. strokes.Select(stroke => new Stroke(stroke.Partial, Synthesiser.SampleCount(stroke.Start), stroke.Gain))];
    }

    [Theory]
    [InlineData(0, 1), InlineData(16380, 10), InlineData(70001, 100000), InlineData(-300, 1000)]
    public void Any_stretch_of_a_song_is_that_stretch_of_the_whole_song(int start, int count)
    {
        var loop = Loop.Value;
        // Brings a negative start into the loop: -300 becomes 300 before the end, and the 1000
        // samples from there run over the seam.
        start = (start + loop.Length) % loop.Length;
        var part = new float[count];
        loop.Render(start, part);
        Assert.Equal(Enumerable.Range(start, count).Select(index => Whole.Value[index % loop.Length]), part);
    }

    /// <summary>
    /// Static and lazy, so the song is arranged once and its whole rendering is shared by all cases
    /// of the theory.
    /// </summary>
    private static readonly Lazy<MusicLoop> Loop = new(() => new MusicLoop(new Performance(Songs.NightMail).Arrange()));

    private static readonly Lazy<float[]> Whole = new(() =>
    {
        var whole = new float[Loop.Value.Length];
        Loop.Value.Render(0, whole);
        return whole;
    });

    // The later half first: what the loop keeps from one call must not change the next.
    private static float[] RenderInTwo(MusicLoop loop, int start, int count)
    {
        var samples = new float[count];
        // With an odd count the later part is one sample longer, so the two parts still fill the
        // array.
        var half = count / 2;
        // The later start can lie past the end and is wrapped; the start itself is passed on as it
        // is, so callers give one inside the loop.
        loop.Render((start + half) % loop.Length, samples.AsSpan(half));
        loop.Render(start, samples.AsSpan(0, half));
        return samples;
    }
}
