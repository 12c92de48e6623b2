/*
 * Tests drive a headless game against a local server whose clock stands still until a test moves
 * it. The constructor starts the server and names the activity it is to run; OnTheServer then
 * starts a game pointed at that server, downloads the activity and goes to the front screen. Run
 * plays one run and comes back once the server's ranking holds its tokens, so totals build up from
 * run to run within a test. The level rules are tested without a server, by setting the manager's
 * fields directly, and the failure cases swap a fake server in after a good start.
 */
using Microsoft.Extensions.Time.Testing;
using Railvault.Core;
using Railvault.Events;
using Railvault.Framework;
using Railvault.Online;
using Railvault.Profile;
using Railvault.Run;
using Railvault.Server;
using Railvault.Server.Activities;
using Railvault.Tests.Support;
using Railvault.UI.Run;
using Railvault.Workbench;

namespace Railvault.Tests.Events;

/// <summary>The Veziz Adur activity on the server's rotation: tokens in runs, the ranking, the levels and the prize of the last day.</summary>
public sealed class GreatWallTests : IDisposable
{
    private readonly string serverFolder = Directory.CreateTempSubdirectory("railvault-server-").FullName;
    /// <summary>
    /// The server and the game's ServerSettings both take their RequestSalt from this object, so
    /// the two sides hold the same value.
    /// </summary>
    private readonly Secrets secrets = Secrets.Create();

    // A Monday morning in UTC+8.
    private readonly FakeTimeProvider clock = new(new DateTimeOffset(2026, 3, 9, 2, 0, 0, TimeSpan.Zero));
    private readonly LocalServer server;

    public GreatWallTests()
    {
        server = LocalServer.Start(serverFolder, secrets, clock);
        // The pick is written after the server is up but before any game asks for its activities,
        // since OnTheServer runs later, inside the test.
        File.WriteAllText(Path.Combine(serverFolder, ActivityRoutes.PickFile), $"{SpecificActivitySystem.GreatWall}");
    }

    /// <summary>
    /// The server stops before its folder is deleted, because it may still hold files there while
    /// it runs.
    /// </summary>
    public void Dispose()
    {
        server.Dispose();
        Directory.Delete(serverFolder, recursive: true);
    }

    private static CollectGreatWallManager Wall => CollectGreatWallManager.Instance;

    /// <summary>
    /// The server settings are set after the game is built and before the first download, which
    /// needs the address and salt. The front screen is reached last, so it opens with the activity
    /// already known.
    /// </summary>
    private TestGame OnTheServer()
    {
        var game = new TestGame(
            settings: HeadlessGame.DefaultSettings with
            {
                Offline = false,
                ServerAddress = server.Address,
            },
            prepare: ScreenDriver.AsReturningPlayer
        );
        App.Set(new ServerSettings { GameServer = server.Address, RequestSalt = secrets.RequestSalt });
        Download(game);
        game.ReachFront();
        return game;
    }

    private static void Download(TestGame game)
    {
        // The flag is lowered first so that the wait below ends on the answer to this download. A
        // flag left true by an earlier answer would end the wait at once.
        Wall.IsNetworkConnected = false;
        ActivityDataManager.instance.DownloadNow();
        game.AdvanceUntil(() => Wall.IsNetworkConnected);
        game.Advance(1);
    }

    /// <summary>A run that takes this many tokens, to its game over and back to the front screen.</summary>
    private static void Run(TestGame game, int tokens)
    {
        // The score before the run is kept because the ranking adds up over runs: after runs of 19
        // and 1 tokens, a run of 31 is finished when the score reads 20 + 31 = 51.
        var handedIn = Wall.greatWallLeaderboard.Me.Score;
        Game.StartGame(UIButtonGame.GameMessage.StartNewRun, Game.GameMode.Classic);
        game.Step();
        game.AdvanceUntil(() => Game.Instance.CharacterState is Running);
        // Tokens go in one by one so that the total passes through every value. On the way from 20
        // to 51 it lands on 50, where the second level pays; one call with 31 would jump over it.
        for (var token = 0; token < tokens; token++)
            Wall.AddCollectNum(1);
        Game.Instance.Die();
        game.Step();
        // A death may offer to save the runner before the game over screen comes, so either one
        // ends the wait and the offer is turned down with the back key.
        game.AdvanceUntil(() => game.TopScreen == UIScreens.GAMEOVER_SCREEN || game.Popup == UIScreens.SAVE_ME_POPUP);
        if (game.Popup == UIScreens.SAVE_ME_POPUP)
            game.Press(Key.Escape);
        game.AdvancePastMonthCardAdvert(() => Wall.greatWallLeaderboard.Me.Score == handedIn + tokens);
        // Popups that came after the run are closed before the way back to the front screen, so
        // that a caller can open the activity's own popup from there.
        while (game.Screens.isShowingPopup)
            game.Screens.ClosePopup();
        game.ReachFront();
    }

