using Railvault.Catalog;
using Railvault.Profile;

namespace Railvault.Run;

/// <summary>
/// The short headstart and its extra gears, for a control to call. The in-run offer uses <see cref="Game.Megaheadstart"/>.
/// </summary>
public static class MegaHeadstart
{
    public static void ActivateHeadstart()
    {
        if (Game.Instance.isDead)
            return;

        Game.Instance.StartFlight(PowerupType.headstartShort);
        PlayerInfo.Instance.UseUpgrade(PowerupType.headstart2000);
    }

    public static void ActivateExtraHeadstart()
    {
        CharacterCamera.Instance.PulseForTurbo();
        Character.Instance.MegaHeadstart();
        Jetpack.Instance.ActivateLongHeadstart();
    }
}
