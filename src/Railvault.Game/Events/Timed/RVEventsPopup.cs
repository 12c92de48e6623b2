/*
 * Decides when to offer the event popup, fills it for the current kind of event and closes it when
 * the event ends. ShowIfNeeded queues it and remembers the event's id in the profile. Show
 * subscribes to the finish and resume signals, reads the active kind into
 * _currentlyActiveEventType and passes through texts, colours, state nodes and the item's model,
 * all of which depend on that field. Update then keeps the clock current, and GoToEventItem leads
 * to another screen. Hide undoes the subscriptions and switches the models off but keeps them for
 * the next showing.
 */
using Railvault.Goals;
using Railvault.Online;
using Railvault.Profile;

namespace Railvault.Events;

/// <summary>
/// Says what the timed event is, how long it lasts and leads to its item, with the item standing over the popup. It offers itself once
/// for each event on arrival at the front screen; the front screen's event button opens it at any time.
/// </summary>
public sealed partial class RVEventsPopup : UIScreen
{
    public const string ONLINE_SETTING_EVENT_ELEMENT_NEW_POSITION_OFFSET = "event_popup_element_new_position_offset";
    public const string ONLINE_SETTING_EVENT_ELEMENT_NEW_ROTATION = "event_popup_element_new_rotation";
    public const string ONLINE_SETTING_EVENT_ELEMENT_NEW_SCALE = "event_popup_element_new_scale";

    /// <summary>Between a jackpot's amount and its coin.</summary>
    public const float COIN_SPRITE_OFFSET = 2;

    public required Label _hoursLabel { get; init; }
    public required Label _titleLabel { get; init; }
    public required Label _clockLabel { get; init; }
    public required Label _messageTitleLabel { get; init; }
    public required Label _messageSecondTitleLabel { get; init; }
    public required Label _checkItOutLabel { get; init; }
    public required Node _goToItemButton { get; init; }

    public required Node _twoLinesDescription { get; init; }
    public required Node _jackpotTopElements { get; init; }
    public required Node _jackpotBottomElements { get; init; }
    public required Label _jackpotsDescriptionLabel { get; init; }
    public required Label _MBJackpotLabel { get; init; }
    public required Label _SMBJackpotLabel { get; init; }
    public required Sprite _coinLeft { get; init; }
    public required Sprite _coinRight { get; init; }

    public required Sprite _bottomDescriptionBoxSprite { get; init; }

    /// <summary>Also the point over which the item stands.</summary>
    public required Sprite _topSplatSprite { get; init; }

    public required Sprite _glowEffectSprite { get; init; }
    public required IReadOnlyList<Sprite> _listBgStripes { get; init; }

    /// <summary>The look of each kind that has one of its own; the shown kind's is switched on, all others off.</summary>
    public required IReadOnlyList<(RVEventType type, Node state)> states { get; init; }

    /// <summary>Where the items are built; they are then placed over <see cref="_topSplatSprite"/>.</summary>
    public required Node modelAnchor { get; init; }

    public required Template mysteryPowerupTemplate { get; init; }
    public required Template wechatHongbaoTemplate { get; init; }

    /// <summary>
    /// Read once in Show and kept until the next one, so that texts, colours and the button agree
    /// even if the event ends meanwhile. HidePopupfNeeded asks the controller afresh instead.
    /// </summary>
    private RVEventType _currentlyActiveEventType;
    /// <summary>
    /// Each item is null until it is first built, and its node is kept while the popup is hidden.
    /// </summary>
    private Node? _specialPowerBoard;
    private Node? _limitedCharacter;
    private Node? _mysteryPowerup;
    private Node? _wechatHongbao;

    private static PlayerInfo Player => PlayerInfo.Instance;
    private static RVEventsManagerController Events => RVEventsManagerController.instance;

