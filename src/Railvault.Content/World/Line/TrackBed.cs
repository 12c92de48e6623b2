namespace Railvault.Content.World;

/// <summary>One length of the three tracks on their ballast. The floor that the runner feels lies just above the sleepers.</summary>
internal static class TrackBed
{
    public const float Length = 60;
    public const float HalfWidth = 37;
    public const float SoilLevel = -1.5f;

    private const float BallastLevel = -0.95f;
    private const float RailX = 4.3f;
    private const float RailTop = 0.25f;
    private const int Sleepers = 9;

    private static readonly Paint DarkSleeper = 0xA85E3A;
    private static readonly Paint LightSleeper = 0xCC864C;
    private static readonly Paint RailWeb = 0x6A5878;

    public static void OnGround(MeshBuilder b)
    {
        var dice = new Dice(3);
        foreach (var _ in b.BothSides())
        {
            Strip(b, (8.8f, SoilLevel, Paints.Soil), (11.2f, SoilLevel, Paints.Soil));
            Strip(b, (28.8f, SoilLevel, Paints.Soil), (HalfWidth, SoilLevel, Paints.Soil));
        }
        Tracks(b, Ballast);
        for (var i = 0; b.HasTrim && i < 14; i++)
            b.Put(
                litter => Litter(litter, dice[i], isWeed: i % 3 == 0),
                (i % 4 - 1.5f) * 19.6f + dice[i].Range(0, -1.5f, 1.5f),
                SoilLevel,
                dice[i].Range(1, 1, Length - 1)
            );
    }

    public static void OnDeck(MeshBuilder b)
    {
        b.Floor(new(0, BallastLevel, Length / 2), HalfWidth * 2, Length, ((Paint)0x8A7CB0).As(Surface.Planks));
        Tracks(b, _ => { });
    }

    private static void Tracks(MeshBuilder b, Shape foundation)
    {
        for (var lane = -1; lane <= 1; lane++)
        {
            using var place = b.At(lane * Dimensions.LaneSpacing, 0, 0);
            foreach (var _ in b.BothSides())
                Rail(b);
            for (var i = 0; i < Sleepers; i++)
                Sleeper(b, (i + 0.5f) * Length / Sleepers, new Dice(lane)[i]);
            foundation(b);
        }
    }

    private static void Ballast(MeshBuilder b)
    {
        Strip(b, (-6.8f, BallastLevel, Paints.Ballast), (6.8f, BallastLevel, Paints.Ballast));
        foreach (var _ in b.BothSides())
            Strip(b, (6.8f, BallastLevel, Paints.Ballast), (8.8f, SoilLevel, Paints.Soil));
    }

    private static void Rail(MeshBuilder b)
    {
        Strip(b, (RailX - 0.55f, RailTop, Paints.Steel), (RailX + 0.55f, RailTop, 0xB4C2E6));
        foreach (var side in (int[])[-1, 1])
        {
            var edge = RailX + side * 0.55f;
            b.Flat(
                new(edge, RailTop, 0),
                new(edge, RailTop, Length),
                new(edge, -0.5f, Length),
                new(edge, -0.5f, 0),
                Vector3.UnitX * side,
                0xA0AAD4,
                RailWeb
            );
        }
    }

    private static void Sleeper(MeshBuilder b, float z, Dice dice)
    {
        var wood = DarkSleeper.Mix(LightSleeper, dice.Range(0, 0, 1));
        using var place = b.At(dice.Range(1, -0.25f, 0.25f), -0.85f, z, yaw: dice.Range(2, -2, 2));
        if (!b.HasTrim)
        {
            b.Floor(new(0, 0.4f, 0), 13.4f, 3.3f, wood.Darker(0.06f));
            return;
        }

        using (b.FootTint(0.7f))
            b.RoundedBox(new(0, 0.1f, 0), new(13.4f, 1.1f, 3.1f), 0.3f, wood, steps: 1);
        foreach (var _ in b.BothSides())
            b.Box(new(RailX, 0.7f, 0), new(2.2f, 0.25f, 1.6f), 0x655C88, BoxFaces.Bottom | BoxFaces.Far);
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

    private static void Strip(MeshBuilder b, (float X, float Y, Paint Paint) left, (float X, float Y, Paint Paint) right) =>
        b.Flat(
            new(left.X, left.Y, 0),
            new(left.X, left.Y, Length),
            new(right.X, right.Y, Length),
            new(right.X, right.Y, 0),
            Vector3.UnitY,
            left.Paint,
            right.Paint
        );
}
