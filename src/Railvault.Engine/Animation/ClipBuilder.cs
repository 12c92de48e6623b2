namespace Railvault.Engine.Animation;

/// <summary>Makes a clip from keys at frame numbers, or from functions of the clip's progress (0 to 1).</summary>
public sealed class ClipBuilder(string name, int frames, ClipEnding ending = ClipEnding.Stop, float frameRate = Clip.DefaultFrameRate)
{
    // Two samples a frame keep fast turns round at 60 steps a second.
    private const int SamplesPerFrame = 2;

    private readonly Dictionary<string, Samples> bones = [];

    /// <summary>Keys the bone's offset from its rest position.</summary>
    public ClipBuilder Move(string bone, params (float Frame, Vector3 Offset)[] keys) => Move(bone, Through(keys));

    public ClipBuilder Move(string bone, Func<float, Vector3> offset)
    {
        SamplesOf(bone).Offsets = Bake(offset);
        return this;
    }

    /// <summary>Keys the bone's turn from its rest rotation, in Euler degrees.</summary>
    public ClipBuilder Turn(string bone, params (float Frame, Vector3 Degrees)[] keys) => Turn(bone, Through(keys));

    public ClipBuilder Turn(string bone, Func<float, Vector3> degrees) => Rotate(bone, t => Rotations.Euler(degrees(t)));

    public ClipBuilder Rotate(string bone, Func<float, Quaternion> turn)
    {
        SamplesOf(bone).Turns = Bake(turn);
        return this;
    }

    /// <summary>Keys the factors of the bone's rest scale.</summary>
    public ClipBuilder Scale(string bone, params (float Frame, Vector3 Factors)[] keys) => Scale(bone, Through(keys));

    public ClipBuilder Scale(string bone, Func<float, Vector3> factors)
    {
        SamplesOf(bone).Scales = Bake(factors);
        return this;
    }

    public Clip Build() =>
        new(
            name,
            frames / frameRate,
            ending,
            bones.Select(bone => new BoneTrack(bone.Key, bone.Value.Offsets, bone.Value.Turns, bone.Value.Scales)),
            frameRate
        );

    private Samples SamplesOf(string bone) => bones.TryGetValue(bone, out var samples) ? samples : bones[bone] = new Samples();

    private T[] Bake<T>(Func<float, T> valueAt)
    {
        var steps = frames * SamplesPerFrame;
        return [.. Enumerable.Range(0, steps + 1).Select(step => valueAt((float)step / steps))];
    }

    /// <summary>A smooth curve through the keys that never overshoots them.</summary>
    private Func<float, Vector3> Through((float Frame, Vector3 Value)[] keys) =>
        t =>
        {
            var frame = t * frames;
            var next = Array.FindIndex(keys, key => key.Frame > frame);
            if (next <= 0)
                return next == 0 ? keys[0].Value : keys[^1].Value;
            var (from, to) = (keys[next - 1], keys[next]);
            var span = to.Frame - from.Frame;
            var s = (frame - from.Frame) / span;
            return Vector3.Lerp(from.Value, to.Value, s * s * (3 - (2 * s)))
                + (SlopeAt(keys, next - 1) * span * s * (1 - s) * (1 - s))
                - (SlopeAt(keys, next) * span * s * s * (1 - s));
        };

    private Vector3 SlopeAt((float Frame, Vector3 Value)[] keys, int index)
    {
        var last = keys.Length - 1;
        var isEnd = index == 0 || index == last;
        if (isEnd && ending != ClipEnding.Loop)
            return Vector3.Zero;
        var before = Chord(isEnd ? last - 1 : index - 1);
        var after = Chord(isEnd ? 0 : index);
        return new Vector3(Gentle(before.X, after.X), Gentle(before.Y, after.Y), Gentle(before.Z, after.Z));

        Vector3 Chord(int from) => (keys[from + 1].Value - keys[from].Value) / (keys[from + 1].Frame - keys[from].Frame);

        // The harmonic mean of two slopes, and flat at a turning point, cannot overshoot.
        static float Gentle(float a, float b) => a * b > 0 ? 2 * a * b / (a + b) : 0;
    }

    private sealed class Samples
    {
        public Vector3[]? Offsets { get; set; }
        public Quaternion[]? Turns { get; set; }
        public Vector3[]? Scales { get; set; }
    }
}
