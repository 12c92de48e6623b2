/*
 * Builds clothing for the upper body as Garb values joined with +. Shirt is the base that makes
 * the trunk, arms and hands; the other garments are layers to add to it, or, like Jacket, combine
 * it with one. Trunk positions are given as yaw in degrees from the front, height, and lift off
 * the surface. The lifts decide which layer shows on top, so a new layer needs one that suits
 * those it will cover.
 */
using static Railvault.Content.Cast.Dyes;
using static Railvault.Content.Cast.Mannequin;

namespace Railvault.Content.Cast;

/// <summary>
/// Long and Wide clothe the whole arm, Short and Puffed only its upper part, and None leaves it
/// bare. UpperArm and Forearm each branch on this, so a new kind has to be handled in both.
/// </summary>
internal enum Sleeves
{
    Long,
    Short,
    None,
    Puffed,
    Wide,
}

/// <summary>A shirt, which makes the trunk, the arms and the hands, and the layers that go over it.</summary>
internal static class Tops
{
    /// <summary>
    /// Sleeves fall back to the shirt's cloth, and hands without gloves take the mannequin's skin.
    /// </summary>
    public static Garb Shirt(Paint cloth, Paint trim, Sleeves sleeves = Sleeves.Long, Paint? sleeve = null, Paint? gloves = null) =>
        OnTrunk(
            (b, m) =>
            {
                m.Panel(cloth, Hem, Collar, lift: 0);
                m.Band(cloth.Darker(0.12f), Hem + 0.1f, 0.16f);
                b.Ring(new(0, 2.72f, 0), new Vector2(0.72f, 0.68f), 0.2f, trim);
            }
        )
        + Arms(sleeve ?? cloth, trim, sleeves)
        + Hands(gloves);

    /// <summary>A jacket that hangs open over a shirt.</summary>
    public static Garb Jacket(Paint cloth, Paint trim, Paint shirt, Sleeves sleeves = Sleeves.Long, Paint? gloves = null) =>
        Shirt(shirt, trim, sleeves, cloth, gloves) + Waistcoat(cloth, trim);

    public static Garb Waistcoat(Paint cloth, Paint trim) =>
        OnTrunk(
            (b, m) =>
            {
                // Centred on the back, the panel reaches 168 degrees each way at the hem and 146
                // at the top. That leaves an opening from the front of 12 degrees a side below and
                // 34 above. The trims beneath repeat those angles (12 + 336 = 348 and 12 + 22 =
                // 34), so change them together.
                m.Panel(cloth, Hem, 2.74f, bottomReach: 168, topReach: 146, yaw: 180, lift: 0.09f);
                b.Tube(t => m.Trunk(12 + t * 336, Hem + 0.1f, 0.06f), _ => 0.19f, trim, b.SidesFor(1.6f));
                foreach (int side in b.BothSides())
                    b.Tube(t => m.Trunk(12 + t * 22, float.Lerp(Hem, 2.72f, t), 0.08f), _ => 0.1f, trim, 6);
            }
        );

    public static Garb Stripes(Paint paint, int count = 3) =>
        OnTrunk(
            (_, m) =>
            {
                // Stripe and gap are equal. A count of 3 gives a pitch of 0.65 and stripes at 0.65
                // to 0.975, 1.3 to 1.625 and 1.95 to 2.275. A count of zero draws nothing, as the
                // float division doesn't throw.
                float pitch = 1.95f / count;
                for (int i = 0; i < count; i++)
                    m.Panel(paint, 0.65f + i * pitch, 0.65f + (i + 0.5f) * pitch, lift: 0.05f);
            }
        );

    public static Garb Bib(Paint cloth) =>
        OnTrunk(
            (b, m) =>
            {
                m.Panel(cloth, Hem, 1, lift: 0.12f);
                // Begins at height 1, where the lower panel ends, and narrows from 42 to 34
                // degrees. The pocket is lifted further so that it lies on top.
                m.Panel(cloth, 1, 1.9f, 42, 34, lift: 0.12f);
                m.Panel(cloth.Lighter(0.2f), 1.05f, 1.55f, 17, lift: 0.16f);
                foreach (int side in b.BothSides())
                    b.Ball(m.Trunk(27, 1.78f, 0.2f), 0.17f, Gold);
            }
        ) + Braces(cloth, fromHeight: 1);

