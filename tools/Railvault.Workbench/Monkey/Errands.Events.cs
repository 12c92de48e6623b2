using Railvault.Account;
using Railvault.Catalog;
using Railvault.Core;
using Railvault.Events;
using Railvault.Framework;
using Railvault.Goals;
using Railvault.Profile;
using Railvault.Run;
using Railvault.Server.Activities;
using Railvault.Server.Events;
using Railvault.Server.Road;
using Railvault.Shop;
using Railvault.UI.Collection;
using Railvault.UI.Run;

namespace Railvault.Workbench;

// The live events and activities, the offers and shops, the tutorials and the run: what each of their places needs before the game
// opens it by itself, which chance alone arranges too seldom.
public sealed partial class Monkey
{
    private const string PhoneNumber = "13800138000";

    /// <summary>The week's package that holds a mystery character and board, as the server names it.</summary>
    private const string MysteryParcel = "Mystery Parcel";

    private static readonly ImmutableArray<EventArrangement> EventArrangements =
    [
        // The offers that greet the player, once the operator has switched them on.
        new EventArrangement(UIScreens.PACKAGE_POPUP_AD, Settings: ["IsPackageAdOn=true"]),
        new EventArrangement(
            UIScreens.DRAGON_POPUP,
            Settings: ["IsFacebookCharacterOn=true"],
            // Past the levels of the other character's offer.
            Profile: player =>
                (player.missionCompletedSum, player.HasShownMonkeyKPopupToday, player.HasShownDPopupToday) = (
                    Math.Max(player.missionCompletedSum, 30),
                    true,
                    false
                )
        ),
        new EventArrangement(
            UIScreens.MONKEY_KING_POPUP,
            Settings: ["IsFacebookCharacterOn=true"],
            // Within the levels of the offer.
            Profile: player =>
                (player.missionCompletedSum, player.HasShownMonkeyKPopupToday) = (Math.Clamp(player.missionCompletedSum, 3, 29), false)
        ),
        // The letters event, from yesterday to next week. It greets the player once a day, unless the returning characters' advert
        // has had the day's greeting; the front screen's event button opens it any day.
        new EventArrangement(
            UIScreens.CHARACTER_NAME_EVENT_POPUP,
            Event: RVEventType.CharacterName,
            Profile: player => player.HasShownEventPopupToday = false,
            From: UIScreens.FRONT_SCREEN,
            Knock: Pressing("Events")
        ),
        // Coins paid back for the week's mystery parcel, to a player who already has every character and board that it could hold.
        new EventArrangement(
            UIScreens.CUSTOMIZATION_COIN_BACK_POPUP,
            // Before the launch, so that the holdings that it brings back are those that the game saved.
            Spent: player =>
            {
                foreach (var (character, data) in Characters.characterData)
                    player.CollectToken(character, data.Price, forRestoreData: true);
                foreach (var board in Hoverboards.boardData.Keys)
                    player.UnlockHoverboard(board, forRestoreData: true);
            },
            From: UIScreens.COINS_SCREEN,
            // The packages' rows share their buttons' names, so the parcel's is pressed by its words.
            Knock: monkey =>
            {
                if (!monkey.CanPress(MysteryParcel))
                    return;
                monkey.Press(MysteryParcel);
                monkey.StepWhileOpen(Time.StepsPerSecond);
                monkey.PressNamed("Done");
            }
        ),
        // Parents mode once bought, whose settings lie behind the parents' gate.
        new EventArrangement(
            UIScreens.FAMILYMODE_POPUP,
            Profile: _ => LendParentsMode(),
            From: UIScreens.SETTINGS_POPUP,
            Knock: Pressing("ParentsMode")
        ),
        new EventArrangement(
            UIScreens.ABOUTFAMILYMODE_POPUP,
            Profile: _ => LendParentsMode(),
            From: UIScreens.FAMILYMODE_POPUP,
            Knock: Pressing("Help")
        ),
    ];