    /// <summary>
    /// Level boxes and the last day's prize carry the same origin, so tests compare this count with
    /// one taken just before the step they check.
    /// </summary>
    private static int SuperBoxes =>
        PlayerInfo.Instance.pendingRewards.Count(reward => reward.CelebrationRewardOrigin == CelebrationRewardOrigin.SuperMysteryBox);

    [Fact]
    public void Tokens_of_each_run_are_handed_in_ranked_among_the_rivals_and_each_level_pays_one_box()
    {
        using var game = OnTheServer();
        // While the activity runs, its tokens may be placed on the track. Single also requires
        // that there is exactly one spawn setup of this type.
        Assert.True(
            PickupManager.Instance.spawnSetups.Single(setup => setup.SPAWN_PREFAB_TYPE == SpawnSetup.SpawnPrefabType.GreatWall).canSpawn
        );
        Assert.Contains(Wall.greatWallLeaderboard.GreatWallPlayers, player => player.UserId >= Railvault.Server.Players.Rivals.FirstId);
        var boxes = SuperBoxes;

        // The first run stops one short of the first level at 20, so no box comes. The next token
        // lands on 20 and pays one, which shows that the total carries over between runs.
        Run(game, 19);
        Assert.Equal(boxes, SuperBoxes);
        Run(game, 1);
        Assert.Equal((20, 1, boxes + 1), (PlayerInfo.Instance.TotalHolidayCollect, PlayerInfo.Instance.RankCollectMaskAward, SuperBoxes));
        Run(game, 31);

        var me = Wall.greatWallLeaderboard.Me;
        Assert.Equal((51, 2, boxes + 2), (me.Score, PlayerInfo.Instance.RankCollectMaskAward, SuperBoxes));
        // The player's own entry and the row in the ranked list must agree, or the popup could
        // show two different places for one player.
        Assert.Equal(me.Rank, Wall.greatWallLeaderboard.GreatWallPlayers.Single(player => player.UserId == Nimbro._userid).Rank);
        Assert.True(me.Rank >= 1);
        // Each row is paired with the one after it. Equal scores may stand next to each other, but
        // a higher score may not follow a lower one.
        Assert.All(
            Wall.greatWallLeaderboard.GreatWallPlayers.Zip(Wall.greatWallLeaderboard.GreatWallPlayers.Skip(1)),
            pair => Assert.True(pair.First.Score >= pair.Second.Score)
        );
    }

    /// <summary>
    /// 19 + 1 = 20 lands on the first level and pays. 20 + 1 = 21 has already passed it, so nothing
    /// is paid even though no level was granted. 49 + 1 = 50 is the second level, which pays with
    /// one level granted but not with none. With the testers' levels the second one is met at 3 + 1
    /// = 4. At 800 with six levels granted, one more token brings nothing.
    /// </summary>
    [Theory]
    // total before, levels granted, tokens taken, testers' levels: levels granted after, a box paid
    [InlineData(19, 0, 1, false, 1, true)]
    [InlineData(20, 0, 1, false, 0, false)]
    [InlineData(49, 1, 1, false, 2, true)]
    [InlineData(49, 0, 1, false, 0, false)]
    [InlineData(3, 1, 1, true, 2, true)]
    [InlineData(799, 5, 1, false, 6, true)]
    [InlineData(800, 6, 1, false, 6, false)]
    public void A_level_pays_when_the_total_meets_it_and_every_earlier_level_paid(
        int total,
        int granted,
        int tokens,
        bool testers,
        int grantedAfter,
        bool paid
    )
    {
        // No server is involved here, so the connected flag is set by hand; without it the tokens
        // would stay out of the total.
        using var app = new TestApp();
        var player = PlayerInfo.Instance;
        (player.TotalHolidayCollect, player.RankCollectMaskAward) = (total, granted);
        (Wall.IsNetworkConnected, Wall.isDebugSystem) = (true, testers);

        Assert.Equal(paid, Wall.AddCollectNum(tokens));
        Assert.Equal(grantedAfter, player.RankCollectMaskAward);
        Assert.Equal(paid ? 1 : 0, SuperBoxes);
    }

