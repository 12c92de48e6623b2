/*
 * Draws the collect activity's popup from the first activity in the list, the player's profile and
 * the state held by CollectActivityManager. Init records the own row's template positions, and
 * Show then fills every label and chooses between ranking rows and the offline state. In the
 * offline state it subscribes DoShow to the network event, which runs Show again when the event
 * fires. The back key is routed through a delegate on the manager: opening the rules adds a
 * handler there, and closing them or hiding the popup removes it.
 */
using Railvault.Profile;

namespace Railvault.Events;

/// <summary>
/// The collect activity: its title and days, the four parts with those the player owns lit, the player's whole sets, the players who
/// redeemed sets lately, the rules, and the prize button that redeems a whole set by phone number. Without a ranking it shows the offline
/// state and listens for the next ranking, once, until it is hidden.
/// </summary>
public sealed class CollectActivityPopup : UIScreen
{
    /// <summary>The own row's picture and cross move this far left for each digit of the count past the first.</summary>
    public const float DigitShift = CollectActivityHelper.DigitShift;

    /// <summary>
    /// True while DoShow is subscribed to the network event; Listen and StopListening change the
    /// flag and the subscription together.
    /// </summary>
    private bool listening;
    /// <summary>
    /// Taken once in Init. Show measures its shift from these positions and not from the current
    /// ones, so repeated showings do not push the row further left.
    /// </summary>
    private Vector3 meXlocalPosition;
    private Vector3 meCardlocalPosition;

    public required Label mainTitle { get; init; }
    public required Label collectTimeTile { get; init; }
    public required Label ruleButtonText { get; init; }
    public required Label prizeButtonText { get; init; }
    public required Label prizeButtonNoPrizeText { get; init; }
    public required Node _grid { get; init; }
    public required Node _rulePanel { get; init; }
    public required Label _ruleTitle { get; init; }
    public required Label _ruleText { get; init; }

    /// <summary>What the rules take the place of.</summary>
    public required Node rankingArea { get; init; }
    public required CollectActivityOfflineStateHelper _offlineState { get; init; }
    public required Node collectActivityRankMe { get; init; }
    public required Label meName { get; init; }
    public required Label meGot { get; init; }
    public required Label meCount { get; init; }
    public required Label meX { get; init; }
    public required Photo meCard { get; init; }
    public required Node getPrizeButton { get; init; }
    public required Node getPrizeButtonNoPrize { get; init; }
    public required Node notEnoughFragmentsTipPanel { get; init; }
    public required Label notEnoughPanelTitle { get; init; }
    public required Label notEnoughPanelTips { get; init; }
    public required CollectActivityModelUI modelIcon { get; init; }

    // The name's room in the template, before a long name beside the count's caption took some of it.
    private float? widestName;

    /// <summary>Whether the popup waits for a ranking to replace its offline state.</summary>
    public bool IsListening => listening;

    private static CollectActivityManager Collect => CollectActivityManager.Instance;

    public override void Init()
    {
        base.Init();
        (meXlocalPosition, meCardlocalPosition) = (meX.Node.LocalPosition, meCard.Node.LocalPosition);
    }

    /// <summary>Queues the popup on arrival, once for each activity; a greeting queued before another kind's list came shows nothing.</summary>
    public static void ShowIfNeeded()
    {
        var player = PlayerInfo.Instance;
        // The flag must be set, no challenge tip may be showing, and the activity must be
        // unfinished and the current one; otherwise nothing is queued or saved.
        if (
            !player.IfNeedShownACPopup
            || FrontScreenNotes.shared.isChallengeTipShowing
            || SpecificActivity.Instance.isActivityFinished
            || !SpecificActivity.IsCurrent(SpecificActivitySystem.CollectModels)
        )
            return;
        UIScreenController.Instance.QueuePopup(UIScreens.COLLECT_ACTIVITY_POPUP);
        player.IfNeedShownACPopup = true;
        player.SaveIfDirty();
    }

