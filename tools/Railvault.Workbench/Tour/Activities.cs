using Railvault.Catalog;
using Railvault.Events;
using Railvault.Framework;
using Railvault.Online;
using Railvault.Profile;
using Railvault.Run;
using Railvault.Server.Activities;
using Railvault.Server.Events;
using Railvault.Server.Road;
using Railvault.UI.Run;

namespace Railvault.Workbench;

/// <summary>
/// The collect activity and the Veziz Adur activity in the real window, on the game's own server, pinned to each kind in turn: parts
/// and tokens found in runs are handed in and ranked, a whole set is redeemed by phone number, the levels pay their boxes, and on the
/// week's last day the Veziz Adur prize is claimed once. Then a run of the festival's switch meets gold ingots and red envelopes where
/// they lie, and a player who owns every runner and board buys the mystery parcel and is paid coins back.
/// </summary>
public sealed class Activities(WindowedGame game, Album album)
{
    private const float SettleSeconds = 0.8f;
    private const float FlyInSeconds = 1.6f;

    private static CollectActivityManager Collect => CollectActivityManager.Instance;
    private static CollectGreatWallManager Wall => CollectGreatWallManager.Instance;

    public void Play()
    {
        game.AdvanceUntil(() => App.Find<UIScreenController>()?.GetTopScreenName() == UIScreens.FRONT_SCREEN, maxSeconds: 60);
        DismissPopups();
        PlayCollect();
        PlayGreatWall();
        PlayTargets();
        PlayActivityCenter();
        PlayLuckyPickups();
        PlayCoinBack();
    }

    private static int LuckyPickups => PlayerInfo.Instance.curPickYuanBaoNum + PlayerInfo.Instance.curPickHongBaoNum;

    // The server's switch lays gold ingots and red envelopes on the track, and a run steered as a player steers meets them where they lie.
    private void PlayLuckyPickups()
    {
        var overrides = Path.Combine(App.DataFolder, SettingOverrides.FileName);
        var before = File.Exists(overrides) ? File.ReadAllText(overrides) : null;
        File.AppendAllText(overrides, "\nHasCollectActivityOn=true\n");
        OnlineSettings.instance.DownloadNow();
        game.AdvanceUntil(() => OnlineSettings.instance.HasCollectActivityOn);

        var (taken, pilot) = (LuckyPickups, new Autopilot());
        game.StartRun();
        game.AdvanceUntil(
            () =>
            {
                pilot.Steer();
                return App.Scene.FindAll<Collectible>(activeOnly: true).Any(IsLuckyAhead) || Game.Instance.isDead;
            },
            maxSeconds: 60
        );
        Snap("lucky-run-ahead", after: 0.1f);
        game.AdvanceUntil(
            () =>
            {
                pilot.Steer();
                return LuckyPickups > taken || Game.Instance.isDead;
            },
            maxSeconds: 60
        );
        Expect(LuckyPickups > taken);
        Snap("lucky-run-taken", after: 0.2f);
        FinishRun("lucky");

        if (before is null)
            File.Delete(overrides);
        else
            File.WriteAllText(overrides, before);
        OnlineSettings.instance.DownloadNow();
        game.AdvanceUntil(() => !OnlineSettings.instance.HasCollectActivityOn);
    }

    private static bool IsLuckyAhead(Collectible pickup) =>
        pickup is PickupYuanBao or PickupHongBao && pickup.Node.Position.Z > Character.Instance.z + 20;

    // A player who has every runner and board buys the week's mystery parcel: nobody is left for its runner and board, so coins come back.
    // The parcel sells for money, which only a game with a store takes: one started with --sandbox-store.
    private void PlayCoinBack()
    {
        game.Settings = game.Settings with { SandboxStore = true };
        game.Restart();
        game.AdvanceUntil(() => App.Find<UIScreenController>()?.GetTopScreenName() == UIScreens.FRONT_SCREEN, maxSeconds: 60);
        DismissPopups();
        var player = PlayerInfo.Instance;
        foreach (var character in Characters.characterData.Keys)
            player.CollectToken(character, Characters.characterData[character].Price, forRestoreData: true);
        foreach (var board in Hoverboards.boardData.Keys)
            player.UnlockHoverboard(board, forRestoreData: true);
        var coins = player.amountOfCoins;

        game.Press("Shop");
        game.Press("CoinsTab");
        Snap("parcel-on-sale");
        game.Press("Mystery Parcel");
        game.AdvanceUntil(() => game.Popup != "", maxSeconds: 10);
        while (game.Popup is { Length: > 0 } popup && popup != UIScreens.CUSTOMIZATION_COIN_BACK_POPUP)
        {
            Snap($"parcel-{popup}");
            game.Press(Key.Escape);
            game.Advance(SettleSeconds);
        }
        Expect(game.Popup == UIScreens.CUSTOMIZATION_COIN_BACK_POPUP);
        Snap("parcel-coins-back");
        Expect(player.amountOfCoins > coins);
        game.Press(Key.Escape);
        game.BackOutToFront();
    }

