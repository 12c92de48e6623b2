/*
 * Plays each row of two tables against a whole game that runs on a fake server and clock. A row is
 * a set of delegates: the theory moves the weeks on until the row's kind is current, opens its
 * popup, checks its pickups in a run, then earns the reward and tries again. Rewards are compared
 * as text snapshots taken before, after the first try and after the second. The helpers at the end
 * act as the player, and most finish with Settle, because a celebration left open would be neither
 * paid nor out of the way. Rows share no state except through the test instance passed to them.
 */
using Railvault.Account;
using Railvault.Catalog;
using Railvault.Content.Tracks;
using Railvault.Core;
using Railvault.Events;
using Railvault.Framework;
using Railvault.Goals;
using Railvault.Online;
using Railvault.Profile;
using Railvault.Run;
using Railvault.Social;
using Railvault.Tests.Support;
using Railvault.UI.Run;
using Railvault.Workbench;
using Kind = Railvault.Run.SpawnSetup.SpawnPrefabType;

namespace Railvault.Tests.Events;

/// <summary>
/// Eight weeks of the server's rotation on the fake clock. Every event kind and every activity kind comes round in them; each one opens
/// its popup, puts its pickups in the run where it has any, and pays its reward once: a second try pays nothing.
/// </summary>
public sealed class EightWeeksTests : IDisposable
{
    private const string Open = "|......|......|";
    private const int Weeks = 8;

    /// <summary>
    /// xUnit builds a new instance for each theory case, so each row starts from its own first
    /// week, with its own Bought and Celebrations. The game belongs to this object, which is why
    /// Dispose releases only this one.
    /// </summary>
    private readonly ServerWeeks weeks = new(prepare: () => TrackScene.UseOnly(Open, Open, Open), sandboxStore: true);
    private readonly TestGame game;

    public EightWeeksTests()
    {
        // The buying rows pay out of this balance, so it must cover the dearest item they meet.
        // Snapshots compare the balance with itself over time, so the exact figures don't matter
        // to them.
        game = weeks.Game;
        (Player.amountOfCoins, Player.amountOfKeys) = (2_000_000, 1000);
    }

    public void Dispose() => weeks.Dispose();

    /// <summary>
    /// One kind: how to tell that it runs, the popup it opens and how, the pickups it puts in the run, the reward and its second try,
    /// and what shows the reward. A kind without pickups has none listed; one without a reward of its own has no earning.
    /// </summary>
    private sealed record Row(
        Func<bool> IsCurrent,
        string Popup,
        Action<TestGame> OpenPopup,
        Kind[] Pickups,
        PowerupType[] PowerupPickups,
        Action<EightWeeksTests>? Earn,
        Action<EightWeeksTests>? Again,
        Func<EightWeeksTests, string>? Reward
    );

    /// <summary>
    /// The first delegate is evaluated anew at each week, so it must read live state; a finished
    /// activity counts as not running, and the search goes on to a later week. A null second try
    /// means that the earning itself is repeated. When the earning is null too, both stay null and
    /// the theory stops after the popup and pickup checks.
    /// </summary>
    private static Row Activity(
        int kind,
        Kind[] pickups,
        Action<EightWeeksTests>? earn,
        Action<EightWeeksTests>? again,
        Func<EightWeeksTests, string>? reward
    ) =>
        new(
            () => SpecificActivity.CurrentSortId == kind && !SpecificActivity.Instance.isActivityFinished,
            ActivityPopup.PopupName(kind)!,
            game => game.Screen<FrontScreen>().OnClickActivityCenter(),
            pickups,
            [],
            earn,
            again ?? earn,
            reward
        );