    public override void Show()
    {
        base.Show();
        // The pattern matches only when the first activity is of this kind, so an empty list or
        // another kind in front closes the popup before any label is written.
        if (SpecificActivity.listActivitySystem is not [{ sortId: SpecificActivitySystem.CollectModels } current, ..])
        {
            UIScreenController.Instance.ClosePopup();
            return;
        }
        _rulePanel.ActiveSelf = false;
        rankingArea.ActiveSelf = true;
        notEnoughFragmentsTipPanel.ActiveSelf = false;
        // A ranking already held is enough without a connection, and a connection is enough
        // without a ranking: the grid is then shown empty instead of the offline state.
        var ranked = Collect.Ranking.Count > 0 || Collect.IsNetworkConnected;
        if (ranked)
            RebuildRows();
        else
        {
            Listen();
            _grid.DiscardChildren();
            _offlineState.SetTryAgainState();
        }
        _offlineState.Node.ActiveSelf = !ranked;
        _grid.ActiveSelf = ranked;
        collectActivityRankMe.ActiveSelf = ranked;

        mainTitle.Text = current.activityTitle;
        var (start, end) = (current.activityStartTime, current.activityEndTime);
        collectTimeTile.Text = Strings.Get(StringID.ACTIVITY_SYSTEM_TIME, start.Month, start.Day, end.Month, end.Day);
        ruleButtonText.Text = _ruleTitle.Text = Strings.Get(StringID.COLLECT_GREAT_WALL_ACTIVITY_RULE_BUTTON_LABEL);
        prizeButtonText.Text = prizeButtonNoPrizeText.Text = Strings.Get(StringID.COLLECT_GREAT_WALL_ACTIVITY_GET_PRIZE);
        _ruleText.Text = current.content;

        var player = PlayerInfo.Instance;
        meGot.Text = Strings.Get(StringID.COLLECT_ACTIVITY_ME_GOT);
        // The nickname counts only if the player has changed it and it is not empty. The width is
        // read at the first showing and reused, so an earlier fitting does not narrow the next.
        UILabelLimiter.FitBefore(
            meName,
            player.hadChangeNickName && player.playerNickName != "" ? player.playerNickName : Strings.Get(StringID.ME),
            meGot,
            widestName ??= meName.MaxWidth
        );
        meCard.Picture ??= CollectActivityAssets.Instance.CollectPopupIcon;
        // Sets still held plus sets already submitted: 2 held and 1 submitted show 3.
        meCount.Text = (Collect.AmountOfTotalPrize() + Collect.collectActivityHadSubmit).ToString(CultureInfo.InvariantCulture);
        // Only sets still held count here, so a player with 0 held and 3 submitted reads 3 but
        // gets the no-prize button.
        var owns = Collect.AmountOfTotalPrize() >= 1;
        getPrizeButtonNoPrize.ActiveSelf = !owns;
        getPrizeButton.ActiveSelf = owns;

        modelIcon.Node.ActiveSelf = true;
        modelIcon.Show();
        // A one-digit count shifts nothing; "12" shifts by one DigitShift and "120" by two.
        var shift = new Vector3((meCount.Text.Length - 1) * DigitShift, 0, 0);
        (meX.Node.LocalPosition, meCard.Node.LocalPosition) = (meXlocalPosition - shift, meCardlocalPosition - shift);
    }

    public override void Hide()
    {
        // Without this, the manager's event would keep a reference to the hidden popup and still
        // call DoShow.
        StopListening();
        Collect.collectActivityPopupBackBtn -= OnClickCloseRulePlane;
        base.Hide();
        modelIcon.Node.ActiveSelf = false;
    }

    /// <summary>A ranking arrived while the offline state showed.</summary>
    public void DoShow()
    {
        // Must come before Show, which may subscribe again if there is still neither ranking nor
        // connection; stopping afterwards would cancel that new subscription.
        StopListening();
        if (Node.IsActive)
            Show();
    }

