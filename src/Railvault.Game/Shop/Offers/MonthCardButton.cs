/*
 * Draws one row from what MonthCardManager knows of the card, and sends the player's click to the
 * shop's payment or to the game server. Refresh works out the state, SwitchButtonState paints it,
 * and ShowWaiting goes over that while a request runs. Answers come back through the social
 * client's events, which lead to Refresh again. A claim in progress is flagged on the manager,
 * which the rows share, but a purchase being reported is flagged on the row itself.
 */
using Railvault.Catalog;
using Railvault.Profile;
using Railvault.Social;

namespace Railvault.Shop;

/// <summary>The row of the month card: it sells the card, collects its daily reward, and tries again after a network problem.</summary>
public sealed class MonthCardButton : Behaviour
{
    public enum State
    {
        ForSale,
        ForSaleWithAdsOff,
        RewardReady,
        Collected,
        Renewable,
        /// <summary>
        /// Arises only for a bought card; without one the row stays for sale whatever the network
        /// does.
        /// </summary>
        NetworkProblem,
    }

    /// <summary>With no more days left than this, the card can be bought again.</summary>
    private const int RenewalDays = 3;

    /// <summary>Real seconds after which a retry shows whatever has arrived.</summary>
    private const float RetryWait = 4;

    private static readonly Color rewardInfoColor = Color.Bytes(202, 18, 48);

    public required HitArea button;
    public required Label labelTitleRight;
    public required Label labelDescriptionRight;
    public required ImmutableArray<Label> rewardLabels;
    public required Node goBuyInfo;
    public required Node goRewardInfo;
    public required Node goWithoutAd;
    public required Node goSpinner;

    // Each of these has more than one place on the row.
    public required ImmutableArray<Node> goNetworkProblem;
    public required ImmutableArray<Node> goNetworkConnecting;
    public required ImmutableArray<Node> goRightInfo;

    /// <summary>The card.</summary>
    public required Sprite sprite0Fill;

    /// <summary>The plate on the right.</summary>
    public required Sprite sprite1Fill;
    public required Color cannotClickColor;

    /// <summary>
    /// The look the row was designed with, to return to after another state has painted over it.
    /// </summary>
    private (string Card, Color Plate, Color Reward) original;
    private bool isReporting;

    public State state { get; private set; }

    private static MonthCardManager Card => MonthCardManager.Instance;
    private static SocialManager Server => SocialManager.instance;

    /// <summary>
    /// The order matters. A reward still to be collected comes before renewal, so with 2 days left
    /// the row first offers the reward and then the new purchase. Once today's reward is collected,
    /// 4 days left gives Collected and 3 gives Renewable.
    /// </summary>
    private static State CurrentState =>
        !Card.HasBoughtVip ? (PlayerInfo.Instance.hasCloseAd ? State.ForSaleWithAdsOff : State.ForSale)
        : !Card.IsNetworkNormal ? State.NetworkProblem
        : !Card.HasCollectedRewardToday ? State.RewardReady
        : Card.RemainingDays > RenewalDays ? State.Collected
        : State.Renewable;

    protected override void OnCreated()
    {
        // Taken before the first Refresh, which may already change these. It needs at least one
        // reward label, whose colour stands for them all.
        original = (sprite0Fill.SpriteName, sprite1Fill.Color, rewardLabels[0].Color);
        Server.checkMonthCardEventHandler += BuyMonthCardCallback;
        Server.buyMonthCardEventHandler += BuyMonthCardCallback;
        Server.checkCollectMonthCardRewardEventHandler += BuyMonthCardCallback;
        Refresh();
    }

    /// <summary>
    /// The claim's own event is not dropped here: a row destroyed during a claim still gets the
    /// answer, clears the shared flag and delivers the reward.
    /// </summary>
    protected override void OnDestroyed()
    {
        Server.checkMonthCardEventHandler -= BuyMonthCardCallback;
        Server.buyMonthCardEventHandler -= BuyMonthCardCallback;
        Server.checkCollectMonthCardRewardEventHandler -= BuyMonthCardCallback;
    }

    public void Refresh()
    {
        // Timers and server answers can arrive after the row is gone.
        if (IsDestroyed)
            return;

        SwitchButtonState(CurrentState);
        // Comes after the state is painted, because SwitchButtonState takes the waiting look away
        // and may enable the button.
        if (Card.IsCollecting || isReporting)
            ShowWaiting();
    }

    public void SwitchButtonState(State next)
    {
        // Set first, since the helpers below read the field. A renewable card shows its rewards,
        // but has the look and the click of one on sale.
        state = next;
        var isForSale = state is State.ForSale or State.ForSaleWithAdsOff;
        var isRunning = state is State.RewardReady or State.Collected;
        goBuyInfo.ActiveSelf = isForSale;
        goWithoutAd.ActiveSelf = state == State.ForSale;
        goRewardInfo.ActiveSelf = isRunning || state == State.Renewable;
        ShowConnection(isWaiting: false);

        ChangeFillStyle(canClick: state != State.Collected, style: isRunning ? 1 : 0);
        button.Enabled = state != State.Collected;
        ChangeRewardInfoColor(isRunning ? 1 : 0);
        SetRightTitleAndDescription(isForSale);
    }

