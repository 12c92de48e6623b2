/*
 * Builds haircuts as garbs, delegates that draw on a mesh builder and a mannequin. Adding two
 * garbs chains them, so they run from left to right on the same head. Most cuts lay a shell over
 * the scalp first, through Scalp, Curtain or a direct call, and then set locks, tufts or balls on
 * it. Tied styles such as braids, buns and ponytails draw no shell, so they have to be added to a
 * cut that does. Parts that swing are drawn inside a Swaying scope, and what is drawn before the
 * scope opens stays fixed to the head.
 */
using static Railvault.Content.Cast.Mannequin;

namespace Railvault.Content.Cast;

/// <summary>
/// Bangs has no case for None, so that value draws nothing.
/// </summary>
internal enum Fringe
{
    None,
    Parted,
    Swept,
    Blunt,

    /// <summary>A few short locks that fit under a hat.</summary>
    Peeping,
}

/// <summary>Haircuts, which cover the scalp, and what may be added to them.</summary>
internal static class Hair
{
    /// <summary>
    /// Shells are drawn at this multiple of the scalp, and knots stand at the same multiple, so a
    /// change moves the hair and the buns on it together.
    /// </summary>
    private const float Swell = 1.08f;

    /// <summary>Close to the head: a boy's cut, or hair that is drawn back to be tied.</summary>
    public static Garb Sleek(Fringe fringe = Fringe.Peeping) => Scalp(fringe) + Combed();

    /// <summary>Flat locks down the back of the head, which is what a player sees for most of a run.</summary>
    public static Garb Combed(float nape = -52) =>
        OnHead(
            (_, m) =>
            {
                // Five locks fan out round the back. The squared term shortens the outer ones:
                // with the default nape the tips end at -52 in the middle, then -48, then -36 at
                // the edges.
                for (int i = -2; i <= 2; i++)
                    m.Lock(new(180 + i * 22, 34), new(180 + i * 24, nape + i * i * 4), 0.62f, 1.05f, arch: 1.3f, flatness: 0.32f);
            }
        );

    /// <summary>Loose locks down to the nape.</summary>
    public static Garb Short(Fringe fringe = Fringe.Peeping) =>
        Scalp(fringe)
        + OnHead(
            (b, m) =>
            {
                // Roots 15 degrees apart and tips 25 degrees apart make the locks spread as they
                // fall. The tips rise from -56 in the middle to -46 at the outer pair.
                for (int i = -2; i <= 2; i++)
                    m.Lock(new(180 + i * 15, 48), new(180 + i * 25, Math.Abs(i) * 5 - 56), 0.7f, 1.12f, arch: 1.3f);
            }
        );

    /// <summary>A monkey's fur: whiskers on the cheeks and a tuft on top.</summary>
    public static Garb Furry() =>
        OnHead(
            (b, m) =>
            {
                m.Shell(m.Hair, new(42, -50, -60), 1.06f);
                m.Lock(new(0, 66), new(0, 24), 0.7f, 1.02f, arch: 1.14f);
                // The constant 0.3 on the tips makes the tuft lean to one side: they end at x -1,
                // 0.3 and 1.6, with the middle one 0.4 higher than its neighbours.
                for (int i = -1; i <= 1; i++)
                    b.Tuft(
                        new(new(i * 0.3f, 1.9f, 0), new(i * 0.6f, 3, 0.3f), new(i * 1.3f + 0.3f, 3.6f - Math.Abs(i) * 0.4f, 0)),
                        0.5f,
                        m.Hair
                    );
                // Each whisker starts at 0.9 of the scalp radius, inside the head, so that no gap
                // shows at its root, and sticks out to 1.45.
                foreach (int side in b.BothSides())
                    for (int i = 0; i < 2; i++)
                        b.Tuft(
                            new(m.Scalp(62, -18 - i * 16, 0.9f), m.Scalp(70, -26 - i * 16, 1.2f), m.Scalp(72, -26 - i * 18, 1.45f)),
                            0.48f,
                            m.Hair
                        );
            }
        );

    /// <summary>
    /// Uses Bangs and not Scalp, because Curtain already lays a shell of its own and a second one
    /// would overlap it.
    /// </summary>
    public static Garb Bob(Fringe fringe = Fringe.Blunt) => Bangs(fringe) + Curtain(drop: 1.9f, flare: 1.16f);