    [Fact]
    public void Without_a_ranking_the_tokens_count_for_the_run_alone_and_none_are_placed()
    {
        using var app = new TestApp();
        // At 19 a counted token would reach the first level and pay, so the false result and the
        // unchanged total both show that it went to the run alone.
        PlayerInfo.Instance.TotalHolidayCollect = 19;
        Wall.IsNetworkConnected = false;

        Assert.False(Wall.AddCollectNum(1));
        Assert.Equal((1, 19), (Wall.GetCollectNum(), PlayerInfo.Instance.TotalHolidayCollect));
    }

    [Fact]
    public void The_prize_of_the_last_day_is_claimed_once_and_a_new_activity_clears_the_claim()
    {
        using var game = OnTheServer();
        // 150 tokens put the player in first place by the last day, as the rank asserted further
        // down confirms. Keys, coins and boxes are noted after the run so that its level boxes
        // don't mix with the prize.
        Run(game, 150);
        var keys = PlayerInfo.Instance.amountOfKeys;
        var coins = PlayerInfo.Instance.amountOfCoins;
        var boxes = SuperBoxes;
        var popup = OpenPopup(game);
        Assert.Equal(Strings.Get(StringID.COLLECT_GREAT_WALL_ACTIVITY_RULE_BUTTON_LABEL), popup.buttonText.Text);
        Assert.Equal(Strings.Get(StringID.COLLECT_GREAT_WALL_ACTIVITY_REST_DAY_TEXT, 7), popup.restDaysText.Text);
        game.Screens.ClosePopup();
        game.Advance(1);

        // Sunday: the tokens are counted, and the first place wins two super mystery boxes.
        clock.Advance(TimeSpan.FromDays(6));
        // Moving the server's clock tells the game nothing by itself. A new download brings the
        // last day's state, and the reward follows, so it is waited for separately.
        Download(game);
        game.AdvanceUntil(() => Wall.GreatWallReward.Type == 1);
        Assert.True(SpecificActivity.listActivitySystem[0].bshowGetPrize);
        // On the last day tokens are no longer placed, although the activity is still listed.
        Assert.False(
            PickupManager.Instance.spawnSetups.Single(setup => setup.SPAWN_PREFAB_TYPE == SpawnSetup.SpawnPrefabType.GreatWall).canSpawn
        );
        Assert.Equal((1, 5, 2), (Wall.greatWallLeaderboard.Me.Rank, Wall.GreatWallReward.VirtualRewardType, Wall.GreatWallReward.Amount));
        popup = OpenPopup(game);
        Assert.Equal(Strings.Get(StringID.COLLECT_GREAT_WALL_ACTIVITY_OVER_LABEL), popup.restDaysText.Text);
        Assert.Equal(Strings.Get(StringID.COLLECT_GREAT_WALL_ACTIVITY_GET_PRIZE), popup.buttonText.Text);

        // The main button opened the rules earlier in the week. Now it claims the prize, which
        // pays two boxes and stores 1 as the mark of the claim.
        popup.OnClickMainButton();
        game.Advance(1);
        Assert.Equal(boxes + 2, SuperBoxes);
        Assert.Equal(1, App.Preferences.GetInt(CollectGreatWallManager.GREATWALL_REWARD_KEY));

        // Asked again, the server tells of the same prize: it is not paid twice.
        while (game.Screens.isShowingPopup)
            game.Screens.ClosePopup();
        game.Advance(1);
        // The count is taken again after the popups have closed, so that the comparison below
        // measures the second claim alone.
        var left = SuperBoxes;
        ActivityDataManager.instance.GetGreatWallRank(true);
        game.Advance(2);
        popup = OpenPopup(game);
        Assert.Equal(Strings.Get(StringID.COLLECT_GREAT_WALL_ACTIVITY_RULE_BUTTON_LABEL), popup.buttonText.Text);
        // The claim is called directly, past a button that now offers the rules, so the refusal is
        // shown to rest on more than the button's label.
        popup.OnClickGetPrizeButton();
        game.Advance(1);
        Assert.Equal(left, SuperBoxes);
        Assert.Equal((keys, coins), (PlayerInfo.Instance.amountOfKeys, PlayerInfo.Instance.amountOfCoins));

        // The next Veziz Adur week is another activity, whose prize may be claimed again.
        Wall.greatwallGameId += 1;
        // Changing the id is enough to put the stored mark back to 0; no download comes between.
        Assert.Equal(0, App.Preferences.GetInt(CollectGreatWallManager.GREATWALL_REWARD_KEY));
    }

