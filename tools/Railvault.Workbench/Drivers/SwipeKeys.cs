/*
 * Turns a swipe direction into its arrow key, one for one, and throws ArgumentOutOfRangeException
 * for a value outside the four named directions.
 */
using Railvault.Run;

namespace Railvault.Workbench;

public static class SwipeKeys
{
    /// <summary>The arrow key that makes the swipe.</summary>
    public static Key ToKey(this SwipeDir swipe) =>
        swipe switch
        {
            SwipeDir.Up => Key.Up,
            SwipeDir.Down => Key.Down,
            SwipeDir.Left => Key.Left,
            SwipeDir.Right => Key.Right,
            _ => throw new ArgumentOutOfRangeException(nameof(swipe)),
        };
}
