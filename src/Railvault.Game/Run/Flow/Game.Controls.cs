namespace Railvault.Run;

// Touch and keyboard: swipes and double taps for the movement state.
public sealed partial class Game
{
    /// <param name="distanceMin">The shortest swipe, in world units at <see cref="SwipeDepth"/> in front of the camera.</param>
    /// <param name="doubleTapDuration">Seconds within which a second tap makes a double tap.</param>
    public readonly record struct SwipeInfo(float distanceMin, float doubleTapDuration);

    private const float SwipeDepth = 2;

    private static readonly ImmutableArray<(Key Arrow, Key Letter, SwipeDir Direction)> SteeringKeys =
    [
        (Key.Left, Key.A, SwipeDir.Left),
        (Key.Right, Key.D, SwipeDir.Right),
        (Key.Up, Key.W, SwipeDir.Up),
        (Key.Down, Key.S, SwipeDir.Down),
    ];

    public SwipeInfo swipe = new(0.1f, 0.3f);

    /// <summary>The last touch ended on a button of the in-run display, so it is no half of a double tap.</summary>
    public bool wasButtonClicked;

    private Swipe? currentSwipe;
    private double lastTapTime = double.MinValue;

    /// <summary>Reads this frame's input. The states call it before they move, so a swipe shows in the same step.</summary>
    public void HandleControls()
    {
        if (isPaused)
            return;

        HandleTouch(App.Input.Phase, App.Input.PointerPosition);
        HandleKeys();
    }

    public SwipeDir AnalyzeSwipe(Swipe stroke)
    {
        var camera = characterCamera.Camera;
        var start = camera.ScreenToWorld(stroke.start.X, stroke.start.Y, SwipeDepth);
        var end = camera.ScreenToWorld(stroke.end.X, stroke.end.Y, SwipeDepth);
        if (Vector3.Distance(start, end) < swipe.distanceMin)
            return SwipeDir.None;

        // Ties go to the vertical, so an exact diagonal up-right is a jump.
        var travel = stroke.end - stroke.start;
        if (MathF.Abs(travel.Y) >= MathF.Abs(travel.X))
            return travel.Y > 0 ? SwipeDir.Up : SwipeDir.Down;
        return travel.X < 0 ? SwipeDir.Left : SwipeDir.Right;
    }

    /// <summary>Takes a tap and tells whether it completed a double tap.</summary>
    public bool HandleTap()
    {
        var isDoubleTap = Time.Now < lastTapTime + swipe.doubleTapDuration && CharacterState is not null && !wasButtonClicked;
        if (isDoubleTap)
            CharacterState?.HandleDoubleTap();
        wasButtonClicked = false;
        lastTapTime = Time.Now;
        return isDoubleTap;
    }

    private void HandleTouch(PointerPhase phase, Vector2 position)
    {
        if (phase == PointerPhase.Began)
            currentSwipe = new Swipe { start = position, startTime = Time.Now };
        if (currentSwipe is null || phase is not (PointerPhase.Moved or PointerPhase.Ended))
            return;

        currentSwipe.end = position;
        currentSwipe.endTime = Time.Now;
        var direction = AnalyzeSwipe(currentSwipe);
        if (direction == SwipeDir.None && phase == PointerPhase.Moved)
            return;

        // Also after a tap: a touch whose start is missed, in a death or a revive, must not be measured from this one.
        currentSwipe = null;
        if (direction != SwipeDir.None)
            CharacterState?.HandleSwipe(direction);
        else if (CharacterState is not null)
            HandleTap();
    }

    private void HandleKeys()
    {
        foreach (var (arrow, letter, direction) in SteeringKeys)
        {
            if (App.Input.WasPressed(arrow) || App.Input.WasPressed(letter))
                CharacterState?.HandleSwipe(direction);
        }

        if (App.Input.WasPressed(Key.Space))
            CharacterState?.HandleDoubleTap();
    }

    private static bool WasTapped() => App.Input.Phase == PointerPhase.Ended || App.Input.WasPressed(Key.Space);
}