    private static readonly ImmutableArray<EventArrangement> Guides =
    [
        // Once an award is there to collect, which play earns.
        new EventArrangement(
            UIScreens.AWARDS_POPUP,
            Profile: player =>
            {
                player.hasShownAwardsIntroductionPopup = false;
                EarnAnAward(player);
            }
        ),
        new EventArrangement(
            UIScreens.TUTORIAL_HOVERBOARDS,
            Profile: player => (player.shouldShowHoverboardPopup, player.hasShownHoverboardPopup) = (true, false)
        ),
        new EventArrangement(
            UIScreens.TUTORIAL_END_GAME_MISSIONS,
            Profile: player => (player.shouldShowMission2Popup, player.hasShownMission2Popup) = (true, false)
        ),
        new EventArrangement(
            UIScreens.TUTORIAL_MISSION,
            Profile: player =>
                (
                    player.shouldShowMission1Popup,
                    player.hasShownMission1Popup,
                    player.shouldShowHoverboardPopup,
                    player.shouldShowFacebookPopup
                ) = (true, false, false, false)
        ),
        // The tournament is introduced from the level at which it opens.
        new EventArrangement(
            UIScreens.TOPRUN_POPUP,
            Profile: player =>
                (player.hasShownTopRunIntroductionPopup, player.missionCompletedSum) = (
                    false,
                    Math.Max(player.missionCompletedSum, TournamentFromMissionSets)
                )
        ),
        new EventArrangement(
            UIScreens.TURBO_HEADSTART_INTRODUCTION_POPUP,
            Profile: player => (player.hasShownTurboHeadstartIntroductionPopup, player.isFreshInstall) = (false, false)
        ),
    ];

    private static readonly ImmutableArray<EventArrangement> Activities =
    [
        Greeting(UIScreens.NEW_ACTIVITY, SpecificActivitySystem.CharacterTarget),
        Greeting(UIScreens.VALENTINE_ACTIVITY, SpecificActivitySystem.ActivityItems),
        Greeting(UIScreens.SCORE_ACTIVITY_POPUP, SpecificActivitySystem.MoonCakes),
        Greeting(UIScreens.SUMMERHOLIDAY_ACTIVITY_POPUP, SpecificActivitySystem.GreatWall),
        Greeting(UIScreens.COLLECT_GREAT_WALL_ACTIVITY, SpecificActivitySystem.GreatWall),
        Greeting(UIScreens.COLLECT_ACTIVITY_POPUP, SpecificActivitySystem.CollectModels),
        Greeting(UIScreens.YOUKU_COLLECT_ACTIVITY_POPUP, SpecificActivitySystem.PartnerVideo),
    ];

    /// <summary>Whole sets of parts found in runs, which are redeemed by phone number, and what the server says to it.</summary>
    private static readonly ImmutableArray<EventArrangement> Redemptions =
    [
        new EventArrangement(
            UIScreens.COLLECT_ACTIVITY_PUT_PHONE_NUM_POPUP,
            Activity: SpecificActivitySystem.CollectModels,
            Profile: player => player.playerPhoneNum = PhoneNumber,
            AtHome: HandInWholeSets
        ),
        new EventArrangement(
            UIScreens.COLLECT_ACTIVITY_CHECK_PHONE_NUM_POPUP,
            Activity: SpecificActivitySystem.CollectModels,
            Profile: player => player.playerPhoneNum = PhoneNumber,
            AtHome: HandInWholeSets
        ),
        new EventArrangement(
            UIScreens.PUBLIC_TIPS_POPUP,
            Activity: SpecificActivitySystem.CollectModels,
            Profile: player => player.playerPhoneNum = PhoneNumber,
            AtHome: HandInWholeSets
        ),
    ];

