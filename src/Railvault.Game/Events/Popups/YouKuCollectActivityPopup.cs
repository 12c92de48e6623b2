namespace Railvault.Events;

/// <summary>
/// The partner video activity: the fragments that the player holds, the days left, the rules, and the three partner cards, each open
/// once the fragments reach it.
/// </summary>
public sealed class YouKuCollectActivityPopup : UIScreen
{
    public required Label mainTitle { get; init; }
    public required Label descTitle { get; init; }
    public required Label roleTitle { get; init; }
    public required Label ruleTitle { get; init; }
    public required Button roleButton { get; init; }
    public required Button rulePanelCloseButton { get; init; }
    public required Label systemTimeTitle { get; init; }
    public required Label leftTime { get; init; }
    public required Label cardsNumber { get; init; }
    public required Label ruleText { get; init; }
    public required Node rulePanel { get; init; }

    /// <summary>Makes way for the rules.</summary>
    public required Node cardsPanel { get; init; }

    /// <summary>In the order of the cards.</summary>
    public required IReadOnlyList<YoukuCollect> youkuCollect { get; init; }

    private static YoukuActivityManager Activity => YoukuActivityManager.Instance;

    public override void Init()
    {
        base.Init();
        Activity.onClickBackButton -= OnClickCloseButton;
        Activity.onClickBackButton += OnClickCloseButton;
    }

    public override void Show()
    {
        base.Show();
        if (SpecificActivity.listActivitySystem is not [var current, ..])
        {
            UIScreenController.Instance.ClosePopup();
            return;
        }
        ShowRules(false);
        mainTitle.Text = Strings.Get(StringID.YOUKU_COLLECT_ACTIVITY);
        descTitle.Text = Strings.Get(StringID.YOUKU_COLLECT_ACTIVITY_DESCTITLE);
        ruleTitle.Text = Strings.Get(StringID.COLLECT_GREAT_WALL_ACTIVITY_RULE_BUTTON_LABEL);
        cardsNumber.SetNumber(Activity.amountOfFragment);
        systemTimeTitle.Text = current.DaysText;
        ruleText.Text = current.content;
        leftTime.Text = current.bshowGetPrize
            ? Strings.Get(StringID.COLLECT_GREAT_WALL_ACTIVITY_OVER_LABEL)
            : Strings.Get(
                StringID.COLLECT_GREAT_WALL_ACTIVITY_REST_DAY_TEXT,
                DaysLeft(current.activityEndTime, SpecificActivity.Instance.serverTime)
            );
        foreach (var cell in youkuCollect)
            cell.Refresh();
        updateRoleButtonState();
    }

    /// <summary>The rules button says so, and opens the rules.</summary>
    public void updateRoleButtonState()
    {
        roleTitle.Text = Strings.Get(StringID.YOUKU_COLLECT_ROLE);
        roleButton.Clicked -= OnClickRuleButton;
        roleButton.Clicked += OnClickRuleButton;
    }

    /// <summary>For the popup's OK.</summary>
    public void OnClick() => UIScreenController.Instance.ClosePopup();

    /// <summary>The last day counts as one left.</summary>
    public static int DaysLeft(DateTime end, DateTime today) => (end.Date - today.Date).Days + 1;

    public void OnClickRuleButton() => ShowRules(!rulePanel.ActiveSelf);

    private void ShowRules(bool shown) => (rulePanel.ActiveSelf, cardsPanel.ActiveSelf) = (shown, !shown);

    /// <summary>Also the back key: the rules close first, then the popup.</summary>
    public void OnClickCloseButton()
    {
        if (rulePanel.ActiveSelf)
            ShowRules(false);
        else
            UIScreenController.Instance.ClosePopup();
    }

    protected internal override bool TakeBackKey(UIScreenController screens, string name)
    {
        (YoukuActivityManager.Instance.onClickBackButton ?? screens.ClosePopup)();
        return true;
    }
}

/// <summary>One partner card: its price, its stock and the button that exchanges it, blue while it can be had.</summary>
public sealed class YoukuCollect : Behaviour
{
    /// <summary>Which card, from 1.</summary>
    public required int activeYoukuIndexItem { get; init; }

    public required Label debrisNumber { get; init; }
    public required Label leftDebrisNumber { get; init; }
    public required Label changeLable { get; init; }

    /// <summary>Greyed out while the card cannot be had.</summary>
    public required Button changeButton { get; init; }
    public required Sprite backGround { get; init; }
    public required Color openColor { get; init; }
    public required Color closedColor { get; init; }

    private static YoukuActivityManager Activity => YoukuActivityManager.Instance;

    private YoukuCard? Card => Activity.listYoukuCards.ElementAtOrDefault(activeYoukuIndexItem - 1);

    /// <summary>A list that brought no cards shows none.</summary>
    public void Refresh()
    {
        Node.ActiveSelf = Card is not null;
        if (Card is not { } card)
            return;
        debrisNumber.Text = FormattableString.Invariant($"x{card.fragmentRequired}");
        changeLable.Text = Strings.Get(card.remainingAmount != 0 ? StringID.YOUKU_CHANGE_BUTTON : StringID.YOUKU_DEBRIS_FINISH);
        leftDebrisNumber.Text = Strings.Get(StringID.LEFT_YOUKU_DEBRIS_NUMBER, card.remainingAmount);
        RefreshCollectDebrisNumber();
    }

    public void RefreshCollectDebrisNumber()
    {
        if (Card is not { } card)
            return;
        backGround.Color = Activity.CanExchange(card) ? openColor : closedColor;
        changeButton.Interactable = Activity.CanExchange(card);
    }

    /// <summary>A card that can be had leads to the phone number that it goes to.</summary>
    public void OnClick()
    {
        Activity.indexYouku = activeYoukuIndexItem;
        if (Card is not { } card || !Activity.CanExchange(card))
            return;
        UIScreenController.Instance.ClosePopup();
        UIScreenController.Instance.QueuePopup(UIScreens.COLLECT_ACTIVITY_PUT_PHONE_NUM_POPUP);
    }
}
