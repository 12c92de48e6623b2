using Railvault.Account;
using Railvault.Online;
using Railvault.Profile;
using Railvault.Run;

namespace Railvault.UI.Run;

/// <summary>The button that accepts a revive. It takes only a press that began on it once the offer heeds taps, and out of the run's rhythm.</summary>
public sealed class SaveMeButton : Behaviour
{
    public required Button button;
    public required Label saveMePrice;
    public required SaveMePopup saveMePopup;

    private bool isPressMeant;

    /// <summary>Closes the popup and buys the keys for the revive. The result comes back through <see cref="SaveMeManager"/>.</summary>
    public static void ActivationPurchase() => SaveMeManager.StartRevivePurchase();

    protected override void OnCreated()
    {
        button.Pressed += down => isPressMeant = down ? saveMePopup.HeedsPress : isPressMeant;
        button.Clicked += OnClick;
    }

    protected override void OnEnabled() => saveMePrice.SetNumber(SaveMeManager.GetNumberOfKeysToSaveMe());

    private void OnClick()
    {
        if (!isPressMeant)
            return;
        var missingKeys = SaveMeManager.GetNumberOfKeysToSaveMe() - PlayerInfo.Instance.amountOfKeys;
        if (missingKeys <= 0)
            PayWithKeys();
        else if (OnlineSettings.instance.SaveMe && SaveMeManager.AsksBeforeBuyingKeys)
        {
            UIScreenController.Instance.ClosePopup();
            SaveMeManager.AskToBuyKeys(missingKeys, needsSecondConfirmation: IReviveShop.Instance.OffersPaymentChooser(forRevive: true));
        }
        else
            ActivationPurchase();
    }

    private static void PayWithKeys()
    {
        var game = Game.Instance;
        if (game.gameMode is Game.GameMode.NoCoin or Game.GameMode.NoCoinEasy)
        {
            Log.Info("IsDie==True");
            MobileJoyPanel.MobileJoy?.isDie = false;
        }

        game.state = Game.State.Gameing;
        SaveMeManager.PayAndRevive();
        UIScreenController.Instance.ClosePopup();
        EventLog.ActivateTimes += 1;
    }
}
