using Railvault.Online;
using Railvault.Profile;

namespace Railvault.Run;

// After the death: the offer of a revive, and the hand-over to the game-over screen.
public sealed partial class Game
{
    /// <summary>Seconds for which the crash is shown before anything covers it.</summary>
    private const float OfferDelay = 0.5f;
    private const float SkipReviveDelay = 0.1f;

    /// <summary>The game from which on a revive is offered, unless the online settings allow it earlier.</summary>
    private const int FirstGameWithRevive = 5;

    /// <summary>Seconds that the death lasts once the guard has caught the runner.</summary>
    public float reviveWaitTime = 3;

    /// <summary>Seconds that the next death, or the next cancelled revive, waits for a tap.</summary>
    public float waitTimeBeforeScreen = 3;

    /// <summary>The game time at which the death's wait ends.</summary>
    public double animationTime { get; private set; }

    /// <summary>The price of the revive on offer.</summary>
    public int amountOfKeysToSaveMe { get; private set; }

    /// <summary>The player declined: the game is over, after the month-card advert where that is due.</summary>
    public IEnumerator<Wait> SkipRevive()
    {
        yield return Wait.Seconds(SkipReviveDelay);
        if (!shouldShowMonthAd())
        {
            HandOverToGameOver();
            yield break;
        }

        Log.Info(UIScreens.GAME_OVER_AD_POPUP);
        IRunPanels.Instance.CloseRunPanel();
        var screens = UIScreenController.Instance;
        screens.OnPopupClosed -= showGameOverScreen;
        screens.OnPopupClosed += showGameOverScreen;
        screens.QueuePopup(UIScreens.GAME_OVER_AD_POPUP);
    }

    /// <summary>The purchase of the keys failed: the game is over after what is left of the wait.</summary>
    public IEnumerator<Wait> CancelRevive()
    {
        var endTime = Time.Now + waitTimeBeforeScreen;
        while (Time.Now < endTime && !WasTapped())
            yield return Wait.Frame;
        HandOverToGameOver();
    }

    public void showGameOverScreen(string strPopName)
    {
        if (strPopName != UIScreens.GAME_OVER_AD_POPUP)
            return;

        UIScreenController.Instance.OnPopupClosed -= showGameOverScreen;
        HandOverToGameOver();
    }

    public bool shouldShowMonthAd() =>
        Nimbro.showGameOverAd()
        && PlayerInfo.Instance.canBuyFirstGifts
        && (PlayerInfo.Instance.amountOfKeys == 0 || amountOfKeysToSaveMe == 1);

    private IEnumerator<Wait> DieSequence()
    {
        animationTime = Time.Now + waitTimeBeforeScreen;
        waitTimeBeforeScreen = reviveWaitTime;
        var offerTime = Time.Now + OfferDelay;
        while (Time.Now < offerTime)
            yield return Wait.Frame;

        gamePlayer = GamePlayer.Die;
        PlayerInfo.Instance.SaveIfDirty();
        if (OfferRevive())
            yield break;

        while (Time.Now < animationTime && !WasTapped())
            yield return Wait.Frame;
        Log.Info(UIScreens.GAME_OVER_AD_POPUP);
        showGameOverScreen(UIScreens.GAME_OVER_AD_POPUP);
    }

    /// <summary>Tells whether an offer was made. Its popup or purchase then answers by reviving, skipping or cancelling.</summary>
    private bool OfferRevive()
    {
        amountOfKeysToSaveMe = SaveMeManager.GetNumberOfKeysToSaveMe();
        var missingKeys = amountOfKeysToSaveMe - PlayerInfo.Instance.amountOfKeys;
        var isTooEarly = !OnlineSettings.instance.ShowReviveBeforeFour && PlayerInfo.Instance.playGames < FirstGameWithRevive;
        if (isTooEarly || missingKeys > IReviveShop.Instance.LargestKeyPack || (missingKeys > 0 && IReviveShop.Instance.IsParentsModeOn))
            return false;

        if (missingKeys > 0)
        {
            state = State.GameSaveMe;
            OfferMissingKeys(missingKeys);
        }
        else
            QueueSaveMePopup();
        return true;
    }

    private static void OfferMissingKeys(int missingKeys)
    {
        if (OnlineSettings.instance.SaveMe)
            QueueSaveMePopup();
        else if (SaveMeManager.AsksBeforeBuyingKeys)
        {
            Log.Info("Done");

            // Only the confirmation with a choice of payments can sell a revive: the plain one would be blank.
            var hasChooser = IReviveShop.Instance.OffersPaymentChooser(forRevive: false);
            SaveMeManager.AskToBuyKeys(missingKeys, needsSecondConfirmation: OnlineSettings.instance.ThirdPayment && hasChooser);
        }
        else if (Nimbro.show_revival_dialog == 1)
            QueueSaveMePopup();
        else
            SaveMeManager.StartRevivePurchase();
    }

    private static void QueueSaveMePopup()
    {
        Log.Info("SaveMe");
        UIScreenController.Instance.QueuePopup(UIScreens.SAVE_ME_POPUP);
    }

    private void HandOverToGameOver()
    {
        ChangeState(null, TopMenu());
        StartRoutine(DelayGameOverScreen());
    }

    private static IEnumerator<Wait> DelayGameOverScreen()
    {
        yield return Wait.Frame;
        UIScreenController.Instance.GameOverTriggered();
        if (SwapCharacter.swapCharacterEnabled)
        {
            SwapCharacter.Instance.StopSwapCharacter();
            stats.RemoveSwapCharacter();
        }
    }
}
