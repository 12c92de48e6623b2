/*
 * Keeps one event manager in step with the online settings and gives the rest of the game a
 * filtered view of it. Initialize, reached through instance, subscribes StartEventTimer to
 * finished settings downloads and to application resumes, then runs it once.
 * SetCurrentEventManager compares the held manager with the type and id in the settings, builds
 * another through ManagerFor if either differs, and raises the changed handler. Readers go through
 * GetActiveEventManager, which tests the manager's activity at each call, so a manager that is
 * held but not active is reported as none.
 */
using Railvault.Goals;
using Railvault.Online;
using Railvault.Profile;

namespace Railvault.Events;

/// <summary>Runs the one timed event that the online settings describe, and answers the game's questions about it.</summary>
public sealed partial class RVEventsManagerController
{
    public const string ONLINE_SETTING_EVENT_ID = "event_id";
    public const string ONLINE_SETTING_EVENT_START = "event_start";
    public const string ONLINE_SETTING_EVENT_END = "event_end";
    public const string ONLINE_SETTING_EVENT_TYPE = "event_type";
    public const string ONLINE_SETTING_EVENT_VALUE = "event_value";
    public const string ONLINE_SETTING_EVENT_RIBBON_TEXT = "event_ribbon_text";
    public const string ONLINE_SETTING_EVENT_MEGA_JACKPOT_MB_VALUE = "event_jackpot_mysterybox_value";
    public const string ONLINE_SETTING_EVENT_MEGA_JACKPOT_SMB_VALUE = "event_jackpot_supermysterybox_value";
    public const string ONLINE_SETTING_PURCHASE_SUCCESS_POPUP_TITLE = "event_purchase_popup_first";
    public const string ONLINE_SETTING_PURCHASE_SUCCESS_POPUP_SECOND_TITLE = "event_purchase_popup_second";

    private IEventManager? _currentEventManager;
    private bool _isInitialized;
    private Action? started;
    private Action? finished;
    private Action? changed;

    public static RVEventsManagerController instance
    {
        get
        {
            Unstarted.Initialize();
            return Unstarted;
        }
    }

    /// <summary>Raised once for each event and profile.</summary>
    public static ref Action? OnRVEventStartedHandler => ref Unstarted.started;

    /// <summary>
    /// Returned by ref, so += and -= at the caller change the field of the shared controller
    /// itself.
    /// </summary>
    public static ref Action? OnRVEventFinishedHandler => ref Unstarted.finished;

    /// <summary>Raised whenever the manager has been chosen, also when it stays the same.</summary>
    public static ref Action? OnRVEventChangedHandler => ref Unstarted.changed;

    // Listening, or asking while the profile is still loading, must not start the schedule.
    private static RVEventsManagerController Unstarted => App.Get<RVEventsManagerController>();

    private static PlayerInfo Player => PlayerInfo.Instance;

    /// <summary>
    /// Before the first start no manager is held, so the answer is None; a manager that is held but
    /// not active gives None too.
    /// </summary>
    public static RVEventType ActiveEventType() => Unstarted.GetActiveEventManager(RVEventType.None)?.GetEventType() ?? RVEventType.None;

    public static string GetStringFromOnlineSettingsWithKey(string key) => OnlineSettings.instance.GetValue(key, "");

    public void Initialize()
    {
        if (_isInitialized)
            return;
        // Set before the rest, so that a read of instance made while StartEventTimer runs returns
        // at once and the handlers are added only once.
        _isInitialized = true;
        OnlineSettings.instance.AddOnFinishedDownloadingOnlineSettingsHandler(StartEventTimer);
        UIScreenController.shared.OnApplicationResumed += StartEventTimer;
        StartEventTimer();
    }

    /// <param name="desiredEventType"><see cref="RVEventType.None"/> for any kind.</param>
    public IEventManager? GetActiveEventManager(RVEventType desiredEventType) =>
        _currentEventManager is { } manager
        && (desiredEventType == RVEventType.None || desiredEventType == manager.GetEventType())
        && manager.IsEventActive()
            ? manager
            : null;

    public T? GetTypeOfActiveEventManager<T>()
        where T : class, IEventManager
    {
        var manager = GetActiveEventManager(RVEventType.None);
        // No active event is an ordinary null. An active manager of another class is logged, and
        // the cast below then gives null as well.
        if (manager is not (null or T))
            Log.Error($"The type of specified manager could not be found: {typeof(T).Name}, stack trace: {Environment.StackTrace}");
        return manager as T;
    }

    public long GetCurrentEventID() => NumberSetting(ONLINE_SETTING_EVENT_ID);

    /// <summary>The kind that the settings enable now, whether or not it counts for this player.</summary>
    public RVEventType GetEnabledEventType()
    {
        if (!CallIsAnyEventActive() || !OnlineSettings.instance.TryGetValue(ONLINE_SETTING_EVENT_TYPE, out var name))
            return RVEventType.None;
        // Letter case is ignored, so "characterday" gives CharacterDay. A name that cannot be
        // parsed is logged and counts as no event.
        if (Enum.TryParse(name, ignoreCase: true, out RVEventType type))
            return type;
        Log.Warning($"Wrong online setting: {ONLINE_SETTING_EVENT_TYPE}={name}");
        return RVEventType.None;
    }

    public void SetCurrentEventManager()
    {
        // Done before the comparison, so a manager that is kept has been unhooked too.
        _currentEventManager?.UnHookFromGameEvents();
        var (type, id) = (GetEnabledEventType(), GetCurrentEventID());
        // Both id and type must match for the object to be kept: with id 7 held, settings that say
        // 8 replace it even for the same type. With no manager held the branch is always taken.
        if (_currentEventManager is not { } current || current.GetEventID() != id || current.GetEventType() != type)
        {
            if (type != RVEventType.CharacterName)
                AwardsData.ResetWordyWeekendChallengeOneWeekend();
            _currentEventManager = ManagerFor(type, id);
        }
        changed?.Invoke();
    }

    /// <summary>
    /// Whole numbers only: "12" gives 12, while a missing key or "1.5" gives 0.
    /// </summary>
    private static long NumberSetting(string key) =>
        long.TryParse(GetStringFromOnlineSettingsWithKey(key), CultureInfo.InvariantCulture, out var number) ? number : 0;

    /// <summary>
    /// Kinds without an arm, None among them, give null, and GetActiveEventManager then finds
    /// nothing.
    /// </summary>
    private static IEventManager? ManagerFor(RVEventType type, long id) =>
        type switch
        {
            RVEventType.SpecialPowerBoard => new SpecialPowerBoardEventManager(type, id),
            RVEventType.SuperMysteryBox => new SuperMysteryBoxEventManager(type, id),
            RVEventType.ExpiredLimitedCharacter => new ExpiredLimitedCharacterEventManager(type, id),
            RVEventType.BiggerJackpot => new BiggerJackpotEventManager(type, id),
            RVEventType.MysteryPowerup => new MysteryPowerupEventManager(type, id),
            RVEventType.ExpiredLimitedBoard => new ExpiredLimitedBoardEventManager(type, id),
            RVEventType.CharacterDay => new CharacterDayEventManager(type, id),
            RVEventType.CharacterName => new CharacterNameEventManager(type, id),
            _ => null,
        };
}
