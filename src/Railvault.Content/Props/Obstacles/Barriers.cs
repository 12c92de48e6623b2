/*
 * Builds the jump, roll and either-way barriers out of posts, a board and signs on its -z face.
 * The three share the post position, depth and border constants, and call `Foot` and `Backing` for
 * the common parts. Their key heights come from `Dimensions`, so a change there moves the boards
 * and posts with it. Parts given at +x are repeated for the other side by `BothSides`.
 */
using Railvault.Run;

namespace Railvault.Content.Props;

/// <summary>
/// The three barriers. Colour, arrows and shape all say what to do: red is jumped, blue is rolled under, amber takes either.
/// </summary>
internal static class Barriers
{
    private const float PostX = 7.7f;
    private const float Middle = Dimensions.BarrierDepth / 2;
    /// <summary>
    /// How far the dark backing shows beyond a board's edge.
    /// </summary>
    private const float Border = 0.6f;

    private static readonly Paint BlueLamp = 0x8CF0FF;
    private static readonly Paint Red = Paint.Gloss(Paints.Scarlet);
    private static readonly Paint Blue = 0x2F6BE8;
    private static readonly Paint Amber = Paint.Gloss(0xFFB810);
    private static readonly Paint Lemon = 0xFFE040;

    public static void Jump(MeshBuilder b)
    {
        const float Top = Dimensions.JumpBarrierTop;
        foreach (var _ in b.BothSides())
        {
            Foot(b);
            b.SoftBlock(new(PostX, 0, Middle), new(1.8f, Top, 1.8f), Paints.Cream);
            b.Ball(new(PostX, Top + 0.9f, Middle), 1.1f, Red);
        }
        // The width equals the 17.2 + 2 * Border that the other two barriers use.
        Backing(b, 0, Top + Border, 18.4f);
        b.SoftBlock(new(0, 0.8f, 0.6f), new(15.4f, Top - 1.6f, 1.4f), Red, 0.6f);
        // Blocks are placed by their base, so this rail ends exactly at `Top` and covers the red
        // board's upper edge at Top - 0.8.
        b.SoftBlock(new(0, Top - 1.2f, 0.6f), new(16, 1.2f, 2), Paints.White);
        // The positive second argument makes these arrows point up. `Roll` passes a negative one
        // to point down.
        for (var i = -1; i <= 1; i++)
            b.Pane(new(i * 4.7f, 4.9f, -0.25f), Outline.Chevron(4, 2.6f, 2.4f), Paint.Unlit(Paints.White));
    }

    public static void Roll(MeshBuilder b)
    {
        // The 2.2 leaves room for the fringe: its tips hang 2 below the board and so end 0.2 above
        // `BarrierClearance`. Lengthening the fringe means raising this too.
        const float Bottom = Dimensions.BarrierClearance + 2.2f;
        const float BoardHeight = 10;
        const float Top = Dimensions.RollBarrierTop;
        foreach (var _ in b.BothSides())
        {
            Foot(b);
            b.StripedPole(new(PostX, 0, Middle), 0.85f, Top - 1.5f, 8, Paints.White, Blue);
            b.Ball(new(PostX, Top - 0.8f, Middle), 1.25f, Paint.Unlit(BlueLamp));
        }
        Backing(b, Bottom - Border, Bottom + BoardHeight + Border, 17.2f + 2 * Border);
        b.SoftBlock(new(0, Bottom, 0.4f), new(17.2f, BoardHeight, 1.2f), Paints.White, 0.6f);
        // Inset by 0.7 on each edge and set further forward, so the white board behind it shows as
        // a frame.
        b.SoftBlock(new(0, Bottom + 0.7f, 0.1f), new(15.8f, BoardHeight - 1.4f, 1.2f), Paint.Gloss(Blue));
        for (var i = -1; i <= 1; i++)
            b.Pane(new(i * 4.9f, Bottom + BoardHeight / 2, -0.65f), Outline.Chevron(4.2f, -2.8f, 2.6f), Paint.Unlit(Lemon));
        for (var i = -3; i <= 3; i++)
            b.Pane(new(i * 2, Bottom, 0.2f), Outline.Of((-0.9f, 0.1f), (0.9f, 0.1f), (0, -2)), Lemon);

        // Open bars carry the barrier up out of a jump's reach without hiding the line behind it.
        b.Beam(new(-PostX, Top - 2.4f, Middle), new(PostX, Top - 2.4f, Middle), 1, Blue);
        // The braces zigzag between board and top bar, each starting where the last one ended: i =
        // 0 rises from x = -7.5 to -5, and i = 1 falls from -5 to -2.5. Six of them reach 7.5,
        // just short of the posts.
        for (var i = 0; i < 6; i++)
            b.Beam(
                new((i - 3) * 2.5f, i % 2 == 0 ? Bottom + BoardHeight : Top - 2.4f, Middle),
                new((i - 2) * 2.5f, i % 2 == 0 ? Top - 2.4f : Bottom + BoardHeight, Middle),
                0.55f,
                Paints.White
            );
    }

    public static void Either(MeshBuilder b)
    {
        const float Bottom = Dimensions.BarrierClearance;
        // Measured from `Bottom`, so the board fills the span from `BarrierClearance` to
        // `StandardBarrierTop`.
        const float Height = Dimensions.StandardBarrierTop - Bottom;
        foreach (var _ in b.BothSides())
        {
            Foot(b);
            b.StripedPole(new(PostX, 0, Middle), 0.8f, Bottom + Height, 5, Paints.Iron, Paints.Yellow);
            b.Ball(new(PostX, Bottom + Height + 0.9f, Middle), 1.15f, Paint.Unlit(Amber));
        }
        Backing(b, Bottom - Border, Bottom + Height + Border, 17.2f + 2 * Border);
        b.SoftBlock(new(0, Bottom, 0.5f), new(17.2f, Height, 1.6f), Amber, 0.6f);
        var stripe = Outline.Of((-1.7f, -1.5f), (0.1f, -1.5f), (1.7f, 1.5f), (-0.1f, 1.5f));
        // Subtracting 1.5 centres the four stripes, at x = -5.85, -1.95, 1.95 and 5.85.
        for (var i = 0; i < 4; i++)
            b.Pane(new((i - 1.5f) * 3.9f, Bottom + Height / 2, -0.45f), stripe, Paint.Unlit(Paints.Night));
    }

    /// <summary>A dark edge round a board, which parts it from whatever lies behind at any distance and quality.</summary>
    private static void Backing(MeshBuilder b, float bottom, float top, float width) =>
        b.Plate(new(0, (bottom + top) / 2, Middle + 0.2f), width, top - bottom, 1, Paint.Unlit(Paints.Night));

    /// <summary>
    /// Draws only the foot at +x, so it must be called inside a `BothSides` loop. The base starts
    /// at -1 to sink it into the ground, leaving 0.8 visible.
    /// </summary>
    private static void Foot(MeshBuilder b) => b.SoftBlock(new(PostX, -1, Middle), new(2.8f, 1.8f, 5.4f), Paints.Iron);
}