    /// <summary>
    /// Event pickups are of two sorts. The super box has a spawn setup of its own and is listed as
    /// a Kind; the others are power-up types, checked by their spawn weight. The popup depends on
    /// the type as well: the character name event has its own, and the other events share one.
    /// </summary>
    private static Row Event(
        RVEventType type,
        PowerupType[] pickups,
        Action<EightWeeksTests>? earn,
        Action<EightWeeksTests>? again,
        Func<EightWeeksTests, string>? reward
    ) =>
        new(
            () => RVEventsManagerController.ActiveEventType() == type,
            type == RVEventType.CharacterName ? UIScreens.CHARACTER_NAME_EVENT_POPUP : UIScreens.EVENTS_POPUP,
            game => game.Screen<FrontScreen>().EventsButtonClicked(),
            type == RVEventType.SuperMysteryBox ? [Kind.SuperMysteryBox] : [],
            pickups,
            earn,
            again ?? earn,
            reward
        );

    /// <summary>
    /// The keys are more than labels: the coverage test looks for "event " plus the enum's
    /// spelling, and for "activity ", the number and a comma. A key that breaks this form still
    /// runs as a theory case but no longer counts as covering its kind.
    /// </summary>
    private static readonly Dictionary<string, Row> Kinds = new()
    {
        ["activity 1, character targets"] = Activity(
            SpecificActivitySystem.CharacterTarget,
            [],
            test => test.ReachTarget(target => Player.currentCharacter = target.roleName),
            null,
            _ => Keys()
        ),
        ["activity 2, prize tiers"] = Activity(
            SpecificActivitySystem.ActivityItems,
            [Kind.ACollect],
            test => test.RunTaking(Enumerable.Repeat(Kind.ACollect, ActivityData.Instance.ActivityPrize[0].ModelsNum)),
            test => test.RunTaking([]),
            _ => Keys()
        ),
        ["activity 3, score targets"] = Activity(
            SpecificActivitySystem.MoonCakes,
            [],
            test =>
            {
                // The week counts points or, every other week, the coins that the magnet pulls in.
                var target = ScoreActivityManager.Instance.ListScoreItem[0].scoreRequired;
                // Both variants take the threshold from the same field, and only the argument that
                // carries it differs. The run ends exactly on the threshold, the lowest result
                // that should open the first claim.
                if (ScoreActivityManager.Instance.ActivityId == ScoreActivityManager.MagnetCoinsActivity)
                    test.RunTaking([], magnetCoins: target);
                else
                    test.RunTaking([], score: target);
                // This reward has to be claimed by hand, so reaching the target is not enough. The
                // popup is opened after the run, and Settle then finishes whatever the claim
                // brings up before the coins are read.
                test.game.OpenPopup(UIScreens.SCORE_ACTIVITY_POPUP);
                test.game.Press("Claim0");
                test.Settle();
            },
            test =>
            {
                test.game.OpenPopup(UIScreens.SCORE_ACTIVITY_POPUP);
                // The second try is checked twice over: the button must be dead, and Collect,
                // called directly so as to get past the button, must leave the coins as they were.
                Assert.False(test.game.CanPress("Claim0"));
                ScoreActivityManager.Instance.Collect(ScoreActivityManager.Instance.ListScoreItem[0]);
                test.Settle();
            },
            _ => Coins()
        ),
        ["activity 4, board targets"] = Activity(
            SpecificActivitySystem.BoardTarget,
            [],
            test => test.ReachTarget(target => Player.currentHoverboard = target.boardName),
            null,
            _ => Keys()
        ),
        ["activity 5, Veziz Adur"] = Activity(
            SpecificActivitySystem.GreatWall,
            [Kind.GreatWall],
            // Twenty tokens in all reach the first level, which pays a super box.
            test =>
            {
                test.RunTaking(Enumerable.Repeat(Kind.GreatWall, 20));
                // The score arrives on the leaderboard some time after the run, so the clock runs
                // until all twenty tokens are counted. Settling earlier could miss the celebration
                // of the level.
                test.game.AdvanceUntil(() => CollectGreatWallManager.Instance.greatWallLeaderboard.Me.Score >= 20);
                test.Settle();
            },
            test => test.RunTaking([]),
            _ => SuperBoxes()
        ),
        // A whole set of the four parts, handed in after the run, is redeemed once by phone number.
        ["activity 7, collect"] = Activity(
            SpecificActivitySystem.CollectModels,
            [Kind.CollectModel1, Kind.CollectModel2, Kind.CollectModel3, Kind.CollectModel4],
            test =>
            {
                test.RunTaking([Kind.CollectModel1, Kind.CollectModel2, Kind.CollectModel3, Kind.CollectModel4]);
                // Index 3 is the last of the four parts. Redeeming before it has been handed in
                // would ask for a set that is not yet whole.
                test.game.AdvanceUntil(() => CollectActivityManager.Instance.HandedIn[3] > 0);
                test.RedeemByPhone();
            },
            test => test.RedeemByPhone(),
            _ => $"{CollectActivityManager.Instance.collectActivityHadSubmit}"
        ),
        ["activity 8, partner cards"] = Activity(
            SpecificActivitySystem.PartnerVideo,
            [Kind.YoukuDebris],
            test =>
            {
                // The amount comes from the card's own requirement, so the run yields just enough
                // for one exchange. The row's snapshot is the card's remaining amount, which must
                // change with the first exchange and stay put at the second.
                test.RunTaking(Enumerable.Repeat(Kind.YoukuDebris, YoukuActivityManager.Instance.listYoukuCards[0].fragmentRequired));
                test.game.AdvanceUntil(() => YoukuActivityManager.Instance.amountOfFragment > 0);
                test.ExchangeFirstCard();
            },
            test => test.ExchangeFirstCard(),
            _ => $"{YoukuActivityManager.Instance.listYoukuCards[0].remainingAmount}"
        ),
        ["event SuperMysteryBox"] = Event(
            RVEventType.SuperMysteryBox,
            [],
            test => test.RunTaking([Kind.SuperMysteryBox]),
            test => test.RunTaking([]),
            _ => SuperBoxes()
        ),
        ["event CharacterName"] = Event(
            RVEventType.CharacterName,
            [PowerupType.characterLetter],
            test => test.SpellTheName(),
            test =>
            {
                // SpellTheName settles its reward after a restart, so the second try is one more
                // restart with no letters added: the finished word must not pay again when the
                // game loads.
                test.game.Restart();
                test.game.ReachFront();
                test.Settle();
            },
            _ => SuperBoxes()
        ),
        ["event ExpiredLimitedBoard"] = Event(
            RVEventType.ExpiredLimitedBoard,
            [],
            test => test.BuyTheEventsItem(),
            test => test.BuyAgain(),
            _ => Owned()
        ),
        ["event ExpiredLimitedCharacter"] = Event(
            RVEventType.ExpiredLimitedCharacter,
            [],
            test => test.BuyTheEventsItem(),
            test => test.BuyAgain(),
            _ => Owned()
        ),
        ["event MysteryPowerup"] = Event(RVEventType.MysteryPowerup, [PowerupType.mysteryPowerup], null, null, null),
        ["event BiggerJackpot"] = Event(RVEventType.BiggerJackpot, [], null, null, null),
        ["event CharacterDay"] = Event(RVEventType.CharacterDay, [], null, null, null),
        // The event lends its board: the first try is celebrated, a later one changes nothing.
        ["event SpecialPowerBoard"] = Event(
            RVEventType.SpecialPowerBoard,
            [],
            test => test.BuyTheEventsItem(),
            test =>
            {
                // The button may or may not still be offered, and both are accepted. What counts
                // is the snapshot, which holds the board, the restore flag, the time of the try
                // and the number of celebrations, so a second celebration alone would fail the
                // row.
                if (test.game.CanPress("Action"))
                    test.game.Press("Action");
                test.game.Advance(1);
                test.Settle();
            },
            test => $"{Player.currentHoverboard} {Player.shouldRestoreAfterEvent} {Player.lastTimeAnEventHasBeenTried} {test.Celebrations}"
        ),
    };