    public static Garb Braces(Paint strap, float fromHeight = 0.6f) =>
        OnTrunk(
            (b, m) =>
            {
                foreach (int side in b.BothSides())
                    b.Tube(
                        t =>
                        {
                            float arch = MathF.Sin(MathX.Clamp01(t) * MathF.PI);
                            // The strap rises at yaw 30, crosses the shoulder and comes down at
                            // yaw 150. Halfway along, the yaw is 90 and the height is at its peak
                            // of 2.68. Smooth is passed values from -0.75 to 1.75, so the straight
                            // runs depend on it levelling off outside 0 to 1.
                            float yaw = float.Lerp(30, 150, MathX.Smooth((t - 0.3f) / 0.4f));
                            return m.Trunk(yaw, float.Lerp(fromHeight, 2.68f, arch), 0.08f);
                        },
                        _ => 0.19f,
                        strap,
                        b.SidesFor(1.3f),
                        new Section(0.5f, Vector3.UnitZ)
                    );
            }
        );

    public static Garb Belt(Paint leather, Paint? buckle = null) =>
        OnTrunk(
            (b, m) =>
            {
                m.Band(leather, 0.55f, 0.2f, 1.7f);
                // The buckle shares the band's height of 0.55 and stands further out than the
                // strap.
                b.RoundedBox(m.Trunk(0, 0.55f, 0.16f), new(0.85f, 0.72f, 0.22f), 0.1f, buckle ?? Gold);
            }
        );

    /// <summary>A broad sash round the waist, tied at the back.</summary>
    public static Garb Obi(Paint silk, float bowSize = 1) =>
        OnTrunk((_, m) => m.Band(silk, 0.85f, 0.2f, 2.6f))
        + OnBack(
            (b, _) =>
            {
                // The scale is applied at the knot, so bowSize changes the bow without shifting
                // it.
                using (b.At(0, -0.55f, -0.4f, scale: bowSize))
                    Motifs.Bow(b, silk);
            }
        );

    /// <summary>A band from one shoulder to the other hip.</summary>
    public static Garb Sash(Paint silk, float width = 0.32f) =>
        OnTrunk(
            (b, m) =>
                b.Tube(
                    t => m.Trunk(t * 360, 1.6f + 1.02f * MathF.Sin(t * MathF.Tau), 0.08f),
                    _ => width,
                    silk,
                    b.SidesFor(3),
                    new Section(0.13f / width, Vector3.UnitZ)
                )
        );

    /// <summary>The edges of a robe that is wrapped left over right.</summary>
    public static Garb Wrap(Paint trim) =>
        OnTrunk(
            (b, m) =>
            {
                foreach (int side in b.BothSides())
                    b.Tube(
                        t => m.Trunk(-50 + t * (side > 0 ? 72 : 48), 2.7f - t * t * (side > 0 ? 1.7f : 0.9f), 0.03f),
                        _ => 0.15f,
                        trim,
                        6
                    );
            }
        );

    public static Garb Buttons(Paint paint, float yaw = 0) =>
        OnTrunk(
            (b, m) =>
            {
                foreach (int side in b.BothSides())
                    for (int i = 0; i < 3 && (side > 0 || yaw != 0); i++)
                        b.Ball(m.Trunk(yaw, 1.15f + i * 0.5f, 0.02f), 0.17f, paint);
            }
        );

    public static Garb Emblem(Vector2[] shape, Paint paint, float yaw = 0) =>
        OnTrunk(
            (b, m) =>
            {
                // The shape is drawn flat in a frame on the chest at height 1.5, so its points are
                // offsets from there.
                using (m.AtTrunk(yaw, 1.5f))
                    b.Extrude(Vector3.Zero, shape, 0.3f, paint, 0.04f);
            }
        );

    public static Garb Tummy(Paint fur) =>
        OnTrunk(
            (b, m) =>
                b.Patch(
                    m.Oval(0.95f, 0.95f),
                    (point, _) => new(m.Trunk(point.X * 42, 1.45f + point.Y, 0.05f), m.TrunkNormal(point.X * 42, 1.45f + point.Y), fur),
                    rings: 3
                )
        );

