using Railvault.Run;

namespace Railvault.Account;

// The Ultimate mode: coins fill a gauge, and while a full one drains the runner survives every hit.
public sealed partial class MobileJoyPanel
{
    public const Key GaugeKey = Key.E;

    /// <summary>Coins that leave the gauge in each real second of a use.</summary>
    private const int Drain = 13;

    /// <summary>The run's coin count when the last use ended.</summary>
    private int LastUltimateCoin;

    public bool isUse;

    /// <summary>Coins since the last use; it may be more than the gauge can show.</summary>
    public int UltimateCoin { get; private set; }
    public int MaxUltimateCoin { get; } = 200;
    public Slider CoinSlider => field ??= Child<Slider>("Ultimate/CoinSlider");

    private bool IsGaugeFull => CoinSlider.Value == MaxUltimateCoin;
    private Node ReadySign => field ??= Child("Ultimate/Ultimate_Use");
    private Node UltimateImage => field ??= Child("Ultimate/UltimateImage");
    private Voice UltimateSound => field ??= Child<Voice>("Ultimate");

    /// <summary>The caller has tested the gauge and set <see cref="isUse"/>.</summary>
    public void UltimateUse() => StartRoutine(DrainGauge());

    private void SetUpGauge()
    {
        Child("Ultimate").ActiveSelf = game.gameMode == Game.GameMode.Ultimate;
        CoinSlider.Max = MaxUltimateCoin;
        BindControl("Ultimate/UltimateUseButton", UseGaugeIfFull);
    }

    private void UpdateGauge()
    {
        if (!isUse)
            CoinSlider.Value = UltimateCoin = stats.coins - LastUltimateCoin;
        if (App.Input.WasPressed(GaugeKey) && IsRunnerInControl)
            UseGaugeIfFull();
        ReadySign.ActiveSelf = IsGaugeFull;
        UltimateImage.ActiveSelf = game.playerType == Game.PlayerType.Ultimate;
    }

    private void UseGaugeIfFull()
    {
        if (isUse || !IsGaugeFull)
            return;
        isUse = true;
        UltimateUse();
    }

    private IEnumerator<Wait> DrainGauge()
    {
        GiveMysteryPowerup();
        UltimateSound.Play();
        game.playerType = Game.PlayerType.Ultimate;
        while (CoinSlider.Value > 0)
        {
            CoinSlider.Value -= Drain;
            yield return Wait.RealSeconds(1);
        }
        game.playerType = Game.PlayerType.Normal;
        UltimateSound.Stop();
        isUse = false;
        LastUltimateCoin = stats.coins;
    }
}
