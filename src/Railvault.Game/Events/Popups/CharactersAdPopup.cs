/*
 * Presents the character offer and carries its purchase through to the celebration or the
 * character screen. ShowIfNeeded queues the popup and raises a shared flag; Show fills in texts,
 * price and figure when that flag or the return from a confirmation is set, then clears both.
 * GoToEventItem starts the purchase directly or through a confirmation, and the purchase handler
 * reports back to PurchaseSuccessful or PurchaseFailure. CharactersAdManager holds whose turn it
 * is, so the order of calls to it in Show matters.
 */
using Railvault.Catalog;
using Railvault.Online;
using Railvault.Presentation;
using Railvault.Profile;
using Railvault.Shop;
using CharacterType = Railvault.Catalog.Characters.CharacterType;

namespace Railvault.Events;

/// <summary>Offers the returning character on turn: its figure, the offer's texts, how many run with it and the buy button.</summary>
public sealed class CharactersAdPopup : UIScreen, ICharacterOfferPopup
{
    /// <summary>
    /// These three keys are read through VectorSetting as "x,y,z", so the figure's placement can be
    /// changed from the online settings.
    /// </summary>
    public const string POSITION_OFFSET_SETTING = "event_popup_element_new_position_offset";
    public const string ROTATION_SETTING = "event_popup_element_new_rotation";
    public const string SCALE_SETTING = "event_popup_element_new_scale";

    /// <summary>
    /// Used when the matching setting is missing or malformed; the rotation is in degrees.
    /// </summary>
    public static readonly Vector3 LIMITED_CHAR_POSITION_OFFSET = new(0, -37.5f, 0);
    public static readonly Vector3 LIMITED_CHAR_ROTATION = new(13, -157, 3);
    public static readonly Vector3 LIMITED_CHAR_SCALE = new(8, 8, 8);

    public sealed class Shared
    {
        /// <summary>
        /// Raised by ShowIfNeeded and cleared at the end of Show; it tells a fresh offer from a
        /// popup that merely comes back into view.
        /// </summary>
        public bool shouldCallShow;

        /// <summary>The front screen is coming back from a celebration that this offer led to.</summary>
        public bool isFromCharactersAdPopupToCelebration;

        /// <summary>The offer comes back from a confirmation that was cancelled; the shop's confirmation sets it.</summary>
        public bool fromSecondConfirm
        {
            // The value is held by ReturnCharacterOffer, so a write through either place is seen
            // by both.
            get => ReturnCharacterOffer.shared.fromSecondConfirm;
            set => ReturnCharacterOffer.shared.fromSecondConfirm = value;
        }
    }

    public required Label _hoursLabel { get; init; }
    public required Label _titleLabel { get; init; }
    public required Label _clockLabel { get; init; }
    public required Label _messageTitleLabel { get; init; }
    public required Label _messageSecondTitleLabel { get; init; }
    public required Label _checkItOutLabel { get; init; }
    public required Label labelTitleLine3 { get; init; }
    public required Label labelTriangle0 { get; init; }
    public required Label labelTriangle1 { get; init; }
    public required Node Triangle { get; init; }
    public required Node _goToItemButton { get; init; }

    /// <summary>The price beside the buy button, for an offer that spends coins or keys.</summary>
    public required Node CoinsToBuy { get; init; }
    public required Label coinsToBuyLabel { get; init; }
    public required Node KeysToBuy { get; init; }
    public required Label keysToBuyLabel { get; init; }

    /// <summary>The close button's sprite, which the server's promotions of characters choose.</summary>
    public required Sprite _closeButton2 { get; init; }

    /// <summary>Holds the offered character, by its feet.</summary>
    public required Node modelStand { get; init; }

    private const int TitleLettersAtFullSize = 6;
    private const float TitleShrinkPerLetter = 0.043f;

    // Past this the title would be too small to read; the label's own fit takes over.
    private const int MostTitleLettersShrunk = 10;

