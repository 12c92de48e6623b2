/*
 * Builds caps and helmets as garbs. Those wrapped in Worn are drawn about the hatband and get
 * their fit to the head from it, while Turban, Helmet and Brush use OnHead and are drawn in the
 * head's own space, the last two along the scalp. Hatband, Peak and Domed supply the shared
 * pieces. Anything that dangles is drawn inside a Swaying scope, and hats that hide the ears set
 * EarsAreCovered on the mannequin.
 */
using static Railvault.Content.Cast.Dyes;
using static Railvault.Content.Cast.Mannequin;

namespace Railvault.Content.Cast;

// Soft caps and helmets, which hug the skull.
internal static partial class Hats
{
    /// <param name="cloth">The crown.</param>
    /// <param name="peak">The peak and the button.</param>
    /// <param name="yaw">Where the peak points: 180 is backwards.</param>
    public static Garb Cap(Paint cloth, Paint peak, float yaw = 0) =>
        Visor(peak, yaw)
        + Worn(
            (b, _) =>
            {
                b.Dome(Vector3.Zero, new(2.3f, 1.65f, 2.3f), cloth, 2.3f);
                b.Ball(new(0, 1.65f, 0), 0.26f, peak);
                // Yaw reaches only the visor, so the star stays on the front even when the peak
                // points backwards.
                b.Extrude(new(0, 0.75f, 2.12f), Outline.Star(0.48f, 0.24f), 0.3f, White);
            }
        );

    private static Garb Visor(Paint paint, float yaw = 0) =>
        Worn(
            (b, _) =>
            {
                Hatband(b, paint, 2.26f, height: 0.05f);
                // The stretch is inside the turn, so it lengthens the peak along its own direction
                // whichever way it points. The band is round and needs no turning.
                using (b.Turned(yaw: yaw))
                using (b.Scaled(1, 1, 1.12f))
                    Peak(b, paint);
            }
        );

    public static Garb Propeller(Paint first, Paint second) =>
        Worn(
            (b, _) =>
            {
                // Six panels of 60 degrees close the circle. The number has to be even, or two
                // panels of the same colour would meet.
                foreach (int i in b.Around(6))
                    b.Lathe(
                        [(2.3f, 0), (2.15f, 0.7f), (1.65f, 1.25f), (0.9f, 1.58f), (0, 1.68f)],
                        i % 2 == 0 ? first : second,
                        fromYaw: -30,
                        toYaw: 30
                    );
                Hatband(b, Blue, 2.26f, height: 0.05f);
                b.Capsule(new(0, 1.6f, 0), new(0, 2.6f, 0), 0.14f, Steel);
                // The second blade is the first turned half round, so the pitch of 28 tilts the
                // two in opposite senses, as on a real propeller.
                foreach (int i in b.Around(2))
                    using (b.At(1.05f, 2.5f, 0, pitch: 28))
                        b.Blob(Vector3.Zero, new(1.05f, 0.08f, 0.45f), Paint.Gloss(i == 0 ? Blue : Green));
            }
        );

    public static Garb Beanie(Paint wool, Paint trim) =>
        Worn(
            (b, _) =>
            {
                b.Dome(Vector3.Zero, new(2.3f, 2.1f, 2.3f), wool);
                b.Ring(new(0, 0.1f, 0), 2.25f, 0.32f, trim, 1.5f);
                // The ring has to follow the dome, which has narrowed to about this radius at
                // height 1.15. Move one and the other must change.
                b.Ring(new(0, 1.15f, 0), 1.88f, 0.1f, trim, 1.6f);
                b.Ball(new(0, 2.55f, 0), 0.78f, trim);
            }
        );

    /// <summary>A long cap that flops to one side and ends in a bobble.</summary>
    public static Garb Stocking(Paint wool, Paint trim, Paint bobble, float droop = 0.6f) =>
        Worn(
            (b, m) =>
            {
                // Droop lowers only the end, by twice its value: the default 0.6 puts the bobble
                // at height 1.6, below the bend.
                var spine = new Bezier(Vector3.Zero, new(0, 4.4f, -0.3f), new(3.2f, 2.8f - droop * 2, -0.9f));
                b.Ring(new(0, 0.1f, 0), 2.22f, 0.44f, trim, 1.15f);
                using var swaying = m.Swaying(Bone.Head, Bone.Crest, stiffLength: 2.2f);
                // The tube narrows from 2.32 at the band to 0.12 at the bobble. Without the clamp,
                // a t slightly above 1 would raise a negative number to a fractional power and
                // give NaN.
                b.Tube(
                    spine.At,
                    t => 2.2f * MathF.Pow(1 - MathX.Clamp01(t), 1.15f) + 0.12f,
                    wool,
                    b.SidesFor(0.8f),
                    sides: b.SidesFor(2.2f)
                );
                b.Ball(spine.End, 0.58f, bobble);
            }
        );

