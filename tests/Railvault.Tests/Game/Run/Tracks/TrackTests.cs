/*
 * Checks the track as it is laid, cleared and reused under a runner: chunks, trains, ramps,
 * tunnels and coins. Run builds a game past the tutorial, on the real track or on a short piece
 * that repeats, and the tests then drive it to a given z and inspect Track, CoinPool or GameStats.
 * Long distances matter here, because faults in reuse show only after chunks and coins have been
 * handed out again. The caller disposes of the game, and a few tests build a bare TestApp or an
 * empty track instead.
 */
using Railvault.Content.Tracks;
using Railvault.Profile;
using Railvault.Run;
using Railvault.Tests.Support;
using Railvault.Workbench;

namespace Railvault.Tests.Run;

public class TrackTests
{
    /// <summary>
    /// Three sections of 180 units, so a piece is 540 long and its third section starts at 360.
    /// Each of the six characters in a section covers 30 units.
    /// </summary>
    private const string Open = "|......|......|......|";

    [Fact]
    public void The_strip_stays_whole_and_furnished_ahead_of_the_runner_and_leaks_nothing()
    {
        using var game = Run();
        var pilot = new Autopilot();
        for (var z = 500f; z < 20_000; z += 500)
        {
            pilot.RunTo(game, z);
            Assert.False(Game.Instance.isDead);
            var laid = Track.Instance.LaidChunks;
            // Each chunk must begin exactly where the one before it ends, without gap or overlap.
            Assert.All(
                laid.Zip(laid.Skip(1)),
                pair => Assert.Equal(pair.First.Node.Position.Z + pair.First.zSize, pair.Second.Node.Position.Z)
            );
            // Slots behind the runner or more than 750 ahead may be empty. Random pickups are left
            // out because such a slot may rightly hold nothing.
            Assert.All(
                laid.SelectMany(chunk => chunk.trainsObjectList)
                    .Where(slot => slot.Node.IsActive && slot.propsType != PropsType.randomPickup),
                slot => Assert.True(slot.target is not null || slot.Node.Position.Z - z is < 0 or > 750, $"{slot.Node} is empty")
            );
        }
        // Coins in use must all belong to a layout, apart from those that FlightCoins counts. A
        // surplus means that a layout went away without giving its coins back.
        Assert.Equal(
            App.Scene.FindAll<CoinLayout>().Sum(layout => layout.Coins.Count),
            CoinPool.Instance.NumberOfActiveCoins - FlightCoins()
        );
    }

    [Theory]
    [InlineData(1), InlineData(2), InlineData(3)]
    public void Three_runs_in_a_row_open_on_three_different_easy_pieces(int seed)
    {
        using var game = new TestGame(seed, prepare: HeadlessGame.SkipTutorial);
        List<string> openings = [];
        for (var run = 0; run < 3; run++)
        {
            game.StartRun();
            openings.Add(Track.Instance.LaidChunks[0].Node.Name);
            // Going back to the menu ends the run, so the next StartRun lays a fresh track and
            // picks a new opening.
            Game.Instance.StartTopMenu();
            game.Advance(1);
        }
        Assert.Distinct(openings);
        Assert.All(openings, name => Assert.Contains(name, LaneMaps.OfKind(PieceKind.Start).Select(piece => piece.Name)));
    }

    [Fact]
    public void Restarting_while_chunks_come_to_life_wakes_no_parked_chunk()
    {
        using var game = Run();
        // The waits of 1, 4, 7 and so on up to 37 frames let each restart interrupt the waking of
        // chunks at a different point.
        for (var frames = 1; frames < 40; frames += 3)
        {
            Game.Instance.StartNewRun();
            game.Step(frames);
        }
        game.FinishIntro();
        // Compared both ways: a laid chunk that sleeps fails the test just as a parked one that
        // woke does.
        Assert.Equal(Track.Instance.LaidChunks.ToHashSet(), TrackChunkCollection.AllChunks.Where(chunk => chunk.Node.IsActive).ToHashSet());
        Assert.All(App.Scene.FindAll<CoinLayout>().Where(layout => layout.Coins.Count > 0), layout => Assert.True(layout.Node.IsActive));
    }

