using Railvault.Catalog;
using Railvault.Content.Props;
using Railvault.Events;
using Railvault.Run;

namespace Railvault.Content.Tracks;

/// <summary>Coins, their layouts and the power-up pickups.</summary>
public static class PickupTemplates
{
    private const float CoinHaloRadius = 4;
    private const float PickupHaloRadius = 8;

    /// <summary>Degrees a second: slower than a coin, so that one can tell what it is.</summary>
    private const float PickupSpin = 120;

    public static Template Coin { get; } = new("coin", BuildCoin);

    /// <summary>
    /// What hangs in the air at the end of a headstart: one of three in each lane. A jetpack there would start a flight in a flight.
    /// </summary>
    public static Template HeadstartGroup { get; } = new("headstartPickups", () => new Node().Add(Magnet(), Sneakers(), DoubleScore()));

    /// <summary>What may wait at the end of a pogo jump. Each child is named after its power-up type.</summary>
    public static Template PogoGroup { get; } = new("pogoPickups", () => new Node().Add(Magnet(), Sneakers(), DoubleScore(), MysteryBox()));

    public static Node SingleCoin() => OnTrack("coinSpot", new CoinPlaceholder());

    public static Node CoinRow(float length, float spacing = PieceSizes.CoinSpacing) =>
        OnTrack("coinRow", new CoinLine { length = length, coinSpacing = spacing });

    /// <summary>Coins along a jump whose peak is above this node.</summary>
    public static Node CoinArc() =>
        OnTrack(
            "coinArc",
            new CoinJumpCurve
            {
                curveOffset = 0.5f,
                beginRatio = PieceSizes.ArcBegin,
                endRatio = PieceSizes.ArcEnd,
            }
        );

    /// <summary>Sends a coin layout towards the runner at his own speed.</summary>
    public static Node Rolling(Node coins) => OnTrack("rolling", new MovingCoin()).Add(coins);

    public static Node PogoStick() => PowerUp(PowerupType.pogostick, PickupLook.PogoStick, new PogoStickPickup());

    /// <summary>The prop of a power-up slot: every kind, switched off, for the spawn planner to choose from.</summary>
    public static Node RandomPickup()
    {
        var point = new SpawnPoint
        {
            characterLetter = Letter(PowerupType.characterLetter, new CharacterLetterPickup { buildLetter = PropModels.Letter }),
            dailyLetter = Letter(PowerupType.letters, new DailyLetterPickup { buildLetter = PropModels.Letter }),
            doubleScoreMultiplier = DoubleScore(),
            jetpackPickup = PowerUp(PowerupType.jetpack, PickupLook.Jetpack, new JetpackPickup()),
            jumpBooster = Sneakers(),
            magnetBooster = Magnet(),
            mysteryBox = MysteryBox(),
            saveMeToken = PowerUp(PowerupType.saveMeToken, PickupLook.Key, new SaveMeTokenPickup()),
            mysteryPowerup = PowerUp(PowerupType.mysteryPowerup, PickupLook.MysteryPowerup, new MysteryPowerupPickup()),
        };
        var kinds = new Node("spawnPoint")
            .With(point)
            .Add(point.characterLetter, point.dailyLetter, point.doubleScoreMultiplier, point.jetpackPickup, point.jumpBooster)
            .Add(point.magnetBooster, point.mysteryBox, point.saveMeToken, point.mysteryPowerup);
        point.InitializeSelector();

        var lending = new TrackObject();
        return new Node().With(lending).With(new RandomizeOffset { trackObject = lending }).Add(kinds);
    }

    internal static Node PowerUp(PowerupType type, PickupLook look, Behaviour effect) => PowerUp(type, PropModels.Pickup(look), effect);

    /// <summary>The volume, spinning picture, glow and presenter that everything larger than a coin has.</summary>
    internal static Node Collectable(string name, Node picture, Func<Node, Glow, PickupPresenter> presenter)
    {
        var (shown, glow) = (new Node("shown").Add(picture), new Glow());
        return new Node(name)
            .With(new BoxVolume { Size = PieceSizes.PickupReach, IsTrigger = true })
            .With(presenter(shown, glow))
            .With(new PickupRotate { target = shown, speed = PickupSpin })
            .Add(new Node("pivot").Add(shown, PropModels.Halo(PickupHaloRadius).With(glow)));
    }

    private static Node Magnet() => PowerUp(PowerupType.coinmagnet, PickupLook.Magnet, new CoinMagnetPickup());

    private static Node Sneakers() => PowerUp(PowerupType.supersneakers, PickupLook.Sneakers, new SuperSneakersPickup());

    private static Node DoubleScore() => PowerUp(PowerupType.doubleMultiplier, PickupLook.DoubleScore, new DoubleScoreMultiplierPickup());

    private static Node MysteryBox() => PowerUp(PowerupType.mysterybox, PickupLook.MysteryBox, new MysteryBoxPickup());

    private static Node Letter(PowerupType type, LetterPickup effect) => PowerUp(type, new Node("letters"), effect);

    private static Node PowerUp(PowerupType type, Node picture, Behaviour effect) =>
        Collectable(type.ToString(), picture, (shown, glow) => new PickupDefault { meshRenderer = shown, glow = glow })
            .With(new Pickup())
            .With(new TrackObject())
            .With(effect);

    private static Node BuildCoin()
    {
        var picture = PropModels.Coin();
        picture.Name = "coin";
        var (shown, glow) = (new Node("shown").Add(picture), new Glow());
        return OnTrack("coin", new Pickup())
            .With(new BoxVolume { Size = PieceSizes.CoinReach, IsTrigger = true })
            .With(new PickupDefault { meshRenderer = shown, glow = glow })
            .With(new Coin())
            .With(new PickupRotate { target = shown })
            .Add(new Node("pivot").Add(shown, PropModels.Halo(CoinHaloRadius).With(glow)));
    }

    // Chunks and props list their track objects before any child is created, so each must be there from the start.
    internal static Node OnTrack(string name, Behaviour behaviour) => new Node(name).With(new TrackObject()).With(behaviour);
}
