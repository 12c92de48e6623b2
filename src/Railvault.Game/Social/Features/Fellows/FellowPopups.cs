using Railvault.Catalog;
using Railvault.Goals;
using Railvault.Online;
using Railvault.Profile;

namespace Railvault.Social;

/// <summary>The friend requests received, each to accept or reject.</summary>
public sealed class RequestsPopup : UIScreen
{
    public required Template requestInfoCell { get; init; }
    public required Stack table { get; init; }
    public required Scroller scrollView { get; init; }

    private static SocialSystemManager Fellows => SocialSystemManager.Instance;

    public override void Init()
    {
        base.Init();
        Fellows.mRequestListChange += LoadRequests;
    }

    public override void Show()
    {
        base.Show();
        LoadRequests();
    }

    protected override void OnDestroyed() => Fellows.mRequestListChange -= LoadRequests;

    public void LoadRequests()
    {
        if (!Node.IsActive)
            return;
        table.Node.DiscardChildren();
        var requests = Fellows.SocialSystem.GFellowRequestInfos;
        foreach (var (index, request) in requests.Index())
        {
            var row = requestInfoCell.Instantiate(table.Node);
            row.Name = $"{index:000}";
            row.Require<RequestInfoCell>().LoadRequestInfo(request, index, this);
        }
        table.Arrange();
        scrollView.ResetToStart();
    }

    /// <summary>Fetches the lists again, which shows the new friends, and closes.</summary>
    public void SendToSever()
    {
        SocialManager.instance.BeginSocialSystemGetFriendList();
        SocialManager.instance.BeginSocialSystemGetRequestList();
        if (UIScreenController.Instance.GetCurrentPopupName() == UIScreens.REQUEST_POPUP)
            UIScreenController.Instance.ClosePopup();
    }

    /// <summary>
    /// An answered request leaves the list at once; when none is left the popup closes, and the lists are fetched again once the server
    /// has the answer, so that a new friend is on them.
    /// </summary>
    public void Answered(RequestInfoCell cell, Routine answer)
    {
        Fellows.SocialSystem.GFellowRequestInfos.RemoveAll(request => request.Id == cell.requestId);
        cell.Node.Discard();
        table.Arrange();
        if (Fellows.SocialSystem.GFellowRequestInfos.Count > 0)
            return;
        if (UIScreenController.Instance.GetCurrentPopupName() == UIScreens.REQUEST_POPUP)
            UIScreenController.Instance.ClosePopup();
        App.StartRoutine(RefreshAfter(answer));
    }

    private static IEnumerator<Wait> RefreshAfter(Routine answer)
    {
        yield return answer;
        SocialManager.instance.BeginSocialSystemGetFriendList();
        SocialManager.instance.BeginSocialSystemGetRequestList();
    }
}

/// <summary>One request: who asks, and the buttons to answer.</summary>
public sealed class RequestInfoCell : Behaviour
{
    private RequestsPopup? popup;

    public required Label name { get; init; }
    public required FellowFace head { get; init; }
    public required Sprite topRunRank { get; init; }

    public int requestId { get; private set; }

    /// <summary>2 before an answer, 1 accepted, 0 rejected.</summary>
    public int hasAccept { get; private set; } = 2;

    public void LoadRequestInfo(GFellowRequestInfo request, int position, RequestsPopup owner)
    {
        (requestId, popup) = (request.Id, owner);
        name.Text = request.Name;
        head.Show(request.Profile, request.Name);
        FellowMedal.Show(topRunRank, request.TopRank);
    }

    public void OnAcceptBtn()
    {
        hasAccept = 1;
        MissionsManager.Instance.PlayerDidThis(MissionTarget.AddFriends);
        var answer = App.StartRoutine(SocialManager.instance.SocialSystemInviteAction(requestId, 1));
        EventLog.LogStr(EventLogType.clickAllowFriendRequestOfSocial, "clickAllowFriendRequestOfSocial", "1");
        popup?.Answered(this, answer);
    }