    // The promotions and the campaign that the server's weeks take turns with.
    private static readonly Dictionary<string, Row> Offers = new()
    {
        ["offer boards"] = new(
            () => PopupManager.instance.EntriesOf(PopupManager.PopType.Hoverboards).Any(),
            UIScreens.RVEVENTSPOPUPAD,
            _ => ShowBoardOffer(),
            [],
            [],
            test =>
            {
                ShowBoardOffer();
                test.game.Advance(1);
                // Noted while the offer is on show, before the purchase can change it. Both the
                // snapshot and the second try go by this name.
                test.Bought = $"{RVEventsPopupAd.mCurrentType}";
                test.game.Press("Buy");
                test.Settle();
            },
            // The offer takes the other boards in turn, never the bought one again.
            test =>
            {
                // One showing could differ from the bought board by luck of the turn, so three are
                // checked. Settle closes each popup so that the next offer opens afresh.
                for (var showing = 0; showing < 3; showing++)
                {
                    ShowBoardOffer();
                    test.game.Advance(1);
                    Assert.NotEqual(test.Bought, $"{RVEventsPopupAd.mCurrentType}");
                    test.Settle();
                }
            },
            test =>
                $"{test.Bought} {EnumNames<Hoverboards.BoardType>.TryParseIgnoringCase(test.Bought, out var board) && Player.isHoverboardUnlocked(board)} {Player.amountOfCoins}"
        ),
        ["offer return character"] = new(
            () => PopupManager.instance.EntriesOf(PopupManager.PopType.Characters).Any() && CharactersAdManager.IsAnyEventActive(),
            UIScreens.EVENTS_POPUP2,
            game => game.Screen<FrontScreen>().OnClickEventsPopup2(),
            [],
            [],
            test =>
            {
                test.game.Screen<FrontScreen>().OnClickEventsPopup2();
                test.game.Advance(1);
                // Known only once the popup has opened, since opening it picks the character. It
                // must be read before the purchase, after which the offer moves on.
                test.Bought = CharactersAdManager.LastTimeShownReturnCharacter ?? "";
                test.game.Press("GoToItem");
                test.Settle();
            },
            // The bought character leaves the offer's turns.
            test =>
            {
                // The purchase leaves the game on the item's screen, and the popup can only be
                // opened from the front screen.
                test.game.BackOutToFront();
                test.game.Screen<FrontScreen>().OnClickEventsPopup2();
                test.game.Advance(1);
                Assert.NotEqual(test.Bought, CharactersAdManager.LastTimeShownReturnCharacter, StringComparer.OrdinalIgnoreCase);
                test.Settle();
            },
            test =>
                $"{test.Bought} {EnumNames<Characters.CharacterType>.TryParseIgnoringCase(test.Bought, out var character) && Player.IsCollectionComplete(character)} {Player.amountOfCoins}"
        ),
        // The holiday campaign pays once for a share of its picture; its button then goes.
        ["campaign holiday share"] = new(
            () => HolidayShareManager.Instance.IsHolidayShareEnabled(),
            UIScreens.HOLIDAY_SHARE_POPUP,
            game => game.Screen<FrontScreen>().OnClickHolidayShareButton(),
            [],
            [],
            test =>
            {
                test.game.BackOutToFront();
                test.game.Screen<FrontScreen>().OnClickHolidayShareButton();
                test.game.Advance(1);
                test.game.Screen<HolidaySharePopup>().OnClickShareButton();
                // The clock has to pass the whole composition of the picture, with half a second
                // to spare, before Escape leaves it. The further second gives the reward time to
                // appear for Settle.
                test.game.Advance(ScreenShot.CompositionSeconds + 0.5f);
                test.game.Press(Key.Escape);
                test.game.Advance(1);
                test.Settle();
            },
            test =>
            {
                test.game.BackOutToFront();
                // There is no second share to attempt, so the try is to find the way in closed:
                // both the button and the manager must say so. The snapshot covers coins, keys,
                // hoverboards, waiting rewards and super boxes, so a payment in any of them would
                // show.
                Assert.False(test.game.Screen<FrontScreen>().holidayShare.Button.ActiveSelf);
                Assert.False(HolidayShareManager.Instance.IsHolidayShareEnabled());
            },
            test =>
                $"{Player.amountOfCoins} {Player.amountOfKeys} {Player.GetUpgradeAmount(PowerupType.hoverboard)} {RewardManager.rewardsToUnlockCount} {SuperBoxes()}"
        ),
    };