    /// <summary>
    /// The curtain is kept short here. The length comes from five swinging tufts that start beneath
    /// it and hang well below its hem.
    /// </summary>
    public static Garb Long(Fringe fringe = Fringe.Parted) =>
        Bangs(fringe)
        + Curtain(drop: 1.4f, flare: 1.02f)
        + OnHead(
            (b, m) =>
            {
                // The scope lasts to the end of the lambda, so all the tufts in the loop below
                // swing with the same bone.
                using var swaying = m.Swaying(Bone.Head, Bone.HairBack, stiffLength: 1.6f);
                for (int i = -2; i <= 2; i++)
                {
                    var root = m.Scalp(180 + i * 24, 10, 0.95f);
                    // Multiplying by zero in y drops the root's own height, so the tip's height is
                    // set by the last term alone: -3.9 in the middle, rising to -3.2 for the
                    // outermost tufts.
                    var tip = root * new Vector3(1.15f, 0, 1.05f) + Vector3.UnitY * (Math.Abs(i) * 0.35f - 3.9f);
                    b.Tuft(new(root, (root * 1.25f).WithY(-1.8f), tip), 0.8f, m.Hair, new Section(0.55f, root));
                }
            }
        );

    /// <summary>
    /// Covers the head in balls placed on a spiral. Height lifts the curls on top, and size is the
    /// radius of a ball at high detail.
    /// </summary>
    public static Garb Curls(float height = 0, float size = 0.72f) =>
        OnHead(
            (b, m) =>
            {
                const float GoldenAngle = 137.5f;
                var line = new Hairline(40, 8, -28);
                // A darker shell shows between the balls as shadow and hides the skin there.
                m.Shell(m.Hair.Darker(0.15f), new(36, 0, -36), Swell);
                int count = b.Detail == Detail.High ? 76 : 44;
                for (int i = 0; i < count; i++)
                {
                    // Steps of the golden angle keep the balls from lining up in columns, and
                    // taking pitch from an evenly rising sine spreads them evenly over the
                    // surface. The sine starts at -0.46, about -27 degrees, and stays below 0.99,
                    // so Asin never gets a value out of range. Raising 1.45 by more than 0.01
                    // could break that.
                    var (yaw, pitch) = (i * GoldenAngle, float.RadiansToDegrees(MathF.Asin(i * 1.45f / count - 0.46f)));
                    // Balls below the hairline are dropped to leave the face free, so fewer than
                    // count are drawn.
                    if (pitch < line.PitchAt(yaw))
                        continue;
                    // The lift grows with pitch and is zero at or below the equator, so extra
                    // height piles up on the crown without moving the curls at the sides.
                    var centre = m.Scalp(yaw, pitch, 1.04f) + Vector3.UnitY * height * MathF.Max(0, pitch) / 90;
                    // At low detail there are fewer balls, so each is 15 percent larger to close
                    // the gaps. The shade runs through three steps to tell neighbours apart.
                    b.Ball(
                        centre,
                        b.Detail == Detail.High ? size : size * 1.15f,
                        m.Person.Hair.Lighter(i % 3 * 0.035f),
                        b.SidesFor(0.2f) + 1
                    );
                }
            }
        );

    /// <summary>
    /// Length is a multiple of the scalp radius, not a distance. The middle of each spike is at
    /// 1.3, so a smaller length would bend the tips back towards the head.
    /// </summary>
    public static Garb Spiky(float length) =>
        Sleek(Fringe.Swept)
        + OnHead(
            (b, m) =>
            {
                for (int i = 0; i < 11; i++)
                {
                    // Yaw runs on past 360 and wraps round the head, while pitch cycles through
                    // 32, 53 and 74. The first three spikes stand at yaw 20, 87 and 154.
                    var (yaw, pitch) = (i * 67 + 20, 32 + i % 3 * 21);
                    b.Tuft(
                        new(m.Scalp(yaw, pitch, 0.85f), m.Scalp(yaw, pitch + 2, 1.3f), m.Scalp(yaw + 10, pitch + 6, length)),
                        0.66f,
                        m.Hair
                    );
                }
            }
        );