    public void OnRejectBtn()
    {
        hasAccept = 0;
        var answer = App.StartRoutine(SocialManager.instance.SocialSystemInviteAction(requestId, 0));
        EventLog.LogStr(EventLogType.clickRefuseFriendRequestOfSocial, "clickRefuseFriendRequestOfSocial", "1");
        popup?.Answered(this, answer);
    }
}

/// <summary>Finding a player by the id that they read out from their settings, and asking them to be friends.</summary>
public sealed class SearchByIdHelper : Behaviour
{
    /// <summary>The underline is this much narrower than the id over it; it stands in a node this much larger, so the two match.</summary>
    public const float UnderlineShare = 1.863f;

    public required Label meIDLbl_tips { get; init; }
    public required Label meIDLbl { get; init; }
    public required Sprite meID_uisp_underLine { get; init; }
    public required TextField checkIdLbl { get; init; }
    public required Label resultLbl { get; init; }
    public required Node inviteContent { get; init; }
    public required FellowFace headSprite { get; init; }
    public required Label nameLbl { get; init; }
    public required Sprite topRankModel { get; init; }
    public required Node copyButton { get; init; }

    /// <summary>Invitations through the chat app, the second chat app and the channel.</summary>
    public required Node wechatBtn { get; init; }

    public required Node qqBtn { get; init; }
    public required Node thdBtn { get; init; }

    private static SocialSystemManager Fellows => SocialSystemManager.Instance;

    /// <summary>
    /// The chat app's invitation is offered; the channel's is not. The second chat app's button would only be counted, so it is offered
    /// nowhere that it leads to nothing, which is everywhere here.
    /// </summary>
    protected override void OnStarted()
    {
        wechatBtn.ActiveSelf = qqBtn.ActiveSelf = thdBtn.ActiveSelf = false;
        wechatBtn.ActiveSelf = true;
    }

    protected override void OnEnabled()
    {
        meIDLbl_tips.Text = Strings.Get(StringID.ME_ID);
        meIDLbl.Text = PlayerInfo.Instance.nimbroUserId.ToString(CultureInfo.InvariantCulture);
        meID_uisp_underLine.Size = meID_uisp_underLine.Size with { X = (int)(meIDLbl.TextRect.Width / UnderlineShare) };
        resultLbl.Node.ActiveSelf = inviteContent.ActiveSelf = false;
        checkIdLbl.Text = "";
        copyButton.ActiveSelf = true;
    }

    public void CheckId()
    {
        if (!int.TryParse(checkIdLbl.Text, NumberStyles.None, CultureInfo.InvariantCulture, out var id))
            return;
        Fellows.checkId = id;
        var social = SocialManager.instance;
        social.socialSystemCheckIdEventSuccessHandler -= Found;
        social.socialSystemCheckIdEventFailHandler -= Failed;
        social.socialSystemCheckIdEventSuccessHandler += Found;
        social.socialSystemCheckIdEventFailHandler += Failed;
        resultLbl.Node.ActiveSelf = inviteContent.ActiveSelf = false;
        social.BeginSocialSystemSubmitCheckId(id);
    }

    public void InviteById()
    {
        EventLog.LogStr(EventLogType.clickGetFriendButtonWithIdOfSocial, "clickGetFriendButtonWithIdOfSocial", "1");
        inviteContent.ActiveSelf = false;
        if (Fellows.checkId == PlayerInfo.Instance.nimbroUserId)
        {
            Say(StringID.INVITE_ME_ERROR);
            return;
        }
        SocialManager.instance.BeginSocialSystemInvite(Fellows.checkId, 1);
        MissionsManager.Instance.PlayerDidThis(MissionTarget.AddFriends);
    }

    /// <summary>Hands an invitation that names the player's id to the chat app; a player who comes in through it becomes a friend.</summary>
    public void InviteWCBtn()
    {
        EventLog.LogStr(EventLogType.clickWeiXinRequestOfSocial, "clickWeiXinRequestOfSocial", "1");
        Nimbro.OnWeChatInvite();
    }

    public void InviteQQBtn() => EventLog.LogStr(EventLogType.clickQQRequestOfSocial, "clickQQRequestOfScocial", "1");

