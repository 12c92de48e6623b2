using Railvault.Online;
using Railvault.Profile;

namespace Railvault.Events;

public enum CollectActivityType
{
    CollectModel1,
    CollectModel2,
    CollectModel3,
    CollectModel4,
    None,
}

/// <summary>
/// The collect activity: the parts of four kinds that the server holds for the player, those that the current run found, the whole sets
/// redeemed, and the award lines, each granted once per activity when the player's total of parts reaches its level.
/// </summary>
public sealed class CollectActivityManager
{
    public const string COLLECT_ACTIVITY_AWARD_FILES = "COLLECT_ACTIVITY_AWARD_FILES";
    public const string COLLECT_ACTIVITY_AWARD_LAST_ID = "COLLECT_ACTIVITY_AWARD_LAST_ID";
    public const string COLLECT_ACTIVITY_AWARD_LAST_VERSION = "COLLECT_ACTIVITY_AWARD_LAST_VERSION";

    private const int Kinds = (int)CollectActivityType.None;

    private readonly int[] unsubmitted = new int[Kinds];
    private readonly int[] handedIn = new int[Kinds];

    public static CollectActivityManager Instance => App.Get<CollectActivityManager>();

    public bool IsNetworkConnected { get; set; }

    /// <summary>The goods' kind; "1" is a real prize.</summary>
    public string collectActivityType { get; set; } = "";

    /// <summary>The award lines of the activity list, "level#kind#amount" each.</summary>
    public string awardlist { get; set; } = "";

    public string collectActivityID { get; set; } = "";

    /// <summary>The award lines by level, in the order of the award text.</summary>
    public Dictionary<string, AwardCells> award_dic { get; } = [];

    /// <summary>Whole sets already redeemed.</summary>
    public int collectActivityHadSubmit { get; private set; }

    /// <summary>Seconds since the game started at which the ranking was last loaded; the rows tell how long ago from it.</summary>
    public int thanTime { get; set; }

    // The parts that the server holds for the player, by kind, as the ranking's answer gives them.
    public int collectActivityFragment1
    {
        get => handedIn[0];
        set => handedIn[0] = value;
    }

    public int collectActivityFragment2
    {
        get => handedIn[1];
        set => handedIn[1] = value;
    }

    public int collectActivityFragment3
    {
        get => handedIn[2];
        set => handedIn[2] = value;
    }

    public int collectActivityFragment4
    {
        get => handedIn[3];
        set => handedIn[3] = value;
    }

    /// <summary>By kind.</summary>
    public IReadOnlyList<int> UnsubmittedFragments => unsubmitted;

    /// <summary>The parts that the server holds for the player, by kind.</summary>
    public IReadOnlyList<int> HandedIn => handedIn;

    // What the back key does on each of the activity's popups.
    public Action? collectActivityPopupBackBtn { get; set; }
    public Action? collectActivityPutPhoneNumPopupBackBtn { get; set; }
    public Action? collectActivityCheckPhoneNumPopupBackBtn { get; set; }

    /// <summary>The players who redeemed sets, as the server lists them.</summary>
    public CollectActivityLeaderboard collectActivityLeaderboard { get; } = new();

    public CollectActivityAnnouncement collectActivityAnnouncement { get; } = new();

    public IReadOnlyList<ICollectActivityPlayer> Ranking => collectActivityLeaderboard.CollectActivityPlayers;

    public void LoadRankData(CollectRankList list) => collectActivityLeaderboard.LoadData(list);

    /// <summary>The parts that the server holds for the player and the sets redeemed; a kind that the answer leaves out counts 0.</summary>
    public void TakeOwnParts(IReadOnlyDictionary<string, long> own)
    {
        for (var kind = 0; kind < Kinds; kind++)
            handedIn[kind] = (int)Math.Clamp(own.GetValueOrDefault($"{kind + 1}"), 0, int.MaxValue);
        collectActivityHadSubmit = (int)Math.Clamp(own.GetValueOrDefault("receiveNum"), 0, int.MaxValue);
        ResolveAwardList(awardlist, collectActivityID);
    }

    /// <summary>Whole sets owned and not yet redeemed.</summary>
    public int AmountOfTotalPrize() => handedIn.Min();

    /// <summary>Every part ever found, counting those of redeemed sets and of this run.</summary>
    public int AmountOfTotalFragments() => handedIn.Sum() + unsubmitted.Sum() + 4 * collectActivityHadSubmit;

    /// <summary>Whole sets that this run's parts completed.</summary>
    public int JudgeColletFinish()
    {
        var owned = handedIn.Min();
        return Enumerable.Range(0, Kinds).Min(kind => handedIn[kind] + unsubmitted[kind] - owned);
    }

    /// <summary>Whether the kind is a scarcest one, counting this run: its last part may have completed a set.</summary>
    public bool JudgeColletFinishOfType(CollectActivityType type)
    {
        if (type == CollectActivityType.None)
            return false;
        var mine = handedIn[(int)type] + unsubmitted[(int)type];
        return Enumerable.Range(0, Kinds).All(kind => mine <= handedIn[kind] + unsubmitted[kind]);
    }

    public bool hadGetFragmentsInGame() => unsubmitted.Any(count => count > 0);

    /// <summary>Which kinds the player owns.</summary>
    public bool[] ModelUIShowCtrl() => [.. handedIn.Select(count => count > 0)];

    /// <summary>The number of kinds of which the player owns none.</summary>
    public int KindsMissing() => handedIn.Count(count => count == 0);

    public void AddUnsubmittedFragment(CollectActivityType model) => unsubmitted[(int)model]++;

    public void ClearCollectActivityFragmentNoSubmit() => Array.Clear(unsubmitted);