    public static Garb Shaggy() =>
        Scalp(Fringe.Parted)
        + OnHead(
            (b, m) =>
            {
                foreach (int side in b.BothSides())
                    for (int i = 0; i < 7; i++)
                    {
                        // Integer division splits the seven locks into two rows. The first four
                        // sit at pitch 50 and yaw 98, 122, 146 and 170, and the last three at
                        // pitch 8, moved round by 10 degrees to cover the gaps above them.
                        var (yaw, pitch) = (98 + i % 4 * 24 + i / 4 * 10, 50 - i / 4 * 42);
                        b.Tuft(
                            new(m.Scalp(yaw, pitch + 14, 0.85f), m.Scalp(yaw, pitch - 12, 1.4f), m.Scalp(yaw - 6, pitch - 40, 1.62f)),
                            0.78f,
                            m.Hair
                        );
                    }
            }
        );

    public static Garb Quiff(float reach = 1) =>
        Sleek(Fringe.None)
        + OnHead(
            (b, m) =>
            {
                // Reach pushes only the middle point of each curve up and forward, so the hair
                // bulges further while root and tip stay put. At the default of 1 that point is at
                // height 3.6 and depth 3.2.
                for (int i = -1; i <= 1; i++)
                    b.Tuft(
                        new(new(i * 0.9f, 1.35f, 1.5f), new(i * 1.0f, 2.6f + reach, 2.2f + reach), new(i * 0.8f - 0.3f, 2.6f, -1.2f)),
                        0.95f - Math.Abs(i) * 0.18f,
                        m.Hair
                    );
            }
        );

    /// <summary>Combed back from a point on the brow into two horns.</summary>
    public static Garb WidowsPeak() =>
        OnHead(
            (b, m) =>
            {
                m.Shell(m.Hair, new(48, 2, -40), Swell);
                m.Lock(new(0, 72), new(0, 22), 0.8f, 1.02f, arch: 1.16f);
                foreach (int side in b.BothSides())
                    b.Tuft(new(m.Scalp(70, 10, 0.9f), m.Scalp(92, 30, 1.35f), new(2.9f, 3, -1)), 0.7f, m.Hair);
            }
        );

    public static Garb Pigtails(Paint tie, bool leftOnly = false) =>
        OnHead(
            (b, m) =>
            {
                foreach (int side in b.BothSides())
                {
                    // Leaving before anything is drawn skips the band as well as the hair.
                    // Positive sides are the right, as they are for the eyes.
                    if (leftOnly && side > 0)
                        continue;
                    var root = m.Scalp(108, 26, 1.05f);
                    b.Ball(root, 0.52f, tie);
                    // Opened after the band is drawn, so the band keeps still. The scope closes at
                    // the end of each pass, which gives each tail the bone of its own side.
                    using var swaying = m.Swaying(Bone.Head, Bone.HairR.OnSide(side), stiffLength: 0.1f);
                    b.Tuft(new(root, root + new Vector3(2, 1.7f, -0.3f), root + new Vector3(1.5f, -2.2f, -0.5f)), 0.86f, m.Hair);
                    b.Tuft(
                        new(root, root + new Vector3(1.3f, 0.2f, -0.5f), root + new Vector3(0.8f, -2, -0.9f)),
                        0.55f,
                        m.Hair.Darker(0.1f)
                    );
                }
            }
        );

    /// <param name="tie">The band at its root.</param>
    /// <param name="pitch">Where it springs from: 50 is high on the crown, -10 fits under a hat.</param>
    /// <param name="yaw">180 is the back of the head.</param>
    public static Garb Ponytail(Paint tie, float pitch = 45, float yaw = 180) =>
        OnHead(
            (b, m) =>
            {
                var root = m.Scalp(yaw, pitch, 1.08f);
                // Taken at pitch 0, so it is level however high the tail springs from, and the
                // rise is left to the pull below.
                var outward = Superellipsoid.Direction(yaw, 0);
                b.Ball(root, 0.6f, tie);
                // The test is exact: any yaw other than 180, even 179, hangs the tail on the side
                // bone.
                using var swaying = m.Swaying(Bone.Head, yaw == 180 ? Bone.HairBack : Bone.HairR, stiffLength: 1);
                // A high root throws the tail upward before it falls: pitch 45 lifts this point by
                // 2.55. At -10 the lift is -0.2, so the tail drops at once and clears a hat.
                var pull = root + outward * 2.3f + Vector3.UnitY * (0.3f + pitch * 0.05f);
                b.Tuft(new(root, pull, root + outward * 1.9f + new Vector3(0.5f, -3.3f, 0)), 1, m.Hair);
            }
        );

