/*
 * Builds footwear as Garb values drawn in the frame of the foot bone, with +z towards the toes.
 * Last makes the common body, sole and tread, and most of the styles add their details over it;
 * Paws is shaped on its own. Flats is in turn the base for CurlyToes and Flippers, and Boots for
 * Skates. OnBoth is given the right-hand bone and covers the pair.
 */
using static Railvault.Content.Cast.Dyes;
using static Railvault.Content.Cast.Mannequin;

namespace Railvault.Content.Cast;

/// <summary>Footwear, modelled about the ankle. The soles get a tread, as they are what the run's camera sees most.</summary>
internal static class Shoes
{
    public static Garb Trainers(Paint upper, Paint? sole = null) =>
        OnBoth(
            Bone.FootR,
            (b, _) =>
            {
                var rubber = sole ?? White;
                Last(b, Paint.Gloss(upper), rubber, upper.Darker(0.1f));
                b.Blob(new(0, -0.28f, 0.96f), new(0.55f, 0.4f, 0.48f), rubber);
                b.Ring(new(0, 0.16f, 0), 0.44f, 0.16f, upper.Lighter(0.4f));
                // The second lace lies 0.1 lower and 0.24 further forward, following the slope of
                // the instep.
                for (int lace = 0; lace < 2; lace++)
                    b.Box(new(0, 0.24f - lace * 0.1f, 0.54f + lace * 0.24f), new(0.6f, 0.12f, 0.13f), rubber);
            }
        );

    public static Garb Boots(Paint leather, Paint cuff) =>
        OnBoth(Bone.FootR, (b, _) => Last(b, Paint.Gloss(leather), leather.Darker(0.3f), cuff))
        + OnBoth(
            Bone.KneeR,
            (b, m) =>
            {
                // The shaft belongs to the knee so that it moves with the shin, not the foot.
                // Stepping down by the leg's length lets the heights below be measured from the
                // ankle; the shaft starts at -0.15 to overlap the foot.
                using var ankle = b.At(0, -m.LegBone, 0);
                b.Lathe([(0.5f, -0.15f), (m.LegRadius * 1.02f, 0.75f)], leather);
                b.Ring(new(0, 0.75f, 0), m.LegRadius * 0.92f, 0.2f, cuff);
            }
        );

    public static Garb Flats(Paint leather, Paint? sole = null) =>
        OnBoth(
            Bone.FootR,
            (b, _) =>
            {
                // Only width and length shrink. Last places the sole by the ankle's height, so
                // scaling y as well would lift it off the ground.
                using (b.Scaled(0.9f, 1, 0.9f))
                    Last(b, Paint.Gloss(leather), sole ?? Cream, leather);
            }
        );

    public static Garb CurlyToes(Paint felt, Paint bell) =>
        Flats(felt)
        + OnBoth(
            Bone.FootR,
            (b, _) =>
            {
                b.Tube(new Bezier(new(0, -0.3f, 0.7f), new(0, -0.4f, 1.9f), new(0, 0.45f, 1.6f)), 0.42f, felt, 0.08f);
                // Sits around the end of the curl and hides its thin tip.
                b.Ball(new(0, 0.5f, 1.55f), 0.22f, bell);
            }
        );

    public static Garb Sandals(Paint strap) =>
        OnBoth(
            Bone.FootR,
            (b, m) =>
            {
                using var slim = b.Scaled(0.9f, 1, 0.9f);
                // The wearer's skin serves as the upper, so the body of the shoe reads as a bare
                // foot under the straps.
                Last(b, m.Skin, Tan, strap);
                b.Ring(new(0, 0.15f, 0), 0.46f, 0.11f, strap);
                b.Hoop(new(0, -0.3f, 0.62f), 0.55f, 0.13f, strap);
            }
        );

    public static Garb Paws(Paint fur, Paint toes) =>
        OnBoth(
            Bone.FootR,
            (b, _) =>
            {
                b.Blob(new(0, -0.24f, 0.3f), new(0.72f, 0.54f, 1.05f), fur, 2.5f);
                // The pad reaches down to -0.8, just below the paw's -0.78, so that it shows
                // underneath. These heights are plain numbers and don't follow Rig.AnkleHeight.
                b.Blob(new(0, -0.7f, 0.1f), new(0.42f, 0.1f, 0.5f), toes);
                for (int i = -1; i <= 1; i++)
                    b.Ball(new(i * 0.42f, -0.48f, 1.2f - Math.Abs(i) * 0.12f), 0.28f, toes);
            }
        );

    public static Garb Flippers(Paint rubber) =>
        Flats(rubber, rubber)
        + OnBoth(
            Bone.FootR,
            (b, _) =>
            {
                // Lays the blade flat, as its outline is drawn upright in x and y.
                using (b.At(0.1f, -0.62f, 0.6f, pitch: 90))
                    b.Extrude(
                        Vector3.Zero,
                        Outline.Symmetric((0, 1.9f), (0.4f, 1.6f), (0.9f, 1.8f), (0.5f, 0), (0, 0)),
                        0.24f,
                        rubber,
                        0.08f
                    );
            }
        );

    public static Garb Skates(Paint boot, Paint wheels) =>
        Boots(boot, White)
        + OnBoth(
            Bone.FootR,
            (b, _) =>
            {
                for (int i = 0; i < 4; i++)
                    using (b.At(i % 2 * 1.3f - 0.65f, -0.44f, i / 2 * 1.1f - 0.25f, yaw: 90))
                        b.Disc(Vector3.Zero, 0.34f, 0.3f, wheels);
            }
        );

    private static void Last(MeshBuilder b, Paint upper, Paint sole, Paint tread)
    {
        b.Blob(new(0, -0.2f, 0.3f), new(0.62f, 0.5f, 1), upper, 2.4f);
        // Heights are taken from the ground, which lies Rig.AnkleHeight below the origin, so the
        // sole follows a change to the rig.
        using (b.At(0, 0.17f - Rig.AnkleHeight, 0.32f, pitch: 90))
            b.Extrude(Vector3.Zero, Outline.Oval(0.68f, 1.1f, b.SidesFor(1.2f), 3), 0.3f, sole, b.Detail == Detail.High ? 0.1f : 0);
        // Four bars at z -0.35, 0.1, 0.55 and 1. Their tops are sunk in the sole, so those faces
        // are left out.
        for (int i = 0; i < 4; i++)
            b.Box(
                new(0, 0.02f - Rig.AnkleHeight, i * 0.45f - 0.35f),
                new(0.92f, 0.05f, 0.22f),
                tread,
                without: BoxFaces.Top | BoxFaces.Left | BoxFaces.Right
            );
    }
}
