namespace Railvault.Engine.Input;

public enum PointerPhase
{
    /// <summary>Not pressed.</summary>
    None,
    Began,
    Moved,
    Stationary,
    Ended,
}

/// <summary>
/// The pointer and the keyboard as one frame sees them. The window, or a test, queues events at any time; a frame takes only as many as
/// it can tell apart, so a click or a key tap shorter than a frame is spread over the following ones and never lost.
/// </summary>
public sealed class InputState
{
    private readonly Queue<InputEvent> events = new();
    private ulong keysDown;
    private ulong keysPressed;

    private enum Kind
    {
        PointerDown,
        PointerMove,
        PointerUp,
        KeyDown,
        KeyUp,
        Wheel,
        Text,
    }

    public PointerPhase Phase { get; private set; }

    /// <summary>In pixels of the virtual screen, from its bottom left corner.</summary>
    public Vector2 PointerPosition { get; private set; }
    public Vector2 PointerDelta { get; private set; }
    public bool IsPointerDown => Phase is PointerPhase.Began or PointerPhase.Moved or PointerPhase.Stationary;

    /// <summary>Notches turned in this frame, positive away from the player.</summary>
    public float Wheel { get; private set; }
    public string TypedText { get; private set; } = "";

    public bool WasAnyKeyPressed => keysPressed != 0;

    public bool IsDown(Key key) => (keysDown & Bit(key)) != 0;

    public bool WasPressed(Key key) => (keysPressed & Bit(key)) != 0;

    /// <summary>Whether the key was pressed in this frame; if so, nobody who asks later hears of it.</summary>
    public bool Consume(Key key)
    {
        var pressed = WasPressed(key);
        keysPressed &= ~Bit(key);
        return pressed;
    }

    public void ConsumeAllKeys() => keysPressed = 0;

    public void PressPointer(Vector2 position) => events.Enqueue(new(Kind.PointerDown, position));

    public void MovePointer(Vector2 position) => events.Enqueue(new(Kind.PointerMove, position));

    public void ReleasePointer(Vector2 position) => events.Enqueue(new(Kind.PointerUp, position));

    public void PressKey(Key key) => events.Enqueue(new(Kind.KeyDown, Key: key));

    public void ReleaseKey(Key key) => events.Enqueue(new(Kind.KeyUp, Key: key));

    public void TapKey(Key key)
    {
        PressKey(key);
        ReleaseKey(key);
    }

    public void TurnWheel(float notches) => events.Enqueue(new(Kind.Wheel, new Vector2(0, notches)));

    public void Type(string text) => events.Enqueue(new(Kind.Text, Text: text));

    internal void ReleaseAll()
    {
        events.Clear();
        keysDown = 0;
        ReleasePointer(PointerPosition);
    }

    internal void BeginFrame()
    {
        var previousPosition = PointerPosition;
        Phase = IsPointerDown ? PointerPhase.Stationary : PointerPhase.None;
        (keysPressed, Wheel, TypedText) = (0, 0, "");
        while (events.TryPeek(out var next) && FitsThisFrame(next))
            Apply(events.Dequeue());
        PointerDelta = Phase == PointerPhase.Began ? Vector2.Zero : PointerPosition - previousPosition;
    }

    private static ulong Bit(Key key) => 1UL << (int)key;

    private bool FitsThisFrame(InputEvent next) =>
        next.Kind switch
        {
            Kind.PointerMove => Phase is not (PointerPhase.Began or PointerPhase.Ended),
            // A frame never holds both letters and a press or release, so that a letter typed just after a click on a text field
            // reaches the field, and one typed just before a click elsewhere stays where it was typed.
            Kind.PointerDown or Kind.PointerUp => Phase is PointerPhase.None or PointerPhase.Stationary && TypedText == "",
            Kind.Text => Phase is not (PointerPhase.Began or PointerPhase.Ended),
            Kind.KeyDown => !WasPressed(next.Key),
            _ => true,
        };

    private void Apply(InputEvent next)
    {
        switch (next.Kind)
        {
            case Kind.PointerDown:
                (Phase, PointerPosition) = (PointerPhase.Began, next.Value);
                break;
            case Kind.PointerMove when next.Value != PointerPosition:
                (Phase, PointerPosition) = (IsPointerDown ? PointerPhase.Moved : PointerPhase.None, next.Value);
                break;
            case Kind.PointerUp when IsPointerDown:
                (Phase, PointerPosition) = (PointerPhase.Ended, next.Value);
                break;
            case Kind.KeyDown:
                keysDown |= Bit(next.Key);
                keysPressed |= Bit(next.Key);
                break;
            case Kind.KeyUp:
                keysDown &= ~Bit(next.Key);
                break;
            case Kind.Wheel:
                Wheel += next.Value.Y;
                break;
            case Kind.Text:
                TypedText += next.Text;
                break;
        }
    }

    private readonly record struct InputEvent(Kind Kind, Vector2 Value = default, Key Key = default, string Text = "");
}
