using Railvault.Framework;
using Railvault.Shop;

namespace Railvault.Workbench;

// What the monkey does, and how often.
public sealed partial class Monkey
{
    private static readonly ImmutableArray<(float, Action<Monkey>)> AnyTimeMoves =
    [
        (1.5f, monkey => monkey.LoseFocus()),
        (0.4f, monkey => monkey.JumpClock()),
        (0.3f, monkey => monkey.ChangeServerMood()),
        (0.2f, monkey => monkey.Relaunch(killed: false)),
        (0.2f, monkey => monkey.Relaunch(killed: true)),
        (0.7f, monkey => monkey.FindWayHome()),
    ];

    private static readonly ImmutableArray<(float, Action<Monkey>)> MenuMoves =
    [
        (70, monkey => monkey.PressButton()),
        (25, monkey => monkey.RunErrand()),
        (4, monkey => monkey.TapAnywhere()),
        (6, monkey => monkey.DragAnywhere()),
        (3, monkey => monkey.HoldButton()),
        (4, monkey => monkey.TurnWheel()),
        (5, monkey => monkey.PressKey(Key.Escape)),
        (4, monkey => monkey.PressAnyKey()),
        (2, monkey => monkey.Wait()),
        .. AnyTimeMoves,
    ];

    private static readonly ImmutableArray<(float, Action<Monkey>)> RunMoves =
    [
        (12, monkey => monkey.PlayWell()),
        (3, monkey => monkey.PlayToTheEnd()),
        (30, monkey => monkey.DragAnywhere()),
        (30, monkey => monkey.PressAnyKey()),
        (8, monkey => monkey.TapAnywhere()),
        (12, monkey => monkey.PressButton()),
        (1, monkey => monkey.PressKey(Key.Escape)),
        (4, monkey => monkey.Wait()),
        .. AnyTimeMoves,
    ];

    // csharpier-ignore
    private static readonly ImmutableArray<Key> UsefulKeys =
    [
        Key.Left, Key.Right, Key.Up, Key.Down, Key.Space, Key.Enter, Key.E, Key.Digit1, Key.Digit2,
    ];

    // csharpier-ignore
    private static readonly ImmutableArray<string> Typings =
    [
        "0", "1", "7", "250", "-5", "2147483647", "99999999999", "monkey", "monkey@example.com", "ALLABOARD", "BERRYGOOD", "SPAREKEYS",
        "a&b=c", "'; --", "[FF0000]é猴", new('W', 80),
    ];

    /// <summary>How much likelier a button is pressed that opens a screen or popup not seen yet.</summary>
    private const float UnseenPull = 8;

    private Autopilot pilot = new();

    /// <summary>The last button pressed, and what was open before.</summary>
    private (string Button, HashSet<string> Before)? lastPress;

    private Vector2 AnyPixel => new(chance.Range(0f, App.Screen.Width), chance.Range(0f, App.Screen.Height));

    /// <summary>
    /// It prefers what it has seldom pressed, and most of all a button that leads somewhere it has not been yet, which takes it deep into
    /// the menus.
    /// </summary>
    private void PressButton()
    {
        var buttons = Buttons();
        if (buttons.Count == 0)
            return;
        var (area, pixel) = Draw([.. buttons.Select(found => (Novelty(found.Area), found))]);
        PressButton(area, pixel);
    }

    /// <param name="answersTheGate">A press may answer the parents' gate that it opens; one that goes there on purpose leaves it open.</param>
    private void PressButton(HitArea area, Vector2 pixel, bool answersTheGate = true)
    {
        var path = $"{area.Node}";
        diary.Presses[path] = diary.Presses.GetValueOrDefault(path) + 1;
        lastPress = (path, [.. Places.Open()]);
        ClickOnceOrTwice(pixel, path);
        if (Ui.Current.IsTyping)
            TypeSomething();
        else if (answersTheGate && HasLoaded && this.Popup == UIScreens.FAMILYMODE_POPUP && chance.Chance(0.3f))
            AnswerGate();
    }

    /// <summary>Those that can be pressed, which the map notes down as the buttons of the place in front.</summary>
    private List<(HitArea Area, Vector2 Pixel)> Buttons()
    {
        var buttons = this.Pressable().Where(found => found.Area.IsWired).ToList();
        if (Places.Front() is { } place)
            diary.Map.Saw(place, buttons.Select(found => $"{found.Area.Node}"));
        return buttons;
    }

