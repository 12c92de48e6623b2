/*
 * Supplies the scenery that is animated, as nodes to set beside a plot's static mesh. Each prop is
 * defined once in a static field, and each call creates a new node from it and attaches the
 * component that moves it. The caller positions the node through Plot.Holding, so nothing here
 * knows where it will stand.
 */
using Railvault.Content.Props;
using Railvault.Presentation;

namespace Railvault.Content.World;

/// <summary>The few pieces of scenery that move, and so are not part of their plot's mesh.</summary>
internal static class MovingParts
{
    private static readonly Prop Wheel = Part("big wheel", Rides.Wheel);
    private static readonly Prop Sails = Part("sails", Farm.Sails);
    private static readonly ImmutableArray<Prop> Sailors =
    [
        Part("red sailor", Boats.Sailor(Paints.Red)),
        Part("gold sailor", Boats.Sailor(Paints.Orange)),
        Part("violet sailor", Boats.Sailor(Paints.Violet)),
    ];
    private static readonly ImmutableArray<Prop> Balloons =
    [
        Part("gold balloon", Rides.HotAirBalloon(Paints.Yellow, Paints.Violet)),
        Part("pink balloon", Rides.HotAirBalloon(Paints.Pink, Paints.Cream)),
    ];

    public static Node BigWheel() => Turning(Wheel.Create());

    public static Node MillSails() => Turning(Sails.Create());

    public static Node Sailor(int number) =>
        Sailors
            .Nth(number)
            .Create()
            .Turned(0, 40, 0)
            .With(
                new BouncerRotater
                {
                    yBounceAmp = 0.5f,
                    yBounceSpeed = 2,
                    yRotateSpeed = 0,
                    timeOffset = number,
                }
            );

    public static Node Balloon(int number) =>
        Balloons
            .Nth(number)
            .Create()
            .Scaled(1.3f)
            .With(
                new BouncerRotater
                {
                    yBounceAmp = 3,
                    yBounceSpeed = 0.8f,
                    yRotateSpeed = 10,
                    timeOffset = number,
                }
            );

    /// <summary>
    /// The component is given the very node it is attached to, so the part turns itself. Callers
    /// place that node at the hub of the wheel or mill.
    /// </summary>
    private static Node Turning(Node part) => part.With(new ObjRotation { obj = part });

    /// <summary>
    /// Gives the parts the same detail reach as the places they stand in.
    /// </summary>
    private static Prop Part(string name, Shape shape) => new(name, Smoothness.Scenery, shape) { DetailReach = Place.DetailReach };
}