    /// <summary>A round lamp in a robot's chest.</summary>
    public static Garb Core(Paint rim, Paint glow) =>
        OnTrunk(
            (b, m) =>
            {
                using var place = m.AtTrunk(0, 1.5f);
                b.Hoop(Vector3.Zero, 0.66f, 0.18f, rim);
                b.Blob(Vector3.Zero, new(0.58f, 0.58f, 0.2f), Paint.Unlit(glow));
            }
        );

    public static Garb Ribs() =>
        OnTrunk(
            (_, m) =>
            {
                // Drawn on the chest and again on the back. The three ribs widen upwards, reaching
                // 34, 42 and 50 degrees.
                foreach (int yaw in (ReadOnlySpan<int>)[0, 180])
                {
                    m.Panel(White, 0.6f, 2.4f, 5, yaw: yaw, lift: 0.06f);
                    for (int i = 0; i < 3; i++)
                        m.Panel(White, 1.05f + i * 0.48f, 1.28f + i * 0.48f, 34 + i * 8, yaw: yaw);
                }
            }
        );

    /// <summary>A scarf whose ends fly in the wind.</summary>
    public static Garb Scarf(Paint wool) =>
        Kerchief(wool)
        + OnTrunk(
            (b, m) =>
            {
                // Stays open to the end of the callback, so both ends are drawn within it and hang
                // from the spine by the scarf bones.
                using var hanging = m.Hanging(Bone.Spine, Bone.Scarf, Bone.ScarfTip);
                for (int i = 0; i < 2; i++)
                {
                    var end = new Bezier(
                        new(0.7f, 2.75f, -0.7f),
                        new(1.7f - i * 0.3f, 2, -1.3f),
                        new(2 - i * 0.7f, i * 0.7f - 0.5f, -1.4f - i * 0.2f)
                    );
                    b.Tube(
                        end.At,
                        t => (0.3f + 0.3f * t) * MathF.Sqrt(MathX.Clamp01((1 - t) * 8)),
                        wool.Darker(i * 0.08f),
                        8,
                        new Section(0.25f, Vector3.UnitZ)
                    );
                }
            }
        );

    public static Garb Kerchief(Paint cloth) =>
        OnTrunk(
            (b, m) =>
            {
                // The ring closes the neck, and the cloth's point hangs from it to height 1.45, a
                // little off centre.
                b.Ring(new(0, 2.7f, 0.03f), new Vector2(0.9f, 0.82f), 0.38f, cloth);
                b.Tuft(
                    new(m.Trunk(0, 2.72f, 0.1f), m.Trunk(-6, 2.2f, 0.4f), m.Trunk(-12, 1.45f, 0.2f)),
                    0.55f,
                    cloth,
                    new Section(0.35f, Vector3.UnitZ)
                );
            }
        );

    public static Garb BowTie(Paint silk) =>
        OnTrunk(
            (b, m) =>
            {
                using (b.At(m.Trunk(0, 2.35f, 0.22f), scale: 0.42f))
                    Motifs.Bow(b, silk);
            }
        );

    public static Garb Tie(Paint silk) =>
        OnTrunk(
            (b, m) =>
            {
                using (b.At(m.Trunk(0, 1.7f, 0.06f), pitch: -7, roll: 6))
                    b.Extrude(Vector3.Zero, Outline.Symmetric((0, 0.8f), (0.18f, 0.6f), (0.34f, -0.5f), (0, -0.9f)), 0.2f, silk, 0.05f);
            }
        );

    /// <summary>A string of balls round the neck: fur, a ruff or flowers.</summary>
    public static Garb Garland(Paint first, Paint? second = null, float size = 0.48f, float droop = 0) =>
        OnTrunk(
            (b, m) =>
            {
                for (int i = 0; i < 12; i++)
                {
                    // Only the front half droops, as the cosine is held at zero behind. A droop of
                    // 0.5 lowers the front ball to 2.05 and leaves those at the sides and back at
                    // 2.55.
                    float height = 2.55f - droop * MathF.Max(0, MathF.Cos(i * MathF.Tau / 12));
                    // The lift grows with the ball so that large ones don't sink into the body.
                    // Without a second colour the first is used throughout.
                    b.Ball(m.Trunk(i * 30, height, size * 0.3f), size, i % 2 == 0 ? first : second ?? first, b.SidesFor(0.25f));
                }
            }
        );

