using Railvault.Server.Activities;
using Railvault.Server.Events;

namespace Railvault.Workbench;

// The live events and activities, the offers and shops, the tutorials and the run: what each of their places needs before the game
// opens it by itself, which chance alone arranges too seldom.
public sealed partial class Monkey
{
    private const string PhoneNumber = "13800138000";

    private static readonly ImmutableArray<EventArrangement> EventArrangements =
    [
        // The guides of the front screen, due once to a player who has not had them.
        Arranged(
            UIScreens.TUTORIAL_HOVERBOARDS,
            Profile: player => (player.shouldShowHoverboardPopup, player.hasShownHoverboardPopup) = (true, false),
            From: UIScreens.FRONT_SCREEN
        ),
        Arranged(
            UIScreens.TUTORIAL_END_GAME_MISSIONS,
            Profile: player => (player.shouldShowMission2Popup, player.hasShownMission2Popup) = (true, false)
        ),
        Arranged(
            UIScreens.TUTORIAL_MISSION,
            Profile: player =>
                (
                    player.shouldShowMission1Popup,
                    player.hasShownMission1Popup,
                    player.shouldShowHoverboardPopup,
                    player.shouldShowFacebookPopup
                ) = (true, false, false, false),
            From: UIScreens.FRONT_SCREEN
        ),
        Arranged(
            UIScreens.TURBO_HEADSTART_INTRODUCTION_POPUP,
            Profile: player => (player.hasShownTurboHeadstartIntroductionPopup, player.isFreshInstall) = (false, false),
            From: UIScreens.FRONT_SCREEN
        ),
        // The offers that greet the player, once the operator has switched them on.
        Arranged(UIScreens.PACKAGE_POPUP_AD, Settings: ["IsPackageAdOn=true"]),
        Arranged(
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
        Arranged(
            UIScreens.MONKEY_KING_POPUP,
            Settings: ["IsFacebookCharacterOn=true"],
            // Within the levels of the offer.
            Profile: player =>
                (player.missionCompletedSum, player.HasShownMonkeyKPopupToday) = (Math.Clamp(player.missionCompletedSum, 3, 29), false)
        ),
        Arranged(
            UIScreens.FIRST_PAY_POPUP,
            Settings: ["promote_double_coins=true"],
            Profile: player => (player.hasDoubleCoins, player.HasShownDoubleCoinsPopupToday) = (false, false)
        ),
        // The letters event, from yesterday to next week.
        Arranged(
            UIScreens.CHARACTER_NAME_EVENT_POPUP,
            Event: RVEventType.CharacterName,
            Profile: player => player.HasShownEventPopupToday = false
        ),
        // A revive with too few keys, which the operator has the game sell rather than offer.
        Arranged(
            UIScreens.NOTENOUGH_POPUP,
            Settings: ["SaveMe=false", "ShowBuyKeysToSaveMe=true", "ShowReviveBeforeFour=true"],
            Spent: player => player.amountOfKeys = 0
        ),
        // Without a store the shortfall is sold in the quick shop.
        Arranged(
            UIScreens.COINS_POPUP_PAUSE,
            Settings: ["SaveMe=false", "ShowBuyKeysToSaveMe=true", "ShowReviveBeforeFour=true"],
            Spent: player => player.amountOfKeys = 0,
            NoStore: true
        ),
        // A purchase that the balance falls short of, which the operator has confirmed by a choice of payments.
        Arranged(
            UIScreens.PAYMENT_CHOOSER_POPUP,
            Settings: ["confirmType=2"],
            Spent: player => player.amountOfCoins = 0,
            From: UIScreens.CHARACTER_SCREEN
        ),
        // The prizes of the boxes, in the upgrade shop's rows.
        Arranged(UIScreens.PRIZE_MB_POPUP_KEYS, From: UIScreens.UPGRADE_SCREEN),
        Arranged(UIScreens.PRIZE_SMB_POPUP_KEYS, From: UIScreens.UPGRADE_SCREEN),
        // Each kind of activity greets the player, or opens from the front screen's activity button.
        Arranged(UIScreens.NEW_ACTIVITY, Activity: SpecificActivitySystem.CharacterTarget),
        Arranged(UIScreens.VALENTINE_ACTIVITY, Activity: SpecificActivitySystem.ActivityItems),
        Arranged(UIScreens.SCORE_ACTIVITY_POPUP, Activity: SpecificActivitySystem.MoonCakes),
        Arranged(UIScreens.SUMMERHOLIDAY_ACTIVITY_POPUP, Activity: SpecificActivitySystem.GreatWall),
        Arranged(UIScreens.COLLECT_GREAT_WALL_ACTIVITY, Activity: SpecificActivitySystem.GreatWall, From: UIScreens.FRONT_SCREEN),
        Arranged(UIScreens.COLLECT_ACTIVITY_POPUP, Activity: SpecificActivitySystem.CollectModels),
        Arranged(UIScreens.YOUKU_COLLECT_ACTIVITY_POPUP, Activity: SpecificActivitySystem.PartnerVideo, From: UIScreens.FRONT_SCREEN),
        // Parents mode once bought, whose settings lie behind the parents' gate.
        Arranged(UIScreens.FAMILYMODE_POPUP, Profile: _ => ParentsModelManager.Instance.HasBought = true, From: UIScreens.SETTINGS_POPUP),
        Arranged(
            UIScreens.ABOUTFAMILYMODE_POPUP,
            Profile: _ => ParentsModelManager.Instance.HasBought = true,
            From: UIScreens.FAMILYMODE_POPUP
        ),
        // Whole sets of parts found in runs, which are redeemed by phone number.
        Arranged(
            UIScreens.COLLECT_ACTIVITY_PUT_PHONE_NUM_POPUP,
            Activity: SpecificActivitySystem.CollectModels,
            Profile: player => player.playerPhoneNum = PhoneNumber,
            AtHome: HandInWholeSets,
            From: UIScreens.COLLECT_ACTIVITY_POPUP
        ),
        Arranged(
            UIScreens.COLLECT_ACTIVITY_CHECK_PHONE_NUM_POPUP,
            Activity: SpecificActivitySystem.CollectModels,
            Profile: player => player.playerPhoneNum = PhoneNumber,
            AtHome: HandInWholeSets,
            From: UIScreens.COLLECT_ACTIVITY_POPUP
        ),
        // What the server said to the number sent.
        Arranged(
            UIScreens.PUBLIC_TIPS_POPUP,
            Activity: SpecificActivitySystem.CollectModels,
            Profile: player => player.playerPhoneNum = PhoneNumber,
            AtHome: HandInWholeSets,
            From: UIScreens.COLLECT_ACTIVITY_POPUP
        ),
    ];

    /// <summary>Each is run by quitting the game and arranging what the place needs as it starts again.</summary>
    private static readonly ImmutableArray<Errand> EventErrands =
    [
        .. EventArrangements.Select(arranged => new Errand(arranged.Place, monkey => monkey.Relaunch(arranged), arranged.From)),
    ];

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
    private sealed record EventArrangement(
        string Place,
        ImmutableArray<string> Settings = default,
        RVEventType? Event = null,
        int? Activity = null,
        Action<PlayerInfo>? Spent = null,
        Action<PlayerInfo>? Profile = null,
        Action? AtHome = null,
        bool NoStore = false,
        string? From = null
    );

    private static EventArrangement Arranged(
        string place,
        ImmutableArray<string> Settings = default,
        RVEventType? Event = null,
        int? Activity = null,
        Action<PlayerInfo>? Spent = null,
        Action<PlayerInfo>? Profile = null,
        Action? AtHome = null,
        bool NoStore = false,
        string? From = null
    ) => new(place, Settings, Event, Activity, Spent, Profile, AtHome, NoStore, From);

    private void Relaunch(EventArrangement arranged)
    {
        // A place that needs nothing arranged needs only the way there.
        if (arranged == Arranged(arranged.Place, From: arranged.From))
            return;
        arrangement = arranged;
        arranged.Spent?.Invoke(Player);
        Relaunch(killed: false);
        if (arranged.AtHome is not { } atHome)
            return;
        FindWayHome();
        if (!IsHome)
            return;
        atHome();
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
        if (errand?.Profile is not { } arrange)
            return;
        arrange(Player);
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

    /// <summary>Two of each part, handed in as a few lucky runs would have.</summary>
    private static void HandInWholeSets() =>
        ActivityDataManager.instance.CollectActivitySubmitFragment([2, 2, 2, 2], GameOverScreen.GetUserInfo());
}
