using Railvault.Content.Art;
using static Railvault.Content.Cast.Dyes;
using static Railvault.Content.Cast.Mannequin;

namespace Railvault.Content.Cast;

// Eyewear, face paint and the fittings of robots and monsters.
internal static partial class Trinkets
{
    /// <summary>Goggles pushed up on the brow.</summary>
    public static Garb Goggles(Paint strap, Paint? lens = null, float swell = 1.11f) =>
        OnHead(
            (b, m) =>
            {
                m.Circlet(strap, 20, 27, 0.2f, swell);
                foreach (int side in b.BothSides())
                    using (b.At(new Vector3(0.72f, 1.68f, 1.58f) * swell, pitch: -34, yaw: 14))
                    {
                        b.Disc(Vector3.Zero, 0.7f, 0.62f, strap);
                        b.Hoop(new(0, 0, 0.34f), 0.62f, 0.16f, Gold);
                        b.Blob(new(0, 0, 0.3f), new(0.56f, 0.56f, 0.2f), lens ?? Lens);
                    }
            }
        );

    public static Garb Glasses(Paint frame, bool monocle = false) =>
        OnHead(
            (b, m) =>
            {
                foreach (int side in b.BothSides())
                {
                    using (b.At(m.Face(0.94f, -0.1f, 0.2f), yaw: 13))
                        b.Hoop(Vector3.Zero, 0.82f, 0.1f, frame, b.SidesFor(1.5f));
                    if (monocle)
                    {
                        b.Tube(new Bezier(m.Face(1.6f, -0.6f, 0.2f), new(2.3f, -2.2f, 1.5f), new(1.2f, -2.3f, 0.9f)), 0.05f, frame);
                        return;
                    }
                    b.Tube(new Bezier(m.Face(1.72f, 0, 0.25f), new(2.55f, 0.1f, 1.4f), new(2.45f, 0, 0)), 0.08f, frame);
                }
            }
        );

    public static Garb Shades(Paint frame, Paint lens, Vector2[]? shape = null) =>
        OnHead(
            (b, m) =>
            {
                var outline = shape ?? Outline.RoundedRectangle(1.75f, 1.45f, 0.5f);
                foreach (int side in b.BothSides())
                {
                    using (b.At(m.Face(0.92f, -0.05f, 0.22f), yaw: 13))
                    {
                        b.Extrude(Vector3.Zero, outline, 0.16f, frame);
                        b.Extrude(new(0, 0, 0.06f), outline.Scaled(0.76f), 0.16f, Paint.Gloss(lens), 0.06f);
                        b.Rod(new(0.05f, 0.3f, 0.15f), new(0.35f, -0.1f, 0.15f), 0.06f, Paint.Unlit(White));
                    }
                    b.Tube(new Bezier(m.Face(1.72f, 0.1f, 0.25f), new(2.55f, 0.1f, 1.4f), new(2.45f, 0, 0)), 0.1f, frame);
                }
            }
        );

    /// <summary>A mask that the eyes show through.</summary>
    public static Garb EyeMask(Paint cloth) =>
        OnHead(
            (b, m) =>
            {
                m.CheeksAreCovered = true;
                foreach (int side in b.BothSides())
                    m.Mark(
                        0.92f,
                        -0.08f,
                        Outline.Of((-1.1f, 0.5f), (0.1f, 0.95f), (1.15f, 0.95f), (0.95f, -0.5f), (0.1f, -1), (-1.1f, -0.4f)).Rounded(1),
                        0.027f,
                        cloth
                    );
            }
        );

    public static Garb EyePatch() =>
        OnHead(
            (_, m) =>
            {
                m.Spot(-0.92f, -0.1f, 0.7f, 0.76f, 0.16f, Night);
                m.Stroke(new(-2.05f, -0.5f), new(-0.6f, 0.5f), new(1.1f, 1.5f), 0.18f, Night, 0.15f);
            }
        );

