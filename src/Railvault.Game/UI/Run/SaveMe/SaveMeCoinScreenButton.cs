namespace Railvault.UI.Run;

/// <summary>Leaves the offer for the shop. The offer returns afterwards, with a full clock.</summary>
public sealed class SaveMeCoinScreenButton : Behaviour
{
    public required HitArea button;

    protected override void OnCreated() => button.Clicked += () => VisitShop(UIScreens.COINS_POPUP);

    internal static void VisitShop(PopupKey shop)
    {
        var screens = UIScreenController.Instance;
        screens.ClosePopup();
        screens.QueuePopup(shop);
        screens.QueuePopup(UIScreens.SAVE_ME_POPUP);
    }
}
