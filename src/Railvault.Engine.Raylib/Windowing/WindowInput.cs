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
    private readonly X11Buttons? buttons = X11Buttons.OfCurrentWindow();
    private Vector2 position;
    private bool isPressed;

    /// <summary>Whether F11 was pressed before the last <see cref="Poll"/>, which asks the window to cover its monitor or not.</summary>
    public bool WasSizeKeyPressed { get; private set; }

    /// <summary>Queues all that has happened since the last call.</summary>
    public void Poll(InputState input)
    {
        var clicks = buttons is null ? [] : buttons.PeekWaiting();
        Rl.PollInputEvents();
        foreach (var (pressed, point) in clicks)
            SetButton(input, pressed, point);
        ReadMouse(input);
        ReadKeys(input);
        for (var letter = Rl.GetCharPressed(); letter != 0; letter = Rl.GetCharPressed())
            input.Type(char.ConvertFromUtf32(letter));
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
