/*
 * Compares what GameWindow.SizeFor gives for a turn, a current size and a monitor with a table,
 * where a zero size stands for no window yet or no known monitor.
 */
using Railvault.Engine.Raylib;

namespace Railvault.Tests.Desktop;

/// <summary>The window's size as it opens and as the screen turns, on monitors of a few sizes.</summary>
public sealed class WindowSizeTests
{
    /// <summary>
    /// Sizes keep 9 to 16, or 16 to 9 when turned. The window 1000 wide gets 992 by 558, which is
    /// 62 times 16 by 9, the largest whole multiple within its width.
    /// </summary>
    public static TheoryData<string, bool, Vector2, Vector2, Vector2> Sizes =>
        new()
        {
            { "opening on a large monitor", false, Vector2.Zero, new(1920, 1200), new(540, 960) },
            { "opening on a 720p monitor, as tall as it fits", false, Vector2.Zero, new(1280, 720), new(360, 640) },
            { "turning on a 720p monitor", true, new(360, 640), new(1280, 720), new(960, 540) },
            { "turning back", false, new(960, 540), new(1280, 720), new(360, 640) },
            { "turning a window made larger", true, new(1000, 480), new(1920, 1200), new(992, 558) },
            { "turning where no monitor is known", true, new(540, 960), Vector2.Zero, new(960, 540) },
        };

    [Theory]
    [MemberData(nameof(Sizes))]
    public void The_window_takes_the_usual_size_or_a_larger_one_given_as_far_as_the_monitor_lets_it(
        string when,
        bool landscape,
        Vector2 current,
        Vector2 monitor,
        Vector2 expected
    ) => Assert.True(GameWindow.SizeFor(landscape, current, monitor) == expected, when);
}
