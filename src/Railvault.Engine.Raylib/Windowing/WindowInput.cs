using Raylib_cs;

namespace Railvault.Engine.Raylib;

/// <summary>Passes the window's keyboard and mouse on to the game. The left button is the first touch.</summary>
public sealed class WindowInput
{
    private static readonly FrozenDictionary<KeyboardKey, Key> Keys = MapKeys();

    /// <summary>The keys that go on acting while held, as in any text field.</summary>
    private static readonly ImmutableArray<KeyboardKey> Repeating = [KeyboardKey.Backspace, KeyboardKey.Delete];

    /// <summary>The key that is the window's own, not the game's.</summary>
    private const KeyboardKey SizeKey = KeyboardKey.F11;

    private readonly List<KeyboardKey> held = [];
    private readonly Queue<string> letters = new();
    private readonly X11Events? events = X11Events.OfCurrentWindow();
    private Vector2 position;
    private bool isPressed;

    /// <summary>Whether F11 was pressed before the last <see cref="Poll"/>, which asks the window to cover its monitor or not.</summary>
    public bool WasSizeKeyPressed { get; private set; }

    /// <summary>Queues all that has happened since the last call.</summary>
    public void Poll(InputState input)
    {
        var waiting = events is null ? [] : events.PeekWaiting();
        Rl.PollInputEvents();
        for (var letter = Rl.GetCharPressed(); letter != 0; letter = Rl.GetCharPressed())
            letters.Enqueue(char.ConvertFromUtf32(letter));

        // Clicks and letters go on in the order in which they came, so that a letter typed just before a click on OK is in its field
        // when the click lands, and one typed just after a click on a field goes into it.
        foreach (var next in waiting)
        {
            if (next.Kind != X11EventKind.Letter)
                SetButton(input, next.Kind == X11EventKind.Press, next.Point);
            else if (letters.TryDequeue(out var letter))
                input.Type(letter);
        }
        ReadMouse(input);
        ReadKeys(input);
        while (letters.TryDequeue(out var letter))
            input.Type(letter);
    }

    private void ReadMouse(InputState input)
    {
        MoveTo(input, Rl.GetMousePosition());
        SetButton(input, Rl.IsMouseButtonDown(MouseButton.Left), position);
        if (Rl.GetMouseWheelMove() is not 0 and var notches)
            input.TurnWheel(notches);
    }

    private void MoveTo(InputState input, Vector2 point)
    {
        if (point != position)
            input.MovePointer(GameWindow.ToVirtual(point));
        position = point;
    }

    private void SetButton(InputState input, bool pressed, Vector2 point)
    {
        if (pressed == isPressed)
            return;

        isPressed = pressed;
        MoveTo(input, point);
        if (pressed)
            input.PressPointer(GameWindow.ToVirtual(point));
        else
            input.ReleasePointer(GameWindow.ToVirtual(point));
    }

    // Presses come from Raylib's queue, since its per-frame state misses a tap shorter than a frame.
    private void ReadKeys(InputState input)
    {
        WasSizeKeyPressed = false;
        for (var key = (KeyboardKey)Rl.GetKeyPressed(); key != KeyboardKey.Null; key = (KeyboardKey)Rl.GetKeyPressed())
        {
            WasSizeKeyPressed |= key == SizeKey;
            if (!Keys.TryGetValue(key, out var known))
                continue;
            input.PressKey(known);
            held.Add(key);
        }
        for (var i = held.Count - 1; i >= 0; i--)
        {
            if (Rl.IsKeyUp(held[i]))
            {
                input.ReleaseKey(Keys[held[i]]);
                held.RemoveAt(i);
            }
            else if (Repeating.Contains(held[i]) && Rl.IsKeyPressedRepeat(held[i]))
            {
                input.PressKey(Keys[held[i]]);
            }
        }
    }

    private static FrozenDictionary<KeyboardKey, Key> MapKeys()
    {
        var keys = new Dictionary<KeyboardKey, Key> { [KeyboardKey.KpEnter] = Key.Enter, [KeyboardKey.Grave] = Key.Backquote };
        foreach (var key in Enum.GetValues<Key>().Where(key => key != Key.Backquote))
            keys[key >= Key.Digit0 ? KeyboardKey.Zero + (key - Key.Digit0) : Enum.Parse<KeyboardKey>(key.ToString())] = key;
        return keys.ToFrozenDictionary();
    }
}