    /// <summary>Notes down where the last button led, once the game has had time to get there.</summary>
    private void MapLastPress()
    {
        if (lastPress is var (button, before))
            diary.Map.Led(button, Places.Open().Except(before));
        lastPress = null;
    }

    /// <summary>
    /// Goes by the map to a place with a button it has never pressed, from here or else from the front screen, and presses it. Chance
    /// alone seldom goes back to a place that lies a few screens deep, and some buttons show only now and then.
    /// </summary>
    private void RunErrand()
    {
        if (!HasLoaded)
            return;
        var way = WayToUntried();
        if (way is null)
        {
            FindWayHome();
            way = WayToUntried();
        }
        Note($"errand of {way?.Count ?? 0} presses");
        foreach (var button in way ?? [])
        {
            var (area, pixel) = Buttons().FirstOrDefault(found => $"{found.Area.Node}" == button);
            if (App.ExitRequest != ExitRequest.None || area is null)
                return;
            PressButton(area, pixel);
            StepWhileOpen(Time.StepsPerSecond);
            MapLastPress();
        }
        var buttons = Buttons();
        if (buttons.Count > 0)
        {
            var untried = buttons.Where(found => !diary.Presses.ContainsKey($"{found.Area.Node}")).ToList();
            var (area, pixel) = chance.Pick(untried.Count > 0 ? untried : buttons);
            PressButton(area, pixel);
        }
    }

    private List<string>? WayToUntried()
    {
        if (Places.Front() is not { } here)
            return null;
        var ways = diary.Map.WaysFrom(here);
        var wanted = ways.Keys.Where(place => diary.Map.ButtonsAt(place).Any(button => !diary.Presses.ContainsKey(button))).ToList();
        return wanted.Count > 0 ? ways[chance.Pick(wanted)] : null;
    }

    private float Novelty(HitArea area) =>
        (LeadsSomewhereNew(area) ? UnseenPull : 1) / (1 + diary.Presses.GetValueOrDefault($"{area.Node}"));

    private bool LeadsSomewhereNew(HitArea area) =>
        area.Node.Get<UIButtonChangeScreen>() is { ScreenNameToOpen: { Length: > 0 } place } && !diary.PlacesSeen.Contains(place);

    private void TapAnywhere()
    {
        var pixel = AnyPixel;
        ClickOnceOrTwice(pixel, $"{pixel:F0}");
    }

    private void ClickOnceOrTwice(Vector2 pixel, string target)
    {
        var isDouble = chance.Chance(0.15f);
        Note($"{(isDouble ? "double-click" : "click")} {target}");
        Click(pixel);
        if (isDouble && App.ExitRequest == ExitRequest.None)
            ClickAgain(pixel);
    }

    private void TypeSomething()
    {
        var text = chance.Pick(Typings);
        Note($"type {text}");
        if (chance.Chance(0.7f))
            (Ui.Current.Selected as TextField)?.Text = "";
        App.Input.Type(text);
        Step();
    }

    // Chance alone would never get past the parents' gate.
    private void AnswerGate()
    {
        Note("answer the gate");
        foreach (var digit in this.GateCode.ToList())
        {
            var key = this.Screen<FamilyModePopup>().numberButtonHelpers.First(button => button.number == digit);
            Click(Ui.ToPixel(key.Node.Position.Flat()));
        }
    }

    private void DragAnywhere()
    {
        var (from, to) = (AnyPixel, AnyPixel);
        Note($"drag {from:F0} to {to:F0}");
        Drag(from, to, frames: chance.Range(1, 10));
    }

    private void TurnWheel()
    {
        var notches = chance.Range(-12, 6);
        Note($"wheel {notches}");
        App.Input.MovePointer(App.Screen.Size / 2);
        App.Input.TurnWheel(notches);
        Step();
    }

    private void PressAnyKey() => PressKey(chance.Chance(0.9f) ? chance.Pick(UsefulKeys) : chance.Pick(Enum.GetValues<Key>()));

    private void PressKey(Key key)
    {
        Note($"key {key}");
        Press(key);
    }

    private void Wait()
    {
        Note("wait");
        StepWhileOpen(FramesUpTo(5));
    }

    private void PlayToTheEnd()
    {
        Note("hands off");
        for (var frames = FramesUpTo(30); frames > 0 && IsRunOnShow; frames--)
            StepWhileOpen(1);
    }

    private void PlayWell()
    {
        Note("autopilot");
        StepWhileOpen(FramesUpTo(10), pilot.Steer);
    }
}