    /// <summary>Each is run by quitting the game and arranging what the place needs as it starts again.</summary>
    private static readonly ImmutableArray<Errand> EventErrands =
    [
        .. EventArrangements.Select(arranged => new Errand(
            arranged.Place,
            monkey => monkey.Relaunch(arranged),
            arranged.From,
            arranged.Knock
        )),
        // From a fresh start, as for the super box: what earlier errands left (parents mode, a server down, a popup) stays behind.
        Then(
            new EventArrangement(UIScreens.PRIZE_MB_POPUP_KEYS),
            monkey => monkey.PressUntil(UIScreens.PRIZE_MB_POPUP_KEYS, UpgradeShops, BoxPrizes(PowerupType.mysterybox))
        ),
        // Super boxes are sold only while the operator offers their characters.
        Then(
            new EventArrangement(UIScreens.PRIZE_SMB_POPUP_KEYS, Settings: ["IsFacebookCharacterOn=true"]),
            monkey => monkey.PressUntil(UIScreens.PRIZE_SMB_POPUP_KEYS, UpgradeShops, BoxPrizes(PowerupType.supermysterybox))
        ),
        // A purchase that the balance falls short of, confirmed as the server has it by default, and by a choice of payments where
        // the operator has switched that on. The default is written down too: an earlier errand may have left the switch on.
        ShortOfCoins(UIScreens.PLAIN_CONFIRM_POPUP, "confirmType=1"),
        ShortOfCoins(UIScreens.PAYMENT_CHOOSER_POPUP, "confirmType=2"),
        // A revive with too few keys, which the operator has the game sell rather than offer; without a store the keys are sold in
        // the quick shop.
        Then(
            new EventArrangement(
                UIScreens.NOTENOUGH_POPUP,
                Settings: ["SaveMe=false", "ShowBuyKeysToSaveMe=true", "ShowReviveBeforeFour=true"],
                Spent: player => player.amountOfKeys = 0
            ),
            monkey => monkey.PlayARun()
        ),
        Then(
            new EventArrangement(
                UIScreens.COINS_POPUP_PAUSE,
                Settings: ["SaveMe=false", "ShowBuyKeysToSaveMe=true", "ShowReviveBeforeFour=true"],
                Spent: player => player.amountOfKeys = 0,
                NoStore: true
            ),
            monkey => monkey.PlayARun(buysKeys: true)
        ),
        // The offer of double coins follows a run.
        Then(
            new EventArrangement(
                UIScreens.FIRST_PAY_POPUP,
                Settings: ["promote_double_coins=true"],
                Profile: player => (player.hasDoubleCoins, player.HasShownDoubleCoinsPopupToday) = (false, false)
            ),
            monkey => monkey.PlayARun()
        ),
        // The shop and the player's own menu open where the player last left them, and their footers lead to their other tabs.
        new(UIScreens.COINS_SCREEN, _ => { }, From: UIScreens.FRONT_SCREEN, Knock: Pressing("Shop", "CoinsTab")),
        new(UIScreens.UPGRADE_SCREEN, _ => { }, From: UIScreens.FRONT_SCREEN, Knock: Pressing("Shop", "BoostsTab")),
        new(UIScreens.UPGRADE_PERMANENT_SCREEN, _ => { }, From: UIScreens.FRONT_SCREEN, Knock: Pressing("Shop", "UpgradesTab")),
        new(UIScreens.CHARACTER_SCREEN, _ => { }, From: UIScreens.FRONT_SCREEN, Knock: Pressing("Crew", "CharactersTab")),
        new(UIScreens.BOARD_SCREEN, _ => { }, From: UIScreens.FRONT_SCREEN, Knock: Pressing("Crew", "BoardsTab")),
        // The coins shop's tile opens the account's own panel for a redeem code.
        new(nameof(ExchangeCodePanel), _ => { }, From: UIScreens.COINS_SCREEN, Knock: Pressing("Redeem")),
        // A new best is celebrated, and the celebration offers to share it.
        new(UIScreens.SHARE_POPUP, monkey => monkey.RunToANewBest(), From: UIScreens.GAMEOVER_SCREEN, Knock: PressingWhenShown("Share")),
        // A run in the no-coin mode ends with its own result.
        new(nameof(GameResultPanel), monkey => monkey.PlayANoCoinRun()),
        // The returning characters are advertised as the player arrives, in the weeks that boards are not.
        new(UIScreens.EVENTS_POPUP2, monkey => monkey.AdvertiseReturningCharacters()),
        // The change log greets a player back after an update.
        new(UIScreens.WELCOME_POPUP, monkey => monkey.ComeBackAfterAnUpdate()),
        // The partner refuses a second report of its gift on one day, as it meets a profile restored from before today's prize.
        new(UIScreens.NICKNAMETIPS, monkey => monkey.AskForThePartnerGiftTwice()),
        // The guides of the front screen, due once to a player who has not had them, open from the buttons that they mark.
        .. Guides.Select(arranged => Then(arranged, monkey => monkey.PressUntil(arranged.Place, [UIScreens.FRONT_SCREEN], IsGuide))),
        .. Redemptions.Select(arranged => Then(arranged, monkey => monkey.RedeemSets())),
        // Each kind of activity greets the player, at an arrival at the front screen, or opens from its activity button.
        .. Activities.Select(arranged =>
            Then(
                arranged,
                monkey =>
                {
                    monkey.ArriveUntil(arranged.Place);
                    monkey.PressUntil(arranged.Place, [UIScreens.FRONT_SCREEN], IsActivityButton);
                }
            )
        ),
    ];

