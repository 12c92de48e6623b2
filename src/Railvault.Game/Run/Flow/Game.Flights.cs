using Railvault.Catalog;

namespace Railvault.Run;

// The switches into the two airborne states.
public sealed partial class Game
{
    /// <summary>The headstart button was used. The argument is the turbo level, 0 for the headstart itself.</summary>
    public event Action<int>? OnTurboHeadstartInput;

    /// <summary>A runner who is falling dead or being rewound can still touch a pickup, and must not fly off with it.</summary>
    private bool CanTakeOff => CharacterState is not null;

    public void PickupJetpack()
    {
        StartJetpack();
        stats.jetpackPickups += 1;
    }

    public void StartJetpack() => StartFlight(PowerupType.jetpack);

    /// <summary>Takes off with whatever flight the jetpack was last set to.</summary>
    public void ActivateJetpack()
    {
        if (!IsInJetpackMode)
            ChangeState(Jetpack);
    }

    public void PickupPogostick()
    {
        StartPogostick();
        stats.powerJumperPickups += 1;
    }

    public void StartPogostick()
    {
        if (!CanTakeOff)
            return;

        PogoStick.powerType = PowerupType.pogostick;
        ChangeState(PogoStick);
    }

    /// <summary>Starts a headstart or, during a flight, shifts it up a gear.</summary>
    public void Megaheadstart()
    {
        if (Jetpack.CanActivateLongHeadstart && Jetpack.TurboHeadstart < Jetpack.TURBO_HEADSTART_MAX_GEARS - 1)
            Jetpack.ActivateLongHeadstart();
        else if (Jetpack.TurboHeadstart == 0)
        {
            if (isDead)
                return;
            StartFlight(PowerupType.headstart);
        }
        OnTurboHeadstartInput?.Invoke(Jetpack.TurboHeadstart);
    }

    /// <summary>Takes off on a jetpack flight or, for any other type, a headstart.</summary>
    public void StartFlight(PowerupType type)
    {
        if (!CanTakeOff)
            return;

        Jetpack.headStart = type != PowerupType.jetpack;
        Jetpack.powerType = type;
        ChangeState(Jetpack);
    }
}
