/*
 * Swipe directions; None comes last, so a default value reads as Up.
 */
namespace Railvault.Run;

public enum SwipeDir
{
    Up,
    Down,
    Left,
    Right,
    None,
}
