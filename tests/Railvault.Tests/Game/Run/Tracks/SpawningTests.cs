/*
 * Checks what is laid on the track for the runner to collect, when it may appear and what taking
 * it changes. Most tests start a game through TrackTests.Run on a made-up track, set the player's
 * or the event's state, and then either run over the pickups or call the spawn code directly.
 * PlayerInfo, GameStats and PickupManager are shared instances, so they are read only once the
 * game exists. A changed event setting is followed by CheckSpawns, which brings each setup's
 * canSpawn up to date.
 */
using Railvault.Account;
using Railvault.Catalog;
using Railvault.Content.Tracks;
using Railvault.Events;
using Railvault.Online;
using Railvault.Profile;
using Railvault.Run;
using Kind = Railvault.Run.SpawnSetup.SpawnPrefabType;

namespace Railvault.Tests.Run;

public class SpawningTests
{
    /// <summary>
    /// One lane of a piece with two sections of 180 units, six characters to a section. Three such
    /// strings make the track, the second being the middle lane, in which the runner starts.
    /// </summary>
    private const string Open = "|......|......|";

    [Fact]
    public void Power_ups_come_after_250_metres_then_300_apart_and_in_every_ordinary_kind()
    {
        using var game = TrackTests.Run(Open, Open, Open);
        // One spawn point is moved along and selected anew at each stop, which covers 900,000
        // units without running them.
        var point = App.Scene.Add(PickupTemplates.RandomPickup()).GetInChildren<SpawnPoint>()!;
        List<(float Z, string Name)> placed = [];
        for (var z = 0; z < 900_000; z += 100)
        {
            point.Node.At(0, 0, z);
            point.InitializeSelector();
            point.PerformSelection1();
            placed.AddRange(point.Node.Children.Where(child => child.ActiveSelf).Select(child => ((float)z, child.Name)));
        }

        // A metre is 8 units, so 250 metres are 2000. The distance must be exceeded, and the next
        // stop in steps of 100 is 2100.
        Assert.Equal(2100, placed[0].Z);
        // 300 metres are 2400 units, again exceeded only at the next stop, 2500.
        Assert.All(placed.Zip(placed.Skip(1)), pair => Assert.Equal(2500, pair.Second.Z - pair.First.Z));
        foreach (
            var kind in (PowerupType[])
                [
                    PowerupType.jetpack,
                    PowerupType.coinmagnet,
                    PowerupType.supersneakers,
                    PowerupType.doubleMultiplier,
                    PowerupType.mysterybox,
                ]
        )
        {
            // Each kind also has its own minimum distance, measured between two pickups of that
            // same kind and not from the last power-up.
            var places = placed.Where(pickup => pickup.Name == kind.ToString()).Select(pickup => pickup.Z).ToList();
            Assert.NotEmpty(places);
            Assert.All(
                places.Zip(places.Skip(1)),
                pair => Assert.True(pair.Second - pair.First > Upgrades.upgrades[kind].minimumMeters * 8)
            );
        }
    }

    [Fact]
    public void While_a_daily_word_waits_its_letters_lie_on_the_track_in_order()
    {
        using var game = TrackTests.Run(Open, "|......|?.....|", Open);
        PlayerInfo.Instance.InitDailyWord("GO", secondsLeft: 5000);
        game.RunTo(2500);
        // The next missing letter is O only if G was taken first. The piece repeats every 360
        // units, so the slot comes round several times before 2500.
        Assert.Equal('O', PlayerInfo.Instance.GetNewDailyLetter());
        game.RunTo(5200);
        Assert.Equal(LetterPickup.NoLetter, PlayerInfo.Instance.GetNewDailyLetter());
        Assert.Equal(2, GameStats.Instance.letterPickups);
    }

    [Fact]
    public void A_pickup_acts_once_however_often_it_is_touched_and_a_character_letter_hides_without_its_event()
    {
        using var game = TrackTests.Run(Open, Open, Open);
        var point = App.Scene.Add(PickupTemplates.RandomPickup().At(0, 0, 900)).GetInChildren<SpawnPoint>()!;
        var (keys, boxes) = (PlayerInfo.Instance.amountOfKeys, PlayerInfo.Instance.amountOfMysteryBoxesOpened);
        // The token stands in the list twice to show that Activate makes a used pickup work again:
        // two activations give two keys, although NotifyPickup is called four times.
        foreach (var pickup in (Node[])[point.saveMeToken, point.mysteryBox, point.saveMeToken])
        {
            pickup.Require<PickupDefault>().Activate();
            Character.Instance.NotifyPickup(pickup.Require<Pickup>(), null);
            Character.Instance.NotifyPickup(pickup.Require<Pickup>(), null);
        }
        Assert.Equal((keys + 2, boxes + 1), (PlayerInfo.Instance.amountOfKeys, PlayerInfo.Instance.amountOfMysteryBoxesOpened));

        point.characterLetter.Require<PickupDefault>().Activate();
        Assert.False(point.characterLetter.Require<Volume>().Enabled);
    }