    public static Garb Braid(Paint tie) =>
        OnHead(
            (b, m) =>
            {
                // The tie is drawn inside the scope too, because it sits at the free end and has
                // to swing with the hair.
                using (m.Swaying(Bone.Head, Bone.HairBack))
                    Plait(b, m, new(new(0, -0.4f, -2.3f), new(0, -1.8f, -3), new(0.4f, -3.4f, -2.8f)), tie);
            }
        );

    public static Garb Braids(Paint tie) =>
        OnHead(
            (b, m) =>
            {
                foreach (int side in b.BothSides())
                    using (m.Swaying(Bone.Head, Bone.HairR.OnSide(side), stiffLength: 1.8f))
                        Plait(b, m, new(new(2.15f, -0.6f, -0.7f), new(2.9f, -1.6f, -0.3f), new(2.5f, -2.8f, 0.7f)), tie);
            }
        );

    public static Garb Buns(Paint tie, float size = 1, float pitch = 42) =>
        OnHead(
            (b, m) =>
            {
                // StandingOnScalp turns the local y axis away from the head, which is the
                // direction in which Knot stacks its band and bun.
                foreach (int side in b.BothSides())
                    using (m.StandingOnScalp(96, pitch, Swell))
                        Knot(b, m, tie, size);
            }
        );

    public static Garb Topknot(Paint tie, float size = 1, float pitch = 76) =>
        OnHead(
            (b, m) =>
            {
                using (m.StandingOnScalp(180, pitch, Swell))
                    Knot(b, m, tie, size);
            }
        );

    /// <summary>Two round puffs of tight curls.</summary>
    public static Garb Puffs(Paint tie) =>
        OnHead(
            (b, m) =>
            {
                foreach (int side in b.BothSides())
                    using (m.StandingOnScalp(96, 40, Swell))
                    {
                        Knot(b, m, tie, 1.25f);
                        // The loop turns the builder, so one position serves for six balls. They
                        // alternate between heights 0.85 and 1.45 to break up the round outline of
                        // the knot.
                        foreach (int i in b.Around(6))
                            b.Ball(new(0, 0.85f + i % 2 * 0.6f, 0.78f), 0.7f, m.Hair);
                    }
            }
        );

    /// <summary>Two plaits pinned up in rings.</summary>
    public static Garb Loops(Paint tie) =>
        OnHead(
            (b, m) =>
            {
                foreach (int side in b.BothSides())
                {
                    b.Ball(m.Scalp(96, 26, 1.14f), 0.55f, tie);
                    // The scaling is innermost so that it squeezes the hoop along its own axes.
                    // Outside the tilt it would skew the ring.
                    using (m.Swaying(Bone.Head, Bone.HairR.OnSide(side)))
                    using (b.At(3.15f, -0.1f, -0.4f, yaw: 15, roll: 22))
                    using (b.Scaled(0.8f, 1.15f, 1))
                        b.Hoop(Vector3.Zero, 0.95f, 0.42f, m.Hair);
                }
            }
        );

    /// <summary>Two tapering corkscrews.</summary>
    public static Garb Ringlets(Paint tie) =>
        OnHead(
            (b, m) =>
            {
                foreach (int side in b.BothSides())
                {
                    b.Ball(m.Scalp(98, 34, 1.12f), 0.5f, tie);
                    using var swaying = m.Swaying(Bone.Head, Bone.HairR.OnSide(side));
                    // Each blob sits 0.85 lower and is 14 percent of the first size smaller, going
                    // from full size to 0.44. The shared roll tilts them like the turns of a
                    // screw.
                    for (int i = 0; i < 5; i++)
                        using (b.At(3.1f + i * 0.08f, 1.1f - i * 0.85f, -0.6f, roll: -16))
                            b.Blob(Vector3.Zero, new Vector3(1.05f, 0.62f, 1.05f) * (1 - i * 0.14f), m.Hair);
                }
            }
        );

