/*
 * Keeps a coin count, a maximum starting at 100 and two flags, reachable through MobileJoy after
 * OnShow registers it.
 */
namespace Railvault.Account;

// PENDING: account
public sealed class MobileJoyPanel : BasePanel
{
    public int UltimateCoin;
    public int MaxUltimateCoin = 100;
    public bool isUse;
    public bool isDie;
    public Slider? CoinSlider;

    public static MobileJoyPanel? MobileJoy => App.Find<MobileJoyPanel>();

    public override void OnShow(params object[] args) => App.Set(this);

    public void UltimateUse() { }
}
