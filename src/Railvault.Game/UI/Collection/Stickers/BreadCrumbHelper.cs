/*
 * Picks one state for the button named by _currentLocation and draws it with the sticker's labels
 * and icons. SetupBreadCrumbState runs on enabling and whenever an event starts: it stores what
 * ChooseState returns, then calls setLabelsEnabled or setLabelsDisabled, which both go through
 * ShowParts. The end of an event only hides the parts and chooses nothing new, and a resume of the
 * application does the same if no event is left. _currentState outlives that hiding, and
 * setLabelsDisabled reads it to decide about the discount.
 */
using Railvault.Events;
using Railvault.Goals;
using Railvault.Profile;
using static Railvault.UI.Collection.BreadCrumbHelper.BreadCrumbLocations;
using static Railvault.UI.Collection.BreadCrumbHelper.BreadCrumbStates;

namespace Railvault.UI.Collection;

/// <summary>
/// The sticker that draws the player to what waits behind a menu button. It stays off on the screen that the button leads to.
/// </summary>
public sealed class BreadCrumbHelper : Behaviour
{
    /// <summary>Of an award's sticker, in degrees a second.</summary>
    private const float TurnSpeed = 60;

    public enum BreadCrumbLocations
    {
        meButton,
        shopButton,
        hoverboardsButton,
        charactersButton,
        upgradesFooter,
        upgradesScroll,
        earnCoinsFooterButton,
        earnCoinsVideoButton,
        mysteryBoxPrizeList,
        awardsButton,
    }

    public enum BreadCrumbStates
    {
        inactive,
        giftCharacter,
        giftBoard,
        boardEventActive,
        expiredLimitedCharacter,
        expiredLimitedBoard,
        biggerJackpot,
        earnKeys,
        collectAward,
        characterDay,
    }

    public required BreadCrumbLocations _currentLocation { get; init; }
    public required Sprite sticker { get; init; }
    public Sprite? stickerShadow { get; init; }
    public required Label topLabel { get; init; }
    public required Label bottomLabel { get; init; }
    public required Sprite eventIcon { get; init; }
    public Sprite? awardIcon { get; init; }

    /// <summary>The button's ordinary badges, which make way for the sticker.</summary>
    public Node? notification { get; init; }

    /// <summary>The button's sale sticker, which goes when the jackpot's sticker does.</summary>
    public Node? discount { get; init; }

    /// <summary>What was chosen last. Hiding the sticker leaves it as it is.</summary>
    public BreadCrumbStates _currentState { get; private set; }

    private static RVEventType Event => RVEventsManagerController.ActiveEventType();
    private static RVEventType Offer => CharactersAdManager.ActiveEventType();

    /// <summary>
    /// Like the properties below, gives null when it has nothing to show, so that ChooseState can
    /// chain them with ?? and take the first that applies.
    /// </summary>
    private static BreadCrumbStates? Awards =>
        AwardsManager.Instance.GetAwardsForState(AwardState.Collectible).Count > 0 ? collectAward : null;

    /// <summary>
    /// An expired limited character counts from either source and beats the character day. The day
    /// itself is looked for in Event alone, so an Offer of CharacterDay gives null.
    /// </summary>
    private static BreadCrumbStates? CharacterEvent =>
        Event == RVEventType.ExpiredLimitedCharacter || Offer == RVEventType.ExpiredLimitedCharacter
            ? expiredLimitedCharacter
            : During(RVEventType.CharacterDay, characterDay);

    private static BreadCrumbStates? PowerBoardEvent => During(RVEventType.SpecialPowerBoard, boardEventActive);
    private static BreadCrumbStates? LimitedBoardEvent => During(RVEventType.ExpiredLimitedBoard, expiredLimitedBoard);
    private static BreadCrumbStates? Jackpot => During(RVEventType.BiggerJackpot, biggerJackpot);

    private static BreadCrumbStates? BoardGift => GiftBreadHoverboards.IsGiftWaiting ? giftBoard : null;

    private static BreadCrumbStates? CharacterGift => GiftBreadCharacters.IsGiftWaiting ? giftCharacter : null;

    protected override void OnEnabled()
    {
        // The three handlers added here are taken off again in OnDisabled; keep both lists alike,
        // or a disabled sticker would go on answering events.
        RVEventsManagerController.OnRVEventStartedHandler += SetupBreadCrumbState;
        RVEventsManagerController.OnRVEventFinishedHandler += setLabelsDisabled;
        UIScreenController.shared.OnApplicationResumed += DisableEventBreadcrumb;
        SetupBreadCrumbState();
    }

    protected override void OnDisabled()
    {
        RVEventsManagerController.OnRVEventStartedHandler -= SetupBreadCrumbState;
        RVEventsManagerController.OnRVEventFinishedHandler -= setLabelsDisabled;
        UIScreenController.shared.OnApplicationResumed -= DisableEventBreadcrumb;
    }