    /// <summary>
    /// Set in Show to ExpiredLimitedCharacter or None, and read later by the texts, the figure and
    /// the buy button. It does not follow an event that ends while the popup is open.
    /// </summary>
    private RVEventType _currentlyActiveEventType;
    private float? authoredTitleSize;
    private Node? _limitedCharacter;
    /// <summary>
    /// Blocks a second press of the buy button while a purchase is under way; both purchase
    /// outcomes clear it.
    /// </summary>
    private bool _purchaseInProgress;

    public static Shared shared => App.Get<Shared>();

    private static PlayerInfo Player => PlayerInfo.Instance;

    private static UIScreenController Screens => UIScreenController.Instance;

    /// <summary>
    /// A purchase takes its character from the name last shown, because Show has already asked the
    /// manager for the next one by the time the button is pressed. A name that is no CharacterType
    /// gives null.
    /// </summary>
    private static CharacterType? ShownCharacter =>
        EnumNames<CharacterType>.TryParseIgnoringCase(CharactersAdManager.LastTimeShownReturnCharacter, out var character)
            ? character
            : null;

    /// <summary>A returning character is on offer: the server lists the offer, and its event runs.</summary>
    public static bool IsOnOffer => OnlineSettings.instance.AnyCharacterAd && CharactersAdManager.IsAnyEventActive();

    /// <summary>
    /// Queues the offer unless none is running, the tutorial is unfinished or the challenge tip is
    /// showing. The day's mark is set and saved only once the popup is queued, so a refused call
    /// does not use it up.
    /// </summary>
    public static void ShowIfNeeded()
    {
        if (!IsOnOffer || !Player.tutorialCompleted)
            return;
        if (FrontScreenNotes.shared.isChallengeTipShowing)
            return;
        shared.shouldCallShow = true;
        Screens.QueuePopup(UIScreens.EVENTS_POPUP2);
        Player.HasShownEventPopupToday = true;
        Player.SaveIfDirty();
    }

    public override void Show()
    {
        base.Show();
        // Hide removes both handlers; a subscription left behind would keep calling a popup that
        // is no longer shown.
        CharactersAdManager.AddOnEventFinishedHandler(HidePopupfNeeded);
        UIScreenController.shared.OnApplicationResumed += HidePopupfNeeded;
        // A request from the game-over flow moves the turn on before anything is drawn, so the
        // texts and figure below use the new character.
        if (Slot.Take(ref CharacterScreenRequests.shared.forceOnGameOverCharacter))
            CharactersAdManager.ChangeToNextReturnCharacter();
        if (shared.fromSecondConfirm)
            CharactersAdManager.getPreCharacterName();
        _closeButton2.Node.ActiveSelf = true;
        PopupManager.instance.DressCloseButton(_closeButton2, PopupManager.PopType.Characters);
        // Without either flag the popup keeps the texts and figure of its last filling, and the
        // turn does not move.
        if (!shared.shouldCallShow && !shared.fromSecondConfirm)
            return;
        _currentlyActiveEventType = CharactersAdManager.IsAnyEventActive() ? RVEventType.ExpiredLimitedCharacter : RVEventType.None;
        _goToItemButton.ActiveSelf = _currentlyActiveEventType == RVEventType.ExpiredLimitedCharacter;
        // Texts and figure must be filled in before ChangeToNextReturnCharacter below, as both ask
        // the manager for the current offer.
        SetTexts();
        BuildModel();
        if (_currentlyActiveEventType == RVEventType.ExpiredLimitedCharacter)
            CharactersAdManager.RememberShown();
        CharactersAdManager.ChangeToNextReturnCharacter();
        if (OnlineSettings.instance.ShowCharacterAdInFrontUI)
            CharactersAdManager.getPreCharacterName();
        (shared.shouldCallShow, shared.fromSecondConfirm) = (false, false);
    }

    public override void Hide()
    {
        base.Hide();
        CharactersAdManager.RemoveOnEventFinishedHandler(HidePopupfNeeded);
        UIScreenController.shared.OnApplicationResumed -= HidePopupfNeeded;
    }

