namespace Railvault.Engine.Animation;

/// <summary>
/// One bone's share of a clip: for each channel that it moves, samples spaced evenly from the clip's start to its end.
/// Samples are changes to the bone's rest pose. A channel whose samples are all the same keeps one of them: the clips are baked
/// with a sample for every bone at every step, and about a third of those channels hold still (hands, a cape in no wind).
/// </summary>
public sealed class BoneTrack(string bone, Vector3[]? offsets = null, Quaternion[]? turns = null, Vector3[]? scales = null)
{
    private readonly Vector3[]? offsets = Still(offsets);
    private readonly Quaternion[]? turns = Still(turns);
    private readonly Vector3[]? scales = Still(scales);

    /// <summary>The name of the node moved; empty for the player's own node.</summary>
    public string Bone { get; } = bone;

    internal Channels Channels { get; } =
        (offsets is { Length: > 0 } ? Channels.Position : 0)
        | (turns is { Length: > 0 } ? Channels.Rotation : 0)
        | (scales is { Length: > 0 } ? Channels.Scale : 0);

    /// <summary>The bone's pose at a fraction of the clip; channels without samples stay at rest.</summary>
    internal BonePose PoseAt(float fraction, in BonePose rest)
    {
        var pose = rest;
        if (offsets is { Length: > 0 })
            pose.Position += Sample(offsets, fraction);

        if (turns is { Length: > 0 })
        {
            var (from, to, blend) = Neighbours(turns.Length, fraction);
            pose.Rotation *= Quaternion.Lerp(turns[from], turns[to], blend);
        }

        if (scales is { Length: > 0 })
            pose.Scale *= Sample(scales, fraction);

        return pose;
    }

    /// <summary>The one sample of a channel that does not change, or the samples as they are.</summary>
    private static T[]? Still<T>(T[]? samples)
        where T : IEquatable<T> =>
        samples is { Length: > 1 } && Array.TrueForAll(samples, sample => sample.Equals(samples[0])) ? [samples[0]] : samples;

    private static Vector3 Sample(Vector3[] samples, float fraction)
    {
        var (from, to, blend) = Neighbours(samples.Length, fraction);
        return Vector3.Lerp(samples[from], samples[to], blend);
    }

    private static (int From, int To, float Blend) Neighbours(int count, float fraction)
    {
        var place = Math.Clamp(fraction, 0, 1) * (count - 1);
        var from = (int)place;
        return (from, Math.Min(from + 1, count - 1), place - from);
    }
}
