namespace Railvault.Engine.UI;

/// <summary>One line that the player types into, at its end. A press gives it the keyboard, and then no key reaches the game.</summary>
public sealed class TextField : HitArea
{
    private const float BlinkSeconds = 1;
    private const int FramesBeforeRepeat = 24;
    private const int FramesBetweenRepeats = 3;

    private int backspaceFrames;
    private double lastTyped;

    /// <summary>Raised also when the code sets another text.</summary>
    public event Action<string>? Changed;

    /// <summary>The player pressed Enter.</summary>
    public event Action<string>? Submitted;

    /// <summary>Holds the text: whatever is written into the label is the field's text.</summary>
    public required Label Label { get; init; }

    /// <summary>Shown while the field is empty.</summary>
    public Label? Placeholder { get; init; }

    /// <summary>A child of the label's node.</summary>
    public Widget? Caret { get; init; }
    public int MaxLength { get; set; } = 64;

    /// <summary>Which characters may be typed; null for all that can be seen.</summary>
    public Func<char, bool>? Accepts { get; set; }

    public string Text
    {
        get => Label.Text;
        set
        {
            if (Label.Text == value)
                return;
            Label.Text = value;
            Changed?.Invoke(value);
        }
    }

    public bool HasKeyboard => Ui.Current.Typing == this;

    public override bool IsWired => true;

    public void TakeKeyboard() => (Ui.Current.Typing, lastTyped) = (this, Time.RealNow);

    public void LoseKeyboard()
    {
        if (HasKeyboard)
            Ui.Current.Typing = null;
    }

    // The keyboard comes with the press, for a player who types before letting go.
    internal override void Press(bool down)
    {
        if (down)
            TakeKeyboard();
        base.Press(down);
    }

    internal override void Click()
    {
        TakeKeyboard();
        base.Click();
    }

    internal void ReadKeyboard(InputState input)
    {
        var (enter, escape, tab) = (input.WasPressed(Key.Enter), input.WasPressed(Key.Escape), input.WasPressed(Key.Tab));
        var erases = input.WasPressed(Key.Backspace) || BackspaceRepeats(input);
        input.ConsumeAllKeys();
        if (erases || input.TypedText != "")
            Edit(erases, input.TypedText);
        if (enter || escape)
            LoseKeyboard();
        if (enter)
            Submitted?.Invoke(Text);
        else if (tab)
            NextField().TakeKeyboard();
    }

    protected override void LateUpdate()
    {
        Placeholder?.Enabled = Text == "";
        Caret?.Enabled = HasKeyboard && (Time.RealNow - lastTyped) % BlinkSeconds < BlinkSeconds / 2;
        Caret?.Node.PlaceAt(Label.TextRect.At(Pivot.Right.Share()));
    }

    protected override void OnDisabled() => LoseKeyboard();

    private bool BackspaceRepeats(InputState input)
    {
        backspaceFrames = input.IsDown(Key.Backspace) ? backspaceFrames + 1 : 0;
        return backspaceFrames > FramesBeforeRepeat && backspaceFrames % FramesBetweenRepeats == 0;
    }

    private void Edit(bool erases, string typed)
    {
        var kept = erases && Text != "" ? Text[..^1] : Text;
        var allowed = typed.Where(letter => !char.IsControl(letter) && !char.IsSurrogate(letter) && Accepts?.Invoke(letter) != false);
        lastTyped = Time.RealNow;
        Text = kept + string.Concat(allowed.Take(MaxLength - kept.Length));
    }

    private TextField NextField()
    {
        var ui = Ui.Current;
        var fields = ui.ListShown().Select(shown => shown.Item).OfType<TextField>().ToList();
        fields.RemoveAll(other => other != this && ui.Pick(other.WorldRect.Center) != other);
        return fields.Count == 0 ? this : fields[(fields.IndexOf(this) + 1) % fields.Count];
    }
}
