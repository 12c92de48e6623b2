using Railvault.Core;
using Railvault.Run;
using static Railvault.Run.Dimensions;

namespace Railvault.Content.Tuning;

/// <summary>
/// The collision of everything that stands on the track, with the name, tag and layer by which the runner judges it. Each
/// node has its origin on the floor, at the centre of the lane and the near end of the obstacle.
/// </summary>
public static class ObstacleVolumes
{
    /// <summary>Long enough for twelve hours at top speed.</summary>
    private const float GroundLength = 10_000_000;

    /// <summary>The triggers that count passed barriers are narrow, so that they are felt only from within the lane.</summary>
    private const float CounterWidth = 8;

    public static Vector3 BushSize => new(14, 7, 8);
    public static Vector3 PowerBoxSize => new(12, 4.8f, 6);
    public static Vector3 LightSignalSize => new(12, 30, 3);

    private static Layers Layers => Layers.Instance;

    public static Node Ground() =>
        new Node("Ground") { Tag = Tags.Ground }.With(new BoxVolume { Center = new(0, -50, 0), Size = new(400, 100, 2 * GroundLength) });

    public static Node Train(int cars) => Solid("train", Tags.HitTrain, new(ObstacleWidth, RoofHeight, cars * CarLength));

    public static Node MovingTrain(int cars) => Solid("movingTrain", Tags.HitMovingTrain, new(ObstacleWidth, RoofHeight, cars * CarLength));

    /// <summary>Running up the slope never brings it within reach of the contact volume. Its flanks turn the runner back.</summary>
    public static Node Ramp()
    {
        var size = new Vector3(ObstacleWidth, RoofHeight, RampLength);
        var slope = new RampVolume { Center = CenterOf(size), Size = size };
        return new Node("ramp") { Tag = Tags.HitTrain, Layer = Layers.HitBounceOnly }.With(slope);
    }

    public static Node JumpBarrier() => Barrier(ObstacleNames.JumpBarrier, 0, JumpBarrierTop).Add(Above(JumpBarrierTop, Tags.JumpBarrier));

    public static Node RollBarrier() =>
        Barrier(ObstacleNames.RollBarrier, BarrierClearance, RollBarrierTop).Add(Below(), Above(RollBarrierTop, Tags.JumpHighBarrier));

    public static Node StandardBarrier() =>
        Barrier(ObstacleNames.StandardBarrier, BarrierClearance, StandardBarrierTop)
            .Add(Below(), Above(StandardBarrierTop, Tags.JumpBarrier));

    /// <summary>Trips the runner without stopping him.</summary>
    public static Node Bush() => new Node(ObstacleNames.Bush) { Layer = Layers.Obstacle }.With(Box(BushSize, isTrigger: true));

    /// <summary>Low enough to make him hop and stumble, also in a roll.</summary>
    public static Node PowerBox() => Solid(ObstacleNames.PowerBox, Tags.HitBarrier, PowerBoxSize);

    public static Node LightSignal() => Solid(ObstacleNames.LightSignal, Tags.HitBarrier, LightSignalSize);

    /// <summary>A pillar, or the side of a tunnel's mouth.</summary>
    public static Node Wall(Vector3 size) => Solid(ObstacleNames.Wall, "", size);

    /// <summary>Harmless to run into, so it must be no higher than <see cref="StepHeight"/>.</summary>
    public static Node Platform(Vector3 size) => new Node("platform") { Tag = Tags.Station }.With(Box(size));

    /// <summary>A covered stretch over all lanes, which keeps the camera below <paramref name="height"/>.</summary>
    public static Node Cover(float length, float height) =>
        new Node("cover") { Tag = Tags.Railvault }.With(Box(new(4 * LaneSpacing, height, length), isTrigger: true));

    private static Node Solid(string name, string tag, Vector3 size, float bottom = 0) =>
        new Node(name) { Tag = tag, Layer = Layers.Obstacle }.With(Box(size, bottom));

    private static Node Barrier(string name, float bottom, float top) =>
        Solid(name, Tags.HitBarrier, new(ObstacleWidth, top - bottom, BarrierDepth), bottom);

    private static Node Below() => Counter(Tags.RollBarrier, 0, BarrierClearance);

    private static Node Above(float top, string tag) => Counter(tag, top + StepHeight, FlightBand);

    private static Node Counter(string tag, float bottom, float top) =>
        new Node(tag) { Tag = tag }.With(Box(new(CounterWidth, top - bottom, BarrierDepth), bottom, isTrigger: true));

    private static BoxVolume Box(Vector3 size, float bottom = 0, bool isTrigger = false) =>
        new()
        {
            Center = CenterOf(size) + Vector3.UnitY * bottom,
            Size = size,
            IsTrigger = isTrigger,
        };

    private static Vector3 CenterOf(Vector3 size) => new(0, size.Y / 2, size.Z / 2);
}
