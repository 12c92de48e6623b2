namespace Railvault.Social.Features;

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
    public required Label meIDLbl { get; init; }
    public required TextField checkIdLbl { get; init; }
    public required Label resultLbl { get; init; }
    public required Node inviteContent { get; init; }
    public required FellowFace headSprite { get; init; }
    public required Label nameLbl { get; init; }
    public required Sprite topRankModel { get; init; }
    public required Node copyButton { get; init; }

    private static SocialSystemManager Fellows => SocialSystemManager.Instance;

    protected override void OnEnabled()
    {
        meIDLbl.Text = $"{Strings.Get(StringID.ME_ID)} {PlayerInfo.Instance.nimbroUserId.ToString(CultureInfo.InvariantCulture)}";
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

/// <summary>Where friends are added: by id, the only way that this edition offers.</summary>
public sealed class InvitFriendsPopup : UIScreen;
