/*
 * Answers the taps on the front screen's buttons, mostly by queueing a popup on the shared screen
 * controller. Handlers whose button carries a dot also record that its news was seen, and the
 * refresh methods of this class read that record to decide whether the dot stays. Buying a mystery
 * box goes through one helper that checks the price, reports to the missions, debits and queues
 * the reward.
 */
using Railvault.Catalog;
using Railvault.Events;
using Railvault.Goals;
using Railvault.Online;
using Railvault.Profile;
using Railvault.Shop;
using Railvault.Social;

namespace Railvault.UI.Run;

// What the buttons do.
public sealed partial class FrontScreen
{
    private const string SmallestCoinPack = InAppData.inAppTier1;

    private bool isPressInfo;
    private bool isPressSettingInfos;

    private static UIScreenController Screens => UIScreenController.Instance;

    public void EventsButtonClicked()
    {
        if (ActiveEvent is { } running)
            Screens.QueuePopup(
                running.GetEventType() == RVEventType.CharacterName ? UIScreens.CHARACTER_NAME_EVENT_POPUP : UIScreens.EVENTS_POPUP
            );
    }

    public void OnClickEventsPopup2()
    {
        CharactersAdPopup.shared.shouldCallShow = true;
        Screens.QueuePopup(UIScreens.EVENTS_POPUP2);
    }

    public void OnClickSetting()
    {
        // Family mode and the forum share one dot, so a single tap marks both as seen;
        // SetUpButtons would light it again for either one left unmarked.
        if (!ParentsModelManager.Instance.HasBought && !isPressSettingInfos)
        {
            isPressSettingInfos = PlayerInfo.Instance.HasShowSettingInfos = true;
            infosettings.ActiveSelf = false;
        }
        if (HasUnseenForum)
        {
            PlayerInfo.Instance.isPressSettingInfo = true;
            infosettings.ActiveSelf = false;
        }
        Screens.QueuePopup(UIScreens.SETTINGS_POPUP);
    }

    public void OnClickActivityCenter()
    {
        if (!isPressInfo)
            isPressInfo = PlayerInfo.Instance.HasShownActivityInfos = true;
        // Both are cleared because RefreshActivityButton lights the dot from the shared flag, and
        // otherwise keeps a lit one while something is new.
        shared.needToShowScoreActivityGreenIcon = activityCenter.Dot.ActiveSelf = false;
        UIScreenController.QueueNewActivityPopup();
    }

    public void OnClickHolidayShareButton()
    {
        Screens.QueuePopup(UIScreens.HOLIDAY_SHARE_POPUP);
        // Set before the refresh, which works out the dot from it.
        HolidayShareManager.Instance.shareInfoShown = true;
        RefreshHolidayShareButton();
    }

    public void OnClickWeiXinAttentionButton()
    {
        Screens.QueuePopup(UIScreens.WEIXIN_ATTENTION_POPUP);
        // Storing the id rather than a flag brings the dot back when the server sends a different
        // one.
        PlayerInfo.Instance.weixinAttentionId = OnlineSettings.instance.weiXinAttentionID;
        RefreshWeiXinAttentionButton();
    }

    public void OnClickPackageGiftButton()
    {
        if (CustomizationDataManager.instance.ShouldShowCustomizeNewPopup())
            Screens.QueuePopup(UIScreens.CUSTOMIZE_NEW_POPUP);
        CustomizationDataManager.instance.HasShowInfo = true;
        RefreshPackageButton();
    }

    public void DuelButtonClick()
    {
        // Removing the handler first keeps a single subscription however often the button is
        // tapped.
        DuelScreen.shared.refreshInEvent -= Show;
        DuelScreen.shared.refreshInEvent += Show;
        Screens.QueuePopup(UIScreens.DUEL_SCREEN);
    }

    public void OnButtonChallenge() => ChallengeScreen.OpenOver(this);

    /// <summary>
    /// Buys a box and opens it. A player short of coins is sold the smallest pack first; that box waits for the next celebration.
    /// </summary>
    public void BuyMysteryBox()
    {
        if (TryBuyMysteryBox())
        {
            Screens.QueueMysteryBox();
            return;
        }
        InAppManager.Instance.BuyInApp(SmallestCoinPack);
        // Charges nothing if the coins are still short when BuyInApp returns.
        TryBuyMysteryBox();
    }

    public void OnClickLoginZorvic()
    {
        SocialManager.instance.UploadRegisterSinaUser();
        Screens.FacebookLogIn(true);
    }

    public void LeaderboardListGotSuccess(string reply) => loginZorvicButton.ActiveSelf = false;

    public void OnClickMoreGames() => Nimbro.showAdGamelist();

    public void OnClickHelp() => Nimbro.showGuidePage();

    public void OnClickUBBS() => Nimbro.GameDiscuz();

    private static Cost MysteryBoxCost => new(Upgrades.upgrades[PowerupType.mysterybox].getPrice(0));

    private static bool TryBuyMysteryBox()
    {
        // Read once, so the amount checked, reported and debited is the same even if mission
        // progress moves the price.
        var cost = MysteryBoxCost;
        if (!cost.IsAffordable)
            return false;
        MissionsManager.Instance.PlayerDidThis(MissionTarget.SpendCoin, cost.Amount);
        MissionsManager.Instance.PlayerDidThis(MissionTarget.BuyMysterybox);
        cost.Debit();
        RewardManager.AddRewardToUnlock(CelebrationRewardOrigin.MysteryBox);
        RewardManager.QueuePendingMysteryboxesIfNeeded();
        return true;
    }
}