    /// <summary>The channel's invitation: the friends of the platform's friend board, as its login takes them.</summary>
    public void InvitZorvicBtn()
    {
        EventLog.LogStr(EventLogType.clickBruneltRequestOfSocial, "clickBruneltRequestOfSocial", "1");
        SocialManager.instance.getZorvicFriendList();
    }

    /// <summary>Copies the player's own id; a second copy waits three seconds.</summary>
    public void CopyMyId()
    {
        Nimbro.ClipBoardSet(PlayerInfo.Instance.nimbroUserId.ToString(CultureInfo.InvariantCulture));
        UIScreenController.Instance.QueueSlideIn(new(UIScreenController.SlideInType.Unlock, "clipboard"));
        copyButton.ActiveSelf = false;
        After(3, ResetCopyMyIdColliderEnable);
    }

    public void ResetCopyMyIdColliderEnable() => copyButton.ActiveSelf = true;

    protected override void OnDisabled() => Unsubscribe();

    private void Found(string result)
    {
        Unsubscribe();
        if (!Node.IsActive)
            return;
        if (result != "1")
        {
            Say(StringID.INVITE_RESULT_NO_ID);
            return;
        }
        var found = Fellows.SocialSystem.CheckIdInfo;
        nameLbl.Text = found.Name;
        headSprite.Show(found.Profile, found.Name);
        FellowMedal.Show(topRankModel, found.TopRank);
        inviteContent.ActiveSelf = true;
    }

    private void Failed()
    {
        Unsubscribe();
        if (Node.IsActive)
            Say(StringID.INVITE_RESULT_FAIL_NOT_INTERNET);
    }

    private void Say(StringID text)
    {
        resultLbl.Text = Strings.Get(text);
        resultLbl.Node.ActiveSelf = true;
        inviteContent.ActiveSelf = false;
    }

    private void Unsubscribe()
    {
        if (App.Find<SocialManager>() is not { } social)
            return;
        social.socialSystemCheckIdEventSuccessHandler -= Found;
        social.socialSystemCheckIdEventFailHandler -= Failed;
    }
}

/// <summary>Asks before a fellow is removed.</summary>
public sealed class ConfirmPupop : UIScreen
{
    public required Label tip { get; init; }

    public override void Show()
    {
        base.Show();
        tip.Text = string.Format(
            CultureInfo.InvariantCulture,
            Strings.Get(StringID.CONFIRM_REMOVE_FRIEND),
            SocialSystemManager.Instance.removeInfo.removeName
        );
    }

    public void OnOKBtn()
    {
        SocialManager.instance.BeginSocialSystemDelFriend(SocialSystemManager.Instance.removeInfo.removeId);
        UIScreenController.Instance.ClosePopup();
    }

    public void OnCancalBtn() => UIScreenController.Instance.ClosePopup();
}

/// <summary>Explains what fellows' progress pays.</summary>
public sealed class FriendCollectInfoPopup : UIScreen
{
    public void OKClicked()
    {
        UIScreenController.Instance.ClosePopup();
        if (UIScreenController.Instance.GetTopScreenName() == UIScreens.FRONT_SCREEN)
            UIScreenController.Instance.PushScreen(UIScreens.FRIENDS_SCREEN);
    }
}

/// <summary>Where friends are added: by id, or among the players nearby, whom the popup looks for each time it opens.</summary>
public sealed class InvitFriendsPopup : UIScreen
{
    public override void Show()
    {
        base.Show();
        NimbroSDKController.GetSearchNearBySuccessEvent -= GetNearPeople;
        NimbroSDKController.GetSearchNearBySuccessEvent += GetNearPeople;
        Nimbro.searchNearBy();
    }

    protected override void OnDestroyed() => NimbroSDKController.GetSearchNearBySuccessEvent -= GetNearPeople;

    /// <summary>An answer that is no JSON object, or that reports a failure, leaves the players nearby as they were.</summary>
    public void GetNearPeople(string answer)
    {
        NimbroSDKController.GetSearchNearBySuccessEvent -= GetNearPeople;
        var parsed = LenientJson.Parse(answer);
        if (!parsed.IsObject || parsed.Int("error_code") != 0)
            return;
        SocialSystemManager.Instance.LoadNearIdAndDistance(parsed.Member("data"));
    }
}

