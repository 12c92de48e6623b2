namespace Railvault.Run;

/// <summary>
/// A path through points in order of time: one <see cref="Curve"/> for each axis. It holds its ends; without keys it is zero.
/// </summary>
public sealed class Curve3
{
    private readonly List<Key> keys = [];
    private (Curve curveX, Curve curveY, Curve curveZ)? axes;

    private readonly record struct Key(float Time, Vector3 Value, Vector3 InTangent, Vector3 OutTangent);

    /// <summary>The earliest time that a key was added at.</summary>
    public float min { get; private set; } = float.PositiveInfinity;

    /// <summary>The latest.</summary>
    public float max { get; private set; } = float.NegativeInfinity;

    /// <summary>Returns the new key's index.</summary>
    public int AddKey(float t, Vector3 value, Vector3 inTangent = default, Vector3 outTangent = default)
    {
        (min, max) = (MathF.Min(min, t), MathF.Max(max, t));
        return Insert(new Key(t, value, inTangent, outTangent));
    }

    public void MoveKey(int index, float t, Vector3 value, Vector3 inTangent = default, Vector3 outTangent = default)
    {
        keys.RemoveAt(index);
        Insert(new Key(t, value, inTangent, outTangent));
    }

    /// <summary>Takes the corner out of a key. At weight -1 it keeps the slope from the key before, at 1 that to the key after.</summary>
    public void SmoothTangents(int index, float weight)
    {
        var (before, after) = (SlopeFrom(index - 1), SlopeFrom(index));
        var slope = Vector3.Lerp(before ?? after ?? default, after ?? before ?? default, MathX.Clamp01((weight + 1) / 2));
        MoveKey(index, keys[index].Time, keys[index].Value, slope, slope);
    }

    public Vector3 Evaluate(float t)
    {
        var (curveX, curveY, curveZ) = axes ??= (Axis(0), Axis(1), Axis(2));
        return new Vector3(curveX.Evaluate(t), curveY.Evaluate(t), curveZ.Evaluate(t));
    }

    private int Insert(Key key)
    {
        var index = keys.FindLastIndex(other => other.Time <= key.Time) + 1;
        keys.Insert(index, key);
        axes = null;
        return index;
    }

    private Vector3? SlopeFrom(int index) =>
        index >= 0 && index + 1 < keys.Count && keys[index + 1].Time > keys[index].Time
            ? (keys[index + 1].Value - keys[index].Value) / (keys[index + 1].Time - keys[index].Time)
            : null;

    private Curve Axis(int axis) =>
        new([.. keys.Select(key => new CurveKey(key.Time, key.Value[axis], key.InTangent[axis], key.OutTangent[axis]))]);
}
