namespace Railvault.Content.Cast;

/// <summary>The edge of hair or of a cap, as its pitch in degrees at the brow, over the ears and at the nape.</summary>
internal readonly record struct Hairline(float Brow, float Side, float Nape)
{
    public float PitchAt(float yaw)
    {
        float fromFront = MathF.Abs(MathX.DeltaAngle(0, yaw));
        return fromFront < 95
            ? float.Lerp(Brow, Side, MathX.Smooth((fromFront - 38) / 47))
            : float.Lerp(Side, Nape, MathX.Smooth((fromFront - 98) / 42));
    }
}

internal sealed partial class Mannequin
{
    /// <summary>Clears the whites of the eyes, face paint and a robot's screen.</summary>
    private const float StrokeLift = 0.07f;

    public Superellipsoid Skull => new(new(2.4f, 2.15f, 2.15f), person.HeadSquareness);

    /// <summary>Set by hoods and long hair, so that the ears do not poke through them.</summary>
    public bool EarsAreCovered { get; set; }

    /// <summary>Set by masks and face paint, which lie too close over the blush to hide it.</summary>
    public bool CheeksAreCovered { get; set; }

    public MeshBuilder.Scope AtHead()
    {
        var outer = At(Bone.Gaze, follows: Bone.Head);
        b.Scaled(person.Physique.HeadWidth, person.Physique.HeadHeight, person.Physique.HeadWidth);
        b.Smoothed(Smoothness.Figure);
        return outer;
    }

    /// <summary>A point on the skull, or on a larger copy of it.</summary>
    public Vector3 Scalp(float yaw, float pitch, float swell = 1) => Skull.PointAt(yaw, pitch) * swell;

    /// <summary>Puts the builder on the skull with +z pointing out of it.</summary>
    public MeshBuilder.Scope AtScalp(float yaw, float pitch, float swell = 1) =>
        b.Facing(Scalp(yaw, pitch, swell), Skull.NormalAt(Scalp(yaw, pitch)));

    /// <summary>Puts the builder on the skull with +y pointing out of it.</summary>
    public MeshBuilder.Scope StandingOnScalp(float yaw, float pitch, float swell = 1)
    {
        var outer = AtScalp(yaw, pitch, swell);
        b.Turned(pitch: 90);
        return outer;
    }

    /// <summary>The point of the face that is seen at (x, y), lifted off it.</summary>
    public Vector3 Face(float x, float y, float lift = 0) => Skull.FrontAt(x, y) + Skull.NormalAt(Skull.FrontAt(x, y)) * lift;

    /// <summary>Paints a shape on the face. It may fade into another paint at its edge.</summary>
    public void Mark(float x, float y, Vector2[] outline, float lift, Paint paint, Paint? edge = null)
    {
        float size = outline.Max(point => point.Length());
        int rings = (int)(size / 0.4f) + (edge is not null && b.Detail == Detail.High ? 2 : 1);
        b.Patch(outline, (point, outwards) => OnFace(point + new Vector2(x, y), lift, outwards < 1 ? paint : edge ?? paint), rings);
    }

    public void Spot(float x, float y, float radiusX, float radiusY, float lift, Paint paint, Paint? edge = null) =>
        Mark(x, y, Oval(radiusX, radiusY), lift, paint, edge);

    public Vector2[] Oval(float radiusX, float radiusY, float squareness = 2) =>
        Outline.Oval(radiusX, radiusY, b.SidesFor(MathF.Max(radiusX, radiusY) * 3) / 2 * 2 + 2, squareness);

    /// <summary>Draws a brush stroke on the face that bends towards its second point and thins at both ends.</summary>
    public void Stroke(Vector2 start, Vector2 pull, Vector2 end, float width, Paint paint, float lift = StrokeLift) =>
        Stroke(t => Vector2.Lerp(Vector2.Lerp(start, pull, t), Vector2.Lerp(pull, end, t), t), b.SidesFor(0.3f), width, paint, lift);

    /// <summary>Draws a brush stroke along a path that runs from 0 to 1.</summary>
    public void Stroke(Func<float, Vector2> along, int steps, float width, Paint paint, float lift = StrokeLift)
    {
        b.Grid(
            steps,
            1,
            (step, edge) =>
            {
                float t = 0.5f - 0.5f * MathF.Cos(step * MathF.PI / steps);
                var heading = Vector2.Normalize(along(t + 0.01f) - along(t - 0.01f));
                float swell = MathF.Pow(MathF.Max(0, MathF.Sin(t * MathF.PI)), 0.3f);
                return OnFace(along(t) + new Vector2(-heading.Y, heading.X) * (edge - 0.5f) * width * swell, lift, paint);
            }
        );
    }

    /// <summary>Covers the skull down to an edge, where the cover tucks in.</summary>
    public void Shell(Paint paint, Hairline edge, float swell)
    {
        int columns = b.SidesFor(4.5f),
            rows = b.SidesFor(2.4f) / 3 + 1;
        b.Grid(
            columns,
            rows,
            (column, row) =>
            {
                float yaw = column * 360f / columns;
                var point = Scalp(yaw, float.Lerp(edge.PitchAt(yaw), 90, MathF.Max(0, row - 1f) / (rows - 1)));
                var normal = Skull.NormalAt(point) - (row == 0 ? Vector3.UnitY : Vector3.Zero);
                return new(point * (row == 0 ? 0.94f : swell), normal, paint, point.Y / 3 + 0.4f);
            }
        );
    }

    /// <summary>A band round the head. It is tipped up at the brow by <paramref name="tilt"/> degrees.</summary>
    public void Circlet(Paint paint, float pitch, float tilt, float thickness, float swell = 1.1f, float tallness = 1) =>
        b.Tube(
            t => Scalp(t * 360, pitch + MathF.Cos(t * MathF.Tau) * tilt, swell),
            _ => thickness,
            paint,
            b.SidesFor(3),
            new Section(tallness, Vector3.UnitY)
        );

    /// <summary>A lock of hair that lies on the skull between two places given as (yaw, pitch).</summary>
    public void Lock(Vector2 from, Vector2 to, float radius, float tipSwell = 1.06f, float arch = 1.3f, float flatness = 0.55f)
    {
        var root = Scalp(from.X, from.Y);
        var pull = Scalp(float.Lerp(from.X, to.X, 0.6f), (from.Y + to.Y) / 2, arch);
        b.Tuft(new(root, pull, Scalp(to.X, to.Y, tipSwell)), radius, Hair, new Section(flatness, root));
    }

    private Corner OnFace(Vector2 at, float lift, Paint paint)
    {
        var point = Skull.FrontAt(at.X, at.Y);
        float height = paint.Surface == Surface.Skin ? point.Y / Skull.Radii.Y * 0.6f + 0.6f : 1;
        return new(Face(at.X, at.Y, lift), Skull.NormalAt(point), paint, height);
    }
}
