using Railvault.Profile;

namespace Railvault.Social;

/// <summary>
/// The fellow system as the game knows it: the model that the server's replies fill, one collect record per fellow, the fellow board,
/// the players nearby, the fellow chosen for removal, and whether the last request reached the server.
/// </summary>
public sealed class SocialSystemManager
{
    public enum SOCIAL_SYSTEM_STATE
    {
        FellowRequest,
        FellowLeaderboard,
        FellowCollect,
        None,
    }

    public sealed class RemoveInfo
    {
        /// <summary>0 when nobody is chosen.</summary>
        public int removeId;
        public string removeName = "";
    }

    private SOCIAL_SYSTEM_STATE socialSystemState = SOCIAL_SYSTEM_STATE.None;
    private List<GCollect> _collectInfos = [];
    private readonly List<GFellow> _leaderboard = [];

    public static SocialSystemManager Instance => App.Get<SocialSystemManager>();

    /// <summary>Raised when <see cref="SocialSystemState"/> changes.</summary>
    public event Action? mCallBack;

    /// <summary>Raised after a fellow list was loaded.</summary>
    public event Action? mListChange;

    /// <summary>Raised after the requests received were loaded.</summary>
    public event Action? mRequestListChange;

    /// <summary>Raised after a search answer was loaded.</summary>
    public event Action? mCheckIdGet;

    /// <summary>Raised after the players nearby were told who they are.</summary>
    public event Action? mNearListChange;

    public SOCIAL_SYSTEM_STATE SocialSystemState
    {
        get => socialSystemState;
        set
        {
            if (value == socialSystemState)
                return;
            socialSystemState = value;
            mCallBack?.Invoke();
        }
    }

    public GSocialSystem SocialSystem { get; } = new();

    /// <summary>The players the platform reported nearby, before the server says who they are.</summary>
    public List<GFellowRequestInfo> NearList { get; } = [];

    public RemoveInfo removeInfo { get; } = new();

    /// <summary>Whether the last fellow request reached the server; the fellow screen offers a retry until one has.</summary>
    public bool IsNetworkConnected { get; set; }

    /// <summary>The id of the current search by id.</summary>
    public int checkId { get; set; }

    public void LoadFellowRankData(FellowList data)
    {
        SocialSystem.LoadData(data);
        SetCollectList();
        InitLeaderboard();
        mListChange?.Invoke();
    }

    /// <summary>
    /// One record for each fellow but the player, in the list's order. A fellow keeps the cached record of the same id, brought up to
    /// date; a fellow without one, or whose cache has lapsed, starts afresh.
    /// </summary>
    public void SetCollectList()
    {
        var fellows = SocialSystem.GFellows.Where(fellow => fellow.Id != PlayerInfo.Instance.nimbroUserId).DistinctBy(fellow => fellow.Id);
        if (CachedFellowData.Load() is not { } cached)
        {
            FisrtSetCollectList(fellows);
            return;
        }
        var byId = cached.GroupBy(record => record.userid).ToDictionary(group => group.Key, group => group.First());
        _collectInfos = [];
        foreach (var fellow in fellows)
        {
            if (byId.TryGetValue(fellow.Id, out var record))
                record.Update(fellow);
            _collectInfos.Add(record ?? SetNewCollect(fellow));
        }
        SaveNewData();
    }

    public void FisrtSetCollectList(IEnumerable<GFellow> fellows)
    {
        _collectInfos = [.. fellows.Where(fellow => fellow.Id != PlayerInfo.Instance.nimbroUserId).Select(SetNewCollect)];
        CachedFellowData.Save(_collectInfos);
    }

    public static GCollect SetNewCollect(GFellow fellow) => GCollect.For(fellow);

    /// <summary>The fellow board: every fellow and the player; an empty list keeps the last board.</summary>
    public void InitLeaderboard()
    {
        if (SocialSystem.GFellows.Count == 0)
            return;
        _leaderboard.Clear();
        _leaderboard.AddRange(SocialSystem.GFellows);
    }

    /// <summary>The fellow board, best score first.</summary>
    public List<GFellow> SetToLeaderboard()
    {
        if (_leaderboard.Count > 0)
            _leaderboard.Sort((a, b) => b.Score.CompareTo(a.Score));
        return _leaderboard;
    }

    /// <summary>The records themselves, to change in place and then <see cref="ChangeData"/>.</summary>
    public GCollect[] GetCollectInfos() => [.. _collectInfos];

    public void ChangeData(int changeId)
    {
        if (changeId != 0 && _collectInfos.Any(record => record.userid == changeId))
            SaveNewData();
    }

    public void SaveNewData()
    {
        CachedFellowData.DeleteFile();
        CachedFellowData.Save(_collectInfos);
    }

    /// <summary>Drops the record of a fellow who is no longer a friend.</summary>
    public void RemoveData(int removedId)
    {
        if (removedId == 0 || _collectInfos.FindIndex(record => record.userid == removedId) is not (>= 0 and var index))
            return;
        _collectInfos.RemoveAt(index);
        SaveNewData();
    }

    public void LoadCheckIdData(FoundPlayer data)
    {
        SocialSystem.LoadCheckIdData(data);
        mCheckIdGet?.Invoke();
    }

    public void LoadRequestListData(RequestList data)
    {
        SocialSystem.LoadRequestListData(data);
        mRequestListChange?.Invoke();
    }

    public string? LoadNearIdAndDistance(LenientJson data) => SocialSystem.LoadNearIdAndDistance(data);

    public void CheckNearInfos(List<NearPlayer>? data)
    {
        SocialSystem.LoadNearListData(data);
        mNearListChange?.Invoke();
    }
}
