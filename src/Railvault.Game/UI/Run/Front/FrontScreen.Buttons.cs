using Railvault.Events;
using Railvault.Online;
using Railvault.Profile;
using Railvault.Shop;
using Railvault.Social;

namespace Railvault.UI.Run;

// Which of the buttons that depend on the server and on live events are shown.
public sealed partial class FrontScreen
{
    /// <summary>A button with a dot that says there is something new behind it.</summary>
    public sealed record DottedButton(Node Button, Node Dot)
    {
        public void Show(bool shown, bool isNew) => (Button.ActiveSelf, Dot.ActiveSelf) = (shown, isNew);
    }

    private bool hasRefreshedFrontScreen;

    /// <summary>On the shop button.</summary>
    public required Sticker discountSticker { get; init; }

    /// <summary>Takes the place of the sticker's text during the jackpot event.</summary>
    public required Node eventIcon { get; init; }

    /// <summary>The dot on the settings button.</summary>
    public required Node infosettings { get; init; }

    public required Node eventsButton { get; init; }
    public required Node surveyBtn { get; init; }
    public required Node otherGames { get; init; }
    public required Node debugButton { get; init; }
    public required Node FriendsButton { get; init; }
    public required Node duelButton { get; init; }
    public required Node goButtonChallenge { get; init; }
    public required Node loginZorvicButton { get; init; }

    /// <summary>Opens the returning characters' offer, while one runs.</summary>
    public required Node returnOfferButton { get; init; }

    /// <summary>Opens the platform's discussion board, while the server has the forum on.</summary>
    public required Node boardButton { get; init; }

    /// <summary>The price of the mystery box that the front screen sells, which grows with the missions.</summary>
    public Label? mysteryBoxPriceLabel { get; init; }

    /// <summary>Opens the friends' high scores, once a login has brought friends.</summary>
    public Node? friendScoresButton { get; init; }
    public required DottedButton activityCenter { get; init; }
    public required DottedButton holidayShare { get; init; }
    public required DottedButton weiXinAttention { get; init; }
    public required DottedButton packageGift { get; init; }

    /// <summary>For the share's reward types 1 to 5: keys, board, coins, mystery box, super mystery box.</summary>
    public required ImmutableArray<Node> holidayShareRewards { get; init; }

    private static bool HasUnseenForum => ForumSdam.IsForumOn && !PlayerInfo.Instance.isPressSettingInfo;
    private static IEventManager? ActiveEvent => RVEventsManagerController.instance.GetActiveEventManager(RVEventType.None);

    /// <summary>Swaps the friends button for the challenge's, once the platform has confirmed a competition.</summary>
    public void RefreshFrontScreenByChallenge()
    {
        if (hasRefreshedFrontScreen || !Nimbro.IsCompetitionAvailable())
            return;
        hasRefreshedFrontScreen = goButtonChallenge.ActiveSelf = true;
        duelButton.ActiveSelf = FriendsButton.ActiveSelf = false;
    }

    public void CheckTheEventsButtonState() => eventsButton.ActiveSelf = ActiveEvent is not null && PlayerInfo.Instance.tutorialCompleted;

    public void HideEventsPopupButton()
    {
        if (RVEventsManagerController.ActiveEventType() == RVEventType.None)
            eventsButton.ActiveSelf = false;
    }

    public void CheckForDiscountButton()
    {
        var isJackpot = RVEventsManagerController.IsJackpotEvent;
        var offer = isJackpot ? "" : ShopOfferText();
        eventIcon.ActiveSelf = isJackpot;
        discountSticker.Label.Text = offer;
        if (isJackpot)
            discountSticker.ShowAsGift(true);
        else
            discountSticker.ShowAsDiscount(offer.Length > 0);
    }

    private static string ShopOfferText()
    {
        if (SuperGiftButton.Discount || DiscountButton.DiscountInCoinShop)
            return $"{Strings.Get(StringID.FRONT_UI_OVERFLOW)} {Strings.Get(StringID.FRONT_UI_GIVING)}";
        if (ThanksGiftButton.IsOnOffer)
            return $"{Strings.Get(StringID.FRONT_UI_THANKS)} {Strings.Get(StringID.FRONT_UI_GIFT)}";
        return DiscountButton.DiscountDoubleCoins ? Strings.Get(StringID.FRONT_UI_SALE) : "";
    }