    protected override void Update()
    {
        // Hours are not wrapped into days: 3725 seconds reads 01:02:05 and 90000 reads 25:00:00.
        // Zero or less gives the expired text.
        var seconds = CharactersAdManager.TimeLeftInSeconds();
        _clockLabel.Text =
            seconds <= 0
                ? Strings.Get(StringID.EVENT_POPUP_EVENT_EXPIRED)
                : Strings.Get(
                    StringID.EVENTS_POPUP_CLOCK,
                    FormattableString.Invariant($"{seconds / 3600:00}:{seconds / 60 % 60:00}:{seconds % 60:00}")
                );
    }

    public void GoToEventItem()
    {
        if (_currentlyActiveEventType != RVEventType.ExpiredLimitedCharacter || _purchaseInProgress)
            return;
        _purchaseInProgress = true;
        CharacterScreenRequests.shared.needToCenterOnLastSelectedCharacter = false;
        CharacterScreenRequests.shared.needToRefreshReturnCharacter = true;
        // Without a known character there is nothing to buy, so the guard is released and the
        // button can be pressed again.
        if (ShownCharacter is not { } character)
        {
            _purchaseInProgress = false;
            return;
        }
        // A payment provider that asks for confirmation takes over here; with no provider the
        // purchase goes straight on.
        if (ThirdPaymentManager.instance.thirdPayment is { ConfirmsOffers: true })
        {
            AskToConfirm(character);
            return;
        }
        if (Screens.GetTopScreenName() == UIScreens.FRONT_SCREEN)
            Screens.ClosePopup();
        // The same setting makes ShowPrice show a price, so the two must stay in step: coins or
        // keys when it is on, an in-app purchase when it is off.
        if (OnlineSettings.instance.ShowCoinsToBuyCharacterAd)
            PurchaseHandler.Instance.PurchaseCharacter(character, 0, this);
        else
            PurchaseHandler.Instance.StartPurchaseCharacterWithInapp(character, this);
    }

    // The confirmation buys the character as a catalogue product, and brings this popup back when the player cancels.
    private void AskToConfirm(CharacterType character)
    {
        if (OnlineSettings.instance.PopupToScreen)
            _purchaseInProgress = false;
        var pending = SecondConfirmManager.instance;
        // The pending purchase is filled in before its popup is queued, including this popup as
        // the one to report to and the one to return to.
        pending.AskToConfirm(InAppData.inAppCharacterPrefix[0]);
        pending.btnBuyInCharactersAdPopup = this;
        pending.characterName = character;
        pending.lastPopup = UIScreens.EVENTS_POPUP2;
        // Queued at the front before this popup closes, so the confirmation comes ahead of other
        // waiting popups.
        Screens.QueuePopup(UIScreens.SECONDECONFIRM_POPUP, addAtFirst: true);
        Screens.ClosePopup();
    }

    public void PurchaseSuccessful()
    {
        // The popup may already be gone, as GoToEventItem closes it over the front screen; closing
        // without this check could take away another popup.
        if (Screens.GetCurrentPopupName() == UIScreens.EVENTS_POPUP2)
            Screens.ClosePopup();
        // Subscribed before the unlock animation starts, so the end of the celebration finds the
        // callback in place.
        CelebrationNotes.shared.CloseCelebrationPopupEventHandler += UnlockCharacterAnimationCallback;
        (_purchaseInProgress, shared.fromSecondConfirm, shared.isFromCharactersAdPopupToCelebration) = (false, false, true);
        if (ShownCharacter is { } character)
        {
            Player.currentCharacter = character;
            Screens.ShowUnlockAnimationForCharacter(character, 0);
        }
        Player.SaveIfDirty();
    }

    /// <summary>
    /// Releases the buy button wherever the player is. Over the front screen it also closes the
    /// popup and opens the character screen centred on the event's character; elsewhere the popup
    /// stays.
    /// </summary>
    public void PurchaseFailure()
    {
        (_purchaseInProgress, shared.fromSecondConfirm) = (false, false);
        if (Screens.GetTopScreenName() != UIScreens.FRONT_SCREEN)
            return;
        if (Screens.GetCurrentPopupName() == UIScreens.EVENTS_POPUP2)
            Screens.ClosePopup();
        CharacterScreenRequests.shared.forceCenterOnEventCharacter = true;
        Screens.PushScreen(UIScreens.CHARACTER_SCREEN);
    }

