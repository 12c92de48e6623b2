/*
 * Names the changes that AudioStateLoop.ChangeLoop acts on, with separate start and stop values
 * for jetpack and magnet.
 */
namespace Railvault.Presentation;

public enum AudioState
{
    Menu,
    Ingame,
    Jetpack,
    JetpackStop,
    Magnet,
    MagnetStop,
}
