/*
 * Builds three parallel tracks, either bare for laying over a separate ground or with a plank deck
 * of their own. Both entry points share the same rails and sleepers; the one for the ground also
 * strews weeds and stones. The levels are public because the ground and the plots are modelled to
 * match them. Dice with fixed seeds make the result the same each time.
 */
using Railvault.Content.Props;
using Railvault.Run;

namespace Railvault.Content.World;

/// <summary>One length of the three tracks, without the ground. The floor that the runner feels lies just above the sleepers.</summary>
internal static class TrackBed
{
    public const float Length = 60;
    /// <summary>
    /// Equal to the edge at which the plots begin, so change the two together or a gap or an
    /// overlap appears beside the line.
    /// </summary>
    public const float HalfWidth = 37;
    public const float SoilLevel = -1.5f;
    public const float BallastLevel = -0.95f;

    private const float RailHalfWidth = 0.55f;
    private const float RailX = 4.3f;
    private const float RailTop = 0.25f;
    private const int Sleepers = 9;

    // Far off the sleepers merge into the colour of the lane, against which coins and barriers have to show.
    private static readonly Paint DarkSleeper = 0x9C5A3C;
    private static readonly Paint LightSleeper = 0xC07E50;
    private static readonly Paint Chair = 0x524A74;
    private static readonly Paint Deck = ((Paint)0x8A7CB0).As(Surface.Planks);
    private static readonly Paint RailShade = 0xB4C2E6;
    private static readonly Paint RailFlank = 0xA0AAD4;
    private static readonly Paint RailWeb = 0x6A5878;

    public static void OnGround(MeshBuilder b)
    {
        const int LitterCount = 14;
        var dice = new Dice(3);
        Tracks(b);
        // Without trim the loop ends at once and no litter is made. Steps of 4 for the column and
        // 3 for the weeds don't coincide, so weeds turn up in all four columns, at x of about
        // -29.4, -9.8, 9.8 and 29.4.
        for (var i = 0; b.HasTrim && i < LitterCount; i++)
            b.Put(
                litter => Litter(litter, dice[i], isWeed: i % 3 == 0),
                (i % 4 - 1.5f) * 19.6f + dice[i].Range(0, -1.5f, 1.5f),
                SoilLevel,
                dice[i].Range(1, 1, Length - 1)
            );
    }

    public static void OnDeck(MeshBuilder b)
    {
        // The deck lies at the height the ballast would have, so the same sleepers rest on it.
        b.Floor(new(0, BallastLevel, Length / 2), HalfWidth * 2, Length, Deck);
        Tracks(b);
    }

    private static void Tracks(MeshBuilder b)
    {
        for (var lane = -1; lane <= 1; lane++)
        {
            // The shift lasts until the end of the loop's body, so the lanes don't add up.
            using var place = b.At(lane * Dimensions.LaneSpacing, 0, 0);
            foreach (var _ in b.BothSides())
                Rail(b);
            // The half step puts the sleepers at 3.33, 10 and so on to 56.67, which keeps the
            // spacing of 6.67 across the joint with the next length.
            for (var i = 0; i < Sleepers; i++)
                Sleeper(b, (i + 0.5f) * Length / Sleepers, new Dice(lane)[i]);
        }
    }

    private static void Rail(MeshBuilder b)
    {
        Ground.Strip(b, (RailX - RailHalfWidth, RailTop, Paints.Steel), (RailX + RailHalfWidth, RailTop, RailShade), Length);
        foreach (var side in (int[])[-1, 1])
        {
            // Gives the edges 3.75 and 4.85. The flanks go down to -0.5, below even the flat
            // sleepers at -0.45, so no gap shows under the rail.
            var edge = RailX + side * RailHalfWidth;
            b.Flat(
                new(edge, RailTop, 0),
                new(edge, RailTop, Length),
                new(edge, -0.5f, Length),
                new(edge, -0.5f, 0),
                Vector3.UnitX * side,
                RailFlank,
                RailWeb
            );
        }
    }

    private static void Sleeper(MeshBuilder b, float z, Dice dice)
    {
        var wood = DarkSleeper.Mix(LightSleeper, dice.Range(0, 0, 1));
        // The chairs move with the sleeper, but they reach 0.55 past the rail on either side, more
        // than the shift of 0.25, so the rail still rests on them.
        using var place = b.At(dice.Range(1, -0.25f, 0.25f), -0.85f, z, yaw: dice.Range(2, -2, 2));
        if (!b.HasTrim)
        {
            // One flat, slightly darker quad stands in for the box, and the chairs are dropped.
            b.Floor(new(0, 0.4f, 0), 13.4f, 3, wood.Darker(0.06f));
            return;
        }

        using (b.FootTint(0.7f))
            b.RoundedBox(new(0, 0.1f, 0), new(13.4f, 1.1f, 2.8f), 0.3f, wood, steps: 1);
        foreach (var _ in b.BothSides())
            b.Box(new(RailX, 0.7f, 0), new(2.2f, 0.25f, 1.6f), Chair, BoxFaces.Bottom | BoxFaces.Far);
    }

    private static void Litter(MeshBuilder b, Dice dice, bool isWeed)
    {
        if (isWeed)
            Plants.Tuft(b, dice);
        else
            b.Dome(
                Vector3.Zero,
                new Vector3(1.3f, 0.8f, 1) * dice.Range(2, 0.45f, 0.9f),
                Paints.Sandstone.Mix(Paints.Rock, dice.Range(3, 0, 1)),
                sides: b.IsFine ? 8 : 5
            );
    }
}