    // The character and board targets: a cell for each, whose link leads to a locked one's screen.
    private void PlayTargets()
    {
        foreach (
            var (kind, name, screen) in new[]
            {
                (SpecificActivitySystem.CharacterTarget, "character", UIScreens.CHARACTER_SCREEN),
                (SpecificActivitySystem.BoardTarget, "board", UIScreens.BOARD_SCREEN),
            }
        )
        {
            Pin(kind);
            Look($"{name}-targets");
            var locked = game.Screen<NewActivityPopup>()
                .grid.Children.Select(cell => cell.Require<TargetCell>())
                .First(cell => cell.linkLbl.ActiveSelf);
            game.Press(locked.linkLbl);
            game.AdvanceUntil(() => game.TopScreen == screen);
            Snap($"{name}-target-to-buy", after: FlyInSeconds);
            game.BackOutToFront();
        }
    }

    // The platform's own activity, as its SDK would announce it, with a gift to collect once.
    private void PlayActivityCenter()
    {
        var coins = PlayerInfo.Instance.amountOfCoins;
        game.OpenActivityCenter(gift: true);
        game.AdvanceUntil(() => game.Popup == UIScreens.ACRESULT_POPUP);
        Snap("activity-centre-gift");
        game.Press("Ok");
        Snap("activity-centre");
        Expect(PlayerInfo.Instance.amountOfCoins == coins + ACResultPopup.GiftCoins);
        game.Press("MenuTab");
        game.AdvanceUntil(() => game.TopScreen == UIScreens.FRONT_SCREEN);
        DismissPopups();
    }

    private void PlayCollect()
    {
        Pin(SpecificActivitySystem.CollectModels);
        game.AdvanceUntil(() => Collect.IsNetworkConnected && CollectActivityAssets.Instance.CollectAssetPic is not null);
        Expect(
            PickupManager.Instance.spawnSetups.Any(setup =>
                setup.SPAWN_PREFAB_TYPE == SpawnSetup.SpawnPrefabType.CollectModel1 && setup.canSpawn
            )
        );
        Look("collect-popup");

        // A run that meets parts on the track and runs into one, then finds the rest: one of each kind and two more.
        game.StartRun();
        Place(SpawnSetup.SpawnPrefabType.CollectModel1, lane: 0, ahead: 110);
        Place(SpawnSetup.SpawnPrefabType.CollectModel3, lane: -1, ahead: 130);
        Snap("collect-run-parts", after: 0.1f);
        game.AdvanceUntil(() => Collect.UnsubmittedFragments[0] == 1);
        Snap("collect-run-taken", after: 0.2f);
        foreach (var kind in new[] { 1, 2, 3, 0, 2 })
            Collect.AddUnsubmittedFragment((CollectActivityType)kind);
        FinishRun("collect");
        game.AdvanceUntil(() => Collect.AmountOfTotalPrize() == 1);
        Look("collect-whole-set");

        game.Press("Rules");
        Snap("collect-rules");
        game.Press("PanelOk");
        game.Press("GetPrize");
        Snap("collect-phone");
        game.Screen<CollectActivityPutPhoneNumPopup>().inputSaved.Text = "13800138000";
        Snap("collect-phone-typed");
        game.Press("Ok");
        Snap("collect-check");
        game.Press("Send");
        game.AdvanceUntil(() => game.Popup == UIScreens.PUBLIC_TIPS_POPUP);
        Snap("collect-redeemed");
        game.Press("Ok");
        game.AdvanceUntil(() => Collect.collectActivityHadSubmit == 1 && game.Popup == UIScreens.COLLECT_ACTIVITY_POPUP);
        Snap("collect-after");
        DismissPopups();
    }