    /// <summary>Presses that one search for a button takes at each place.</summary>
    private const int PressesToFind = 16;

    /// <summary>How long a run to a new best is steered before its crash.</summary>
    private const int SecondsToANewBest = 15;

    /// <summary>The longest that a run left to itself lasts.</summary>
    private const int SecondsOfARun = 120;

    private static readonly ImmutableArray<string> UpgradeShops = [UIScreens.UPGRADE_POPUP, UIScreens.UPGRADE_SCREEN];

    private static Errand Then(EventArrangement arranged, Action<Monkey> door) =>
        new(
            arranged.Place,
            monkey =>
            {
                monkey.Relaunch(arranged);
                door(monkey);
            }
        );

    /// <summary>The completed mission sets from which the tournament is introduced.</summary>
    private const int TournamentFromMissionSets = 10;

    /// <summary>The id of no activity, which no player has acknowledged.</summary>
    private const int NoActivity = -1;

    /// <summary>How often the front screen is left and come back to, for a greeting that waits for an arrival.</summary>
    private const int ArrivalsToWait = 6;

    /// <summary>The activity runs, and the player has not acknowledged it yet, which its greeting waits for.</summary>
    private static EventArrangement Greeting(string place, int activity) =>
        new(place, Activity: activity, Profile: player => player.activityGameId = NoActivity);

    /// <summary>
    /// Leaves the front screen for the shop and comes back until <paramref name="place"/> greets the player there: the front screen
    /// gives one greeting at each arrival, and hears of some only after the first. The place is left open.
    /// </summary>
    private void ArriveUntil(string place)
    {
        for (
            var arrival = 0;
            arrival < ArrivalsToWait && !diary.PlacesSeen.Contains(place) && App.ExitRequest == ExitRequest.None;
            arrival++
        )
        {
            ArriveAgain();
            StepWhileOpen(Time.StepsPerSecond, stopWhen: () => diary.PlacesSeen.Contains(place));
        }
    }

    /// <summary>
    /// Meets the goals of an award in progress, one that counts the player's totals, as play would, unless one is there to collect.
    /// </summary>
    private static void EarnAnAward(PlayerInfo player)
    {
        var awards = AwardsManager.Instance;
        if (awards.GetAwardsForState(AwardState.Collectible).Count > 0)
            return;
        var award = awards
            .GetAwardsForState(AwardState.InProgress)
            .Where(award => award.goals.All(goal => goal.stat != Stat.NotSet))
            .OrderByDescending(award => award.awardStaticData.goalsAddUp)
            .FirstOrDefault();
        foreach (var goal in award?.goals ?? [])
            player.stats[goal.stat] += goal.goal;
    }

