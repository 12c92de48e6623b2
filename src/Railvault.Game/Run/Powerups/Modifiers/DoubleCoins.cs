using Railvault.Catalog;

namespace Railvault.Run;

/// <summary>Every coin counts twice.</summary>
public sealed class DoubleCoins : CharacterModifier
{
    private bool isOn;
    private int blinks;

    public static DoubleCoins Instance => App.Require<DoubleCoins>();
    public static bool doubleCoinsEnabled => App.Find<DoubleCoins>() is { isOn: true };

    /// <summary>How often the in-run display has blinked its coin counter for this activation.</summary>
    public static ref int numberOfAnimationBlinks => ref Instance.blinks;

    protected override PowerupType Type => PowerupType.doubleCoinsMysteryPowerup;

    public override void Reset() => SwitchOff();

    protected override void SwitchOn()
    {
        Announce();
        (isOn, blinks) = (true, 0);
    }

    protected override void SwitchOff() => (isOn, blinks) = (false, 0);
}