    public static Garb Moustache(float span = 1.7f, float curl = 0.5f) =>
        OnHead(
            (b, m) =>
            {
                // Span sets the thickness as well as the width: 1.7 gives 0.32. Curl raises only
                // the tip, which ends at -0.85 by default, above the dip at -1.7.
                foreach (int side in b.BothSides())
                    b.Tuft(
                        new(m.Face(0, -1.02f, 0.1f), new(span * 0.62f, -1.7f, 2.35f), new(span, curl - 1.35f, 1.9f)),
                        0.1f + span * 0.13f,
                        m.Hair
                    );
            }
        );

    public static Garb Beard() =>
        Moustache()
        + OnHead(
            (b, m) =>
            {
                // Balls climb the jaw from yaw 19 and pitch -45.5 to yaw 76 and pitch -26,
                // shrinking as they go. Counting starts at 1 because the middle of the chin is
                // filled by the tuft that follows.
                foreach (int side in b.BothSides())
                    for (int i = 1; i < 5; i++)
                        b.Ball(m.Scalp(i * 19, i * 6.5f - 52, 1.02f), 0.72f - i * 0.04f, m.Person.Hair);
                b.Tuft(new(new(0, -1.55f, 1.4f), new(0, -2.6f, 2.4f), new(0, -3.6f, 2)), 0.95f, m.Person.Hair);
            }
        );

    public static Garb Bangs(Fringe fringe) =>
        OnHead(
            (b, m) =>
            {
                switch (fringe)
                {
                    case Fringe.Parted:
                        // The first and third locks fall to opposite sides of the brow, and the
                        // short second one hangs between them. The mirrored pair then runs down in
                        // front of the ears to pitch -32.
                        m.Lock(new(6, 52), new(62, 16), 0.5f);
                        m.Lock(new(-8, 50), new(4, 22), 0.44f);
                        m.Lock(new(-18, 48), new(-60, 14), 0.5f);
                        foreach (int side in b.BothSides())
                            m.Lock(new(56, 45), new(68, -32), 0.48f);
                        break;
                    case Fringe.Swept:
                        // All three locks sweep towards negative yaw, the last from 4 to -64. The
                        // single lock after the loop goes the other way to cover the temple they
                        // leave bare.
                        for (int i = 0; i < 3; i++)
                            m.Lock(new(36 - i * 16, 54 + i * 4), new(8 - i * 36, 24 - i * 6), 0.62f);
                        m.Lock(new(40, 52), new(64, 10), 0.45f);
                        break;
                    case Fringe.Blunt:
                        // The tips end at pitch 18, 17 and 16 from the middle outward, close
                        // enough to read as one straight edge.
                        for (int i = -2; i <= 2; i++)
                            m.Lock(new(i * 14, 60), new(i * 23, 18 - Math.Abs(i)), 0.62f, arch: 1.22f);
                        break;
                    case Fringe.Peeping:
                        // The roots start at pitch 42, far lower than in the other fringes, so
                        // that the locks stay below a hatband.
                        for (int i = -1; i <= 1; i++)
                            m.Lock(new(i * 20 + 8, 42), new(i * 32 - 6, 21 - Math.Abs(i) * 3), 0.42f, 1.05f, arch: 1.14f);
                        break;
                }
            }
        );

