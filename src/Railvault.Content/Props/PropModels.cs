namespace Railvault.Content.Props;

public enum PickupLook
{
    Magnet,
    Sneakers,
    Jetpack,
    DoubleScore,
    MysteryBox,
    SuperMysteryBox,
    MysteryPowerup,
    Key,
    PogoStick,
    HuntToken,
    HuntEgg,
    Ingot,
    RedEnvelope,
    Heart,
    MoonCake,
    WallToken,
    Fragment,
    ActivityItem,
    FilmReel,
}

// PENDING: render
public static class PropModels
{
    public const int TrainLiveries = 4;

    private static readonly Mesh Cube = MeshBuilder.Make("cube", Smoothness.Scenery, b => b.Box(new(0, 0.5f, 0.5f), Vector3.One, 0xFFFFFF));

    public static Node Train(int cars, int livery) => Block(17, 30.4f, 60 * cars);

    public static Node OncomingTrain(int cars) => Block(17, 30.4f, 60 * cars);

    public static Node Ramp() => Block(17, 5, 60);

    public static Node JumpBarrier() => Block(17, 10, 2);

    public static Node RollBarrier() => Block(17, 20, 2, 8);

    public static Node StandardBarrier() => Block(17, 4, 2, 8);

    public static Node Signal() => Block(12, 30, 3);

    public static Node Bush() => Block(14, 7, 8);

    public static Node Powerbox() => Block(12, 5, 6);

    public static Node Platform(float length) => Block(18, 2.5f, length);

    public static Node Coin() => Block(4, 4, 1, -2);

    public static Node Egg() => Coin();

    public static Node Pickup(PickupLook look) => Block(8, 8, 2, -4);

    public static Node Letter(char letter) => Block(8, 8, 2, -4);

    public static Node Halo(float radius) => new();

    public static Node TutorialArrow() => Block(1, 5, 1);

    internal static Node Block(float width, float height, float length, float y = 0) =>
        new Node().Add(new Node().At(0, y).Scaled(width, height, length).With(new MeshRenderer { Mesh = Cube }));
}
