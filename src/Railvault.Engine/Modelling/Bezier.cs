namespace Railvault.Engine.Modelling;

/// <summary>A curve from <paramref name="Start"/> to <paramref name="End"/> that bends towards <paramref name="Pull"/>.</summary>
public readonly record struct Bezier(Vector3 Start, Vector3 Pull, Vector3 End)
{
    /// <summary>How far the middle of the curve lies from the straight line between its ends.</summary>
    public float Bulge => Vector3.Distance(At(0.5f), (Start + End) / 2);

    public Vector3 At(float t) => Vector3.Lerp(Vector3.Lerp(Start, Pull, t), Vector3.Lerp(Pull, End, t), t);
}
