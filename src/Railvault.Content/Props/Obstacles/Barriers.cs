namespace Railvault.Content.Props;

/// <summary>The three barriers. Colour, arrows and shape all say what to do: red is jumped, blue is rolled under, orange takes either.</summary>
internal static class Barriers
{
    private const float PostX = 7.7f;
    private const float Middle = Dimensions.BarrierDepth / 2;

    public static void Jump(MeshBuilder b)
    {
        const float Top = Dimensions.JumpBarrierTop;
        foreach (var _ in b.BothSides())
        {
            Foot(b);
            b.SoftBlock(new(PostX, 0, Middle), new(1.8f, Top, 1.8f), Paints.Cream);
            b.Ball(new(PostX, Top + 0.9f, Middle), 1.1f, Paint.Gloss(0xFF4A3A));
        }
        b.SoftBlock(new(0, 0.8f, 0.6f), new(15.4f, Top - 1.6f, 1.4f), Paint.Gloss(0xF03038), 0.6f);
        b.SoftBlock(new(0, Top - 1.2f, 0.6f), new(16, 1.2f, 2), Paints.White);
        for (var i = -1; i <= 1; i++)
            b.Pane(new(i * 4.7f, 4.9f, -0.25f), Outline.Chevron(4, 2.6f, 2.4f), Paint.Unlit(Paints.White));
    }

    public static void Roll(MeshBuilder b)
    {
        const float Bottom = Dimensions.BarrierClearance + 2.2f;
        const float BoardHeight = 10;
        const float Top = Dimensions.RollBarrierTop;
        Paint blue = 0x2F6BE8;
        foreach (var _ in b.BothSides())
        {
            Foot(b);
            b.StripedPole(new(PostX, 0, Middle), 0.85f, Top - 1.5f, 8, Paints.White, blue);
            b.Ball(new(PostX, Top - 0.8f, Middle), 1.25f, Paint.Unlit(0x8CF0FF));
        }
        b.SoftBlock(new(0, Bottom, 0.4f), new(17.2f, BoardHeight, 1.2f), Paints.White, 0.6f);
        b.SoftBlock(new(0, Bottom + 0.7f, 0.1f), new(15.8f, BoardHeight - 1.4f, 1.2f), Paint.Gloss(blue));
        for (var i = -1; i <= 1; i++)
            b.Pane(new(i * 4.9f, Bottom + BoardHeight / 2, -0.65f), Outline.Chevron(4.2f, -2.8f, 2.6f), Paint.Unlit(0xFFE040));
        for (var i = -3; i <= 3; i++)
            b.Pane(new(i * 2, Bottom, 0.2f), Outline.Of((-0.9f, 0.1f), (0.9f, 0.1f), (0, -2)), 0xFFE040);

        // Open bars carry the barrier up out of a jump's reach without hiding the line behind it.
        b.Beam(new(-PostX, Top - 2.4f, Middle), new(PostX, Top - 2.4f, Middle), 1, blue);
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
        const float Height = Dimensions.StandardBarrierTop - Bottom;
        foreach (var _ in b.BothSides())
        {
            Foot(b);
            b.StripedPole(new(PostX, 0, Middle), 0.8f, Bottom + Height, 5, Paints.Iron, Paints.Yellow);
            b.Ball(new(PostX, Bottom + Height + 0.9f, Middle), 1.15f, Paint.Unlit(0xFFC020));
        }
        b.SoftBlock(new(0, Bottom, 0.5f), new(17.2f, Height, 1.6f), Paint.Gloss(0xFF8410), 0.6f);
        var stripe = Outline.Of((-1.7f, -1.5f), (0.1f, -1.5f), (1.7f, 1.5f), (-0.1f, 1.5f));
        for (var i = 0; i < 4; i++)
            b.Pane(new((i - 1.5f) * 3.9f, Bottom + Height / 2, -0.45f), stripe, Paint.Unlit(Paints.White));
    }

    private static void Foot(MeshBuilder b) => b.SoftBlock(new(PostX, -1, Middle), new(2.8f, 1.8f, 5.4f), Paints.Iron);
}