    /// <summary>A broad flat collar in rings.</summary>
    public static Garb Yoke(Paint outer, Paint inner) =>
        OnTrunk(
            (_, m) =>
            {
                m.Panel(outer, 1.75f, Collar, lift: 0.1f);
                // Lifted above the outer ring and narrower than it, so the outer colour shows
                // above and below.
                m.Panel(inner, 2, 2.35f, lift: 0.15f);
            }
        );

    public static Garb Shoulders(Paint plate, float size = 1) =>
        OnBoth(
            Bone.ShoulderR,
            (b, _) =>
            {
                // Tied to the shoulder bone, so the plate moves with the upper arm.
                using (b.At(0.12f, 0.15f, 0, roll: -14, scale: size))
                    b.Blob(Vector3.Zero, new(0.75f, 0.52f, 0.7f), plate);
            }
        );

    /// <summary>
    /// The arm is split at the elbow so that it can bend. The radii have to agree there: 0.48 for a
    /// sleeve and 0.38 for bare skin, in both halves.
    /// </summary>
    private static Garb Arms(Paint cloth, Paint trim, Sleeves sleeves) =>
        OnBoth(Bone.ShoulderR, (b, m) => UpperArm(b, m, cloth, trim, sleeves))
        + OnBoth(Bone.ElbowR, (b, m) => Forearm(b, m, cloth, trim, sleeves));

    private static void UpperArm(MeshBuilder b, Mannequin m, Paint cloth, Paint trim, Sleeves sleeves)
    {
        var elbow = new Vector3(0, -Rig.UpperArmLength, 0);
        if (sleeves is Sleeves.Long or Sleeves.Wide)
        {
            b.Capsule(Vector3.Zero, elbow, 0.54f, cloth, 0.48f);
            return;
        }
        // Short, puffed and bare arms start from skin; the sleeve is then laid over the top.
        b.Capsule(Vector3.Zero, elbow, 0.44f, m.Skin, 0.38f);
        if (sleeves == Sleeves.None)
            return;
        b.Blob(new(0, -0.22f, 0), sleeves == Sleeves.Puffed ? new(0.76f) : new(0.58f, 0.76f, 0.58f), cloth);
        b.Ring(new(0, -0.76f, 0), 0.42f, 0.13f, trim);
    }

    private static void Forearm(MeshBuilder b, Mannequin m, Paint cloth, Paint trim, Sleeves sleeves)
    {
        var wrist = new Vector3(0, -0.9f, 0);
        if (sleeves == Sleeves.Long)
        {
            b.Capsule(Vector3.Zero, wrist, 0.48f, cloth, 0.42f);
            b.Ring(new(0, -1.02f, 0), 0.34f, 0.16f, trim);
        }
        else if (sleeves == Sleeves.Wide)
        {
            // The profile starts on the axis at -0.9 and goes out to the cuff at -1.05 before
            // rising to the elbow, which closes the mouth of the sleeve with a shallow hollow.
            b.Lathe([(0, -0.9f), (0.8f, -1.05f), (0.48f, 0)], cloth);
            b.Ring(new(0, -1.05f, 0), 0.76f, 0.13f, trim);
        }
        else
            b.Capsule(Vector3.Zero, wrist, 0.38f, m.Skin, 0.34f);
    }

    private static Garb Hands(Paint? gloves) =>
        OnBoth(
            Bone.HandR,
            (b, m) =>
            {
                b.Blob(new(-0.02f, -0.36f, 0), new(0.38f, 0.5f, 0.52f), gloves ?? m.Skin, 2.3f);
                b.Capsule(new(-0.08f, -0.22f, 0.35f), new(-0.28f, -0.48f, 0.68f), 0.21f, gloves ?? m.Skin, 0.18f);
            }
        )
        + OnBoth(
            Bone.FingersR,
            (b, m) =>
            {
                // Three fingers on a bone of their own, apart from palm and thumb. The middle tip
                // reaches -0.52 and the outer two -0.44.
                for (int i = -1; i <= 1; i++)
                    b.Capsule(new(0.08f, 0, i * 0.3f), new(0.08f, Math.Abs(i) * 0.08f - 0.52f, i * 0.38f), 0.21f, gloves ?? m.Skin, 0.19f);
            }
        );
}