    /// <summary>Hair that falls in broad strands round the sides and the back, and curls under.</summary>
    private static Garb Curtain(float drop, float flare) =>
        OnHead(
            (b, m) =>
            {
                const int Strands = 7;
                // Pairs of radius and height, from the crown to the hem. Drop lowers the last four
                // rows and flare widens three of them. The final row goes back inward and up by
                // 0.3, which makes the hem curl under.
                Vector2[] profile = Outline.Of(
                    (1.6f, 1.85f),
                    (2.42f, 1.15f),
                    (2.7f, 0.2f),
                    (2.46f * flare, 0.9f - drop),
                    (2.4f * flare, 0.3f - drop),
                    (2.1f * flare, -drop),
                    (1.3f, 0.3f - drop)
                );
                // The count must stay an even multiple of Strands. Then each gap and each ridge
                // falls on a column, even at low detail with only two columns to a strand.
                int columns = Strands * (b.Detail == Detail.High ? 6 : 2);
                Corner At(int column, int row)
                {
                    float across = column / (float)columns;
                    // Ridge is 0 in the gap between two strands and 1 along the middle of one.
                    // Slope jumps from -1 to 1 at a gap, but it is used only multiplied by ridge,
                    // so no crease comes of it.
                    var (ridge, slope) = MathF.SinCos(across * Strands % 1 * MathF.PI);
                    // The yaw runs from 70 to 290 and leaves the front open for the face. Depth
                    // goes from 0 at the top row to 1 at the last, so the strands start smooth and
                    // part towards the hem.
                    float yaw = 70 + across * 220,
                        depth = row / (profile.Length - 1f);
                    // The direction down the profile, taken from the rows on both sides. The
                    // clamps make it one-sided at the first and last row, where a neighbour is
                    // missing.
                    var along = profile[Math.Min(row + 1, profile.Length - 1)] - profile[Math.Max(row - 1, 0)];
                    var point = Superellipsoid.Direction(yaw, 0) * (profile[row].X + ridge * 0.2f * depth) * new Vector3(1, 0, 0.92f);
                    // A quarter turn of the profile direction points out of the hair: where the
                    // profile falls, -along.Y is positive and faces outward. The yaw is bent by up
                    // to 20 degrees to either side of a ridge, so that light rounds each strand.
                    var normal = Superellipsoid.Direction(yaw - slope * ridge * 40, 0) * -along.Y + Vector3.UnitY * along.X;
                    return new(
                        point.WithY(profile[row].Y - ridge * 0.25f * depth),
                        normal,
                        m.Hair.Darker((1 - ridge) * 0.3f * depth),
                        1.2f - depth
                    );
                }
                m.EarsAreCovered = true;
                // The grid starts at a radius of 1.6 and is open on top, so this shell has to
                // close the crown.
                m.Shell(m.Hair, new(34, 10, 20), Swell);
                b.Grid(columns, profile.Length - 1, At);
                // These two locks hide the cut edges of the grid beside the face. Their tips use
                // drop and so follow the hem.
                foreach (int side in b.BothSides())
                    b.Tuft(new(m.Scalp(58, 42), new(2.75f * flare, -0.4f, 0.9f), new(1.9f, -0.25f - drop, 0.95f)), 0.62f, m.Hair);
            }
        );

    /// <summary>
    /// Draws upward from the local origin, so the caller has to be standing on the scalp first.
    /// Size widens the band but leaves its thickness at 0.22.
    /// </summary>
    private static void Knot(MeshBuilder b, Mannequin m, Paint tie, float size)
    {
        b.Ring(new(0, 0.1f, 0), 0.6f * size, 0.22f, tie);
        b.Blob(new(0, 0.82f * size, 0), new Vector3(1, 0.9f, 1) * size, m.Hair);
    }

    private static void Plait(MeshBuilder b, Mannequin m, Bezier path, Paint tie)
    {
        // Dividing by 3.6 stops the last ball at 0.83 of the path and leaves the end to the tie.
        // The balls step 0.1 left and right in turn, which looks like weaving.
        for (int i = 0; i < 4; i++)
            b.Ball(path.At(i / 3.6f) + Vector3.UnitX * (i % 2 - 0.5f) * 0.2f, 0.68f - i * 0.06f, m.Hair);
        b.Ball(path.End, 0.34f, tie);
        b.Tuft(new(path.End, path.End + new Vector3(0, -0.6f, 0), path.End + new Vector3(0.3f, -1.2f, 0)), 0.42f, m.Hair);
    }

    /// <summary>The smooth cap and sideburns under every short cut.</summary>
    private static Garb Scalp(Fringe fringe) =>
        Bangs(fringe)
        + OnHead(
            (b, m) =>
            {
                m.Shell(m.Hair, new(36, -2, -40), Swell);
                foreach (int side in b.BothSides())
                    m.Lock(new(70, 26), new(74, -24), 0.36f, arch: 1.16f);
            }
        );
}
