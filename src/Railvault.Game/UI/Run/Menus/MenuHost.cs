/*
 * Connects the screen controller with the game's managers. Attach subscribes to missions, letters
 * and tokens, whose handlers queue slide-ins or show an unlock, and Detach undoes that. The other
 * members are called by the framework: they answer from the managers' present state or pass a
 * command on. The only state kept here is the controller from Attach.
 */
using Railvault.Account;
using Railvault.Catalog;
using Railvault.Events;
using Railvault.Goals;
using Railvault.Online;
using Railvault.Presentation;
using Railvault.Profile;
using Railvault.Run;
using Railvault.Shop;
using Railvault.Social;
using static Railvault.Framework.UIScreenController;

namespace Railvault.UI.Run;

/// <summary>The game as the screen framework sees it. The main UI hands one to its screen controller as it is built.</summary>
public sealed partial class MenuHost : IMenuHost
{
    /// <summary>Up to this many completed mission sets, each one is reported to the friend system.</summary>
    private const int LastReportedMissionSet = 15;

    private UIScreenController? _screens;

    /// <summary>
    /// Until Attach has run, the shared instance stands in.
    /// </summary>
    private UIScreenController Screens => _screens ?? UIScreenController.Instance;

    /// <summary>
    /// Must be paired with Detach: the managers hold these handlers, and attaching twice would
    /// queue each slide-in twice.
    /// </summary>
    public void Attach(UIScreenController screens)
    {
        _screens = screens;
        MissionsManager.Instance.onMissionComplete += OnMissionCompleted;
        MissionsManager.Instance.onMissionSetComplete += OnMissionSetCompleted;
        PlayerInfo.Instance.OnPickedUpLetter += OnLetterPickedUp;
        PlayerInfo.Instance.OnTokenCollected += OnTokenPickUp;
    }

    public void Detach(UIScreenController screens)
    {
        MissionsManager.Instance.onMissionComplete -= OnMissionCompleted;
        MissionsManager.Instance.onMissionSetComplete -= OnMissionSetCompleted;
        PlayerInfo.Instance.OnPickedUpLetter -= OnLetterPickedUp;
        PlayerInfo.Instance.OnTokenCollected -= OnTokenPickUp;
    }

    /// <summary>
    /// continueTime is 99,999 while a loading screen exists that hasn't added its scene, and
    /// otherwise 0, so this turns false as soon as the scene is in.
    /// </summary>
    public bool IsLoading => Time.RealNow < LoadLevelCtrl.continueTime;

    public void BeforeFrontScreen() => ThemeManager.Instance.ForceRefresh();

    public void Started()
    {
        PlayerInfo.Instance.BragCompleted();
        AdvanceFinishedMissionSet();
    }

    public void FocusLost()
    {
        PlayerInfo.Instance.SaveIfDirty();
        UpdateApp.AllowAgainThisSession();
    }

    public void SaveEverything()
    {
        PlayerInfo.Instance.SaveIfDirty();
        SocialManager.instance.SaveIfDirty();
    }

    /// <summary>
    /// False also when there is no Game.
    /// </summary>
    public bool IsRunAlive => App.Find<Game>() is { isDead: false };

    public void RunCompleted()
    {
        PlayerInfo.Instance.RunCompleted();
        MissionsManager.Instance.inRun = false;
    }

    public void CloseSaveMe() => SaveMeCancelButton.CloseSaveMe();

    /// <summary>
    /// Works without a Game too: the weekly hunt rewards are still paid out, and only the steps
    /// that end the run are skipped.
    /// </summary>
    public void LeaveRun()
    {
        if (App.Find<Game>() is { } game)
        {
            MissionsManager.Instance.inRun = false;
            game.StartTopMenu();
            game.TriggerPause(false);
            Hoverboard.Instance.OnCooldownOver();
        }
        foreach (var reward in RewardManager.GetAndClearWeeklyHuntRewardsToUnlock())
            UIScreenController.PayoutWeeklyHuntReward(reward);
    }

    /// <summary>
    /// Does nothing until a UIModelController exists. The anchors are switched before the
    /// animations and the game-over model are started.
    /// </summary>
    public void ActivateMenuModels(bool active, string? topScreen)
    {
        if (App.Find<UIModelController>() is not { } models)
            return;
        models.CharacterAnchor.ActiveSelf = active;
        models.GameOverAnchor.ActiveSelf = active;
        models.CelebrationPopupAnchor.ActiveSelf = active;
        models.PauseScreenAnchor.ActiveSelf = active;
        foreach (var model in Screens.MenuElements3D.GetAllInChildren<CharacterModel>())
        {
            if (!active)
                model.StopIdleAnimations();
            else if (topScreen != UIScreens.BOARD_SCREEN)
                model.StartIdleAnimations(UIModelController.ModelScreen.Character);
        }
        if (active && topScreen == UIScreens.GAMEOVER_SCREEN)
            models.ActivateGameOverModel();
    }

    public bool HasChallengePrize => ChallengeManager.Instance.HasReward;

    public PopupKey? NewActivityPopup => ActivityPopup.PopupName(SpecificActivity.CurrentSortId);

    public bool IsRedPacketEventOn => RVEventsManagerController.ActiveEventType() == RVEventType.WechatHongbao;

