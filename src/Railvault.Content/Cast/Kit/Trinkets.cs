using Railvault.Content.Art;
using static Railvault.Content.Cast.Dyes;
using static Railvault.Content.Cast.Mannequin;

namespace Railvault.Content.Cast;

/// <summary>Small things that are worn on the head, over hair, hat or hood.</summary>
internal static partial class Trinkets
{
    public static Garb Headband(Paint cloth, bool knotted = false, float swell = 1.12f) =>
        OnHead(
            (b, m) =>
            {
                m.Circlet(cloth, 26, 10, 0.17f, swell, tallness: 2);
                if (!knotted)
                    return;
                var knot = m.Scalp(180, 16, swell + 0.05f);
                b.Ball(knot, 0.42f, cloth);
                using var swaying = m.Swaying(Bone.Head, Bone.HairBack, stiffLength: 0.3f);
                foreach (int side in b.BothSides())
                    b.Tuft(
                        new(knot, knot + new Vector3(1.8f, 0.6f, -0.8f), knot + new Vector3(2.8f + side * 0.5f, -1.6f, -1)),
                        0.42f,
                        cloth,
                        new Section(0.3f, Vector3.UnitZ)
                    );
            }
        );

    public static Garb Diadem(Vector2[] emblem, Paint jewel) =>
        OnHead(
            (b, m) =>
            {
                m.Circlet(Gold, 28, 12, 0.17f, 1.15f, tallness: 1.4f);
                b.Extrude(m.Scalp(0, 44, 1.25f) + Vector3.UnitY * 0.25f, emblem, 0.28f, jewel, 0.07f);
            }
        );

    public static Garb Headphones(Paint shell, float height = 3.5f) =>
        OnHead(
            (b, m) =>
            {
                m.EarsAreCovered = true;
                b.Tube(
                    t =>
                        new(
                            MathF.Cos(t * MathF.PI) * 3 * (1 + 0.12f * MathF.Pow(MathF.Sin(t * MathF.Tau), 2)),
                            MathF.Sin(t * MathF.PI) * height - 0.2f,
                            0.4f
                        ),
                    _ => 0.24f,
                    Paint.Gloss(shell),
                    b.SidesFor(1.6f)
                );
                foreach (int side in b.BothSides())
                    using (b.At(2.5f, -0.3f, 0.3f, yaw: 90))
                    {
                        b.Disc(Vector3.Zero, 0.98f, 0.5f, Ink, 0.15f);
                        b.Blob(new(0, 0, 0.3f), new(0.86f, 0.86f, 0.48f), Paint.Gloss(shell));
                    }
            }
        );

    public static Garb RoundEars(Paint fur, Paint inside, float size, float pitch = 44) =>
        OnHead(
            (b, m) =>
            {
                foreach (int side in b.BothSides())
                    using (b.At(m.Scalp(90, pitch, 1.12f + size * 0.2f), scale: size))
                    {
                        b.Blob(Vector3.Zero, new(1, 1, 0.5f), fur);
                        b.Blob(new(0, -0.05f, 0.3f), new(0.62f, 0.62f, 0.28f), inside);
                    }
            }
        );

    /// <param name="fur">The outside.</param>
    /// <param name="inside">The lining.</param>
    /// <param name="length">1 for a cat, 2 for a rabbit.</param>
    public static Garb PointedEars(Paint fur, Paint inside, float length = 1) =>
        OnHead(
            (b, m) =>
            {
                var flat = new Section(0.45f, Vector3.UnitZ);
                using var swaying = m.Swaying(Bone.Head, Bone.Crest, stiffLength: 2);
                foreach (int side in b.BothSides())
                    using (b.At(1.35f, 1.85f, 0.1f, roll: -28 / length))
                    {
                        b.Tuft(new(new(0, -0.6f, 0), new(0, 0.9f * length, 0), new(0, 2.1f * length, 0)), 0.95f, fur, flat);
                        b.Tuft(new(new(0, 0.1f, 0.28f), new(0, 0.9f * length, 0.32f), new(0, 1.7f * length, 0.16f)), 0.52f, inside, flat);
                    }
            }
        );

    public static Garb FloppyEars(Paint fur) =>
        OnHead(
            (b, m) =>
            {
                foreach (int side in b.BothSides())
                    using (m.Swaying(Bone.Head, Bone.HairR.OnSide(side)))
                    using (b.At(2.65f, -0.35f, -0.1f, roll: 14))
                        b.Blob(Vector3.Zero, new(0.5f, 1.65f, 1), fur);
            }
        );

    public static Garb Antlers(Paint horn) =>
        OnHead(
            (b, _) =>
            {
                var beam = new Bezier(new(1.5f, 1.8f, 0), new(3.6f, 2.3f, 0), new(3.9f, 4.3f, 0));
                foreach (int side in b.BothSides())
                {
                    b.Tube(beam, 0.32f, horn, 0.22f);
                    b.Ball(beam.End, 0.23f, horn);
                    b.Capsule(beam.At(0.3f), new(2.4f, 3.7f, 0.3f), 0.24f, horn, 0.19f);
                    b.Capsule(beam.At(0.62f), new(4.7f, 3.1f, 0), 0.22f, horn, 0.18f);
                }
            }
        );

    public static Garb Horns(Paint horn) =>
        OnHead(
            (b, _) =>
            {
                foreach (int side in b.BothSides())
                    b.Tube(
                        new Bezier(new(1.3f, 1.5f, 0.6f), new(2.9f, 2.2f, 0.7f), new(2.2f, 3.9f, 0.6f)),
                        0.66f,
                        Paint.Gloss(horn),
                        0.02f
                    );
            }
        );

