/*
 * Keeps only a flag and does no arithmetic on the multiplier itself: switching on or off changes
 * isOn and then has PlayerInfo announce that the multiplier has changed.
 */
using Railvault.Catalog;
using Railvault.Profile;

namespace Railvault.Run;

/// <summary>Adds ten to the score multiplier.</summary>
public sealed class PlusMultiplier : CharacterModifier
{
    private bool isOn;

    public static PlusMultiplier Instance => App.Require<PlusMultiplier>();
    public static bool plusMultiplierEnabled => App.Find<PlusMultiplier>() is { isOn: true };

    protected override PowerupType Type => PowerupType.plusMultiplier;

    /// <summary>Tells nobody: the display would count down and up again.</summary>
    public override void Reset() => isOn = false;

    protected override void SwitchOn()
    {
        Announce();
        ChangeTheMultiplier(true);
    }

    protected override void SwitchOff() => ChangeTheMultiplier(false);

    private void ChangeTheMultiplier(bool adds)
    {
        // The flag must change before the trigger, or a listener that reads plusMultiplierEnabled
        // in response would still see the old state.
        isOn = adds;
        PlayerInfo.Instance.TriggerOnScoreMultiplierChanged();
    }
}