    /// <summary>
    /// The theory gets names instead of rows because xUnit can serialise a string and list each
    /// case by itself, which it can't do with delegates. Names must differ between the two tables,
    /// as RowOf looks in Kinds first and would hide an offer of the same name.
    /// </summary>
    public static TheoryData<string> KindNames => [.. Kinds.Keys, .. Offers.Keys];

    private static Row RowOf(string name) => Kinds.TryGetValue(name, out var row) ? row : Offers[name];

    // The item that the row bought, by its name; empty before.
    private string Bought = "";

    private static void ShowBoardOffer()
    {
        // Raised at each call, so the offer can be brought up on demand, even several times in a
        // row.
        RVEventsPopupAd.shared.shouldCallShow = true;
        RVEventsPopupAd.ShowIfNeeded();
    }

    /// <summary>
    /// Success is judged by the snapshots alone: "1000", "1005", "1005" passes, "1000", "1005",
    /// "1010" has paid twice, and "1000", "1000", "1000" has never paid.
    /// </summary>
    [Theory]
    [MemberData(nameof(KindNames))]
    public void The_kind_comes_round_opens_its_popup_puts_its_pickups_in_the_run_and_pays_once(string name)
    {
        var row = RowOf(name);
        ComeRound(row);

        // Popups that the front screen opens by itself are cleared first; otherwise the popup
        // found below might be one of those and not the row's.
        game.ReachFront();
        Settle();
        row.OpenPopup(game);
        game.Advance(1);
        Assert.Equal(row.Popup, game.Popup);
        Assert.Empty(game.LabelProblems());
        game.Screens.ClosePopup();
        game.Advance(0.5f);

        // Done before the earning, because earning can end the kind, as buying an event's item
        // does, and its pickups would then be gone.
        if (row.Pickups.Length + row.PowerupPickups.Length > 0)
            AssertPickupsLie(row);

        if (row.Earn is null)
            return;
        // Taken after the pickup run, so nothing which that run paid is mistaken for the reward. A
        // row with an earning must also have a snapshot and a second try, which the null-forgiving
        // marks rely on.
        var before = row.Reward!(this);
        row.Earn(this);
        var once = row.Reward!(this);
        row.Again!(this);
        Assert.NotEqual(before, once);
        Assert.Equal(once, row.Reward!(this));
    }