    public static Garb Antennae(Paint stalk, Paint tip) =>
        OnHead(
            (b, m) =>
            {
                var feeler = new Bezier(new(0.7f, 1.9f, 0.4f), new(0.9f, 3.7f, 0.6f), new(2, 4, 0.6f));
                using var swaying = m.Swaying(Bone.Head, Bone.Crest, stiffLength: 1);
                foreach (int side in b.BothSides())
                {
                    b.Tube(feeler, 0.18f, stalk, 0.1f);
                    b.Ball(feeler.End, 0.48f, tip);
                }
            }
        );

    /// <summary>A fan of feathers or leaves that stands on the head.</summary>
    public static Garb Plumes(Paint first, Paint second, int count, float length, float spread = 24) =>
        OnHead(
            (b, m) =>
            {
                using var swaying = m.Swaying(Bone.Head, Bone.Crest, stiffLength: 1.2f);
                for (int i = 0; i < count; i++)
                    using (b.At(0, 1.7f, -0.4f - i % 2 * 0.25f, roll: (i - (count - 1) / 2f) * spread))
                        b.Tuft(
                            new(new(0, length, -0.9f), new(0, length * 0.6f, 0.2f), Vector3.Zero),
                            0.4f + length * 0.09f,
                            i % 2 == 0 ? first : second,
                            new Section(0.35f, Vector3.UnitZ)
                        );
            }
        );

    /// <summary>The two long pheasant feathers of an opera general.</summary>
    public static Garb Streamers(Paint feather) =>
        OnHead(
            (b, m) =>
            {
                using var swaying = m.Swaying(Bone.Head, Bone.Crest, stiffLength: 1.5f);
                foreach (int side in b.BothSides())
                    b.Tuft(new(new(0.3f, 2, 1.2f), new(1.4f, 6.6f, 0), new(4.2f, 3.4f, -1.6f)), 0.28f, feather);
                b.Ball(new(0, 2.45f, 1.3f), 0.55f, feather);
            }
        );

    public static Garb HeadWings(Paint feather) =>
        OnHead(
            (b, _) =>
            {
                foreach (int side in b.BothSides())
                    using (b.At(2.6f, 0.5f, 0, yaw: 20))
                        Motifs.Wing(b, feather, 2.4f);
            }
        );

    public static Garb Bow(Paint ribbon, float yaw = 0, float pitch = 70, float size = 1) =>
        OnHead(
            (b, m) =>
            {
                using (b.At(m.Scalp(yaw, pitch, 1.25f), roll: -yaw * 0.35f, scale: size))
                    Motifs.Bow(b, ribbon);
            }
        );

    public static Garb Flower(Paint petals, float yaw = 58, float pitch = 32, float size = 1) =>
        OnHead(
            (b, m) =>
            {
                using (m.AtScalp(yaw, pitch, 1.26f))
                    Motifs.Flower(b, petals, size);
            }
        );

    public static Garb FlowerCrown(Paint first, Paint second) =>
        OnHead(
            (b, m) =>
            {
                for (int i = -2; i <= 2; i++)
                    using (b.At(MathF.Sin(i * 0.55f) * 2.75f, MathF.Cos(i * 0.55f) * 2.65f, 0.9f, pitch: -25, yaw: i * 12))
                        Motifs.Flower(b, i % 2 == 0 ? first : second, 1 - Math.Abs(i) * 0.08f);
            }
        );

    public static Garb Laurel() =>
        OnHead(
            (b, m) =>
            {
                foreach (int side in b.BothSides())
                    for (int i = 0; i < 7; i++)
                    {
                        var (yaw, pitch) = (172 - i * 21, 14 + i * 4);
                        var tip = m.Scalp(yaw - 30, pitch + (i % 2 == 0 ? 18 : -6), 1.52f);
                        b.Tuft(
                            new(m.Scalp(yaw, pitch, 1.28f), m.Scalp(yaw - 15, pitch + 3, 1.45f), tip),
                            0.36f,
                            Paint.Gloss(i % 2 == 0 ? Green : Lime),
                            new Section(0.35f, tip)
                        );
                    }
            }
        );

    public static Garb Hairpins(Paint bead) =>
        OnHead(
            (b, _) =>
            {
                foreach (int side in b.BothSides())
                {
                    b.Rod(new(-1.4f, 2.5f, -0.7f), new(2.3f, 4, -0.7f), 0.09f, Gold);
                    b.Ball(new(2.3f, 4, -0.7f), 0.3f, Paint.Gloss(bead));
                }
            }
        );

    /// <summary>A tall comb that stands behind a bun.</summary>
    public static Garb Comb(Paint shell) =>
        OnHead(
            (b, _) =>
            {
                using var place = b.At(0, 2.6f, -1, pitch: -14);
                b.Extrude(
                    Vector3.Zero,
                    Outline.Symmetric((0, 2), (1.2f, 1.7f), (1.8f, 0.9f), (0.8f, -0.8f), (0, -0.8f)).Rounded(1),
                    0.24f,
                    shell,
                    0.08f
                );
                for (int i = -2; i <= 2; i++)
                    b.Ball(new(MathF.Sin(i * 0.5f) * 1.5f, MathF.Cos(i * 0.5f) * 1.6f + 0.2f, 0), 0.26f, Gold);
            }
        );

    public static Garb Crystals(Paint stone) =>
        OnHead(
            (b, m) =>
            {
                for (int i = -2; i <= 2; i++)
                    using (b.At(i * 0.7f, 2.15f - Math.Abs(i) * 0.22f, 0.8f, roll: i * -20))
                        Motifs.Crystal(b, stone, 2.3f - Math.Abs(i) * 0.45f);
            }
        );
}
