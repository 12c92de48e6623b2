namespace Railvault.Run;

/// <summary>Leaves the offer for the shop. The offer returns afterwards, with a full clock.</summary>
public sealed class SaveMeCoinScreenButton : Behaviour
{
    public required HitArea button;

    protected override void OnCreated() => button.Clicked += OnClick;

    private static void OnClick()
    {
        var screens = UIScreenController.Instance;
        screens.ClosePopup();
        screens.QueuePopup(UIScreens.COINS_POPUP);
        screens.QueuePopup(UIScreens.SAVE_ME_POPUP);
    }
}
