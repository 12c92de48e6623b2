using Railvault.Online;
using Railvault.Profile;
using Railvault.Run;

namespace Railvault.UI.Run;

/// <summary>Offers the keys that are missing for a revive. Closing it ends the run.</summary>
public sealed class NotEnoughKeysPopup : UIScreen
{
    public required Widget card { get; init; }
    public required Label shortfall { get; init; }
    public required Label offer { get; init; }

    public override void Init()
    {
        base.Init();
        InitializeCoinbox(card, funds: false, coins: false, xOffset: SaveMePopup.KeyBoxShift);
    }

    public override void Show()
    {
        base.Show();
        SaveMeManager.SetPauseButtonVisibility(false);
        var missing = Math.Max(1, SaveMeManager.GetNumberOfKeysToSaveMe() - PlayerInfo.Instance.amountOfKeys);
        shortfall.Text = $"You need {missing} more {(missing == 1 ? "key" : "keys")} to run on.";
        offer.Text = SaveMeManager.IsFirstReviveOnOffer
            ? Strings.Get(StringID.NOTENOUGHKEYS_FIRSTREVIVE_DESC1)
            : "Buy a pack of keys and get straight back up?";
    }

    public static void Buy()
    {
        // A payment that is bound to fail would end the run. The shop sells the same keys for Bramblets.
        if (!Nimbro.Platform.HasStore)
        {
            SaveMeCoinScreenButton.VisitShop(UIScreens.COINS_POPUP_PAUSE);
            return;
        }

        var game = Game.Instance;
        game.waitTimeBeforeScreen = (float)Math.Max(0, game.animationTime - Time.Now);
        SaveMeButton.ActivationPurchase();
    }
}
