namespace Railvault.Content.Sounds;

/// <summary>A partial struck at a sample of a score, at a level.</summary>
/// <param name="Partial">Its place among the score's partials.</param>
internal readonly record struct Stroke(int Partial, int Start, float Gain);

/// <summary>
/// What a music loop plays, before it is mixed. Each distinct partial is made from its own noise, numbered in the order of first use.
/// The room rings after the strokes that go through it; the others are added dry, in order.
/// </summary>
internal sealed record Score(int Length, Partial[] Partials, Stroke[] ThroughRoom, Stroke[] Dry, float Room, float Loudness);

/// <summary>
/// Mixes a score a stretch at a time, so that a loop of a minute is never held whole. Each sample comes out exactly as it would from a
/// tape holding the whole loop: the strokes are added in the same order and the room reads the same samples, going round the seam.
/// </summary>
internal sealed class MusicLoop : SampleSource
{
    private const int Stretch = 1 << 14;

    /// <summary>
    /// Samples of made partials that are kept for their next strokes: most strokes repeat within a bar or two. Finding the level makes
    /// the whole loop at once, with more kept so that each partial is made about once; playing makes a block ahead and can make more again.
    /// </summary>
    private const int KeptWhileLevelling = 1 << 20;
    private const int KeptWhilePlaying = 1 << 19;

    private readonly Score score;
    private readonly int reach;
    private readonly float[] roomed;
    private readonly float[]?[] made;
    private readonly int[][] strokeStarts;
    private readonly float gain;
    private int kept;
    private int keptAtMost = KeptWhileLevelling;
    private int playhead;

    /// <summary>Where the stretch last mixed ends: the next one starting there reuses the samples that its room reads.</summary>
    private int mixedUpTo = -1;
    private int mixedLength;

    /// <summary>Mixes the whole loop through once, a stretch at a time, to find its level.</summary>
    public MusicLoop(Score score)
    {
        this.score = score;
        reach = Tape.Reflections.Max(reflection => Synthesiser.SampleCount(reflection.Delay));
        roomed = new float[reach + Stretch];
        made = new float[]?[score.Partials.Length];
        var starts = score.ThroughRoom.Concat(score.Dry).ToLookup(stroke => stroke.Partial, stroke => stroke.Start);
        strokeStarts = [.. Enumerable.Range(0, score.Partials.Length).Select(partial => starts[partial].Order().ToArray())];
        gain = score.Loudness / LoudestRms();
        keptAtMost = KeptWhilePlaying;
        while (kept > keptAtMost && Forget(spared: -1)) { }
    }

    public override int Length => score.Length;

    public override void Render(int start, Span<float> into)
    {
        for (var done = 0; done < into.Length; done += Stretch)
        {
            var part = into.Slice(done, Math.Min(Stretch, into.Length - done));
            Mix((int)((start + (long)done) % Length), part);
            foreach (ref var sample in part)
                sample = Tape.Mastered(sample, gain);
        }
    }

    private float LoudestRms()
    {
        var meter = new Tape.LoudnessMeter();
        var part = new float[Stretch];
        for (var start = 0; start < Length; start += Stretch)
        {
            var stretch = part.AsSpan(0, Math.Min(Stretch, Length - start));
            Mix(start, stretch);
            meter.Take(stretch);
        }
        return meter.Loudest;
    }

    private void Mix(int start, Span<float> into)
    {
        var wide = roomed.AsSpan(0, reach + into.Length);
        playhead = start;
        if (start == mixedUpTo)
        {
            roomed.AsSpan(mixedLength, reach).CopyTo(wide);
            wide[reach..].Clear();
            foreach (var stroke in score.ThroughRoom)
                Add(stroke, start, wide[reach..]);
        }
        else
        {
            wide.Clear();
            foreach (var stroke in score.ThroughRoom)
                Add(stroke, start - reach, wide);
        }
        (mixedUpTo, mixedLength) = ((start + into.Length) % Length, into.Length);
        wide[reach..].CopyTo(into);
        if (score.Room != 0)
        {
            foreach (var (delay, level) in Tape.Reflections)
            {
                var echo = wide[(reach - Synthesiser.SampleCount(delay))..];
                var echoGain = level * score.Room;
                for (var i = 0; i < into.Length; i++)
                    into[i] += echo[i] * echoGain;
            }
        }
        foreach (var stroke in score.Dry)
            Add(stroke, start, into);
    }

    /// <summary>Adds what of a stroke falls in the stretch from <paramref name="from"/> on, on every round of the loop.</summary>
    private void Add(Stroke stroke, long from, Span<float> into)
    {
        var length = Synthesiser.SampleCount(score.Partials[stroke.Partial].Length);
        var round = (long)Math.Floor((double)(from - stroke.Start - length) / Length) + 1;
        for (var at = stroke.Start + round * Length; at < from + into.Length; at += Length)
        {
            var (first, last) = ((int)Math.Max(0, from - at), (int)Math.Min(length, from + into.Length - at));
            if (first >= last)
                continue;
            var samples = SamplesOf(stroke.Partial);
            var target = into[(int)(at + first - from)..];
            for (var i = first; i < last; i++)
                target[i - first] += samples[i] * stroke.Gain;
        }
    }

    private float[] SamplesOf(int partial)
    {
        if (made[partial] is { } samples)
            return samples;
        samples = made[partial] = Synthesiser.Render(score.Partials[partial], partial);
        kept += samples.Length;
        while (kept > keptAtMost && Forget(partial)) { }
        return samples;
    }

    /// <summary>Drops the samples that are next struck the latest, but those of <paramref name="spared"/>; false when there are no others.</summary>
    private bool Forget(int spared)
    {
        var latest = -1;
        var latestUse = 0L;
        for (var i = 0; i < made.Length; i++)
        {
            if (i == spared || made[i] is not { } samples)
                continue;
            var use = NextUse(i, samples.Length);
            if (latest < 0 || use > latestUse)
                (latest, latestUse) = (i, use);
        }
        if (latest < 0)
            return false;
        kept -= made[latest]!.Length;
        made[latest] = null;
        return true;
    }

    /// <summary>Where the first stroke of a partial that still sounds at the playhead or comes after it starts, on this round or the next.</summary>
    private long NextUse(int partial, int length)
    {
        var starts = strokeStarts[partial];
        var from = playhead - length + 1;
        var next = Array.BinarySearch(starts, from);
        next = next < 0 ? ~next : next;
        return next < starts.Length ? starts[next] : (long)starts[0] + Length;
    }
}