    /// <summary>With no coins left, a press on an item that costs some, which the server's confirmation answers.</summary>
    private static Errand ShortOfCoins(string place, string confirmation) =>
        Then(
            new EventArrangement(place, Settings: [confirmation], Spent: player => player.amountOfCoins = 0),
            monkey =>
                monkey.PressUntil(
                    place,
                    [UIScreens.CHARACTER_SCREEN, UIScreens.BOARD_SCREEN],
                    area => area.Node.Get<ActivateItemButton>() is not null
                )
        );

    private static Func<HitArea, bool> BoxPrizes(PowerupType box) => area => area.Node.Get<DescriptionButtonHelper>()?.type == box;

    /// <summary>A row itself, and not a button on it.</summary>
    private static bool IsRow(string path) =>
        path.LastIndexOf("/Rows/", StringComparison.Ordinal) is >= 0 and var at && path.IndexOf('/', at + "/Rows/".Length) < 0;

    /// <summary>A button of the front screen that wears a guide's icon.</summary>
    private static bool IsGuide(HitArea area) => area.Node.Get<GuidelineButton>() is { icon.IsShown: true };

    private static bool IsActivityButton(HitArea area) => area.Node.Name == "Activity";

    /// <summary>
    /// At each of <paramref name="places"/> in turn presses the button <paramref name="wanted"/> until <paramref name="place"/> shows.
    /// Some buttons show only once their row has unfolded, the list has scrolled or the showroom has turned to another item: while none
    /// is in reach it unfolds the rows one by one, then scrolls and browses.
    /// </summary>
    private void PressUntil(string place, IReadOnlyList<string> places, Func<HitArea, bool> wanted)
    {
        foreach (var start in places)
        {
            for (var press = 0; press < PressesToFind && !diary.PlacesSeen.Contains(place) && App.ExitRequest == ExitRequest.None; press++)
            {
                if (!Places.Open().Contains(start) && !GoTo(start))
                    break;
                // What a press opened in front of it is closed again.
                if (Places.Front() != start)
                {
                    StepBack();
                    StepWhileOpen(Time.StepsPerSecond / 2);
                    continue;
                }
                var buttons = Buttons();
                var targets = buttons.Where(found => wanted(found.Area)).ToList();
                var rows = buttons.Where(found => IsRow($"{found.Area.Node}")).ToList();
                var others = buttons.Where(found => !WaysOut.Contains(found.Area.Node.Name)).ToList();
                if (targets.Count > 0)
                    PressButton(targets[press % targets.Count].Area, targets[press % targets.Count].Pixel);
                else if (press < rows.Count)
                    PressButton(rows[press].Area, rows[press].Pixel);
                else if (press % 2 == 0 || others.Count == 0)
                    Drag(
                        new(App.Screen.Width / 2f, App.Screen.Height * 0.7f),
                        new(App.Screen.Width / 2f, App.Screen.Height * 0.3f),
                        frames: 6
                    );
                else
                {
                    var (area, pixel) = chance.Pick(others);
                    PressButton(area, pixel);
                }
                StepWhileOpen(Time.StepsPerSecond);
                MapLastPress();
            }
        }
    }

    private void AdvertiseReturningCharacters()
    {
        // The server's weeks take turns from its Monday, day number 0, and the even ones advertise boards.
        var today = DateOnly.FromDateTime((Clock.GetUtcNow() + ServerCalendar.Offset).DateTime);
        if (today.DayNumber / DaysOfAWeek % 2 == 0)
        {
            Clock.Advance(TimeSpan.FromDays(DaysOfAWeek));
            Note($"clock to {Clock.GetUtcNow():yyyy-MM-dd HH:mm:ss}");
        }
        Relaunch(new EventArrangement(UIScreens.EVENTS_POPUP2, Profile: player => player.HasShownEventPopupToday = false));
    }