    private void PlayGreatWall()
    {
        Pin(SpecificActivitySystem.GreatWall);
        game.AdvanceUntil(() => Wall.IsNetworkConnected);
        Look("veziz-adur-popup");
        game.StartRun();
        Expect(
            PickupManager.Instance.spawnSetups.Single(setup => setup.SPAWN_PREFAB_TYPE == SpawnSetup.SpawnPrefabType.GreatWall).canSpawn
        );
        // Tokens on the track; the run takes one, then enough for three levels, of which the first is announced.
        for (var token = 0; token < 19; token++)
            Wall.AddCollectNum(1);
        Place(SpawnSetup.SpawnPrefabType.GreatWall, lane: 0, ahead: 110);
        Place(SpawnSetup.SpawnPrefabType.GreatWall, lane: 1, ahead: 130);
        Snap("veziz-adur-run", after: 0.1f);
        game.AdvanceUntil(() => Wall.GetCollectNum() == 20);
        Snap("veziz-adur-level", after: 0.6f);
        for (var token = Wall.GetCollectNum(); token < 150; token++)
            Wall.AddCollectNum(1);
        FinishRun("veziz-adur");
        game.AdvanceUntil(() => Wall.greatWallLeaderboard.Me.Score >= 150);
        Look("veziz-adur-ranked");
        game.Press("Main");
        Snap("veziz-adur-rules");
        DismissPopups();

        // The week's Sunday, in the server's UTC+8: the tokens are counted and the best win.
        var today = DateOnly.FromDateTime(game.Clock.GetUtcNow().ToOffset(ServerCalendar.Offset).DateTime);
        game.Clock.Advance(TimeSpan.FromDays((6 - today.DayNumber % 7 + 7) % 7));
        ActivityDataManager.instance.DownloadNow();
        game.AdvanceUntil(() => Wall.HasReward);
        Look("veziz-adur-prize");
        game.Press("Main");
        Celebrate("veziz-adur-prize-paid");
        Expect(!Wall.HasReward);
        Look("veziz-adur-claimed");
        DismissPopups();
    }

    /// <summary>Puts a pickup of the kind on the track ahead of the runner, in a lane counted from the middle.</summary>
    private static void Place(SpawnSetup.SpawnPrefabType kind, int lane, float ahead = 30)
    {
        var setup = PickupManager.Instance.spawnSetups.First(setup => setup.SPAWN_PREFAB_TYPE == kind);
        var runner = Character.Instance.Node.Position;
        setup.InstatiateSpawn(new Node("pickupPoint").At(lane * Dimensions.LaneSpacing, runner.Y, runner.Z + ahead));
    }

    private void Pin(int kind)
    {
        File.WriteAllText(Path.Combine(App.DataFolder, ActivityPin.FileName), $"{kind}");
        ActivityDataManager.instance.DownloadNow();
        game.AdvanceUntil(() => SpecificActivity.CurrentSortId == kind);
        game.Advance(1);
        DismissPopups();
    }

    private void FinishRun(string step)
    {
        Game.Instance.Die();
        game.AdvanceUntil(() => game.Popup == UIScreens.SAVE_ME_POPUP || game.TopScreen == UIScreens.GAMEOVER_SCREEN);
        if (game.Popup == UIScreens.SAVE_ME_POPUP)
            game.Press("Close");
        game.AdvancePastMonthCardAdvert(() => game.TopScreen == UIScreens.GAMEOVER_SCREEN);
        game.Advance(2);
        if (game.IsCelebrating)
            Celebrate($"{step}-celebration");
        DismissPopups();
        game.AdvanceUntil(() => !game.Screen<GameOverScreen>().countingUpCoins);
        Snap($"{step}-game-over");
        game.Press("Home");
        game.AdvanceUntil(() => game.TopScreen == UIScreens.FRONT_SCREEN);
        DismissPopups();
    }

    /// <summary>Opens the activity by the front screen's button, as a player would.</summary>
    private void Look(string step)
    {
        DismissPopups();
        Expect(game.IsAtFront);
        game.Press("Activity");
        game.AdvanceUntil(() => game.Popup != "");
        Snap(step);
    }

    private void Snap(string step, float after = SettleSeconds)
    {
        game.Advance(after);
        album.Add(step);
    }

    private void Celebrate(string step)
    {
        game.AdvanceUntil(() => game.IsCelebrating);
        for (var reveal = 0; game.IsCelebrating; reveal++)
        {
            game.RevealReward();
            Snap($"{step}-{reveal}", after: 1.2f);
            game.TapOn();
            game.Advance(1);
        }
    }

    // Each is pictured once the front screen behind it has flown in.
    private void DismissPopups()
    {
        for (game.Advance(FlyInSeconds); game.Popup is { Length: > 0 } popup; game.Advance(FlyInSeconds))
        {
            album.Add(popup);
            game.Press(Key.Escape);
        }
    }

    private static void Expect(
        bool condition,
        [System.Runtime.CompilerServices.CallerArgumentExpression(nameof(condition))] string what = ""
    )
    {
        if (!condition)
            throw new InvalidOperationException($"Expected {what}.");
    }
}