    /// <summary>
    /// Decides whether the go-to button is visible, and has to agree with the cases in
    /// GoToEventItem. MysteryPowerup is absent: it has a model to show but no screen to lead to.
    /// </summary>
    private static readonly RVEventType[] KindsWithAnItem =
    [
        RVEventType.SpecialPowerBoard,
        RVEventType.ExpiredLimitedCharacter,
        RVEventType.BiggerJackpot,
        RVEventType.ExpiredLimitedBoard,
        RVEventType.CharacterDay,
    ];

    /// <summary>Queues the event's popup once for each event id and profile, once the tutorial is over.</summary>
    public static void ShowIfNeeded()
    {
        // Events starts the schedule if it has not run yet, and does so before the tutorial is
        // checked.
        if (Events.GetActiveEventManager(RVEventType.None) is not { } manager || !Player.tutorialCompleted)
            return;
        var id = manager.GetEventID();
        // An id that is zero or negative is never offered. Only the last id is remembered: after
        // 41 and then 42, a return to 41 would be offered again.
        if (id <= 0 || id == Player.lastTimeEventPopupHasBeenForcedShown)
            return;
        // Nothing is recorded on this way out, so a later call can still offer the same event.
        if (FrontScreenNotes.shared.isChallengeTipShowing || Player.HasShownEventPopupToday)
            return;
        // The id is stored as soon as the popup is queued, not when it is seen, so further calls
        // do not queue it twice.
        UIScreenController.Instance.QueuePopup(PopupOf(manager.GetEventType()));
        Player.lastTimeEventPopupHasBeenForcedShown = id;
        Player.SaveIfDirty();
    }

    /// <summary>The letters event has a popup of its own.</summary>
    public static PopupKey PopupOf(RVEventType type) =>
        type == RVEventType.CharacterName ? UIScreens.CHARACTER_NAME_EVENT_POPUP : UIScreens.EVENTS_POPUP;

    public override void Init()
    {
        base.Init();
        // A label that is not set is only logged; set-up goes on, and the first use of that label
        // would fail.
        if (new[] { _hoursLabel, _titleLabel, _clockLabel, _messageTitleLabel, _messageSecondTitleLabel, _checkItOutLabel }.Any(IsUnset))
            Log.Error("Not all the Serialized Fields in RVEventsPopup are set properly");

        static bool IsUnset(Label? label) => label is null;
    }

    public override void Show()
    {
        base.Show();
        // Each handler added here is removed in Hide. Without that pairing a reused popup would be
        // called once more for each earlier showing.
        RVEventsManagerController.OnRVEventFinishedHandler += HidePopupfNeeded;
        UIScreenController.shared.OnApplicationResumed += HidePopupfNeeded;
        _currentlyActiveEventType = RVEventsManagerController.ActiveEventType();
        // This reaches only models kept from an earlier showing. At the first one the fields are
        // still null, and the model is built later, in PresentCurrentEventAvailable.
        SwitchOnItemOfKind(_currentlyActiveEventType);
        UpdateUIElements();
        SetLabelsTexts();
        // Must follow SetLabelsTexts, because with no active event it overwrites the two message
        // labels set there.
        PresentCurrentEventAvailable();
        SetTheClock();
    }

    public override void Hide()
    {
        base.Hide();
        foreach (var element in Elements)
            element?.ActiveSelf = false;
        RVEventsManagerController.OnRVEventFinishedHandler -= HidePopupfNeeded;
        UIScreenController.shared.OnApplicationResumed -= HidePopupfNeeded;
    }

    /// <summary>
    /// The clock is worked out from the time left at each update rather than counted down, so it
    /// stays right after a pause.
    /// </summary>
    protected override void Update() => SetTheClock();

