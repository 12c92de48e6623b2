using Railvault.Account;
using Railvault.Catalog;
using Railvault.Events;
using Railvault.Online;
using Railvault.Profile;
using Railvault.Shop;
using Railvault.Social;

namespace Railvault.UI.Run;

/// <summary>
/// The notices and offers that greet the player at the front screen: chosen once a launch, in order of priority, and shown one per
/// visit. Each decides again when its turn comes whether it really opens.
/// </summary>
public sealed class ArrivalPopups
{
    private const int FirstMissionSetOfCharacterOffers = 3;
    private const int LastMissionSetOfMonkeyKing = 29;

    private readonly Queue<Action> popupQueue = [];

    /// <summary>What has been queued in this launch, should the queue be filled a second time.</summary>
    private readonly HashSet<Action> everQueued = [];

    /// <summary>
    /// Whether the server had each greeting on when the queue was last filled or topped up, by the greeting: the settings, the
    /// promotions and the challenge come after the start and may turn one on after the first filling.
    /// </summary>
    private readonly Dictionary<Action, bool> servedOn = [];

    private bool hasShowAllPopup;

    /// <summary>A filling has weighed the offers, which a prize-tier activity or parents mode leaves to a later one.</summary>
    private bool offersHadTurn;

    /// <summary>A later visit's filling, which adds only what the server has turned on since, and nothing twice in a launch.</summary>
    private bool isTopUp;

    /// <summary>The activity whose greeting has joined the queue in this launch, by its id.</summary>
    private int? queuedActivity;

    private bool boardOfferQueued;

    private static int? CurrentActivity => SpecificActivity.listActivitySystem is [var first, ..] ? first.gameId : null;

    public int Count => popupQueue.Count;

    private static PlayerInfo Player => PlayerInfo.Instance;
    private static OnlineSettings Settings => OnlineSettings.instance;

    private static bool HasPrizeChallenge =>
        ChallengeManager.Instance
            is { IsNetworkConnected: true, ActivityState: ChallengeManager.CHALLENGE_ACTIVITY_STATE.ChanllengeActivity };

    public void FillIfNeeded()
    {
        if (hasShowAllPopup || popupQueue.Count > 0)
        {
            isTopUp = true;
            AddLateArrivals();
            isTopUp = false;
            return;
        }
        AddNotice();
        if (!ParentsModelManager.Instance.IsOn)
        {
            AddPrizeChallenge();
            // The prize-tier activity goes alone; the offers get their turn at the next filling.
            var activity = AddActivity();
            if (activity is not null)
                queuedActivity = CurrentActivity;
            if (activity == SpecificActivitySystem.ActivityItems)
                return;
            AddOffers();
            offersHadTurn = true;
        }
        hasShowAllPopup = popupQueue.Count > 0;
    }

    /// <summary>
    /// Gives the next one its turn, unless another popup or a dialog is up: one that came over a dialog would stay on show over the run
    /// that the dialog starts.
    /// </summary>
    public void RunNext()
    {
        if (
            !UIScreenController.Instance.isShowingPopup
            && !PanelManager.IsAnyDialogOpen
            && !ParentsModelManager.Instance.IsOn
            && popupQueue.TryDequeue(out var show)
        )
            show();
    }

    private void AddNotice() =>
        AddIf(
            IsServed(WelcomePopupStarter.ShowPublicPopUpsIfNeeded, NoticeInformation.isPushNotice) && !Player.HasShownPublicPopupToday,
            WelcomePopupStarter.ShowPublicPopUpsIfNeeded
        );

    private void AddPrizeChallenge()
    {
        if (!IsServed(RealprizePopup.ShowIfNeeded, HasPrizeChallenge))
            return;
        var popType = ChallengeManager.Instance.ChallengeAnnouncement.PopType;
        AddOnceIf(popType == 0, RealprizePopup.ShowIfNeeded);
        if (popType != PopupFrequency.OnceADay || Player.HasShownChallengePrizePopupToday)
            return;
        AddIf(true, RealprizePopup.ShowIfNeeded);
        Player.HasShownChallengePrizePopupToday = true;
        Player.SaveIfDirty();
    }

    /// <returns>The kind of activity whose popup was added, if any.</returns>
    private int? AddActivity()
    {
        if (SpecificActivity.Instance.isActivityFinished || SpecificActivity.listActivitySystem.Count < 2 || !Player.IfNeedShownACPopup)
            return null;
        Action? show = SpecificActivity.CurrentSortId switch
        {
            SpecificActivitySystem.CharacterTarget or SpecificActivitySystem.BoardTarget => NewActivityPopup.ShowIfNeeded,
            SpecificActivitySystem.ActivityItems when Player.curActivityItemNum < ActivityData.Instance.TopPrizeCount =>
                ValenvtineActivityPopup.ShowIfNeeded,
            SpecificActivitySystem.MoonCakes => ScoreActivityPopup.ShowIfNeeded,
            SpecificActivitySystem.GreatWall => SummerHolidayActivityPopup.ShowIfNeeded,
            SpecificActivitySystem.CollectModels => CollectActivityPopup.ShowIfNeeded,
            _ => null,
        };
        if (show is null)
            return null;
        popupQueue.Enqueue(show);
        return SpecificActivity.CurrentSortId;
    }

