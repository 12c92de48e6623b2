/*
 * Queues a whole drag and two key taps before the first frame and checks that stepping the app
 * hands them out over several frames.
 */
using Railvault.Account;
using Railvault.Tests.Support;

namespace Railvault.Tests.Engine;

public class InputTests
{
    [Fact]
    public void A_drag_and_two_taps_shorter_than_a_frame_are_all_seen()
    {
        using var app = new TestApp();
        App.Input.PressPointer(new Vector2(10, 10));
        App.Input.MovePointer(new Vector2(90, 10));
        App.Input.ReleasePointer(new Vector2(90, 10));
        App.Input.TapKey(Key.Left);
        App.Input.TapKey(Key.Left);

        List<(PointerPhase, bool)> seen = [];
        for (var i = 0; i < 5; i++)
        {
            app.Step();
            seen.Add((App.Input.Phase, App.Input.WasPressed(Key.Left)));
        }

        // The release and the first tap share frame three; the second tap of the same key waits
        // for frame four, and frame five shows that nothing lingers.
        Assert.Equal(
            [
                (PointerPhase.Began, false),
                (PointerPhase.Moved, false),
                (PointerPhase.Ended, true),
                (PointerPhase.None, true),
                (PointerPhase.None, false),
            ],
            seen
        );
    }
}
