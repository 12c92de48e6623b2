/*
 * Builds the node trees of the track's props, joining a collision volume from ObstacleVolumes to a
 * picture from PropModels or Scenery. TrackScene hands the table of recipes to PropsPool, while
 * Hurdle and Platform are public for pieces that are built directly. The train and street builders
 * call Choice, which makes the alternatives as inactive children, and then attach the behaviours
 * that choose among them. Moving trains have one fixed picture, and their coins are a separate
 * branch under a common parent.
 */
using Railvault.Content.Props;
using Railvault.Content.Tuning;
using Railvault.Content.World;
using Railvault.Presentation;
using Railvault.Run;

namespace Railvault.Content.Tracks;

/// <summary>Obstacles and scenery with their volumes and behaviours. The pictures come from PropModels and Scenery.</summary>
public static class PropTemplates
{
    /// <summary>How far an arc of coins reaches beyond its barrier at top speed.</summary>
    public const float LongestArcHalf = 100;

    /// <summary>
    /// Scenery.Street is asked for variants 0 and 1 of each district, so a higher count needs
    /// pictures for the further indices too.
    /// </summary>
    private const int StreetVariants = 2;

    /// <summary>
    /// The values are functions, so a recipe runs when its template is built and not when this
    /// table is. The enum member's own name becomes the template's name, so renaming a member
    /// renames its template. A type listed twice would silently keep its later recipe, and looking
    /// up one without an entry by index throws.
    /// </summary>
    public static FrozenDictionary<PropsType, Template> All { get; } =
        new Dictionary<PropsType, Func<Node>>
        {
            [PropsType.trains_1] = () => Train(1),
            [PropsType.trains_3] = () => Train(3),
            [PropsType.trains_5] = () => Train(5),
            [PropsType.trains_moving] = () => OncomingTrain(3).With(new TrackObjectInterface()),
            [PropsType.trains_5_moving] = () => OncomingTrain(5).With(new TrackObjectInterface()),
            [PropsType.trains_3_moving_w_coins] = () => OncomingTrainWithCoins(3),
            [PropsType.trains_5_moving_w_coins] = () => OncomingTrainWithCoins(5),
            [PropsType.train_ramp] = () => ObstacleVolumes.Ramp().Add(PropModels.Ramp()),
            [PropsType.road] = Scenery.Bed,
            [PropsType.road2] = Scenery.Tunnel,
            [PropsType.bridge] = Scenery.Bridge,
            [PropsType.road_3_de] = Street,
            [PropsType.road_edge_3_1_de] = Scenery.Quay,
            [PropsType.road_edge_3_2_de] = Scenery.GoodsYard,
            [PropsType.road_edge_3_3_de] = Scenery.StationHall,
            [PropsType.road_forest_3_1_de] = Scenery.Park,
            [PropsType.road_forest_3_2_de] = Scenery.Woods,
            [PropsType.blocker_w_coins] = () =>
                new Node()
                    .With(new TrackObjectInterface())
                    .Add(Hurdle(Obstacle.JumpBarrier), PickupTemplates.CoinArc().At(0, PieceSizes.CoinHeight)),
            [PropsType.randomPickup] = PickupTemplates.RandomPickup,
        }.ToFrozenDictionary(entry => entry.Key, entry => new Template(entry.Key.ToString(), entry.Value));

