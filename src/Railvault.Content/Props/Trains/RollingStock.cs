/*
 * Assembles trains as nodes from props that are made once and reused. StandingTrain picks a row of
 * Standing by number, OncomingTrain takes the express pair, and both leave the placing of cars to
 * Couple. A train starts at its own origin and extends towards +z, one Car.Length per car. The
 * static fields depend on their order, since C# initialises them from top to bottom.
 */
namespace Railvault.Content.Props;

/// <summary>Which cars make up which trains.</summary>
internal static class RollingStock
{
    /// <summary>
    /// These paints, and the two lines below, must stay above Standing, which reads them while it
    /// is being initialised. Moved below it, they would still be default paints and null coaches at
    /// that point.
    /// </summary>
    private static readonly Paint Mango = 0xFF7A28;
    private static readonly Paint Azure = 0x2FA0F0;
    private static readonly Paint Strawberry = 0xFF7FA8;
    private static readonly Paint Peppermint = 0x4FD8B8;
    private static readonly Paint Berry = 0xE048A8;

    public static readonly Coach BlueLine = new(Paints.Blue, Paints.Yellow, "SUNQUAY");
    public static readonly Coach GreenLine = new(Paints.Teal, Paints.Orange, "FUNFAIR");

    private static readonly Prop ExpressEngine = Vehicle("express engine", Express.Engine);
    private static readonly Prop ExpressCoach = Vehicle("express coach", Express.Trailer);

    /// <summary>
    /// The first car of each kind of train, and those that take turns behind it. None is violet: that is the ramp's colour.
    /// </summary>
    private static readonly ImmutableArray<(Prop First, ImmutableArray<Prop> Others)> Standing =
    [
        (Vehicle("blue cab", BlueLine.Leader), [Vehicle("blue coach", BlueLine.Trailer)]),
        (Vehicle("green cab", GreenLine.Leader), [Vehicle("green coach", GreenLine.Trailer)]),
        Freight(("green van", Wagons.Van(Paints.Green, "APPLES")), ("yellow van", Wagons.Van(Paints.Yellow, "HONEY"))),
        Freight(("orange container", Wagons.Container(Mango, "MANGO CO")), ("blue container", Wagons.Container(Azure, "FIZZ"))),
        Freight(("pink tanker", Wagons.Tanker(Strawberry)), ("mint tanker", Wagons.Tanker(Peppermint))),
        Freight(("timber wagon", Wagons.Timber), ("berry container", Wagons.Container(Berry, "JAM"))),
    ];

    public static Node StandingTrain(int cars, int livery)
    {
        // One number chooses the first car and its followers together, so cars of different rows
        // are never mixed.
        var (first, others) = Standing.Nth(livery);
        return Couple(cars, first, others);
    }

    public static Node OncomingTrain(int cars)
    {
        var train = Couple(cars, ExpressEngine, [ExpressCoach]);
        // The beams are children of the train, not of the engine, yet need no offset because the
        // engine stands at the train's origin.
        foreach (var lamp in Express.Lamps)
            train.Add(
                new Node("beam")
                    .At(lamp)
                    .With(
                        new Billboard
                        {
                            Size = new(13),
                            Color = Color.Hex(0xFFD870, 0.8f),
                            Additive = true,
                            Nearer = 4,
                        }
                    )
            );
        return train;
    }

    /// <summary>
    /// The first car is used once, at i = 0; the car at i takes entry i - 1 of the others. Zero
    /// cars give an empty train, and a negative count makes Enumerable.Range throw.
    /// </summary>
    private static Node Couple(int cars, Prop first, ImmutableArray<Prop> others) =>
        new Node("train").Add([
            .. Enumerable
                .Range(0, cars)
                .Select(i => (i == 0 ? first : others.Nth(i - 1)).Create().With(Car.Shadow()).At(0, 0, i * Car.Length)),
        ]);

    /// <summary>
    /// The odd wagon is both the first car and the second of the followers, which keeps the colours
    /// alternating: five cars run odd, even, odd, even, odd. It is the same Prop both times, so it
    /// is defined once.
    /// </summary>
    private static (Prop, ImmutableArray<Prop>) Freight((string Name, Shape Shape) odd, (string Name, Shape Shape) even)
    {
        var first = Vehicle(odd.Name, odd.Shape);
        return (first, [Vehicle(even.Name, even.Shape), first]);
    }

    // A camera that ducks in a tunnel can end up inside a car that the runner has just passed.
    private static Prop Vehicle(string name, Shape shape) =>
        new(name, Smoothness.Prop, shape)
        {
            DetailReach = 1.2f,
            FadesWithin = 1.5f,
            Fog = Prop.ThinFog,
        };
}
