namespace Railvault.Social;

/// <summary>
/// The fellows of the friends menu, in one of four faces: the collect list, the week's board, an explanation for a player without
/// fellows, and, while the server cannot be reached, only a line that says so with a button to try again.
/// </summary>
public sealed class FellowScreen : UIScreen
{
    public enum FELLOWTARGET
    {
        FELLOW_LEADERBOARD,
        COLLECT_LIST,
        NO_FRIEND,
        NO_NETWORK,
    }

    /// <summary>Seconds between fetches of the fellows and their requests while the screen is on show, so that a new friend appears.</summary>
    private const float RefreshSeconds = 10;

    private bool hasLoadCollectList;
    private bool hasLoadFellowRank;

    /// <summary>A fetch of its own is under way, whose answer leaves the list alone unless it brings other fellows.</summary>
    private bool isRefreshing;
    private string shownFellows = "";

    public required Node infoBtn { get; init; }
    public required Node requestBtn { get; init; }
    public required Label requestAmount { get; init; }
    public required Node changetoLeaderboardBtn { get; init; }
    public required Node changetoCollectBtn { get; init; }
    public required Node inviteBtn { get; init; }

    /// <summary>Finding players by id, which needs the server too.</summary>
    public required Node addBtn { get; init; }

    /// <summary>The crew of the social login's friends, whose login goes through the server as well.</summary>
    public required Node crewBtn { get; init; }
    public required Node connectNetWorkBtn { get; init; }
    public required SocilSystemOfflineButtonHelper offlineButton { get; init; }
    public required Node leaderboardcontent { get; init; }
    public required FellowLeaderboardhelper leaderboard { get; init; }
    public required Node collectContent { get; init; }
    public required CollectInfoHelper collectList { get; init; }
    public required Node collectInfoContent { get; init; }

    public FELLOWTARGET target { get; private set; } = FELLOWTARGET.NO_FRIEND;

    private static SocialSystemManager Fellows => SocialSystemManager.Instance;

    public override void Init()
    {
        base.Init();
        InitializeCoinbox();
        SetBtnActive(collect: false, board: false, explanation: true, offline: false);
        Fellows.mListChange += OnListUpdate;
        SocialManager.instance.socialSystemGetRequestListEventHandler += UpdateRequestsLater;
        SocialManager.instance.socialSystemConnectNetworkEventHandler += ConnectNetwork;
    }

    public override void Show()
    {
        base.Show();
        hasLoadCollectList = hasLoadFellowRank = false;
        requestBtn.ActiveSelf = false;
        SetTargetContent();
        SocialManager.instance.BeginSocialSystemGetRequestList();
        SocialManager.instance.BeginSocialSystemGetFriendList();
        StartRoutine(KeepFresh());
    }

    protected override void OnDestroyed()
    {
        Fellows.mListChange -= OnListUpdate;
        if (App.Find<SocialManager>() is { } social)
        {
            social.socialSystemGetRequestListEventHandler -= UpdateRequestsLater;
            social.socialSystemConnectNetworkEventHandler -= ConnectNetwork;
        }
    }

    public void OnListUpdate()
    {
        if (!Node.IsActive)
            return;
        // The same fellows again leave the list where the player scrolled it.
        var fellows = string.Join(",", Fellows.SocialSystem.GFellows.Select(fellow => fellow.Id));
        var isSame = isRefreshing && fellows == shownFellows;
        (isRefreshing, shownFellows) = (false, fellows);
        if (isSame)
            return;
        hasLoadCollectList = hasLoadFellowRank = false;
        SetTargetContent();
    }

    /// <summary>The other player answers a friend request on a game of their own, of which this one hears only by asking again.</summary>
    private IEnumerator<Wait> KeepFresh()
    {
        while (true)
        {
            yield return Wait.Seconds(RefreshSeconds);
            isRefreshing = true;
            SocialManager.instance.BeginSocialSystemGetRequestList();
            SocialManager.instance.BeginSocialSystemGetFriendList();
        }
    }

    public void ConnectNetwork()
    {
        if (Node.IsActive)
            SetTargetContent();
    }

    public void ShowLeaderboard()
    {
        target = FELLOWTARGET.FELLOW_LEADERBOARD;
        SetTargetContent();
    }

    public void ShowCollectList()
    {
        target = FELLOWTARGET.COLLECT_LIST;
        SetTargetContent();
    }

    public void SetTargetContent()
    {
        if (!Fellows.IsNetworkConnected)
        {
            SetBtnActive(collect: false, board: false, explanation: false, offline: true);
            infoBtn.ActiveSelf = requestBtn.ActiveSelf = addBtn.ActiveSelf = crewBtn.ActiveSelf = false;
            offlineButton.SetState(SocilSystemOfflineButtonHelper.OfflineState.TryAgain);
            return;
        }
        addBtn.ActiveSelf = crewBtn.ActiveSelf = true;
        if (Fellows.SocialSystem.GFellows.Count > 1)
        {
            infoBtn.ActiveSelf = true;
            if (target == FELLOWTARGET.NO_FRIEND)
                target = FELLOWTARGET.COLLECT_LIST;
        }
        else
            target = FELLOWTARGET.NO_FRIEND;

        switch (target)
        {
            case FELLOWTARGET.NO_FRIEND:
                SetBtnActive(collect: false, board: false, explanation: true, offline: false);
                infoBtn.ActiveSelf = false;
                break;
            case FELLOWTARGET.COLLECT_LIST:
                SetBtnActive(collect: true, board: false, explanation: false, offline: false);
                if (!hasLoadCollectList)
                    collectList.ReloadList();
                hasLoadCollectList = true;
                break;
            default:
                SetBtnActive(collect: false, board: true, explanation: false, offline: false);
                if (!hasLoadFellowRank)
                    leaderboard.ReloadFellows();
                hasLoadFellowRank = true;
                break;
        }
        UpdateRequestButton();
    }

    private void SetBtnActive(bool collect, bool board, bool explanation, bool offline)
    {
        collectContent.ActiveSelf = changetoLeaderboardBtn.ActiveSelf = collect;
        leaderboardcontent.ActiveSelf = changetoCollectBtn.ActiveSelf = board;
        inviteBtn.ActiveSelf = collectInfoContent.ActiveSelf = explanation;
        connectNetWorkBtn.ActiveSelf = offline;
        if (collect)
            target = FELLOWTARGET.COLLECT_LIST;
        if (board)
            target = FELLOWTARGET.FELLOW_LEADERBOARD;
        if (explanation)
            target = FELLOWTARGET.NO_FRIEND;
    }

    private void UpdateRequestsLater()
    {
        if (Node.IsActive)
            After(Wait.Frame, UpdateRequestButton);
    }

    private void UpdateRequestButton()
    {
        var count = Fellows.SocialSystem.GFellowRequestInfos.Count;
        requestBtn.ActiveSelf = count > 0 && Fellows.IsNetworkConnected;
        requestAmount.Text = count.ToString(CultureInfo.InvariantCulture);
    }
}