    /// <summary>One of the small obstacles, which belong to their chunk and are not pooled.</summary>
    public static Node Hurdle(Obstacle kind) =>
        kind switch
        {
            Obstacle.JumpBarrier => ObstacleVolumes.JumpBarrier().Add(PropModels.JumpBarrier()),
            Obstacle.RollBarrier => ObstacleVolumes.RollBarrier().Add(PropModels.RollBarrier()),
            Obstacle.StandardBarrier => ObstacleVolumes.StandardBarrier().Add(PropModels.StandardBarrier()),
            Obstacle.Signal => ObstacleVolumes.LightSignal().Add(PropModels.Signal()),
            Obstacle.Bush => ObstacleVolumes.Bush().Add(PropModels.Bush()),
            Obstacle.PowerBox => ObstacleVolumes.PowerBox().Add(PropModels.Powerbox()),
            _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, "Not a hurdle."),
        };

    /// <summary>
    /// Volume and picture take the same length, so the edge that the runner steps on is the edge
    /// that he sees.
    /// </summary>
    public static Node Platform(float length) =>
        ObstacleVolumes.Platform(new Vector3(PieceSizes.PlatformWidth, PieceSizes.PlatformHeight, length)).Add(PropModels.Platform(length));

    /// <summary>
    /// Every livery is built with the same number of cars as the volume, so whichever is shown fits
    /// the collision.
    /// </summary>
    private static Node Train(int cars)
    {
        // One instance serves twice: it sits on the train's root, and the randomizer on the node
        // below holds a reference to it. Two separate instances would cut that link.
        var lending = new TrackObject();
        var liveries = Choice(PropModels.TrainLiveries, livery => PropModels.Train(cars, livery))
            .With(new Randomizer1 { trackObject = lending });
        return ObstacleVolumes.Train(cars).With(lending).With(new TrackObjectInterface()).Add(liveries);
    }

    /// <summary>
    /// Leaves TrackObjectInterface to the caller, since a train with coins carries it on the parent
    /// that it shares with them. Added here as well, it would be there twice.
    /// </summary>
    private static Node OncomingTrain(int cars)
    {
        // The same node goes into the tree and into MovingTrain's warning, so that the behaviour
        // holds the glow that is really on the track.
        var glow = WarningGlow.Create();
        // The car count goes to the volume, the behaviour and the picture alike, and the three
        // must agree: 5 cars make a volume of 5 * CarLength.
        return ObstacleVolumes
            .MovingTrain(cars)
            .With(new TrackObject())
            .With(
                new MovingTrain
                {
                    trainCount = cars,
                    warning = glow,
                    trianPassClip = App.Resources.Load<Sound>(SoundKeys.TrainPass),
                }
            )
            .With(new TrainRendererActivator())
            .Add(PropModels.OncomingTrain(cars), glow);
    }

    // The coins ride beside the train, not below it in the tree: the runner takes any volume with a pickup below it for that pickup.
    private static Node OncomingTrainWithCoins(int cars)
    {
        // They rush at the runner at twice his speed, so they lie twice as far apart.
        var coins = PickupTemplates.CoinRow(cars * Dimensions.CarLength, 2 * PieceSizes.CoinSpacing);
        // Half of the spacing of 15 puts the rider 7.5 units in from the train's near end, and 4.5
        // above its roof, the height of any roof row.
        var rider = PickupTemplates.Rolling(coins).At(0, Dimensions.RoofHeight + PieceSizes.CoinHeight, PieceSizes.CoinSpacing / 2);
        return new Node().With(new TrackObjectInterface()).Add(OncomingTrain(cars), rider);
    }

    private static Node Street()
    {
        // Two levels of choice: the outer children are districts, and each is itself a choice of
        // two variants with its own Randomizer1. All of them are built for every street, so one
        // more district adds two street models to each instance.
        var street = Choice(
            HeldChoice.AlternativeCount,
            district => Choice(StreetVariants, variant => Scenery.Street(district, variant)).With(new Randomizer1())
        );
        // Only the districts are handed over here. The variants below them stay with each
        // district's own randomizer.
        return street.With(new TrackObject()).With(new TrackObjectInterface()).With(new RandomizerHoldRoad { children = street.Children });
    }

    /// <summary>Alternatives, all switched off until a chooser picks one.</summary>
    private static Node Choice(int count, Func<int, Node> build) =>
        new Node("choice").Add([.. Enumerable.Range(0, count).Select(index => build(index).SetActive(false))]);
}