    private void SetUpButtons()
    {
        duelButton.ActiveSelf = goButtonChallenge.ActiveSelf = false;
        FriendsButton.ActiveSelf = true;
        infosettings.ActiveSelf =
            HasUnseenForum
            || (FamilyMode.isHasFamilyMode && !ParentsModelManager.Instance.HasBought && !PlayerInfo.Instance.HasShowSettingInfos);
    }

    /// <summary>
    /// The login that brings friends is offered while there is a server to sign in to and nobody is logged in; once somebody is, the
    /// friends' screen takes its place.
    /// </summary>
    private void RefreshLoginButton()
    {
        var loggedIn = SocialManager.instance.facebookIsLoggedIn;
        loginZorvicButton.ActiveSelf = SocialManager.CanLogIn && !loggedIn;
        friendScoresButton?.ActiveSelf = loggedIn;
    }

    private void RefreshButtons()
    {
        RefreshLoginButton();
        otherGames.ActiveSelf = Nimbro.CanDisplayMoreGame();
        debugButton.ActiveSelf = OnlineSettings.instance.HasDebugSystemOn;
        returnOfferButton.ActiveSelf = CharactersAdPopup.IsOnOffer;
        boardButton.ActiveSelf = ForumSdam.IsForumOn;
        mysteryBoxPriceLabel?.Text = MysteryBoxCost.Amount.ToString("N0", CultureInfo.InvariantCulture);
        CheckTheEventsButtonState();
        CheckForDiscountButton();
        SetSurveyBtn();
        RefreshActivityButton();
        RefreshHolidayShareButton();
        RefreshWeiXinAttentionButton();
        RefreshPackageButton();
    }

    private void SetSurveyBtn() => surveyBtn.ActiveSelf = Globals.hasSIM() && SurveyManager.needToShowSurveyBtn;

    private void RefreshActivityButton()
    {
        var kind = SpecificActivity.CurrentSortId;
        var isOpen =
            !SpecificActivity.Instance.isActivityFinished
            || (kind == SpecificActivitySystem.GreatWall && SpecificActivity.listActivitySystem[0].bshowGetPrize)
            || kind == SpecificActivitySystem.PartnerVideo
            || YoukuActivityManager.Instance.IsActivityActive;
        var hasNothingNew =
            PlayerInfo.Instance.HasShownActivityInfos
            || (
                kind == SpecificActivitySystem.ActivityItems
                && ActivityData.Instance.TopPrizeCount <= PlayerInfo.Instance.curActivityItemNum
            )
            || (kind == SpecificActivitySystem.MoonCakes && DragonBoatActivityManager.Instance.IsDragonActivityComplete());
        activityCenter.Show(isOpen, shared.needToShowScoreActivityGreenIcon || (activityCenter.Dot.ActiveSelf && !hasNothingNew));
    }

    private void RefreshHolidayShareButton()
    {
        var share = HolidayShareManager.Instance;
        var enabled = share.IsHolidayShareEnabled();
        holidayShare.Show(enabled, !share.shareInfoShown);
        // The reward is read only for a campaign that runs, since a missing one is logged at every reading.
        var type = enabled ? share.holidayShareRawardType : 0;
        for (var i = 0; i < holidayShareRewards.Length; i++)
            holidayShareRewards[i].ActiveSelf = type == i + 1;
    }

    private void RefreshWeiXinAttentionButton() =>
        weiXinAttention.Show(
            OnlineSettings.instance.HasWeixinAttentionOn,
            PlayerInfo.Instance.weixinAttentionId != OnlineSettings.instance.weiXinAttentionID
        );

    private void RefreshPackageButton() =>
        packageGift.Show(CustomizationDataManager.instance.ShouldShowIcon, !CustomizationDataManager.instance.HasShowInfo);
}
