/*
 * Cues by which AudioStateLoop.ChangeLoop switches the music and the loops.
 */
namespace Railvault.Run;

public enum AudioState
{
    Menu,
    Ingame,
    Jetpack,
    JetpackStop,
    Magnet,
    MagnetStop,
}
