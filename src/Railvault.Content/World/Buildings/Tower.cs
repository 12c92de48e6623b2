/*
 * Builds a tall block from one rounded body, a repeated storey and a rooftop with a sign and a
 * tank. The body's height and the storeys' positions both come from Floors and the shared
 * constants, so any number of floors lines up. Detail goes on the front and the +x side only.
 */
using Railvault.Content.Props;

namespace Railvault.Content.World;

/// <summary>A block of flats or a hotel with rounded corners and ribbon windows. Its front is the plane z = 0.</summary>
internal sealed record Tower(Paint Wall, Paint Accent, int Floors, string Name)
{
    private const float Width = 40;
    private const float Depth = 36;
    private const float LobbyHeight = 15;
    private const float FloorHeight = 11.5f;

    /// <summary>
    /// Ten floors give 15 + 115 + 2 = 132; the last 2 is wall above the top storey.
    /// </summary>
    private float Height => LobbyHeight + Floors * FloorHeight + 2;

    public void Build(MeshBuilder b)
    {
        // Starts 3 below ground, as deep as the rounding, so the curved lower edge is buried and
        // the walls meet the ground straight.
        b.SoftBlock(new(0, -3, Depth / 2), new(Width, Height + 3, Depth), Wall, 3);
        b.SoftBlock(new(0, Height - 2.5f, Depth / 2), new(Width + 1.6f, 3, Depth + 1.6f), Paints.Cream, 1.4f);
        for (var floor = 0; floor < Floors; floor++)
            b.Put(Storey, 0, LobbyHeight + floor * FloorHeight, 0);
        // The accent fin starts at 13 and ends 7 above the roof, whatever the number of floors.
        b.Block(new(0, LobbyHeight - 2, -0.6f), new(3.6f, Height - LobbyHeight + 9, 4), Paint.Gloss(Accent), 1);
        b.Window(new(0, 5.6f, 0), 30, 9, Paints.White);
        b.SoftBlock(new(0, 11.4f, -2), new(34, 1.8f, 8), Accent, 0.8f);
        b.Put(flank => flank.Window(new(0, 6.4f, 0), 24, 7, Paints.White), Width / 2, 0, Depth / 2, yaw: -90);
        b.Put(Rooftop, 0, Height, Depth / 2);
    }

    private void Storey(MeshBuilder b)
    {
        foreach (var _ in b.BothSides())
        {
            b.Window(new(9.8f, 5.8f, 0), 11, 6, Paints.White, 1.2f);
            b.Block(new(9.8f, 0.6f, -1.6f), new(13.6f, 3, 3.6f), Paints.Cream, 1);
        }
        // Opened after the front is drawn and kept to the end, so the strip and windows below lie
        // on the +x wall, with local x along the depth.
        using var flank = b.At(Width / 2, 0, Depth / 2, yaw: -90);
        b.Pane(new(0, 1, -0.15f), Depth - 6, 1, Accent);
        for (var i = -1; i <= 1; i++)
            b.Window(new(i * 10, 6, 0), 6.4f, 6, Paints.White, 1.2f);
    }

    private void Rooftop(MeshBuilder b)
    {
        using (b.At(12, 0, 0, yaw: -90))
        {
            b.Sign(Name, new(0, 10, 0), 34, 12, Accent, Paints.White);
            foreach (var _ in b.BothSides())
                b.Block(new(11, 0, 1), new(1.2f, 6, 1.2f), Paints.Iron, 0);
        }
        // The sign's quarter turn has ended, so the tank is placed from the roof's centre again.
        using (b.At(-9, 0, 4))
        {
            b.Lathe([(3, 0), (3, 4), (6, 4), (6, 12)], Paints.Wood.As(Surface.Planks));
            b.Cone(new(0, 12, 0), 7, 4.5f, Accent);
        }
    }
}