    protected override void Update()
    {
        if (_currentState != collectAward || stickerShadow is null)
            return;
        sticker.Node.Rotate(new(0, 0, TurnSpeed * Time.RealDelta));
        // The shadow copies the sticker's angle instead of turning by its own step, so the two
        // can't drift apart.
        stickerShadow.Node.LocalRotation = sticker.Node.LocalRotation;
    }

    public void SetupBreadCrumbState()
    {
        // The state must be stored before the labels are set, since both branches read it. When
        // nothing applies it is already inactive by then, so this path leaves the discount alone.
        _currentState = ChooseState(UIScreenController.Instance.GetTopScreenName()) ?? inactive;
        if (_currentState == inactive)
            setLabelsDisabled();
        else
            setLabelsEnabled();
    }

    public void setLabelsEnabled()
    {
        // Three looks exclude one another: gifts and earnKeys show words, an award shows its own
        // icon, and the remaining states, such as biggerJackpot, show the event icon.
        var (isAward, isWorded) = (_currentState == collectAward, _currentState is giftCharacter or giftBoard or earnKeys);
        ShowParts(true, words: isWorded, eventMark: !isWorded && !isAward, awardMark: isAward);
        sticker.Color = _currentState switch
        {
            earnKeys => GlobalColors.DISCOUNT_STICKER_COLOR,
            collectAward => GlobalColors.AWARDS_COLLECTIBLE_STICKER_COLOR,
            _ => GlobalColors.GIFT_COLOR,
        };
        if (_currentState == earnKeys)
            Write(StringID.BREADCRUMB_EARN_KEYS_LINE1, StringID.BREADCRUMB_EARN_KEYS_LINE2, GlobalColors.DISCOUNT_STICKER_LABEL_COLOR);
        else if (isWorded)
            Write(StringID.BREADCRUMB_FREE_GIFT_LINE1, StringID.BREADCRUMB_FREE_GIFT_LINE2, GlobalColors.GIFT_LABEL_COLOR);
        // Reported on every call for this button, so also when the sticker was up already.
        if (_currentLocation == meButton)
            PlayerInfo.Instance.BreadCrumbShownOnFrontPage();
    }

    public void setLabelsDisabled()
    {
        ShowParts(false);
        // True only when the jackpot's sticker is hidden directly, by the end of an event or on
        // resuming, because _currentState then still holds the state that was showing.
        if (_currentState == biggerJackpot)
            discount?.ActiveSelf = false;
    }

    /// <summary>Hides the sticker of an event that ended while the game was away.</summary>
    public void DisableEventBreadcrumb()
    {
        // The event icon tells an event's sticker from the others: gifts, awards and earnKeys
        // leave it off, so they stay up here.
        if (Event == RVEventType.None && Offer == RVEventType.None && eventIcon.Enabled)
            setLabelsDisabled();
    }

    private static BreadCrumbStates? During(RVEventType type, BreadCrumbStates state) => Event == type ? state : null;

    /// <summary>
    /// The order within each ?? chain is the priority. With Event at SpecialPowerBoard, Offer at
    /// ExpiredLimitedCharacter and no award to collect, meButton gets boardEventActive, while
    /// charactersButton gets expiredLimitedCharacter. An arm whose guard fails falls through to
    /// null, which the caller turns into inactive. A null topScreen passes the screen checks, as it
    /// differs from every screen name.
    /// </summary>
    private BreadCrumbStates? ChooseState(string? topScreen) =>
        (_currentLocation, topScreen) switch
        {
            (meButton, _) => Awards ?? PowerBoardEvent ?? CharacterEvent ?? LimitedBoardEvent ?? BoardGift ?? CharacterGift,
            (hoverboardsButton, _)
                when topScreen != UIScreens.BOARD_SCREEN && !RVEventsManagerController.instance.HasTheCurrentEventBeenTried() =>
                PowerBoardEvent ?? LimitedBoardEvent ?? BoardGift,
            (charactersButton, _) when topScreen != UIScreens.CHARACTER_SCREEN => CharacterEvent ?? CharacterGift,
            (awardsButton, _) when topScreen != UIScreens.AWARDS_SCREEN => Awards,
            (shopButton or upgradesFooter, _) when topScreen != UIScreens.UPGRADE_SCREEN => Jackpot,
            (upgradesScroll or mysteryBoxPrizeList, _) => Jackpot,
            (earnCoinsFooterButton, not UIScreens.EARN_COINS_SCREEN) or (earnCoinsVideoButton, _) => earnKeys,
            _ => null,
        };

    private void ShowParts(bool shown, bool words = false, bool eventMark = false, bool awardMark = false)
    {
        sticker.Enabled = shown;
        stickerShadow?.Enabled = shown;
        topLabel.Enabled = bottomLabel.Enabled = words;
        eventIcon.Enabled = eventMark;
        awardIcon?.Enabled = awardMark;
        notification?.ActiveSelf = !shown;
    }

    private void Write(StringID top, StringID bottom, Color color)
    {
        (topLabel.Text, bottomLabel.Text) = (Strings.Get(top), Strings.Get(bottom));
        topLabel.Color = bottomLabel.Color = color;
    }
}
