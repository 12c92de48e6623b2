/*
 * Holds no state of its own: the flag lives in PlayerInfo, set at the start and cleared at the end
 * or on a reset.
 */
using Railvault.Catalog;
using Railvault.Profile;

namespace Railvault.Run;

/// <summary>Doubles the score multiplier.</summary>
public sealed class DoubleScoreMultiplier : CharacterModifier
{
    protected override PowerupType Type => PowerupType.doubleMultiplier;

    public override void Reset() => SwitchOff();

    protected override void SwitchOn() => PlayerInfo.Instance.doubleScore = true;

    protected override void SwitchOff() => PlayerInfo.Instance.doubleScore = false;
}