    /// <summary>
    /// Asks for the partner's gift in the coins shop on a day for which the partner has confirmed it already, which it refuses.
    /// </summary>
    private void AskForThePartnerGiftTwice()
    {
        for (var ask = 0; ask < 2 && !diary.PlacesSeen.Contains(UIScreens.NICKNAMETIPS) && App.ExitRequest == ExitRequest.None; ask++)
        {
            FindWayHome();
            // A prize taken today is not offered again until tomorrow.
            if (!PellmorGiftManager.Instance.IsOffered)
                Clock.Advance(TimeSpan.FromDays(1));
            // The partner has had today's report already, from another install of the same player.
            var today = App.Now.ToString("yyyyMMdd", CultureInfo.InvariantCulture);
            foreach (var type in (ReadOnlySpan<string>)[PellmorGiftManager.EntryType, PellmorRaffleManager.EntryType])
                App.Preferences.SetString(PartnerReportedKey + type, today);
            foreach (var shop in (ReadOnlySpan<string>)[UIScreens.COINS_POPUP, UIScreens.COINS_SCREEN])
            {
                if (GoTo(shop) && PressPartnerGift(shop))
                    break;
            }
        }
    }

    /// <summary>Where the platform keeps the day of the partner's last confirmed report of each promotion.</summary>
    private const string PartnerReportedKey = "platform.reported.";

    /// <summary>Scrolls the coins shop down to the partner's rows, which come last, and presses the first; false if none shows.</summary>
    private bool PressPartnerGift(string shop)
    {
        for (var scroll = 0; scroll < PressesToFind && Places.Front() == shop && App.ExitRequest == ExitRequest.None; scroll++)
        {
            if (
                Buttons().FirstOrDefault(found => found.Area.Node.GetInParents<PartnerPromotionButton>() is not null) is
                ({ } area, var pixel)
            )
            {
                PressButton(area, pixel);
                StepWhileOpen(2 * Time.StepsPerSecond);
                return true;
            }
            Drag(new(App.Screen.Width / 2f, App.Screen.Height * 0.7f), new(App.Screen.Width / 2f, App.Screen.Height * 0.3f), frames: 6);
            StepWhileOpen(Time.StepsPerSecond / 2);
        }
        return false;
    }

    /// <summary>Asks for the prize of a whole set, gives the phone number and sends it.</summary>
    private void RedeemSets()
    {
        if (!OpenTheActivity(UIScreens.COLLECT_ACTIVITY_POPUP) || !this.CanPress("GetPrize"))
            return;
        Note("redeem the sets");
        this.Press("GetPrize");
        if (WaitForPopup(UIScreens.COLLECT_ACTIVITY_PUT_PHONE_NUM_POPUP) && this.CanPress("Phone"))
        {
            this.TypeInto("Phone", PhoneNumber);
            if (this.CanPress("Ok"))
                this.Press("Ok");
        }
        if (WaitForPopup(UIScreens.COLLECT_ACTIVITY_CHECK_PHONE_NUM_POPUP) && this.CanPress("Send"))
        {
            this.Press("Send");
            StepWhileOpen(2 * Time.StepsPerSecond);
        }
    }

    /// <summary>Opens the activity's popup by the front screen's activity button, unless it greets the player already.</summary>
    private bool OpenTheActivity(string popup)
    {
        for (var press = 0; press < PressesAtTheDoor && App.ExitRequest == ExitRequest.None; press++)
        {
            if (Places.Front() == popup)
                return true;
            FindWayHome();
            if (Buttons().FirstOrDefault(found => IsActivityButton(found.Area)) is ({ } area, var pixel))
                PressButton(area, pixel, answersTheGate: false);
            StepWhileOpen(Time.StepsPerSecond);
        }
        return Places.Front() == popup;
    }