    public void OnClick()
    {
        if (state == State.RewardReady)
            Collect();
        else if (state == State.NetworkProblem)
            Retry();
        else if (state != State.Collected)
        {
            // Assigned rather than added, so repeated clicks leave one callback, that of the row
            // clicked last.
            InAppManager.shared.buyMonthCardSuccessfullyEventHandler = BuyMonthCardFromSDKSuccessfullyCallback;
            InAppManager.Instance.BuyInApp(InAppData.inAppTier17);
        }
    }

    private void SetRightTitleAndDescription(bool isForSale)
    {
        // The price, "6.0" after its text, is also what a network problem falls through to, but
        // ShowConnection hides the right side then.
        labelTitleRight.Text = state switch
        {
            State.RewardReady => Strings.Get(StringID.MONTH_CARD_TO_COLLECT),
            State.Collected => Strings.Get(StringID.MONTH_CARD_COLLECTED),
            State.Renewable => Strings.Get(StringID.MONTH_CARD_RENEW),
            _ => $"{Strings.Get(StringID.MONTH_CARD_PRICE)}{MonthCardManager.PRICE}.0",
        };
        labelDescriptionRight.Text = isForSale
            ? Strings.Get(StringID.MONTH_CARD_CONTINUE_DAYS, MonthCardManager.CONTINUE_DAYS)
            : Strings.Get(StringID.MONTH_CARD_REMAINING_DAYS, Card.RemainingDays);
    }

    /// <param name="style">1 for the look of a card that runs, 0 for one on sale.</param>
    public void ChangeFillStyle(bool canClick, int style)
    {
        sprite0Fill.SpriteName = style == 1 ? DiscountButton.SaleCard : original.Card;
        sprite1Fill.Color = canClick ? original.Plate : cannotClickColor;
    }

    /// <param name="type">1 marks the daily reward out, 0 gives it the card's own colour.</param>
    public void ChangeRewardInfoColor(int type)
    {
        foreach (var label in rewardLabels)
            label.Color = type == 1 ? rewardInfoColor : original.Reward;
    }

    private void ShowWaiting()
    {
        button.Enabled = false;
        // Keeps the card's look for the current state and greys only the plate.
        ChangeFillStyle(canClick: false, style: state is State.RewardReady or State.Collected ? 1 : 0);
        ShowConnection(isWaiting: true);
    }

    private void ShowConnection(bool isWaiting)
    {
        var isOffline = state == State.NetworkProblem;
        goSpinner.ActiveSelf = isWaiting;
        // Normally the right side shows. Offline, the problem notice replaces it, and while
        // waiting that gives way to the connecting notice. Waiting in another state leaves just
        // the spinner.
        Switch(goRightInfo, !isOffline && !isWaiting);
        Switch(goNetworkProblem, isOffline && !isWaiting);
        Switch(goNetworkConnecting, isOffline && isWaiting);

        static void Switch(ImmutableArray<Node> nodes, bool on)
        {
            foreach (var node in nodes)
                node.ActiveSelf = on;
        }
    }

    private void Retry()
    {
        ShowWaiting();
        // If no answer has come by then, the row returns to the network problem and can be clicked
        // again. An earlier answer refreshes it through the events.
        After(Wait.RealSeconds(RetryWait), Refresh);
        Card.AskServer();
    }

    private void BuyMonthCardFromSDKSuccessfullyCallback()
    {
        InAppManager.shared.buyMonthCardSuccessfullyEventHandler -= BuyMonthCardFromSDKSuccessfullyCallback;
        // Set before Refresh, so that the row shows as waiting until one of the server's events
        // clears it.
        isReporting = true;
        Refresh();
        Server.BuyMonthCard();
    }

    /// <summary>Every chain of calls about the card ends in exactly one of the three events that lead here.</summary>
    private void BuyMonthCardCallback()
    {
        isReporting = false;
        Refresh();
    }

    private void Collect()
    {
        // Another row may have begun a claim since this one was drawn, so the shared flag is
        // checked at the click and set before the request goes out.
        if (Card.IsCollecting)
            return;

        Card.IsCollecting = true;
        ShowWaiting();
        Server.collectMonthCardRewardEventHandler += CollectMonthCardRewardCallback;
        Server.CollectMonthCardReward();
    }

    private void CollectMonthCardRewardCallback(bool isSuccessful)
    {
        Server.collectMonthCardRewardEventHandler -= CollectMonthCardRewardCallback;
        // Cleared before Refresh, which would otherwise draw the row as waiting still. This
        // happens after a failure too, so the player can try again.
        Card.IsCollecting = false;
        Refresh();
        if (!isSuccessful)
            return;

        // Reached only when the server accepted the claim: 2000 coins and 2 keys, saved at once
        // and then announced.
        var reward = new Goods(MonthCardManager.COINS_PER_DAY, MonthCardManager.KEYS_PER_DAY);
        reward.Deliver();
        PlayerInfo.Instance.SaveIfDirty();
        App.Find<UIScreenController>()?.RefreshShop();
        MonthCardManager.Announce(MonthCardManager.DailyNotice, reward);
    }
}
