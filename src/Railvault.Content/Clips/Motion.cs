namespace Railvault.Content.Clips;

/// <summary>A clip of the shared rig before it is baked: a pose for every frame, at 25 frames a second.</summary>
internal sealed record Motion(string Name, int Frames, ClipEnding Ending, Func<float, Pose> PoseAt)
{
    /// <summary>Plays once and keeps its last key, whose frame is its length.</summary>
    public static Motion Once(string name, params (float Frame, Pose Pose)[] keys) =>
        new(name, (int)keys[^1].Frame, ClipEnding.Hold, frame => Through(keys, frame));

    /// <summary>Goes from its last key back to its first.</summary>
    public static Motion Loop(string name, int frames, params (float Frame, Pose Pose)[] keys)
    {
        (float, Pose)[] Lap(int lap) => [.. keys.Select(key => (key.Frame + lap * frames, key.Pose))];
        (float, Pose)[] laps = [.. Lap(-1), .. Lap(0), .. Lap(1)];
        return new(name, frames, ClipEnding.Loop, frame => Through(laps, MathX.Repeat(frame, frames)));
    }

    public Motion Mirrored(string name) => Varied(name, (pose, _) => pose.Mirrored);

    /// <summary>The same motion with every pose changed; the change is also given the frame.</summary>
    public Motion Varied(string name, Func<Pose, float, Pose> change) =>
        this with
        {
            Name = name,
            PoseAt = frame => change(PoseAt(frame), frame),
        };

    /// <summary>Eases every value through the keys without overshooting them, so a planted foot stays planted.</summary>
    private static Pose Through((float Frame, Pose Pose)[] keys, float frame)
    {
        int next = Array.FindIndex(keys, key => key.Frame > frame);
        if (next <= 0)
            return next == 0 ? keys[0].Pose : keys[^1].Pose;

        var (before, start, end, after) = (
            keys[Math.Max(0, next - 2)],
            keys[next - 1],
            keys[next],
            keys[Math.Min(keys.Length - 1, next + 1)]
        );
        float span = end.Frame - start.Frame,
            t = (frame - start.Frame) / span;
        var blend = start.Pose;
        var values = Pose.Values(ref blend);
        for (int i = 0; i < values.Length; i++)
        {
            float Chord(ref (float Frame, Pose Pose) a, ref (float Frame, Pose Pose) b) =>
                b.Frame > a.Frame ? (Pose.Values(ref b.Pose)[i] - Pose.Values(ref a.Pose)[i]) / (b.Frame - a.Frame) : 0;
            float chord = Chord(ref start, ref end);
            var (leaving, arriving) = (Slope(Chord(ref before, ref start), chord), Slope(chord, Chord(ref end, ref after)));
            values[i] += span * t * (chord * t * (3 - 2 * t) + (1 - t) * (leaving * (1 - t) - arriving * t));
        }
        return blend;
    }

    private static float Slope(float before, float after) => before * after > 0 ? 2 * before * after / (before + after) : 0;
}