    public bool UsesPaymentChooser => ThirdPaymentManager.instance.thirdPayment is { UsesChooser: true };

    public void ShowExitDialog() => Nimbro.showExit();

    /// <summary>
    /// Subscribers are handed straight to the SDK's event, so they stay subscribed until they
    /// remove themselves, even after Detach.
    /// </summary>
    public event Action<string> ExitConfirmed
    {
        add => NimbroSDKController.ExitConfirmedEvent += value;
        remove => NimbroSDKController.ExitConfirmedEvent -= value;
    }

    public event Action<string> ExitCanceled
    {
        add => NimbroSDKController.ExitCanceledEvent += value;
        remove => NimbroSDKController.ExitCanceledEvent -= value;
    }

    public bool IsAccountPanelInFront
    {
        get
        {
            var open = PanelManager.panels;
            // True when the main menu panel is open together with at least one other, and
            // MobileJoyPanel is not among them. The main menu panel alone gives false.
            return open.Count > 1 && open.ContainsKey(nameof(GameMainMenuPanel)) && !open.ContainsKey(nameof(MobileJoyPanel));
        }
    }

    /// <summary>
    /// The double-coins discount is held back during a jackpot event; the coin shop's is not.
    /// </summary>
    public (bool CoinShop, bool DoubleCoins) Discounts =>
        (DiscountButton.DiscountInCoinShop, !RVEventsManagerController.IsJackpotEvent && DiscountButton.DiscountDoubleCoins);

    public int Coins => PlayerInfo.Instance.amountOfCoins;
    public int Keys => PlayerInfo.Instance.amountOfKeys;

    public event Action? CoinsChanged
    {
        add => PlayerInfo.Instance.onCoinsChanged += value;
        remove => PlayerInfo.Instance.onCoinsChanged -= value;
    }

    public event Action? KeysChanged
    {
        add => PlayerInfo.Instance.onKeysChanged += value;
        remove => PlayerInfo.Instance.onKeysChanged -= value;
    }

    public string ServicePhone => Nimbro.service_phone;

    public bool OffersFeedback => Nimbro.show_feedback != 0;

    public void OpenFeedbackPage() => Nimbro.showFeedbackPage();

    public void OpenRedeemPage() => InAppManager.Instance.OpenRedeemPage();

    /// <summary>
    /// Moves a player on whose mission set is complete but was never advanced. It runs from Started
    /// and steps one set at a time.
    /// </summary>
    private static void AdvanceFinishedMissionSet()
    {
        var missions = MissionsManager.Instance.GetMissionInfo();
        // All is true for an empty array, so without the length test a player with no missions
        // would be moved on.
        if (missions.Length == 0 || !missions.All(mission => mission.complete))
            return;
        MissionsManager.Instance.currentMissionSet++;
        Log.Warning("you completed all missions but was not sent to next mission set, this should never happen, but this fixes it");
    }

    private void OnMissionCompleted(string text) => Screens.QueueSlideIn(new(SlideInType.Mission, text));

    private void OnMissionSetCompleted()
    {
        MissionsManager.Instance.PlayerDidThis(MissionTarget.ReachMissionSet);
        Screens.QueueSlideIn(new(SlideInType.MissionSet));
        var completed = PlayerInfo.Instance.missionCompletedSum;
        // Either number at 15 or below is enough. With 20 sets completed the result is still sent
        // if the friend system has 12 on record, but not if it has 16.
        if (completed <= LastReportedMissionSet || SocialSystemManager.Instance.SocialSystem.Me.Mission <= LastReportedMissionSet)
            SocialManager.instance.BeginSocialSystemSubmitUserInfo(completed, runForFriend: 0, score: 0);
    }

    private void OnLetterPickedUp() => Screens.QueueSlideIn(new(SlideInType.Letters));

    /// <summary>
    /// Goes on only once the collected tokens cover the character's price.
    /// </summary>
    private void OnTokenPickUp(Characters.CharacterType character)
    {
        const int CoinsPerToken = 200;
        var entry = Characters.characterData[character];
        var isSoldForCoins = entry.unlockType == Characters.UnlockType.coins;
        // For a character sold for coins a token counts as 200: at a price of 5000, 24 tokens make
        // 4800 and return, while 25 go on. For others the price is a number of tokens. The 1L
        // makes the product a long, so it can't overflow an int.
        if (PlayerInfo.Instance.GetCollectedTokens(character) * (isSoldForCoins ? CoinsPerToken : 1L) < entry.Price)
            return;

        Flurry.LogEventWithAParameter("Character unlocked", "Id", Strings.Get(entry.name).ToLowerInvariant());
        // Characters sold for coins only raise the statistic. The animation is for the two other
        // unlock types, unless ParentsModelManager asks for it to be left out.
        if (isSoldForCoins)
            PlayerInfo.Instance.stats[Stat.OwnCharacters] += 1;
        else if (
            entry.unlockType is Characters.UnlockType.tokens or Characters.UnlockType.supermysterybox
            && !ParentsModelManager.Instance.NeedToCloseUnlockCharacterAnimation
        )
            Screens.ShowUnlockAnimationForCharacter(character, outfitIndex: 0);
    }
}