    [Fact]
    public void Every_event_kind_and_every_activity_kind_of_the_server_has_a_row()
    {
        // Starts from the enum and keeps the names that have a row, so a misspelt event key lowers
        // the count. The number here and the list of activities below must be changed together
        // with the tables.
        var events = Enum.GetNames<RVEventType>().Where(type => Kinds.ContainsKey($"event {type}"));
        Assert.Equal(8, events.Count());
        // The comma ends the number, so kind 1 is not matched by a key that starts with "activity
        // 10,". The result keeps the order of the server's list, which the expected array must
        // follow.
        var activities = Railvault.Server.Activities.ActivityRoutes.Kinds.Where(kind =>
            Kinds.Keys.Any(name => name.StartsWith($"activity {kind},", StringComparison.Ordinal))
        );
        Assert.Equal([1, 2, 3, 4, 5, 7, 8], activities);
    }

    /// <summary>
    /// Looked up at each use and not kept in a field, so rows that restart the game do not go on
    /// reading an instance held from before.
    /// </summary>
    private static PlayerInfo Player => PlayerInfo.Instance;

    // The celebrations that the row has opened.
    private int Celebrations;

    private static string Keys() => $"{Player.amountOfKeys}";

    private static string Coins() => $"{Player.amountOfCoins}";

    // The first super box of all pays a key instead of counting as opened.
    private static string SuperBoxes() => $"{Player.amountOfSuperMysteryBoxesOpened + (Player.hasReceivedFirstSMBKey ? 1 : 0)}";