    [Fact]
    public void An_oncoming_train_meets_the_runner_at_its_anchor_and_kills_though_it_carries_coins()
    {
        using var game = Run(Open, "|......|......|{{{...|", Open);
        game.RunTo(200);
        var train = App.Scene.FindAll<MovingTrain>(activeOnly: true).MinBy(train => train.Node.Position.Z)!;
        // The train's anchor is at 360. With the runner at 200 both have 160 left to go, so the
        // body must be at 520 to meet him there.
        Assert.Equal(360 + (360 - Character.Instance.z), train.Node.Children[0].Position.Z, 0.1f);

        game.RunTo(400);
        Assert.True(Game.Instance.isDead);
        Assert.Equal(1, GameStats.Instance.movingTrainHit);
    }

    [Fact]
    public void An_oncoming_prop_made_without_its_body_says_so_and_keeps_still()
    {
        using var game = TestGame.OnEmptyTrack();
        var coin = App.Scene.Add(new Node("coin").With(new MovingCoin()));
        var train = App.Scene.Add(
            new Node("train").With(new BoxVolume { Size = new(10, 10, 90) }).With(new MovingTrain { trianPassClip = null })
        );
        TrackObject.Of(coin).Activate();
        TrackObject.Of(train).Activate();
        game.Step(3);
        // The second round of frames covers the autopilot, which must also leave a prop without a
        // body where it is.
        MovingTrain.ActivateAutoPilot();
        game.Step(3);

        Assert.Superset(
            new HashSet<string> { "No coin child", "No train child" },
            game.App.Journal.Recent.Select(line => line.Message).ToHashSet()
        );
        Assert.Equal((Vector3.Zero, Vector3.Zero), (coin.Position, train.Position));
    }

    [Fact]
    public void A_train_that_is_lent_again_and_again_piles_up_no_coins()
    {
        using var game = Run("|{{{...|......|", "|......|......|", "|......|......|");
        // The piece is 360 long, so 8000 units pass it about 22 times. Coins added at each loan
        // without being returned would soon exceed both limits below.
        game.RunTo(8000);
        Assert.All(App.Scene.FindAll<CoinLine>(), line => Assert.True(line.Coins.Count <= 10));
        Assert.InRange(CoinPool.Instance.NumberOfActiveCoins, 6, 8 * 6);
    }

    [Fact]
    public void Clearing_takes_a_ramp_with_its_train_and_the_next_laying_puts_them_back()
    {
        using var game = Run(Open, "|......|//####|......|", Open);
        // The ramp starts at 180, so clearing up to 181 only just touches it. The train behind it
        // must go too, or the runner would hit it at 240.
        Track.Instance.LayEmptyChunks(0, 181);
        game.RunTo(300);
        Assert.Equal(0, Character.Instance.Node.Position.Y, 0.5f);
        for (var lap = 1; lap < 30; lap++)
        {
            // Adding whole laps of 540 to 300 always lands on the train's roof, which reaches from
            // 240 to 360 within the piece.
            game.RunTo(lap * 540 + 300);
            Assert.Equal(Dimensions.RoofHeight, Character.Instance.Node.Position.Y, 0.5f);
        }
    }

    [Fact]
    public void In_the_longest_tunnel_the_camera_stays_well_above_the_runners_head()
    {
        using var game = Run(() =>
            TrackScene.UseOnly(LaneMaps.All.MaxBy(piece => piece.Sections.Count(kind => kind == Surroundings.Tunnel))!)
        );
        var pilot = new Autopilot();
        for (var z = 200; z < 1000; z += 20)
        {
            pilot.RunTo(game, z);
            Assert.InRange(CharacterCamera.Instance.position.Y, 25, PieceSizes.TunnelCeiling);
        }
    }