    /// <summary>
    /// Waits for a popup that a press has queued, and closes those that the game shows before it, such as a greeting; false if it does
    /// not come.
    /// </summary>
    private bool WaitForPopup(string popup)
    {
        for (var wait = 0; wait < 2 * ShowSeconds && App.ExitRequest == ExitRequest.None; wait++)
        {
            StepWhileOpen(Time.StepsPerSecond / 2);
            if (this.Popup == popup)
                return true;
            if (IsSomethingInFront)
                StepBack();
        }
        return false;
    }

    /// <summary>Starts a run from the front screen and leaves it to itself until it is over, declining the revive or buying its keys.</summary>
    private void PlayARun(bool buysKeys = false)
    {
        var buy = Strings.Get(StringID.NOTENOUGHKEYS_BUY);
        if (!GoTo(UIScreens.FRONT_SCREEN) || !this.CanPress("Play"))
            return;
        Note("a run to its end");
        this.Press("Play");
        for (
            var second = 0;
            second < SecondsOfARun && this.TopScreen != UIScreens.GAMEOVER_SCREEN && App.ExitRequest == ExitRequest.None;
            second++
        )
        {
            if (this.Popup == UIScreens.SAVE_ME_POPUP && this.CanPress("Close"))
                this.Press("Close");
            else if (this.Popup == UIScreens.NOTENOUGH_POPUP)
            {
                // The monkey's own presses answer the offer, unless it is here to buy.
                if (buysKeys && this.CanPress(buy))
                    this.Press(buy);
                StepWhileOpen(Time.StepsPerSecond);
                return;
            }
            StepWhileOpen(Time.StepsPerSecond);
        }
        CrashIfStillRunning();
        StepWhileOpen(5 * Time.StepsPerSecond);
    }

    /// <summary>From a best of nothing, a short run that the autopilot steers, which ends in a crash.</summary>
    private void RunToANewBest()
    {
        FindWayHome();
        if (!IsHome)
            return;
        Note("a run to a new best");
        Player.highestScore = 0;
        PressNamed("Play");
        StepWhileOpen(SecondsToANewBest * Time.StepsPerSecond, pilot.Steer);
        CrashIfStillRunning();
    }

    /// <summary>Starts a run in the no-coin mode from the menu and leaves it to itself until it is over.</summary>
    private void PlayANoCoinRun()
    {
        InMode(StartMode.Standard)(this);
        if (!GoTo(UIScreens.FRONT_SCREEN))
            return;
        Note("a no-coin run to its end");
        // The menu's buttons fly in a moment after the front screen.
        PressingWhenShown("NoCoinButton", "StartButton")(this);
        for (
            var second = 0;
            second < SecondsOfARun
                && Game.Instance.IsInGame.Value
                && this.TopScreen != UIScreens.GAMEOVER_SCREEN
                && App.ExitRequest == ExitRequest.None;
            second++
        )
        {
            if (this.Popup == UIScreens.SAVE_ME_POPUP && this.CanPress("Close"))
                this.Press("Close");
            StepWhileOpen(Time.StepsPerSecond);
        }
        CrashIfStillRunning();
    }

    /// <summary>The player was last welcomed to an older version, as after an update, and the game starts again.</summary>
    private void ComeBackAfterAnUpdate()
    {
        FinishTheTutorial();
        App.Preferences.SetString(WelcomePopupStarter.WelcomedVersionKey, "0.9");
        App.Preferences.Save();
        Relaunch(killed: false);
    }

    /// <summary>What the next launch arranges.</summary>
    private EventArrangement? arrangement;

