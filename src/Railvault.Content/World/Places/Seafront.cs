/*
 * Builds a seaside stretch of the line, one plot at a time. Build lays the wall, decking and two
 * palms that both sides share, then calls Beach for a right-hand plot or Parade for a left-hand
 * one. The plot's number picks huts and hotels, while its dice vary other colours and the place of
 * the boat out at sea. Dinghy adds a moving boat separately.
 */
using Railvault.Content.Props;

namespace Railvault.Content.World;

/// <summary>Hotels and palms on the left; sand, huts and the sea on the right.</summary>
internal static class Seafront
{
    private const float Boardwalk = 54;
    private const float Shore = 112;

    private static readonly ImmutableArray<Tower> Hotels =
    [
        new(Paints.Rose, Paints.Teal, 2, "LIDO"),
        new(Paints.Cream, Paints.Blue, 3, "GRAND"),
        new(Paints.Mint, Paints.Pink, 1, "SURF"),
        new(Paints.Butter, Paints.Orange, 2, "SANDS"),
    ];

    public static Place Place { get; } = new("seafront", 2, Build, Dinghy) { Ground = Ground.Sand };

    private static void Build(MeshBuilder b, Plot plot)
    {
        Verges.Wall(b, plot, Paints.Aqua.Lighter(0.25f).As(Surface.Brick), Paints.White);
        Land.Band(b, Land.Edge, Boardwalk, Paints.Decking);
        Land.Plant(b, Trees.Palm, 49, 2, 1, Paints.Decking);
        Land.Plant(b, Trees.Palm, 52, 47, 1.15f, Paints.Decking);
        if (plot.IsRight)
            Beach(b, plot);
        else
            Parade(b, plot);
    }

    private static void Beach(MeshBuilder b, Plot plot)
    {
        // Sand lies flat from 54 to 90 and falls 3 units by 112, then the white strip and the
        // water carry on at -3, so each piece starts where the last one ends.
        Land.Band(b, Boardwalk, Shore - 22, Paints.Sand);
        Land.Slope(b, new(Shore - 22, 0), new(Shore, -3), Paints.Sand, Paints.Sand.Darker(0.08f));
        Land.Band(b, Shore, Shore + 4, Paint.Unlit(Paints.White), -3);
        Land.Water(b, Shore + 4, -3);
        for (var i = 0; i < 2; i++)
        {
            b.Put(Pavilions.BeachHut(Paints.Brights.Nth(plot.Number * 3 + i)), 63, 0, 14 + i * 22, Plot.FacingLine);
            b.Put(Pavilions.Surfboard(plot.Dice.Pick(i, Paints.Brights)), 56 + i * 5, 0, 54 + i * 2);
            b.Put(StreetFurniture.Parasol(plot.Dice.Pick(i + 2, Paints.Brights)), 66 + i * 17, 0, 78 - i * 14);
        }
        b.Put(Boats.Sailor(plot.Dice.Pick(5, Paints.Brights)), plot.Dice.Range(6, 240, 420), -3, 20, 20);
    }

    private static void Parade(MeshBuilder b, Plot plot)
    {
        Land.Band(b, Boardwalk, 110, Paints.Paving.Lighter());
        Land.Band(b, 110, Land.Reach, Paints.Grass);
        // Integer division gives two successive numbers the same hotel: 0 and 1 get LIDO, 2 and 3
        // get GRAND.
        b.Put(Hotels.Nth(plot.Number / 2).Build, 62, 0, 62, Plot.FacingLine);
        if (plot.Number % 4 == 0)
            b.Put(Pavilions.IceCreamKiosk, 58, 0, 22, Plot.FacingLine);
        else
            b.Put(StreetFurniture.CafeTable(plot.Dice.Pick(0, Paints.Brights)), 60, 0, 24, scale: 1.15f);
        Hinterland.Town(b, plot, 124);
    }

    /// <summary>
    /// Only the right side has water, so a left-hand plot gets null.
    /// </summary>
    private static Node? Dinghy(Plot plot) => plot.IsRight ? plot.Holding(MovingParts.Sailor(plot.Number), 150, -3, 50) : null;
}