    /// <summary>Unreceived lines whose level the total reaches; a level that is no whole number is never reached.</summary>
    public List<AwardCells> GetCollectActivityAward() =>
        [
            .. award_dic.Values.Where(line =>
                !line.awardHadReceive
                && int.TryParse(line.awardLevel, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var needed)
                && needed <= AmountOfTotalFragments()
            ),
        ];

    /// <summary>Rebuilds the award lines with the received flags stored for this activity; another activity's flags are dropped.</summary>
    public void ResolveAwardList(string awards, string newActivityID)
    {
        award_dic.Clear();
        var preferences = App.Preferences;
        if (IsNewCollectActivity(newActivityID))
        {
            preferences.SetString(COLLECT_ACTIVITY_AWARD_FILES, "");
            preferences.SetString(COLLECT_ACTIVITY_AWARD_LAST_ID, newActivityID);
            preferences.SetString(COLLECT_ACTIVITY_AWARD_LAST_VERSION, DeviceUtility.GetBundleVersion());
        }
        var storedText = preferences.GetString(COLLECT_ACTIVITY_AWARD_FILES);
        var stored = new Dictionary<string, bool>();
        foreach (var part in storedText.Split('*', StringSplitOptions.RemoveEmptyEntries))
            if (part.Split('#', StringSplitOptions.RemoveEmptyEntries) is [var level, var flag, ..])
                stored[level] = bool.TryParse(flag, out var received) && received;
        var allReceived = AwardHadReceiveAndCleanFiles(awards);
        foreach (var line in AwardLines(awards))
        {
            line.awardHadReceive = storedText == "" || allReceived ? allReceived : stored.GetValueOrDefault(line.awardLevel);
            award_dic[line.awardLevel] = line;
        }
        SaveAwardListToFiles();
    }

    /// <summary>Another activity than the one the stored flags belong to. A new id is enough, whatever the version.</summary>
    public bool IsNewCollectActivity(string newActivityID) => App.Preferences.GetString(COLLECT_ACTIVITY_AWARD_LAST_ID) != newActivityID;

    /// <summary>A fresh install whose parts already reach the first line takes every line as received rather than paying them again.</summary>
    public bool AwardHadReceiveAndCleanFiles(string awards)
    {
        var first = awards.Split('#', StringSplitOptions.RemoveEmptyEntries).FirstOrDefault()?.Trim() ?? "";
        if (!int.TryParse(first, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var level))
        {
            Log.Warning("collectActivity award on server is error!!! the first level is no whole number: " + first);
            level = 0;
        }
        return PlayerInfo.firstPlay && AmountOfTotalFragments() >= level;
    }

    public void SaveAwardListToFiles()
    {
        var text = string.Join("*", award_dic.Values.Select(line => $"{line.awardLevel}#{(line.awardHadReceive ? "True" : "False")}"));
        App.Preferences.SetString(COLLECT_ACTIVITY_AWARD_FILES, text);
        App.Preferences.Save();
    }

    /// <summary>Lines of "level#kind#amount"; a line with fewer fields, an amount that is no whole number or a level twice is skipped.</summary>
    private static IEnumerable<AwardCells> AwardLines(string awards)
    {
        var seen = new HashSet<string>();
        foreach (var line in awards.Split(['\r', '\n'], StringSplitOptions.RemoveEmptyEntries))
        {
            if (
                line.Split('#', StringSplitOptions.RemoveEmptyEntries) is not [var level, var kind, var amountText, ..]
                || !int.TryParse(amountText.Trim(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var amount)
                || !seen.Add(level)
            )
            {
                Log.Warning("collectActivity award line skipped: " + line);
                continue;
            }
            yield return new AwardCells
            {
                awardLevel = level,
                awardType = kind,
                awardAmount = amount,
            };
        }
    }

    /// <summary>Tells the player, whose OK leads back to the activity's popup.</summary>
    public void GoToPublicTipsPopupToCollectAcitivityPopup(string publicTipsPopupTitle) =>
        Tip(publicTipsPopupTitle, GoToCollectAcitivityPopup);

    /// <summary>Tells the player, whose OK leads back to the phone-number popup.</summary>
    public void GoToPublicTipsPopupToPutPhoneNumPopup(string publicTipsPopupTitle) =>
        Tip(publicTipsPopupTitle, GoToCollectAcitivityPutPhoneNumPopup);

    public void GoToCollectAcitivityPopup() =>
        Back(
            GoToCollectAcitivityPopup,
            YoukuActivityManager.Instance.IsActivityActive ? UIScreens.YOUKU_COLLECT_ACTIVITY_POPUP : UIScreens.COLLECT_ACTIVITY_POPUP
        );

    public void GoToCollectAcitivityPutPhoneNumPopup() =>
        Back(GoToCollectAcitivityPutPhoneNumPopup, UIScreens.COLLECT_ACTIVITY_PUT_PHONE_NUM_POPUP);

    private static void Tip(string title, Action onSure)
    {
        var screens = UIScreenController.Instance;
        screens.PublicTipsPopupOnSureBtn -= onSure;
        screens.PublicTipsPopupOnSureBtn += onSure;
        if (screens.isShowingPopup)
            screens.ClosePopup();
        screens.QueuePopupWithMessResult(UIScreens.PUBLIC_TIPS_POPUP, title, false);
    }

    private static void Back(Action self, PopupKey popup)
    {
        var screens = UIScreenController.Instance;
        screens.PublicTipsPopupOnSureBtn -= self;
        if (screens.isShowingPopup)
            screens.ClosePopup();
        screens.QueuePopup(popup);
    }

    public sealed class AwardCells
    {
        public string awardLevel = "";
        public string awardType = "";
        public int awardAmount;
        public bool awardHadReceive;
    }
}