    /// <summary>Leads to the event's item: its board, its character or the shop of the boxes.</summary>
    public void GoToEventItem()
    {
        var screens = App.Find<UIScreenController>();
        switch (_currentlyActiveEventType)
        {
            case RVEventType.SpecialPowerBoard or RVEventType.ExpiredLimitedBoard:
                // Logged before the check for screens, so the click is recorded even when there is
                // nowhere to go.
                EventLog.LogStr(EventLogType.ClickButton, "ClickButton", $"{_currentlyActiveEventType}");
                if (screens is null)
                    return;
                _specialPowerBoard?.ActiveSelf = false;
                screens.ClosePopup();
                // The request is set before the screen is pushed, so that it is already there when
                // the screen opens.
                BoardScreenRequests.shared.forceCenterOnSpecificBoard = true;
                screens.PushScreen(UIScreens.BOARD_SCREEN);
                break;
            case RVEventType.ExpiredLimitedCharacter or RVEventType.CharacterDay:
                EventLog.LogStr(EventLogType.ClickButton, "ClickButton", $"{_currentlyActiveEventType}");
                if (screens is null)
                    return;
                _limitedCharacter?.ActiveSelf = false;
                screens.ClosePopup();
                CharacterScreenRequests.shared.forceRefreshOnCharacterScreen = true;
                screens.PushScreen(UIScreens.CHARACTER_SCREEN);
                break;
            // Here the null check is part of the case, so without screens nothing happens at all;
            // this click is not logged.
            case RVEventType.BiggerJackpot when screens is not null:
                screens.ClosePopup();
                screens.PushScreen(UIScreens.UPGRADE_SCREEN);
                break;
        }
    }

    /// <summary>Closes the popup once its event is over.</summary>
    public void HidePopupfNeeded()
    {
        // Runs both when an event finishes and when the application resumes, so it first makes
        // sure that the popup is showing and that no event is active any more.
        if (!Node.ActiveSelf || RVEventsManagerController.ActiveEventType() != RVEventType.None)
            return;
        _limitedCharacter?.ActiveSelf = false;
        _specialPowerBoard?.ActiveSelf = false;
        // ClosePopup acts on the current popup, so the name is checked to avoid closing a
        // different one that is in front.
        if (UIScreenController.Instance.GetCurrentPopupName() == UIScreens.EVENTS_POPUP)
            UIScreenController.Instance.ClosePopup();
    }

    /// <summary>The server's placement of the item instead of its default: three numbers between commas.</summary>
    public static Vector3 VerifySettingOnline(string key, Vector3 defaultVal) => CharactersAdPopup.VectorSetting(key, defaultVal);

    /// <summary>
    /// Starts the second title line from its authored size at every showing, so that a reused popup never shrinks it further; a long
    /// title then shrinks to fit its plate by itself.
    /// </summary>
    public void setTitleLabel(Label label)
    {
        // Zero means that the authored size has not been read yet, so only the first call stores
        // it.
        if (titleFontSize == 0)
            titleFontSize = label.FontSize;
        label.FontSize = titleFontSize;
    }

    private float titleFontSize;

    /// <summary>
    /// Put together from the fields at each read, so it follows models that were replaced and holds
    /// null for those not built.
    /// </summary>
    private IEnumerable<Node?> Elements => [_specialPowerBoard, _limitedCharacter, _mysteryPowerup, _wechatHongbao];

    /// <summary>
    /// Switches nothing off; it relies on Hide having switched off the items of the last showing.
    /// </summary>
    private void SwitchOnItemOfKind(RVEventType type)
    {
        var element = type switch
        {
            RVEventType.SpecialPowerBoard or RVEventType.ExpiredLimitedBoard => _specialPowerBoard,
            RVEventType.ExpiredLimitedCharacter or RVEventType.CharacterDay => _limitedCharacter,
            RVEventType.MysteryPowerup => _mysteryPowerup,
            RVEventType.WechatHongbao => _wechatHongbao,
            _ => null,
        };
        element?.ActiveSelf = true;
    }

    private void UpdateUIElements()
    {
        _goToItemButton.ActiveSelf = KindsWithAnItem.Contains(_currentlyActiveEventType);
        // The colour is assigned in both cases, since a reused popup may still carry the stripes
        // of another kind.
        var stripes =
            _currentlyActiveEventType == RVEventType.BiggerJackpot
                ? GlobalColors.EVENTS_POPUP_STRIPES_JACKPOT
                : GlobalColors.EVENTS_POPUP_STRIPES_NORMAL;
        foreach (var stripe in _listBgStripes)
            stripe.Color = stripes;
    }