    // By the event's item as the settings name it, which outlives the event: a bought item ends it.
    private static string Owned()
    {
        var item = RVEventsManagerController.UnlockedElementNameForCurrentEvent();
        // The item's name alone does not say what it is, so it is tried as a board first and then
        // as a character. The balances join the snapshot because ownership stays true on a second
        // purchase, and only the money would show that it was charged again.
        var owned = EnumNames<Hoverboards.BoardType>.TryParseIgnoringCase(item, out var board)
            ? Player.isHoverboardUnlocked(board)
            : EnumNames<Characters.CharacterType>.TryParseIgnoringCase(item, out var character) && Player.IsCollectionComplete(character);
        return $"{owned} {Player.amountOfCoins} {Player.amountOfKeys} {Player.inAppPurchaseRMB}";
    }

    // The week's settings, offers and activity list, as the running game fetches them, until the kind is the week's.
    private void ComeRound(Row row)
    {
        weeks.Fetch();
        // The first fetch already shows week 1, so the eighth week is reached after seven steps;
        // if the kind is still missing there, the assertion fails instead of moving to a ninth.
        // Weeks pass without a restart, so the running game has to take up the new settings
        // itself.
        for (var week = 1; !row.IsCurrent(); week++)
        {
            Assert.True(week < Weeks, "The kind did not come round in eight weeks.");
            weeks.NextWeek(restart: false);
        }
    }

    private void Fetch() => weeks.Fetch();

    private void AssertPickupsLie(Row row)
    {
        StartRun();
        // Has the setups work out whether they may spawn in this run, before canSpawn is read.
        // Single also fails the row if a kind has no setup or more than one.
        PickupManager.Instance.CheckSpawns();
        Assert.All(
            row.Pickups,
            kind => Assert.True(PickupManager.Instance.spawnSetups.Single(setup => setup.SPAWN_PREFAB_TYPE == kind).canSpawn, $"{kind}")
        );
        var points = SpawnPointManager.Instance;
        // Power-ups are drawn by weight, so a weight above zero shows that the type can appear
        // without waiting for a random draw. The run is then ended, so the earning can start one
        // of its own.
        Assert.All(row.PowerupPickups, type => Assert.True(points.WeightOf(type) > 0, $"{type}"));
        EndRun(score: 0);
    }

    private void StartRun()
    {
        // A run can be asked for straight after a restart or another run, so this waits until some
        // screen is up.
        game.AdvanceUntil(() => game.TopScreen is not null);
        Game.StartGame(UIButtonGame.GameMessage.StartNewRun, Game.GameMode.Classic);
        game.FinishIntro();
    }

    private void EndRun(int score, int magnetCoins = 0)
    {
        // Plain coins are fixed at zero, so a run adds none of its own to the coin snapshots;
        // magnet coins are passed separately for the activity that counts them.
        game.CrashToGameOver(score, coins: 0, magnetCoins: magnetCoins);
        game.Advance(1);
        Settle();
    }

    /// <summary>A run in which the runner takes a pickup of each kind given, one after another, then crashes.</summary>
    private void RunTaking(IEnumerable<Kind> pickups, int score = 0, int magnetCoins = 0)
    {
        StartRun();
        foreach (var kind in pickups)
        {
            var setup = PickupManager.Instance.spawnSetups.Single(each => each.SPAWN_PREFAB_TYPE == kind);
            // Placed 20 ahead of where the runner is now, so the position is worked out again for
            // each pickup. With half a second allowed for each, twenty tokens take ten seconds of
            // the run. An empty list gives a run without pickups, which several rows use as their
            // second try.
            setup.InstatiateSpawn(new Node().At(0, PieceSizes.PickupHeight, Character.Instance.z + 20));
            game.Advance(0.5f);
        }
        EndRun(score, magnetCoins);
    }

