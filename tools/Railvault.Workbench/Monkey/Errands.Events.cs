using Railvault.Server.Activities;
using Railvault.Server.Events;

namespace Railvault.Workbench;

// The live events and activities, the offers and shops, the tutorials and the run: what each of their places needs before the game
// opens it by itself, which chance alone arranges too seldom.
public sealed partial class Monkey
{
    private const float ShareOfLaunchesOnAnErrand = 0.5f;

    private static readonly ImmutableArray<EventErrand> EventErrands =
    [
        // The guides of the front screen, due once to a player who has not had them.
        new(
            UIScreens.TUTORIAL_HOVERBOARDS,
            Profile: player => (player.shouldShowHoverboardPopup, player.hasShownHoverboardPopup) = (true, false)
        ),
        new(
            UIScreens.TUTORIAL_END_GAME_MISSIONS,
            Profile: player => (player.shouldShowMission2Popup, player.hasShownMission2Popup) = (true, false)
        ),
        new(
            UIScreens.TURBO_HEADSTART_INTRODUCTION_POPUP,
            Profile: player => (player.hasShownTurboHeadstartIntroductionPopup, player.isFreshInstall) = (false, false)
        ),
        // The offers that greet the player, once the operator has switched them on.
        new(UIScreens.PACKAGE_POPUP_AD, Settings: ["IsPackageAdOn=true"]),
        new(
            UIScreens.DRAGON_POPUP,
            Settings: ["IsFacebookCharacterOn=true"],
            // Past the levels of the other character's offer.
            Profile: player => (player.missionCompletedSum, player.HasShownDPopupToday) = (Math.Max(player.missionCompletedSum, 30), false)
        ),
        new(
            UIScreens.FIRST_PAY_POPUP,
            Settings: ["promote_double_coins=true"],
            Fits: player => !player.hasDoubleCoins,
            Profile: player => player.HasShownDoubleCoinsPopupToday = false
        ),
        // The letters event, from yesterday to next week.
        new(
            UIScreens.CHARACTER_NAME_EVENT_POPUP,
            Event: RVEventType.CharacterName,
            Profile: player => player.HasShownEventPopupToday = false
        ),
        // A revive with too few keys, which the operator has the game sell rather than offer.
        new(
            UIScreens.NOTENOUGH_POPUP,
            Settings: ["SaveMe=false", "ShowBuyKeysToSaveMe=true", "ShowReviveBeforeFour=true"],
            Fits: player => player.amountOfKeys == 0
        ),
        new(
            UIScreens.COINS_POPUP_PAUSE,
            Settings: ["SaveMe=false", "ShowBuyKeysToSaveMe=true", "ShowReviveBeforeFour=true"],
            Fits: player => player.amountOfKeys == 0
        ),
        // Each kind of activity greets the player, or opens from the front screen's activity button.
        new(UIScreens.NEW_ACTIVITY, Activity: SpecificActivitySystem.CharacterTarget),
        new(UIScreens.VALENTINE_ACTIVITY, Activity: SpecificActivitySystem.ActivityItems),
        new(UIScreens.SCORE_ACTIVITY_POPUP, Activity: SpecificActivitySystem.MoonCakes),
        new(UIScreens.SUMMERHOLIDAY_ACTIVITY_POPUP, Activity: SpecificActivitySystem.GreatWall),
        new(UIScreens.COLLECT_GREAT_WALL_ACTIVITY, Activity: SpecificActivitySystem.GreatWall),
        new(UIScreens.COLLECT_ACTIVITY_POPUP, Activity: SpecificActivitySystem.CollectModels),
        new(UIScreens.YOUKU_COLLECT_ACTIVITY_POPUP, Activity: SpecificActivitySystem.PartnerVideo),
        // A whole set of parts found in runs, which is redeemed by phone number.
        new(UIScreens.COLLECT_ACTIVITY_PUT_PHONE_NUM_POPUP, Activity: SpecificActivitySystem.CollectModels, InRun: FindWholeSets),
        new(UIScreens.COLLECT_ACTIVITY_CHECK_PHONE_NUM_POPUP, Activity: SpecificActivitySystem.CollectModels, InRun: FindWholeSets),
    ];

    /// <summary>What is left to do of the errand once a run is on.</summary>
    private Action? errandInRun;

    /// <summary>The next launch goes on an errand if one is due.</summary>
    private bool isSentOnErrand;

    /// <param name="Settings">The operator's overrides on the server.</param>
    /// <param name="Event">The timed event that runs, with the server's other overrides.</param>
    /// <param name="Activity">The activity that the server runs.</param>
    /// <param name="Fits">Whether this player can be sent at all.</param>
    /// <param name="Profile">The player's state, such as the guides shown, set as the game starts.</param>
    /// <param name="InRun">What the player finds in a run, arranged once one is on.</param>
    private sealed record EventErrand(
        string Place,
        ImmutableArray<string> Settings = default,
        RVEventType? Event = null,
        int? Activity = null,
        Func<PlayerInfo, bool>? Fits = null,
        Action<PlayerInfo>? Profile = null,
        Action? InRun = null
    );

    /// <summary>Quits the game to go on an errand, when one is due.</summary>
    private void GoOnEventErrand()
    {
        if (!Settings.Offline && EventErrandsDue().Any())
        {
            isSentOnErrand = true;
            Relaunch(killed: false);
        }
    }

    private IEnumerable<EventErrand> EventErrandsDue() =>
        EventErrands.Where(errand => !diary.PlacesSeen.Contains(errand.Place) && (errand.Fits?.Invoke(Player) ?? true));

    /// <summary>Before a launch: picks a place of its own that has never been reached, and arranges the server for it.</summary>
    private EventErrand? ArrangeEventErrand()
    {
        var isSent = isSentOnErrand;
        isSentOnErrand = false;
        if (Settings.Offline || !(isSent || chance.Chance(ShareOfLaunchesOnAnErrand)))
            return null;
        var due = EventErrandsDue().ToList();
        if (due.Count == 0)
            return null;
        var errand = chance.Pick(due);
        Note($"errand for {errand.Place}");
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
    private void ArrangeEventErrandInGame(EventErrand? errand)
    {
        errandInRun = errand?.InRun;
        if (errand?.Profile is not { } arrange)
            return;
        arrange(Player);
        Player.Save();
    }

    /// <summary>In a run, the rest of the errand; the monkey's own presses then take it there.</summary>
    private void FinishEventErrandInRun()
    {
        if (errandInRun is not { } arrange || !IsRunOnShow)
            return;
        errandInRun = null;
        arrange();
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

    /// <summary>Two of each part, as a few lucky runs would find, handed in at the end of the next.</summary>
    private static void FindWholeSets()
    {
        foreach (var part in Enum.GetValues<CollectActivityType>().Where(part => part != CollectActivityType.None))
        {
            CollectActivityManager.Instance.AddUnsubmittedFragment(part);
            CollectActivityManager.Instance.AddUnsubmittedFragment(part);
        }
    }
}