    /// <param name="Settings">The operator's overrides on the server.</param>
    /// <param name="Event">The timed event that runs, with the server's other overrides.</param>
    /// <param name="Activity">The activity that the server runs.</param>
    /// <param name="Spent">What the player has spent before the game quits.</param>
    /// <param name="Profile">The player's state, such as the guides shown, set as the game starts.</param>
    /// <param name="AtHome">What the player has done in play, arranged once the game is at its front screen.</param>
    /// <param name="NoStore">The game is started without a store to pay in.</param>
    /// <param name="From">Where the way in starts, when the place does not open by itself.</param>
    /// <param name="Knock">What opens the place at <paramref name="From"/>.</param>
    private sealed record EventArrangement(
        string Place,
        ImmutableArray<string> Settings = default,
        RVEventType? Event = null,
        int? Activity = null,
        Action<PlayerInfo>? Spent = null,
        Action<PlayerInfo>? Profile = null,
        Action? AtHome = null,
        bool NoStore = false,
        string? From = null,
        Action<Monkey>? Knock = null
    );

    private void Relaunch(EventArrangement arranged)
    {
        arrangement = arranged;
        FinishTheTutorial();
        arranged.Spent?.Invoke(Player);
        Relaunch(killed: false);
        if (arranged.AtHome is not { } atHome)
            return;
        FindWayHome();
        if (!IsHome)
            return;
        atHome();
        // An answer may lead to another request, such as the hand-in of sets to the reading of the parts held.
        App.Http.WaitForAll();
        StepWhileOpen(Time.StepsPerSecond);
        App.Http.WaitForAll();
    }

    /// <summary>Before a launch: arranges the server for the errand, on a launch that reaches it.</summary>
    private EventArrangement? ArrangeEventErrand()
    {
        if (arrangement is not { } errand)
            return null;
        arrangement = null;
        Settings = Settings with
        {
            Offline = false,
            ServerAddress = server.Address,
            SandboxStore = Settings.SandboxStore && !errand.NoStore,
        };
        server.Mood = ServerMood.Up;
        var settings = errand.Settings.IsDefault ? [] : errand.Settings.ToList();
        if (errand.Event is { } kind)
            settings.AddRange(EventLines(kind));
        if (settings.Count > 0)
            OverrideSettings(settings);
        if (errand.Activity is { } activity)
            File.WriteAllText(Path.Combine(DataFolder, ActivityPin.FileName), $"{activity}");
        return errand;
    }

    /// <summary>After the launch, before the game has shown its front screen.</summary>
    private void ArrangeEventErrandInGame(EventArrangement? errand)
    {
        if (errand is null)
            return;
        // Parents mode, which the monkey may have switched on behind the gate, keeps every greeting and offer away.
        ParentsModelManager.Instance.IsOn = false;
        errand.Profile?.Invoke(Player);
        Player.Save();
        App.Preferences.Save();
    }

    private IEnumerable<string> EventLines(RVEventType kind)
    {
        var now = Clock.GetLocalNow().DateTime;
        return
        [
            $"event_id={chance.Range(100, 200)}",
            $"event_type={kind}",
            $"event_value={chance.Pick(Characters.characterOrder)}",
            $"event_start={now.AddDays(-1):yyyyMMdd}",
            $"event_end={now.AddDays(7):yyyyMMdd}",
        ];
    }

    /// <summary>Keeps the operator's other overrides, and sets these.</summary>
    private void OverrideSettings(IReadOnlyCollection<string> lines)
    {
        var path = Path.Combine(DataFolder, SettingOverrides.FileName);
        var keys = lines.Select(line => line.Split('=')[0]).ToHashSet();
        var kept = File.Exists(path) ? File.ReadAllLines(path).Where(line => !keys.Contains(line.Split('=')[0])) : [];
        File.WriteAllLines(path, [.. kept, .. lines]);
    }

    /// <summary>A period of parents mode bought today, which the server's time does not end at once.</summary>
    private static void LendParentsMode()
    {
        var parents = ParentsModelManager.Instance;
        (parents.HasBought, parents.EndDate) = (true, App.Now.AddDays(ParentsModelManager.PERIOD));
    }

    /// <summary>Two of each part, handed in as a few lucky runs would have.</summary>
    private static void HandInWholeSets() =>
        ActivityDataManager.instance.CollectActivitySubmitFragment([2, 2, 2, 2], GameOverScreen.GetUserInfo());
}