    public void HidePopupfNeeded()
    {
        // Runs when the event finishes and when the application resumes. ClosePopup acts on the
        // current popup, so the name is checked first to spare another one lying on top.
        if (Node.ActiveSelf && !CharactersAdManager.IsAnyEventActive() && Screens.GetCurrentPopupName() == UIScreens.EVENTS_POPUP2)
            Screens.ClosePopup();
    }

    /// <summary>Three numbers between commas; anything else gives the default.</summary>
    public static Vector3 VectorSetting(string key, Vector3 fallback)
    {
        // A missing key or a wrong number of parts falls back silently; three parts of which one
        // is not a number, such as "1,x,3", also log a warning.
        if (!OnlineSettings.instance.TryGetValue(key, out var text) || text.Split(',') is not [var x, var y, var z])
            return fallback;
        if (Number(x) is { } a && Number(y) is { } b && Number(z) is { } c)
            return new(a, b, c);
        Log.Warning("Wrong pos, scale or rotation in Online Setting for the Event element: " + text);
        return fallback;

        // Invariant parsing keeps the point as decimal sign on any device, and spaces around a
        // number are accepted, so "13, -157, 3" works.
        static float? Number(string part) =>
            float.TryParse(part, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) ? value : null;
    }

    private void UnlockCharacterAnimationCallback()
    {
        // Unsubscribes first, so a later celebration does not run this again for the same
        // purchase.
        CelebrationNotes.shared.CloseCelebrationPopupEventHandler -= UnlockCharacterAnimationCallback;
        CharactersAdManager.isBuyReturnCharacterSuccessful = true;
        CharactersAdManager.RefreshReturnCharacterName();
        if (Screens.GetTopScreenName() != UIScreens.FRONT_SCREEN)
            return;
        CharacterScreenRequests.shared.forceCenterOnEventCharacter = true;
        Screens.PushScreen(UIScreens.CHARACTER_SCREEN);
    }

    private void SetTexts()
    {
        CharactersAdManager.GetCurrentEventPopupTitle(out var first, out var second);
        (_hoursLabel.Text, _titleLabel.Text) = (first, second);
        // Measures the title's length, so it must follow the assignment of the title's text.
        FitTitle();
        CharactersAdManager.GetCurentEventPopupDescription(out var heading, out var body);
        (_messageTitleLabel.Text, _messageSecondTitleLabel.Text) = (heading, body);
        // Null both when no event was active at Show and when the manager offers no character;
        // either case shows the clock and the "not available" text in place of the user count.
        var offered = _currentlyActiveEventType == RVEventType.ExpiredLimitedCharacter ? CharactersAdManager.OfferedCharacter : null;
        _clockLabel.Node.ActiveSelf = offered is null;
        labelTitleLine3.Node.ActiveSelf = offered is not null;
        if (offered is { } character && Characters.characterData.TryGetValue(character, out var row))
        {
            // Replaces the manager's general description, set above, with the character's own.
            _messageSecondTitleLabel.Text = Strings.Get(row.returnCharacterPopupDescription);
            // Counted in 64 bits: a large population times the days since launch overflows 32.
            labelTitleLine3.Text = Strings.Get(StringID.HOW_MANY_PEOPLE_USE, (long)row.usePopulation * Globals.DaysPassed);
            _hoursLabel.Text = Strings.Get(StringID.EVENTS_POPUP2_TITLE0);
            labelTriangle0.Text = Strings.Get(StringID.EVENTS_POPUP2_TRIANGLE_LABEL0);
            labelTriangle1.Text = Strings.Get(StringID.EVENTS_POPUP2_TRIANGLE_LABEL1);
        }
        if (offered is null)
            (_messageTitleLabel.Text, _messageSecondTitleLabel.Text) = (Strings.Get(StringID.EVENT_POPUP_NOT_AVAILABLE_DESCRIPTION), "");
        ShowPrice(offered);
        var click = PopupManager.instance.GetClickTitle(PopupManager.PopType.Characters);
        Triangle.ActiveSelf = click != 3;
        _checkItOutLabel.Text = click switch
        {
            3 => Strings.Get(StringID.POPUP_MANAGER_CLICK_3, 12),
            2 => Strings.Get(StringID.POPUP_MANAGER_CLICK_2),
            _ => Strings.Get(StringID.POPUP_MANAGER_CLICK_1),
        };
    }