    public static Garb Snorkel(Paint rubber) =>
        OnHead(
            (b, m) =>
            {
                var frame = new Superellipsoid(new(1.85f, 0.98f, 1), 3.4f);
                b.Tube(
                    t => m.Face(frame.PointAt(90, t * 360).X, frame.PointAt(90, t * 360).Y + 0.05f, 0.15f),
                    _ => 0.17f,
                    rubber,
                    b.SidesFor(3)
                );
                b.Tube(t => m.Scalp(58 + t * 244, 3, 1.1f), _ => 0.16f, rubber, b.SidesFor(1.5f));
                var pipe = new Bezier(new(1.3f, -1.6f, 1.5f), new(3.5f, -1.6f, 1), new(2.9f, 3.2f, 0));
                b.Tube(pipe, 0.26f, Paint.Gloss(Yellow));
                b.Capsule(pipe.At(0.92f), pipe.End, 0.36f, Red);
            }
        );

    public static Garb Stitches(float x, float y) =>
        OnHead(
            (_, m) =>
            {
                m.Stroke(new(x - 0.42f, y - 0.2f), new(x, y - 0.1f), new(x + 0.42f, y + 0.2f), 0.08f, Ink, 0.045f);
                for (int i = -1; i <= 1; i++)
                {
                    var middle = new Vector2(x + i * 0.24f, y - 0.04f + i * 0.11f);
                    m.Stroke(middle + new Vector2(-0.07f, 0.16f), middle, middle + new Vector2(0.07f, -0.16f), 0.07f, Ink, 0.045f);
                }
            }
        );

    /// <summary>Dark rings round the eyes and a stitched grin.</summary>
    public static Garb SkullPaint() =>
        OnHead(
            (b, m) =>
            {
                m.CheeksAreCovered = true;
                foreach (int side in b.BothSides())
                    m.Spot(0.92f, -0.08f, 0.8f, 0.9f, 0.027f, Plum);
                m.Mark(0, -0.72f, Outline.Of((0, 0.22f), (0.2f, -0.14f), (-0.2f, -0.14f)), 0.04f, Ink);
                for (int i = -2; i <= 2; i++)
                {
                    float y = -1.33f + i * i * 0.045f;
                    m.Stroke(new(i * 0.22f, y + 0.16f), new(i * 0.22f + 0.01f, y), new(i * 0.22f, y - 0.16f), 0.07f, Ink, 0.05f);
                }
            }
        );

    public static Garb Bolts(Paint metal, float size = 1, float pitch = 0) =>
        OnHead(
            (b, m) =>
            {
                foreach (int side in b.BothSides())
                    using (m.AtScalp(90, pitch))
                    using (b.Scaled(size, size, 1))
                    {
                        b.Disc(new(0, 0, 0.3f), 0.45f, 0.9f, Steel);
                        b.Disc(new(0, 0, 0.62f), 0.9f, 0.45f, Paint.Gloss(metal), 0.14f, sides: 6);
                    }
            }
        );

    /// <summary>Cooling slots in the back of a robot's head.</summary>
    public static Garb Vents(Paint metal) =>
        OnHead(
            (b, m) =>
            {
                for (int i = -1; i <= 1; i++)
                    b.RoundedBox(m.Scalp(180, i * 15), new(2.2f, 0.3f, 0.3f), 0.14f, metal);
            }
        );

    public static Garb Aerial(Paint bulb) =>
        OnHead(
            (b, m) =>
            {
                b.Dome(new(0, 2.05f, 0), new(0.7f, 0.4f, 0.7f), Slate);
                using var swaying = m.Swaying(Bone.Head, Bone.Crest, stiffLength: 0.1f);
                b.Tube(new Bezier(new(0, 2.2f, 0), new(0, 3.1f, 0), new(0.4f, 3.7f, 0)), 0.12f, Slate);
                b.Ball(new(0.4f, 3.8f, 0), 0.52f, Paint.Gloss(bulb));
            }
        );

    /// <summary>A glass dome or a warning lamp on a collar.</summary>
    public static Garb Beacon(Paint glass, float radius, float height) =>
        OnHead(
            (b, _) =>
            {
                b.Cylinder(new(0, 1.8f, 0), radius + 0.18f, 0.55f, Gold, 0.12f);
                b.Dome(new(0, 2.3f, 0), new(radius, height, radius), Paint.Gloss(glass), 2.4f);
                b.Ball(new(0, 2.35f + height, 0), 0.24f, Gold);
            }
        );
}