    private void ReachTarget(Action<SpecificActivityItem> ride)
    {
        var target = SpecificActivity.Instance.items[0];
        // The character or board must be chosen before the run, since the target is tied to it.
        // The score only just meets the requirement, and the fetch afterwards refreshes the
        // activity before the keys are read.
        ride(target);
        RunTaking([], score: target.scoreRequire);
        Fetch();
    }

    private void RedeemByPhone()
    {
        game.BackOutToFront();
        ActivityDataManager.instance.StartCollectActivitySubmitPhoneNum("13800138000");
        // Both tries wait for the same tips popup, so its arrival says only that an answer came.
        // Whether the set was redeemed is told by the row's count of submissions.
        game.AdvanceUntil(() => game.Popup == UIScreens.PUBLIC_TIPS_POPUP);
        game.Advance(1);
        Settle();
    }

    private void ExchangeFirstCard()
    {
        var answered = false;
        void Answered(int code) => answered = true;
        // Subscribed before the request so that the answer can't slip by, and removed afterwards
        // because the manager outlives this call. The code is ignored on purpose: a refused second
        // exchange must end the wait too.
        ActivityDataManager.instance.eventYoukuExchangeGoodsCallback += Answered;
        // The index counts from one, so 1 stands for the card that the row reads as
        // listYoukuCards[0].
        YoukuActivityManager.Instance.indexYouku = 1;
        YoukuActivityManager.Instance.ExchangeChosenCard("13800138000");
        game.AdvanceUntil(() => answered);
        ActivityDataManager.instance.eventYoukuExchangeGoodsCallback -= Answered;
    }

    private void SpellTheName()
    {
        var letters = CharacterNameEventManager.Active!;
        // The letters belong to the character named in the event's progress, so that one has to be
        // in play before any is picked up. The event must be active here, or there is no progress
        // to read.
        Player.currentCharacter = letters.Progress!.currentCharacter;
        // Letters are handed over directly, without a run. The manager is asked again after each
        // one, so the loop follows the name's own order and ends when no letter is left.
        while (letters.NextLetterToSpawn() is { } letter && letter != LetterPickup.NoLetter)
            letters.OnPickup(letter);
        game.Restart();
        game.ReachFront();
        Settle();
    }

    // The event's popup leads to its item, which the player buys.
    private void BuyTheEventsItem()
    {
        game.ReachFront();
        game.Screen<FrontScreen>().EventsButtonClicked();
        // Each press opens another screen or popup, and the clock must move before its button can
        // be found. The last button, Action, buys a limited item and also starts the trial of the
        // lent board.
        game.Advance(1);
        game.Press("GoToItem");
        game.Advance(1);
        game.Press("Action");
        game.Advance(1);
        Settle();
    }

    // The item's screen offers it no more, and a bought item ends its event, so its popup does not come again.
    private void BuyAgain()
    {
        // Relies on BuyTheEventsItem having left the item's screen open, so it must come right
        // after it. If the button can still be pressed, the press must cost nothing, which the
        // snapshot of balances checks.
        if (game.CanPress("Action"))
            game.Press("Action");
        game.Advance(1);
        Settle();
        game.Screens.ExitScreen();
        game.ReachFront();
        Assert.Equal(RVEventType.None, RVEventsManagerController.ActiveEventType());
        game.Screen<FrontScreen>().EventsButtonClicked();
        game.Advance(1);
        Assert.Equal("", game.Popup);
    }

    /// <summary>Opens and pays every celebration and closes every other popup.</summary>
    private void Settle()
    {
        // The half second after each popup lets the next one in the queue open before the loop
        // looks again. The limit of twenty, ten seconds in all, keeps a popup that returns each
        // time from holding the test for ever.
        for (var i = 0; i < 20 && game.Screens.isShowingPopup; i++)
        {
            if (game.IsCelebrating)
            {
                // A celebration is played to its end because that is what pays it. The count takes
                // in those from before the earning as well, so only its change between two
                // snapshots means anything.
                Celebrations++;
                game.FinishCelebration();
            }
            else
                game.Screens.ClosePopup();
            game.Advance(0.5f);
        }
    }
}
