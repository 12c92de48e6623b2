using Railvault.Account;

namespace Railvault.Shop;

/// <summary>Opens both ways of redeeming a code: the SDK's, whose product is granted like a purchase, and the account's panel.</summary>
public sealed class RedemptionCodeBtn : Behaviour
{
    private sealed class Shared
    {
        public bool isRedeeming;
    }

    /// <summary>Set from a press until the next grant. A redeemed code is not thanked for as a purchase.</summary>
    public static ref bool useRedemptionCode => ref App.Get<Shared>().isRedeeming;

    public void Click()
    {
        useRedemptionCode = true;
        InAppManager.Instance.OpenRedeemPage();
        PanelManager.Open<ExchangeCodePanel>(PanelManager.UIstyle.Default);
    }
}
