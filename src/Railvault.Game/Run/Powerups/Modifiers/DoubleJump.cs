/*
 * Grants the mid-air jump through one flag on the character; switching on, switching off and
 * resetting all go through WearBoots, so isOn, that flag and the visible boots change together.
 */
using Railvault.Catalog;

namespace Railvault.Run;

/// <summary>The runner may jump a second time in the air.</summary>
public sealed class DoubleJump : CharacterModifier
{
    private bool isOn;

    public static DoubleJump Instance => App.Require<DoubleJump>();
    public static bool doubleJumpEnabled => App.Find<DoubleJump>() is { isOn: true };

    public override bool ShouldPauseInJetpack => true;

    protected override PowerupType Type => PowerupType.doubleJump;

    public override void Reset() => SwitchOff();

    protected override void SwitchOn()
    {
        Announce();
        WearBoots(true);
    }

    protected override void SwitchOff()
    {
        // An end or a reset while paused must not leave the pause standing for the next use.
        Paused = false;
        WearBoots(false);
    }

    private void WearBoots(bool wears)
    {
        isOn = character.isDoubleJumping = wears;
        character.characterModel.doubleJumpers?.SetActive(wears);
    }
}
