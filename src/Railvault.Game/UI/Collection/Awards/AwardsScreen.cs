/*
 * Rebuilds its whole list on each Show, and whenever the friends handler fires while the screen is
 * enabled. LoadAwards throws the old rows away, reads the login flags, adds the title, login row
 * and award cells, and arranges them last. One counter runs by reference through the insert
 * methods and numbers the row names, so the order of those calls is the order on screen.
 */
using Railvault.Goals;
using Railvault.Profile;
using Railvault.Social;

namespace Railvault.UI.Collection;

/// <summary>Lists the awards: those to collect, those in progress, and the finished ones.</summary>
public sealed class AwardsScreen : UIScreen
{
    private bool _allowedToInsertFacebookElement;
    private bool _allowedToInsertGameCenterElement;
    /// <summary>
    /// Overwritten at the close of each popup and used up by the next Show, which keeps the scroll
    /// position once if it is true.
    /// </summary>
    private bool _isReturningFromCelebration;

    /// <summary>Orders its rows by name.</summary>
    public required Stack _uiTable { get; init; }
    public required Scroller scroller { get; init; }
    public required Template listTitleComponent { get; init; }
    public required Template cellTemplate { get; init; }

    /// <summary>The row that logs in to the social network, where there is one.</summary>
    public Template? facebookLoginTemplate { get; init; }

    public override void Init()
    {
        base.Init();
        InitializeCoinbox();
        // Stays subscribed while the screen is disabled, unlike the friends handler, and is undone
        // only in OnDestroyed.
        UIScreenController.Instance.OnPopupClosed += PopupClosed;
    }

    public override void Show()
    {
        base.Show();
        PlayerInfo.Instance.hasShownAwardsIntroductionPopup = true;
        LoadAwards();
        if (!_isReturningFromCelebration)
            scroller.ResetToStart();
        _isReturningFromCelebration = false;
    }

    protected override void OnEnabled() => SocialManager.instance.AddFriendsChangedHandler(LoadAwards);

    protected override void OnDisabled() => SocialManager.instance.RemoveFriendsChangedHandler(LoadAwards);

    protected override void OnDestroyed() => App.Find<UIScreenController>()?.OnPopupClosed -= PopupClosed;

    public void LoadAwards()
    {
        _uiTable.Node.DiscardChildren();
        // True while a login is still wanted. A player who is logged in but whose friends are not
        // consolidated yet also counts as not connected, because the cells receive the negated
        // flag.
        _allowedToInsertFacebookElement =
            Globals.GetLoginState() != Globals.LogInState.Facebook || !SocialManager.instance.friendsAreConsolidated;
        _allowedToInsertGameCenterElement = AwardsManager.Instance.AllowedToInsertGameCenterElement();

        // Logging in is only pushed at a player who has seen what an award pays.
        var isLoginFirst = PlayerInfo.Instance.hasCollectedFirstAwardReward;
        var position = 0;
        InsertTitle(ref position);
        if (isLoginFirst)
            InsertSocialNetworkButtons(ref position);
        foreach (var award in AwardsManager.Instance.GetSortedListAwards())
            InsertAndSetupCellForMission(award, ref position);
        if (!isLoginFirst)
            InsertSocialNetworkButtons(ref position);
        _uiTable.Arrange();
    }

    public void InsertTitle(ref int position) =>
        AddRow(listTitleComponent, "header", ref position)
            .Require<ListTitleComponentHelper>()
            .Setup(Strings.Get(StringID.AWARDS_LIST_HEADER), Color.White);

    public void InsertSocialNetworkButtons(ref int position)
    {
        if (facebookLoginTemplate is not null && _allowedToInsertFacebookElement)
            AddRow(facebookLoginTemplate, "fb", ref position);
    }

    public void InsertAndSetupCellForMission(Award trohyMission, ref int position) =>
        AddRow(cellTemplate, "cell", ref position)
            .Require<AwardCellHelper>()
            .InitCell(trohyMission, !_allowedToInsertFacebookElement, !_allowedToInsertGameCenterElement);

    public void PopupClosed(string popupName) =>
        _isReturningFromCelebration =
            popupName == UIScreens.MYSTERYBOX_POPUP && UIScreenController.Instance.GetTopScreenName() == UIScreens.AWARDS_SCREEN;

    private Node AddRow(Template template, string suffix, ref int position)
    {
        var row = template.Instantiate(_uiTable.Node);
        // The padding makes order by name equal order by number: the title is "000header", and a
        // login row after it "001fb", then "002cell". This holds up to 999.
        row.Name = $"{position++:000}{suffix}";
        return row;
    }
}