    [Fact]
    public void The_back_key_closes_the_rules_first_then_the_popup()
    {
        using var game = OnTheServer();
        var popup = OpenPopup(game);

        // Before the last day the main button swaps the ranking for the rules inside the same
        // popup, which is why the back key has two things to close, one press each.
        popup.OnClickMainButton();
        Assert.True(popup._rulePanel.ActiveSelf);
        Assert.False(popup.rankingArea.ActiveSelf);
        game.Press(Key.Escape);
        game.Advance(1);
        Assert.Equal((UIScreens.COLLECT_GREAT_WALL_ACTIVITY, false), (game.Popup, popup._rulePanel.ActiveSelf));
        game.Press(Key.Escape);
        game.Advance(1);
        Assert.False(game.Screens.isShowingPopup);
    }

    /// <summary>
    /// Days are counted by date and not by hours. From 23:00 on the 18th to 01:00 on the 20th is
    /// only 26 hours, yet the 18th, 19th and 20th make 3.
    /// </summary>
    [Theory]
    [InlineData(18, 20, 3), InlineData(20, 20, 1), InlineData(14, 20, 7)]
    public void The_days_left_count_both_ends(int today, int end, int left) =>
        Assert.Equal(
            left,
            CollectGreatWallActivityPopup.DaysLeft(new DateTime(2026, 6, today, 23, 0, 0), new DateTime(2026, 6, end, 1, 0, 0))
        );

    /// <summary>
    /// The popup is opened through the front screen's activity button, so the game must be at the
    /// front with no other popup showing.
    /// </summary>
    private static CollectGreatWallActivityPopup OpenPopup(TestGame game)
    {
        game.Screen<FrontScreen>().OnClickActivityCenter();
        game.Advance(1);
        Assert.Equal(UIScreens.COLLECT_GREAT_WALL_ACTIVITY, game.Popup);
        return game.Screen<CollectGreatWallActivityPopup>();
    }

    [Theory]
    [InlineData("timeout")]
    [InlineData("no code")]
    public void A_late_or_codeless_answer_is_one_failure_told_once(string kind)
    {
        using var game = OnTheServer();
        // With waiting off, game time runs on while the answer is outstanding, so the time limit
        // can pass. It is switched on again after the loop to let the rest settle.
        game.WaitsForRequests = false;
        using var fake =
            kind == "timeout"
                ? new FakeServer(FakeServer.Late(FakeServer.Http("""{"code":0}"""), TimeSpan.FromSeconds(25)))
                : new FakeServer(FakeServer.Http("{}"));
        // The game has already connected to the real server; from here on its requests go to the
        // fake one.
        App.Set(new ServerSettings { GameServer = fake.Address, RequestSalt = secrets.RequestSalt });
        var ranked = 0;
        void Ranked() => ranked++;
        ActivityDataManager.instance.greatwallGetRankEventHandler += Ranked;
        var error = Strings.Get(StringID.SUMMERHOLIDAY_SUMBIT_ERROR);

        ActivityDataManager.instance.StartGreatWallSubmitScore(5, "");
        var told = 0;
        var showing = false;
        // Steps of half a second, twice TimeLimit + 8 of them, cover the time limit and 8 seconds
        // more, enough for a second message to show up if there were one.
        for (var step = 0; step < 2 * (GameServer.TimeLimit + 8); step++)
        {
            game.Advance(0.5f);
            var shows = game.ShownTexts().Contains(error);
            // Only the change from hidden to shown is counted. A message that stays for five steps
            // counts once, and one that goes and comes back counts twice.
            told += shows && !showing ? 1 : 0;
            showing = shows;
        }
        game.WaitsForRequests = true;
        game.Advance(1);

        Assert.Equal(1, told);
        Assert.Equal(0, ranked);

        // A ranking without a code is no ranking: no tokens are placed.
        if (kind == "no code")
        {
            ActivityDataManager.instance.GetGreatWallRank(false);
            game.Advance(1);
            // The flag was true after OnTheServer, so false here shows that the answer without a
            // code has cleared it.
            Assert.False(Wall.IsNetworkConnected);
            Assert.False(
                PickupManager.Instance.spawnSetups.Single(setup => setup.SPAWN_PREFAB_TYPE == SpawnSetup.SpawnPrefabType.GreatWall).canSpawn
            );
        }
    }
}