    // A button that spends 95,000 coins says so before it is pressed.
    private void ShowPrice(CharacterType? offered)
    {
        // With no offer, or with the setting off, the default row is used. A price shows only for
        // a matching unlock type and a price above zero, so coins and keys cannot both appear.
        var row =
            offered is { } character && OnlineSettings.instance.ShowCoinsToBuyCharacterAd
                ? Characters.characterData.GetValueOrDefault(character)
                : default;
        CoinsToBuy.ActiveSelf = row.unlockType == Characters.UnlockType.coins && row.Price > 0;
        KeysToBuy.ActiveSelf = row.unlockType == Characters.UnlockType.keys && row.Price > 0;
        coinsToBuyLabel.Text = keysToBuyLabel.Text = $"{row.Price:n0}";
    }

    /// <summary>
    /// A title past six letters is set smaller, by 4.3 hundredths of its size for each letter more. The popup is reused, so the size is
    /// always taken from the template's, never from the last showing.
    /// </summary>
    private void FitTitle()
    {
        authoredTitleSize ??= _titleLabel.FontSize;
        _titleLabel.FontSize = TitleSize(authoredTitleSize.Value, _titleLabel.Text.Length);
    }

    /// <summary>
    /// Six letters or fewer keep the full size. Ten letters take off 4 × 0.043, so a size of 40
    /// becomes 33.12; from sixteen letters on the factor stays at 0.57, which gives 22.8.
    /// </summary>
    public static float TitleSize(float authored, int letters) =>
        authored * (1 - Math.Clamp(letters - TitleLettersAtFullSize, 0, MostTitleLettersShrunk) * TitleShrinkPerLetter);

    private void BuildModel()
    {
        var name = CharactersAdManager.UnlockedElementNameForCurrentEvent();
        var character = CharactersAdManager.GetEventElementType<CharacterType>(out var found);
        // During an event the old figure goes first, since the character can differ from the last
        // showing; this happens even if no new figure can be built. Without an event an existing
        // figure is kept, and the check below stops a second one.
        if (_currentlyActiveEventType == RVEventType.ExpiredLimitedCharacter)
        {
            _limitedCharacter?.Discard();
            _limitedCharacter = null;
        }
        if (name.Length == 0 || !found || _limitedCharacter is not null)
            return;
        // The factory can return null for a character it has no model for; the popup then stays
        // usable, with its stand empty.
        if (CharacterModelPreviewFactory.Instance.GetEventScreenModel($"{character}", 0) is not { } model)
        {
            Log.Warning("Can not instantiate limited character from Online Settings");
            return;
        }
        model.SetParent(modelStand);
        _limitedCharacter = model;
        // The online settings adjust the figure only while the character event is active.
        var ours = _currentlyActiveEventType == RVEventType.ExpiredLimitedCharacter;
        var degrees = ours ? VectorSetting(ROTATION_SETTING, LIMITED_CHAR_ROTATION) : Vector3.Zero;
        model.LocalPosition = ours ? VectorSetting(POSITION_OFFSET_SETTING, LIMITED_CHAR_POSITION_OFFSET) : Vector3.Zero;
        model.Turned(degrees.X, degrees.Y, degrees.Z);
        model.LocalScale = ours ? VectorSetting(SCALE_SETTING, LIMITED_CHAR_SCALE) : Vector3.Zero;
    }
}