/// <summary>The two tabs of the add-friends popup, by id and nearby: opening one closes the other.</summary>
public sealed class AddFriendTabHelpler : Behaviour
{
    // The arrows point along the tab while it is closed, and down while it is open.
    private static readonly Vector3 Normal = new(0, 0, -90);
    private static readonly Vector3 Closed = Vector3.Zero;

    public required Node tabIdContainer { get; init; }
    public required Node tabNearContainer { get; init; }
    public required Sprite triangle1 { get; init; }
    public required Sprite triangle2 { get; init; }

    public bool showTabId { get; private set; }
    public bool showTabNear { get; private set; } = true;

    protected override void OnEnabled() => Open(byId: true);

    public void ClickTabForId()
    {
        if (showTabId)
            Open(byId: true);
        else
            Open(byId: false);
    }

    public void ClickTabForNear()
    {
        if (showTabNear)
            Open(byId: false);
        else
            Open(byId: true);
    }

    private void Open(bool byId)
    {
        tabIdContainer.ActiveSelf = byId;
        tabNearContainer.ActiveSelf = !byId;
        (showTabId, showTabNear) = (!byId, byId);
        triangle1.Node.LocalEuler = byId ? Normal : Closed;
        triangle2.Node.LocalEuler = byId ? Closed : Normal;
        Node.Get<Stack>()?.Arrange();
    }
}

/// <summary>The players nearby, each to ask; with none, a line that says so.</summary>
public sealed class ShowNearList : Behaviour
{
    public required Template checkIdInfo { get; init; }
    public required Stack grid { get; init; }
    public required Scroller scrollView { get; init; }
    public required Label tip { get; init; }

    protected override void OnEnabled()
    {
        SocialSystemManager.Instance.mNearListChange -= Fill;
        SocialSystemManager.Instance.mNearListChange += Fill;
        Fill();
    }

    protected override void OnDisabled() => SocialSystemManager.Instance.mNearListChange -= Fill;

    public void Fill()
    {
        if (!Node.IsActive)
            return;
        grid.Node.DiscardChildren();
        var near = SocialSystemManager.Instance.SocialSystem.CheckNearInfos;
        foreach (var (index, player) in near.Index())
        {
            var row = checkIdInfo.Instantiate(grid.Node);
            row.Name = $"{index:000}";
            row.Require<CheckIDInfo>().LoadNearInfo(player, index);
        }
        tip.Text = Strings.Get(StringID.INVITE_FRIEND_POPUP_NO_NEAR_TIP);
        tip.Node.ActiveSelf = near.Count == 0;
        grid.Arrange();
        scrollView.ResetToStart();
    }
}

/// <summary>One player nearby: who, how far, and the button that asks them to be friends.</summary>
public sealed class CheckIDInfo : Behaviour
{
    public required Sprite bg { get; init; }
    public required Label name { get; init; }
    public required FellowFace head { get; init; }
    public required Sprite topRunRank { get; init; }
    public required Label distance { get; init; }
    public required Node inviteBtn { get; init; }
    public Color localPlayerColor { get; init; } = Color.White.WithAlpha(0);

    public int nearId { get; private set; }
    public int num { get; private set; }

    public void LoadNearInfo(GFellowRequestInfo player, int position)
    {
        (nearId, num) = (player.Id, position);
        name.Text = player.Name;
        head.Show(player.Profile, player.Name);
        distance.Text = player.DistanceText;
        FellowMedal.Show(topRunRank, player.TopRank);
        if (position % 2 == 1)
            bg.Color = localPlayerColor;
    }

    public void InviteById()
    {
        EventLog.LogStr(EventLogType.clickGetFriendButtonWithIdOfSocial, "clickGetFriendButtonWithIdOfSocial", "1");
        SocialManager.instance.BeginSocialSystemInvite(nearId, 3);
        inviteBtn.ActiveSelf = false;
    }
}