    public void OnClickRuleButton()
    {
        _rulePanel.ActiveSelf = true;
        rankingArea.ActiveSelf = false;
        modelIcon.InRuleSenceShow();
        // Removing before adding keeps a single entry when the rules are opened twice, since a
        // delegate accepts duplicates and one removal takes off only one.
        Collect.collectActivityPopupBackBtn -= OnClickCloseRulePlane;
        Collect.collectActivityPopupBackBtn += OnClickCloseRulePlane;
    }

    public void OnClickCloseRulePlane()
    {
        _rulePanel.ActiveSelf = false;
        rankingArea.ActiveSelf = true;
        modelIcon.Show();
        Collect.collectActivityPopupBackBtn -= OnClickCloseRulePlane;
    }

    public void OnClickGetPrizeButton()
    {
        var screens = UIScreenController.Instance;
        // Tested before the sets are counted, so a player who is offline and has no whole set gets
        // the offline message.
        if (!Collect.IsNetworkConnected)
        {
            Collect.GoToPublicTipsPopupToCollectAcitivityPopup(Strings.Get(StringID.TOPRUN_OFFLINE_BUTTON_TEXT));
            return;
        }
        if (Collect.AmountOfTotalPrize() < 1)
        {
            notEnoughPanelTitle.Text = Strings.Get(StringID.COLLECT_ACTIVITY_NOENOUGH_TITLE);
            notEnoughPanelTips.Text = Strings.Get(
                StringID.COLLECT_ACTIVITY_NOENOUGH_TIPS,
                Collect.KindsMissing(),
                CollectActivityAssets.Instance.CollectActivityTitle
            );
            notEnoughFragmentsTipPanel.ActiveSelf = true;
            // The model is hidden while the tip panel is up; closing the panel brings it back.
            modelIcon.Node.ActiveSelf = false;
            return;
        }
        screens.ClosePopup();
        screens.QueuePopup(UIScreens.COLLECT_ACTIVITY_PUT_PHONE_NUM_POPUP);
    }

    public void OnClickCloseNotEnoughFragmentsTipPanel()
    {
        notEnoughFragmentsTipPanel.ActiveSelf = false;
        modelIcon.Node.ActiveSelf = true;
    }

    public void Close() => UIScreenController.Instance.ClosePopup();

    // Newest first: the server lists the winners from the earliest.
    private void RebuildRows()
    {
        _grid.DiscardChildren();
        var players = Collect.Ranking;
        var made = 0;
        // With three players, indexes 2, 1, 0 become rows "000", "001", "002", while InitFriend
        // still receives the index in the server's order.
        for (var i = players.Count - 1; i >= 0; i--)
        {
            var row = App.Resources.Load<Template>(CollectActivityHelper.RowPath)!.Instantiate(_grid);
            row.Name = (made++).ToString("000", CultureInfo.InvariantCulture);
            row.Require<CollectActivityHelper>().InitFriend(players[i], i);
        }
    }

    private void Listen()
    {
        // A second subscription would run DoShow twice for one event.
        if (listening)
            return;
        ActivityDataManager.instance.collectActivityConnectNetworkEventHandler += DoShow;
        listening = true;
    }

    private void StopListening()
    {
        // Removing a handler that is not subscribed does nothing, so this may be called in any
        // state.
        ActivityDataManager.instance.collectActivityConnectNetworkEventHandler -= DoShow;
        listening = false;
    }

    /// <summary>
    /// While the rules are open the delegate holds their close handler, so the key closes only the
    /// rules; when it is null the key closes the popup. Either way the result is true.
    /// </summary>
    protected internal override bool TakeBackKey(UIScreenController screens, string name)
    {
        (CollectActivityManager.Instance.collectActivityPopupBackBtn ?? screens.ClosePopup)();
        return true;
    }
}