    [Fact]
    public void Ingots_lie_about_only_during_their_offer_pay_coins_and_stop_at_the_daily_limit()
    {
        using var game = TrackTests.Run(Open, "|......|e.....|", Open);
        var ingots = PickupManager.Instance.spawnSetups.Single(setup => setup.SPAWN_PREFAB_TYPE == Kind.YuanBao);
        Assert.False(ingots.canSpawn);

        // The setting alone does not change canSpawn; CheckSpawns below reads it, so it has to
        // come after the override and the counts.
        OnlineSettings.instance.Override("HasCollectActivityOn", "true");
        (PlayerInfo.Instance.curPickYuanBaoNum, PlayerInfo.Instance.curPickHongBaoNum) = (98, 100);
        PickupManager.Instance.CheckSpawns();
        // The flag drops during the run itself, once the second ingot brings the count from 98 to
        // 100. The 20 coins are 10 for each of the two.
        game.AdvanceUntil(() => !ingots.canSpawn, maxSeconds: 90);
        Assert.Equal((100, 20), (PlayerInfo.Instance.curPickYuanBaoNum, GameStats.Instance.coins));

        // A new day lifts the limit, but again only CheckSpawns switches the ingots back on.
        game.Clock.Advance(TimeSpan.FromDays(1));
        PickupManager.Instance.CheckSpawns();
        Assert.True(ingots.canSpawn);
    }

    [Fact]
    public void In_a_week_of_ingots_and_envelopes_a_new_players_short_run_meets_them()
    {
        using var game = TrackTests.Run(Open, "|......|e.....|", Open);
        OnlineSettings.instance.Override("HasCollectActivityOn", "true");
        PickupManager.Instance.CheckSpawns();

        // Some fifteen seconds at the starting speed, as long as a first run lasts.
        game.RunTo(15 * Game.Instance.speed.min);

        // Both kinds share the same slots, so the sum is tested: two of one kind or one of each
        // will do.
        Assert.True(PlayerInfo.Instance.curPickYuanBaoNum + PlayerInfo.Instance.curPickHongBaoNum >= 2);
    }

    [Fact]
    public void Every_collectible_can_be_placed_and_taken_with_no_event_behind_it()
    {
        using var game = TrackTests.Run(Open, Open, Open);
        foreach (var setup in PickupManager.Instance.spawnSetups)
        {
            // Spawning directly does not wait for canSpawn. The spot is 20 units ahead in the
            // runner's lane, so half a second carries him through it before the next one is
            // placed.
            setup.InstatiateSpawn(new Node().At(0, PieceSizes.PickupHeight, Character.Instance.z + 20));
            game.Advance(0.5f);
        }
        Assert.Equal(
            PickupManager.Instance.spawnSetups.Length,
            App.Scene.FindAll<Collectible>().Count(collectible => !collectible.canPickup)
        );
    }

    [Fact]
    public void A_collect_model_that_the_server_does_not_list_is_switched_off()
    {
        using var game = TrackTests.Run(Open, Open, Open);
        SpecificActivity.listActivitySystem.Add(new() { sortId = SpecificActivitySystem.CollectModels });
        SpecificActivity.Instance.isActivityFinished = false;
        // The models depend on an unfinished activity and a connection as well as on the list, so
        // all three are set before CheckSpawns.
        CollectActivityManager.Instance.IsNetworkConnected = true;
        CollectActivityAssets.Instance.CollectModelList.AddRange([new("Kite", 500), new("Drum", 0)]);
        PickupManager.Instance.CheckSpawns();
        var models = PickupManager.Instance.spawnSetups.Where(setup =>
            setup.SPAWN_PREFAB_TYPE is >= Kind.CollectModel1 and <= Kind.CollectModel4
        );
        // Kite switches on the first model. Drum is listed with 0 and leaves the second off, as do
        // the two models without an entry.
        Assert.Equal([true, false, false, false], models.Select(setup => setup.canSpawn));
    }

    [Fact]
    public void The_seventh_collectible_of_a_kind_is_the_first_one_recycled()
    {
        using var game = TrackTests.Run(Open, Open, Open);
        var hearts = PickupManager.Instance.spawnSetups.Single(setup => setup.SPAWN_PREFAB_TYPE == Kind.HeartModel);
        for (var i = 1; i <= 7; i++)
            hearts.InstatiateSpawn(new Node().At(0, 0, 1000 * i));
        // Six hearts exist for seven spawns: the one placed at 1000 has been moved to 7000.
        Assert.Equal(
            [2000, 3000, 4000, 5000, 6000, 7000],
            App.Scene.FindAll<PickupHeartModel>().Select(heart => heart.Node.Position.Z).Order()
        );
    }

    [Fact]
    public void The_mystery_power_up_favours_its_first_kind_by_one_and_never_gives_a_second_board()
    {
        using var game = TrackTests.Run(Open, Open, Open);
        // Dividing 40,000 draws by 400 gives percentages, so a share of 23 means about 9,200
        // draws. The large number keeps chance from shifting the rounded figures.
        var shares = Enumerable.Range(0, 40_000).CountBy(_ => MysteryPowerup.SelectRandomCharacterModifier()).ToDictionary();
        var modifiers = Game.Instance.Modifiers;
        Assert.Equal(
            [23, 16, 31, 30],
            ((CharacterModifier[])[modifiers.Hoverboard, modifiers.DoubleCoins, modifiers.DoubleJump, modifiers.PlusMultiplier]).Select(
                kind => MathF.Round(shares[kind] / 400f)
            )
        );

        // The board has to be among the running modifiers before the draws, since the selection
        // leaves it out only while it is active.
        modifiers.Add(MysteryPowerup.GetModifier(PowerupType.hoverboard));
        game.Step(2);
        Assert.DoesNotContain(modifiers.Hoverboard, Enumerable.Range(0, 100).Select(_ => MysteryPowerup.SelectRandomCharacterModifier()));
    }
}