    public static Garb Jester(Paint first, Paint second) =>
        Worn(
            (b, m) =>
            {
                b.Dome(Vector3.Zero, new(2.28f, 1.5f, 2.28f), first);
                Hatband(b, Gold, 2.26f, height: 0.05f);
                // One scope covers the three horns and their bells, so they nod together on a
                // single bone while the dome and band keep still.
                using var swaying = m.Swaying(Bone.Head, Bone.Crest, stiffLength: 2.2f);
                foreach (int i in b.Around(3))
                {
                    var horn = new Bezier(new(0, 0.5f, -0.6f), new(0, 3.8f, -2.2f), new(0, 1.5f, -4.1f));
                    // Only the middle horn takes the dome's colour; the other two take the second.
                    b.Tube(horn, 1.25f, i == 1 ? first : second, 0.1f);
                    b.Ball(horn.End, 0.42f, Gold);
                }
            }
        );

    public static Garb FurHat(Paint fur, Paint crown) =>
        Worn(
            (b, m) =>
            {
                m.EarsAreCovered = true;
                b.Dome(Vector3.Zero, new(2.45f, 1.9f, 2.45f), crown, 2.8f);
                b.RoundedBox(new(0, 0.55f, 2.1f), new(3.7f, 1.5f, 1), 0.48f, fur);
                b.RoundedBox(new(0, -0.5f, -2.05f), new(3.9f, 2, 1), 0.48f, fur);
                b.Extrude(new(0, 0.6f, 2.6f), Outline.Star(0.5f, 0.2f, 6), 0.16f, Sky);
                // Each flap hangs on the bone of its own side, and the scope closes before the
                // next side begins.
                foreach (int side in b.BothSides())
                    using (m.Swaying(Bone.Head, Bone.HairR.OnSide(side), stiffLength: 1.2f))
                    using (b.At(2.55f, -0.9f, 0, roll: 14))
                        b.Blob(Vector3.Zero, new(0.6f, 1.75f, 1.3f), fur, 2.6f);
            }
        );

    public static Garb Turban(Paint silk, Paint plume) =>
        OnHead(
            (b, m) =>
            {
                b.Blob(new(0, 1.85f, -0.15f), new(2.45f, 1.55f, 2.3f), silk);
                // The roll is mirrored with the side, so the folds of one side cross those of the
                // other. Lightening one side by 0.14 keeps the crossing visible in a single
                // colour. The upper fold sits 0.65 higher and is 8 percent narrower.
                foreach (int side in b.BothSides())
                    for (int fold = 0; fold < 2; fold++)
                        using (b.At(0, 1.5f + fold * 0.65f, -0.15f, pitch: -12, roll: 13))
                            b.Ring(Vector3.Zero, new Vector2(2.4f, 2.15f) * (1 - fold * 0.08f), 0.45f, silk.Lighter(side > 0 ? 0 : 0.14f));
                b.Blob(new(0, 2.1f, 2.42f), new(0.42f, 0.52f, 0.25f), Gold);
                b.Tuft(new(new(0, 2.2f, 2.3f), new(0, 3.9f, 2.4f), new(0, 4.5f, 1.2f)), 0.5f, plume, new Section(0.4f, Vector3.UnitZ));
                using (m.Swaying(Bone.Head, Bone.HairBack))
                    b.Tube(
                        new Bezier(new(0, 0.9f, -2.3f), new(0, -1, -2.9f), new(0, -3.4f, -2.4f)),
                        0.6f,
                        silk,
                        1,
                        new Section(0.18f, Vector3.UnitZ)
                    );
            }
        );

