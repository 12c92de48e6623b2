namespace Railvault.Engine.UI;

/// <summary>Turns the pointer into presses, clicks, drags and wheel turns for the hit areas under it.</summary>
internal sealed class PointerRouter(Ui ui)
{
    /// <summary>In UI units.</summary>
    private const float DragThreshold = 8;

    private Vector2 pressedAt;
    private (HitArea? Area, double Time, Vector2 Point) lastClick = (null, double.NegativeInfinity, default);
    private Scroller? scroller;
    private HitArea? dragged;
    private bool mayClick;

    /// <summary>Real times of the last presses, the newest first: enough for a beat that a hand stretches now and then.</summary>
    private readonly double[] presses = [.. Enumerable.Repeat(double.NaN, 8)];

    public HitArea? UnderPointer { get; private set; }
    public HitArea? Held { get; private set; }

    public void Step()
    {
        var input = App.Input;
        ui.Typing?.ReadKeyboard(input);
        if (
            input.Phase != PointerPhase.None
            || input.PointerDelta != Vector2.Zero
            || input.Wheel != 0
            || UnderPointer is { IsRunning: false }
        )
            HoverOver(ui.Pick(Ui.PointerPosition));
        if (input.Wheel != 0)
            ScrollerOf(UnderPointer)?.Turn(input.Wheel);

        if (input.Phase == PointerPhase.Began)
            Begin();
        else if (input.Phase != PointerPhase.None)
            Follow(input.PointerDelta / Ui.PixelsPerUnit);
        if (input.Phase == PointerPhase.Ended)
            End();
    }

    /// <summary>
    /// The second press of a double click goes only to the control that took the first: one that the first click opened under the
    /// pointer, or moved there, was not yet seen when the player began the gesture.
    /// </summary>
    private bool SecondPressMeetsAnother() =>
        Time.RealNow - lastClick.Time < Ui.DoubleClickTime
        && Vector2.Distance(Ui.PointerPosition, lastClick.Point) <= Ui.DoubleClickReach
        && UnderPointer != lastClick.Area;

    /// <summary>
    /// Whether the newest press came after the one before it as one of the presses before came after its own, within a share of that
    /// beat: a hand that taps a rhythm lingers now and then, and the press after a lingering one keeps the rhythm all the same.
    /// </summary>
    private static bool IsOnTheBeat(double[] presses)
    {
        var gap = presses[0] - presses[1];
        for (var i = 1; i + 1 < presses.Length; i++)
        {
            var beat = presses[i] - presses[i + 1];
            if (beat <= Ui.LongestBeat && Math.Abs(gap - beat) <= Ui.BeatTolerance * beat)
                return true;
        }
        return false;
    }

    private static Scroller? ScrollerOf(HitArea? area) => area?.Node.GetInParents<Scroller>() is { IsRunning: true } found ? found : null;

    private static void Release(HitArea? area)
    {
        if (area is { IsPressed: true, IsDestroyed: false })
            area.Press(false);
    }

    private void HoverOver(HitArea? area)
    {
        if (area == UnderPointer)
            return;
        var left = UnderPointer;
        UnderPointer = area;
        if (left.IsAlive())
            left.Hover(false);
        area?.Hover(true);
    }

    private void Begin()
    {
        Release(Held);
        Array.Copy(presses, 0, presses, 1, presses.Length - 1);
        presses[0] = Time.RealNow;
        ui.PressKeepsABeat = IsOnTheBeat(presses);
        // A press goes only to a control that the player has seen.
        var taken = UnderPointer is { } under && ui.IsInSight(under) && !SecondPressMeetsAnother() ? under : null;
        (Held, dragged, pressedAt) = (taken, null, Ui.PointerPosition);
        scroller = Held is { KeepsDrags: false } ? ScrollerOf(Held) : null;
        // A press that catches a flying list only stops it.
        mayClick = scroller?.Catch() != true;
        if (ui.Typing != Held)
            ui.Typing?.LoseKeyboard();
        Held?.Press(true);
    }

    private void Follow(Vector2 delta)
    {
        if (Held is null)
            return;
        if (dragged is null && Vector2.Distance(Ui.PointerPosition, pressedAt) > DragThreshold)
        {
            dragged = scroller ?? Held;
            mayClick &= scroller is null;
            if (dragged != Held)
                Release(Held);
        }
        if (dragged is { IsRunning: true })
            dragged.Drag(delta);
    }

    private void End()
    {
        var held = Held;
        try
        {
            Release(held);
            if (dragged is { IsRunning: true })
                dragged.EndDrag();
            if (mayClick && held is { IsRunning: true } && held == UnderPointer)
            {
                lastClick = (held, Time.RealNow, pressedAt);
                held.Click();
            }
        }
        finally
        {
            scroller?.LetGo();
            (Held, dragged, scroller) = (null, null, null);
        }
    }
}
