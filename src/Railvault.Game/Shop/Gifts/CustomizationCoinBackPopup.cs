using Railvault.Online;

namespace Railvault.Shop;

/// <summary>Says that no mystery character or board was left to give, and that coins were paid instead.</summary>
public sealed class CustomizationCoinBackPopup : UIScreen
{
    public sealed record Compensation(int Coins, StringID Text);

    private sealed class Shared
    {
        /// <summary>One for each of these popups in the queue.</summary>
        public readonly Queue<Compensation> unannounced = [];
    }

    public static readonly Compensation ForBoard = new(15000, StringID.HOVERBOARD_CUSTOMIZATION_COIN_BACK_POPUP_TITLE);
    public static readonly Compensation ForCharacter = new(30000, StringID.CHARACTERS_CUSTOMIZATION_COIN_BACK_POPUP_TITLE);

    public required Label contentLbl;
    public required Label closeLbl;

    public static void Compensate(Compensation compensation)
    {
        new Goods(compensation.Coins).Deliver();
        ShopReport.Added(EventLog.GOLD, compensation.Coins, EventLog.BUYPACKAGES);
        App.Get<Shared>().unannounced.Enqueue(compensation);
        UIScreenController.Instance.QueuePopup(UIScreens.CUSTOMIZATION_COIN_BACK_POPUP);
    }

    protected override void OnCreated()
    {
        closeLbl.Text = Strings.Get(StringID.OK);
        UIScreenController.Instance.OnPopupClosed += ForgetAnnounced;
    }

    protected override void OnDestroyed() => App.Find<UIScreenController>()?.OnPopupClosed -= ForgetAnnounced;

    // A celebration may interrupt the popup, which then shows the same compensation again.
    public override void Show()
    {
        base.Show();
        if (App.Get<Shared>().unannounced.TryPeek(out var compensation))
            contentLbl.Text = Strings.Get(compensation.Text, compensation.Coins);
    }

    private static void ForgetAnnounced(string closedPopup)
    {
        if (closedPopup == UIScreens.CUSTOMIZATION_COIN_BACK_POPUP)
            App.Get<Shared>().unannounced.TryDequeue(out _);
    }
}