    private void SetLabelsTexts()
    {
        RVEventsManagerController.GetCurrentEventPopupTitle(out var first, out var second);
        (_hoursLabel.Text, _titleLabel.Text) = (first, second);
        setTitleLabel(_titleLabel);
        RVEventsManagerController.GetCurentEventPopupDescription(out var heading, out var body);
        var isJackpot = _currentlyActiveEventType == RVEventType.BiggerJackpot;
        // The two layouts exclude each other. The jackpot layout uses only the heading of the
        // description and fills the rest with the two amounts.
        _twoLinesDescription.ActiveSelf = !isJackpot;
        _jackpotTopElements.ActiveSelf = _jackpotBottomElements.ActiveSelf = isJackpot;
        if (isJackpot)
        {
            _jackpotsDescriptionLabel.Text = heading;
            _MBJackpotLabel.Text = Amount(MysteryBox.Type.Normal);
            _SMBJackpotLabel.Text = Amount(MysteryBox.Type.Super);
        }
        else
            (_messageTitleLabel.Text, _messageSecondTitleLabel.Text) = (heading, body);
        // The jackpot gives the description box a colour of its own, and the splash takes the
        // box's normal colour instead.
        _bottomDescriptionBoxSprite.Color = isJackpot
            ? GlobalColors.EVENTS_POPUP_DESCRIPTION_BOX_JACKPOT_EVENT_COLOR
            : GlobalColors.EVENTS_POPUP_DESCRIPTION_BOX_NORMAL_COLOR;
        _topSplatSprite.Color = isJackpot ? GlobalColors.EVENTS_POPUP_DESCRIPTION_BOX_NORMAL_COLOR : GlobalColors.EVENTS_POPUP_SPLASH_COLOR;
        _glowEffectSprite.Color = isJackpot ? GlobalColors.EVENTS_POPUP_GLOW_JACKPOT_COLOR : GlobalColors.EVENTS_POPUP_GLOW_DEFAULT_COLOR;
        _checkItOutLabel.Text = Strings.Get(StringID.EVENTS_POPUP_CHECKOUT_BUTTON_TITLE);

        // Groups thousands with commas whatever the device's culture, and keeps at least one
        // digit: 1500000 reads 1,500,000 and 0 reads 0.
        static string Amount(MysteryBox.Type box) => MysteryBox.GetMegaJackpotAmount(box).ToString("#,###0", CultureInfo.InvariantCulture);
    }

    private void SetTheClock()
    {
        var left = Events.TimeLeftInSeconds();
        // At zero or below the expired text replaces the clock, so Clock gets only positive values
        // here. For 93784 seconds it gives 26 hours, 1563 % 60 = 3 minutes and 4 seconds, shown as
        // 26:03:04.
        _clockLabel.Text =
            left <= 0 ? Strings.Get(StringID.EVENT_POPUP_EVENT_EXPIRED) : Strings.Get(StringID.EVENTS_POPUP_CLOCK, Clock(left));
    }

    /// <summary>Every whole hour, so that five days read 120.</summary>
    public static string Clock(long seconds) =>
        FormattableString.Invariant($"{seconds / 3600:00}:{seconds / 60 % 60:00}:{seconds % 60:00}");

    private void PresentCurrentEventAvailable()
    {
        // All looks go off first, since the one from the last showing may still be on. A kind
        // missing from the list yields a null state and leaves them all off.
        foreach (var (_, state) in states)
            state.ActiveSelf = false;
        if (_currentlyActiveEventType == RVEventType.None)
            (_messageTitleLabel.Text, _messageSecondTitleLabel.Text) = (Strings.Get(StringID.EVENT_POPUP_NOT_AVAILABLE_DESCRIPTION), "");
        else if (states.FirstOrDefault(pair => pair.type == _currentlyActiveEventType).state is { } shown)
            shown.ActiveSelf = true;
        // Called for None as well: no case matches then, but models built for another item are
        // still dropped.
        SetExtraSettingsForState();
    }
}