    private void AddOffers()
    {
        var (parents, config) = (ParentsModelManager.Instance, PopupManager.instance);
        AddIf(
            IsServed(ParentModePopup.ShowPackagePopUpIfNeeded, Settings.PushesParentsOffer && parents.ParentModeTimeLeft() > TimeSpan.Zero)
                && !Player.HasShownParentModePopupToday
                && !parents.HasBought,
            ParentModePopup.ShowPackagePopUpIfNeeded
        );
        AddCharacterGoal();
        AddOnceIf(
            IsServed(PackagePopupAd.ShowDragonPopUpIfNeeded, Settings.IsPackageAdOn)
                && Globals.hasSIM()
                && Player.lastPurchasedBundle != InAppData.BundleTier.BundleTier3,
            PackagePopupAd.ShowDragonPopUpIfNeeded
        );
        AddGiftPackages();
        if (IsServed(FirstPayPopup.ShowIfNeeded, Settings.DoubleCoinsPopupInFrontUI))
            AddAdvert(config.showDoubleCoinsTimes, Player.HasShownDoubleCoinsPopupToday, FirstPayPopup.ShowIfNeeded);
        if (
            IsServed(
                CharactersAdPopup.ShowIfNeeded,
                CharactersAdManager.ActiveEventType() != RVEventType.None && Settings.ShowCharacterAdInFrontUI
            )
        )
            AddAdvert(config.showCharacterAdTimes, Player.HasShownEventPopupToday, CharactersAdPopup.ShowIfNeeded);
        AddBoardOffer();
        AddIf(
            IsServed(RVEventsPopup.ShowIfNeeded, RVEventsManagerController.ActiveEventType() != RVEventType.None)
                && !Player.HasShownEventPopupToday,
            RVEventsPopup.ShowIfNeeded
        );
        AddChallengePrize();
    }

    /// <summary>
    /// The settings, the activity list, the promotions, the gift packages and the challenge are downloaded at the start and may arrive
    /// after the first filling, and a later download may turn a greeting on; what they bring joins the queue at a later visit, once.
    /// </summary>
    private void AddLateArrivals()
    {
        AddNotice();
        if (ParentsModelManager.Instance.IsOn)
            return;
        AddPrizeChallenge();
        // A list cached from an earlier week may have been filled in, and today's brings another activity.
        if (CurrentActivity != queuedActivity && AddActivity() is not null)
            queuedActivity = CurrentActivity;
        // Once the offers have had their turn: a prize-tier activity that went alone leaves them to the next filling.
        if (offersHadTurn)
            AddOffers();
        else
        {
            AddBoardOffer();
            AddChallengePrize();
        }
    }

    // The prize's answer comes after the ranking's, which comes after the announcement's.
    private void AddChallengePrize() =>
        AddOnceIf(HasPrizeChallenge && ChallengeManager.Instance.HasReward, UIScreenController.FirstChallengePrize);

    // The packages come after the user id, whose login may end after the front screen's first visit.
    private void AddGiftPackages()
    {
        var gifts = CustomizationDataManager.instance;
        AddOnceIf(
            gifts.shouldShowPopupInFrontUI() && gifts.ShouldShowCustomizeNewPopup(),
            CustomizeGiftNewPopup.ShowCustomizeNewPopUpIfNeeded
        );
    }

    private void AddBoardOffer()
    {
        if (boardOfferQueued || !Settings.ShowHoverboardAdInFrontUI)
            return;
        boardOfferQueued = true;
        AddAdvert(PopupManager.instance.showHoverboardAdTimes, Player.HasShownBoardAdPopupToday, RVEventsPopupAd.ShowIfNeeded);
    }

    private void AddCharacterGoal()
    {
        if (
            !IsServed(MonkeyKingPopup.ShowMonkeyKingPopUpIfNeeded, Settings.IsFacebookCharacterOn)
            || Player.missionCompletedSum < FirstMissionSetOfCharacterOffers
        )
            return;
        if (!Player.HasShownMonkeyKPopupToday && !Player.IsCollectionComplete(Characters.CharacterType.monkeyking))
            AddIf(Player.missionCompletedSum <= LastMissionSetOfMonkeyKing, MonkeyKingPopup.ShowMonkeyKingPopUpIfNeeded);
        else
            AddIf(
                !Player.HasShownDPopupToday && !Player.IsCollectionComplete(Characters.CharacterType.facebookRewardCharacter01),
                DragonPopup.ShowDragonPopUpIfNeeded
            );
    }

    /// <param name="frequency">Any but once a day means once a launch.</param>
    private void AddAdvert(int frequency, bool wasShownToday, Action show)
    {
        if (frequency == PopupFrequency.OnceADay)
            AddIf(!wasShownToday, show);
        else
            AddOnceIf(true, show);
    }

    /// <summary>
    /// Whether the server has that greeting on, as a filling reads it; at a later visit only when the server has turned it on since the
    /// last filling, so that what the first filling weighed is not weighed again.
    /// </summary>
    private bool IsServed(Action show, bool isOn)
    {
        var wasOn = servedOn.GetValueOrDefault(show);
        servedOn[show] = isOn;
        return isOn && !(isTopUp && wasOn);
    }

    private void AddOnceIf(bool condition, Action show) => AddIf(condition && !everQueued.Contains(show), show);

    private void AddIf(bool condition, Action show)
    {
        if (condition && (everQueued.Add(show) || !isTopUp))
            popupQueue.Enqueue(show);
    }
}