    [Theory]
    [InlineData(false, false, 4), InlineData(true, false, 8), InlineData(true, true, 16)]
    public void Coins_count_once_each_times_their_doublers(bool ownsDoubler, bool hasPowerUp, int expected)
    {
        using var game = Run(Open, "|......|oo....|......|", Open);
        PlayerInfo.Instance.hasDoubleCoins = ownsDoubler;
        if (hasPowerUp)
            Game.Instance.Modifiers.Add(Game.Instance.Modifiers.DoubleCoins);
        game.RunTo(300);
        Assert.Equal(expected, GameStats.Instance.coins);
        // Doublers multiply what is paid, 4 to 8 to 16, but not the number of coins picked up.
        Assert.Equal(4, GameStats.Instance.coinsCollectedOnCenterTrack);
    }

    [Fact]
    public void In_egg_mode_a_coin_that_is_used_again_shows_its_egg_again()
    {
        // The mode is set while the game is being prepared, before the run lays its first coins.
        using var game = Run(() => App.Preferences.SetInt("GameMainMode", 1), Open, "|oooooo|oooooo|oooooo|", Open);
        game.RunTo(6000);
        // By 6000 the coins have been through the pool many times. Only those more than 20 units
        // ahead count, as nearer ones may be about to be taken.
        var ahead = App.Scene.FindAll<Coin>(activeOnly: true).Where(coin => coin.Node.Position is { Y: > 0, Z: > 6020 }).ToList();
        Assert.NotEmpty(ahead);
        Assert.All(ahead, coin => Assert.NotNull(coin.Node.FindDeep("egg(Clone)", activeOnly: true)));
        Assert.All(ahead, coin => Assert.Null(coin.PivotTransform.FindDeep("coin", activeOnly: true)));
    }

    [Theory]
    [InlineData(12, 7), InlineData(3, 0)]
    public void The_pool_trims_five_idle_coins_a_pass(int idle, int left)
    {
        using var app = new TestApp();
        var pool = App.Scene.Add(new Node()).Attach(new CoinPool { coinPrefab = new Template("coin", () => new Node()) });
        // The list is filled before Put is called, so the coins are all out at once; returning
        // them one by one would reuse a single coin.
        pool.Put([.. Enumerable.Range(0, idle).Select(_ => pool.GetCoin())]);
        // Just long enough for one pass, which takes 5 of the 12 and leaves 7, or takes all 3
        // without going below zero.
        app.Advance(5.1f);
        Assert.Equal(left, pool.NumberOfIdleCoins);
    }

    [Fact]
    public void A_change_of_speed_spreads_an_arc_and_leaves_a_single_coin_in_place()
    {
        using var game = Run(Open, Open, Open);
        // The ratios 0.5 and 0.51 leave room for one coin only, at the top of the jump, where its
        // height is 20.
        var (arc, single) = (new CoinJumpCurve(), new CoinJumpCurve { beginRatio = 0.5f, endRatio = 0.51f });
        foreach (var curve in (CoinJumpCurve[])[arc, single])
        {
            App.Scene.Add(new Node().At(0, 0, 500).With(curve)).Require<TrackObject>().Activate();
            curve.PositionCoins(220);
        }
        Assert.Equal(196.8f, arc.Coins[^1].LocalPosition.Z, 0.1f);
        Assert.Equal(20, Assert.Single(single.Coins).LocalPosition.Y, 0.01f);
    }

    internal static TestGame Run(params string[] lanes) => Run(() => { }, lanes);

    /// <summary>A run past the tutorial, on the real track or on the given lanes over and over.</summary>
    internal static TestGame Run(Action prepare, params string[] lanes)
    {
        // The steps run inside the constructor, before StartRun lays the track. The caller's own
        // step comes last, so it can still replace the pieces, as the tunnel test does.
        var game = new TestGame(prepare: () =>
        {
            HeadlessGame.SkipTutorial();
            if (lanes.Length > 0)
                TrackScene.UseOnly(lanes);
            prepare();
        });
        game.StartRun();
        return game;
    }

    /// <summary>
    /// Coins that hang directly under the pool's node and above the ground belong to no layout, so
    /// the leak check subtracts them.
    /// </summary>
    private static int FlightCoins() => CoinPool.Instance.Node.Children.Count(coin => coin.Position.Y > 0);
}
