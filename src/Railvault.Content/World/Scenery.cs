namespace Railvault.Content.World;

// PENDING: render
public static class Scenery
{
    public const float SectionLength = 180;

    public static Node Bed() => PropModels.Block(72, 1, SectionLength, -1);

    public static Node Street(int district, int variant) => new();

    public static Node Quay() => new();

    public static Node GoodsYard() => new();

    public static Node Park() => new();

    public static Node Woods() => new();

    public static Node StationHall() => new();

    public static Node Tunnel() => Bed();

    public static Node TunnelMouth() => new();

    public static Node Bridge() => Bed();

    public static Node Gantry() => new();

    public static Node StartYard() => PropModels.Block(72, 1, 900, -1).At(0, 0, -360);
}