    /// <summary>A hard shell over the skull and the ears, with a stripe from front to back.</summary>
    public static Garb Helmet(Paint shell, Paint stripe) =>
        OnHead(
            (b, m) =>
            {
                // The shell and the stripe round its rim share this edge, so the two stay together
                // when it changes.
                var edge = new Hairline(31, -30, -36);
                m.EarsAreCovered = true;
                // Matte paint is made glossy so that the shell looks hard. Paint with any other
                // surface is kept as it is.
                m.Shell(shell.Surface == Surface.Matte ? Paint.Gloss(shell) : shell, edge, 1.17f);
                b.Tube(t => m.Scalp(t * 360, edge.PitchAt(t * 360), 1.14f), _ => 0.17f, stripe, b.SidesFor(6));
                // Pitch runs on past 90 at the crown, so yaw can stay at 0: the end at 213 is the
                // same place as pitch -33 at the back.
                b.Tube(t => m.Scalp(0, 33 + t * 180, 1.16f), _ => 0.42f, stripe, b.SidesFor(1.2f), new Section(0.25f, Vector3.UnitZ));
                foreach (int side in b.BothSides())
                    using (m.AtScalp(92, -6, 1.17f))
                        b.Blob(Vector3.Zero, new(0.7f, 0.7f, 0.25f), stripe);
            }
        );

    /// <summary>
    /// Domed and the lamp both go through Worn, so they are moved and scaled alike and the lamp
    /// stays on the front of the dome.
    /// </summary>
    public static Garb HardHat(Paint shell) =>
        Domed(Paint.Gloss(shell), Night, brim: 2.7f, height: 1.75f, curl: 0)
        + Worn(
            (b, _) =>
            {
                b.Disc(new(0, 0.9f, 2.2f), 0.72f, 0.7f, Steel, 0.12f);
                b.Blob(new(0, 0.9f, 2.52f), new(0.55f, 0.55f, 0.2f), Lamplight);
            }
        );

    /// <summary>A helmet with a flaring neck guard and a pair of gold horns.</summary>
    public static Garb Kabuto(Paint lacquer, Paint cord) =>
        Worn(
            (b, _) =>
            {
                b.Dome(Vector3.Zero, new(2.55f, 1.9f, 2.6f), Paint.Gloss(lacquer));
                for (int tier = 0; tier < 3; tier++)
                {
                    // The tiers step outward and down: radius 2.5, 2.82, 3.14 at heights 0.1,
                    // -0.52, -1.14. Each reaches 0.75 below its top while the next starts 0.62
                    // below, so they overlap by 0.13 and leave no slit.
                    var (radius, y) = (2.5f + tier * 0.32f, 0.1f - tier * 0.62f);
                    // The arc from 62 to 298 degrees leaves the face open.
                    b.Lathe(
                        [(radius - 0.3f, y - 0.6f), (radius + 0.55f, y - 0.75f), (radius, y)],
                        tier == 1 ? cord : lacquer,
                        fromYaw: 62,
                        toYaw: 298
                    );
                }
                Peak(b, lacquer.Darker());
                b.Disc(new(0, 0.75f, 2.55f), 0.5f, 0.3f, Gold);
                // Both horns grow from the same point at x 0 and part from there.
                foreach (int side in b.BothSides())
                    b.Tuft(
                        new(new(0, 0.6f, 2.5f), new(1.9f, 1.1f, 2.6f), new(1.9f, 3.5f, 2.2f)),
                        0.42f,
                        Gold,
                        new Section(0.3f, Vector3.UnitZ)
                    );
            }
        );

    /// <summary>A brush that runs over a helmet from front to back.</summary>
    public static Garb Brush(Paint bristles) =>
        OnHead(
            (b, m) =>
            {
                // The tufts go over the crown in steps of 15 degrees. Three stand in front at
                // pitch 54, 69 and 84, then yaw switches to 180 and pitch falls from 81 to 21. The
                // second formula is 180 minus the first, which keeps the spacing even across the
                // switch.
                for (int i = 0; i < 8; i++)
                    using (m.StandingOnScalp(i < 3 ? 0 : 180, i < 3 ? 54 + i * 15 : 126 - i * 15, 1.15f))
                        b.Blob(new(0, 0.8f, 0), new(0.42f, 1.1f, 0.62f), bristles.Lighter(i % 2 * 0.1f), 2.6f);
            }
        );
}
