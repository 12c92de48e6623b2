/*
 * Builds the menu controls that take input, and the settings row that can hold one. Each control's
 * method assembles the visible parts, gives them to the control's behaviour and returns that
 * behaviour, while the settings row comes back as a sprite. Switches, check boxes and drop-downs
 * go through Pressable, which measures the face, boxes it and sets the ordinary click sound.
 */
using Railvault.Content.Art;
using Railvault.Presentation;

namespace Railvault.Content.Screens;

public static partial class Kit
{
    public static SoundKey ToggleSound => SoundKeys.UiSelect;

    public static TextField Field(Words placeholder, float width = PopupFrame.ContentWidth, bool masked = false, float height = 32)
    {
        const float Inset = 10;
        var caret = Picture(Skin.White, 1.4f, height * 0.5f, Tone.Neutral).Named("Caret").Pivoted(Pivot.Left);
        var label = Line("", TextStyle.Body).Named("Text").Holding(caret);
        (label.Markup, label.HanGloss, label.Masked, label.Fit) = (false, null, masked, TextFit.Slide);
        var hint = Line(placeholder, TextStyle.Body.Colored(Tone.Disabled)).Named("Placeholder");
        var field = new TextField
        {
            Label = label,
            Placeholder = hint,
            Caret = caret,
        };
        Picture(Skin.Field, width, height).Named("Field").Holding(hint, label).With(field);
        return field;

        Label Line(Words words, TextStyle style)
        {
            // The typed text and the placeholder both get this box, so they start at the same
            // place, 10 inside the field's left edge.
            var line = TextBox(words, width - 2 * Inset, height, style).Aligned(Align.Start).At(0, -0.5f);
            line.MaxLines = 1;
            return line;
        }
    }

    /// <summary>A sliding on-off switch.</summary>
    public static Toggle Switch(bool isOn = false)
    {
        const float Travel = 11;
        const float Seconds = 0.16f;
        var knob = Picture(Skin.Knob, 26, 26);
        var groove = Picture(Skin.Capsule, 42, 19);
        var face = Box(48, 26, Picture(Skin.Capsule, 46, 23, Tone.Ink), groove, knob);
        // Pressable sets the ordinary click sound, so the toggle's own has to be set after it.
        var toggle = Pressable("Switch", new Toggle { IsOn = isOn, Slack = 4 }, face).Sounding(ToggleSound);
        toggle.Changed += on => Show(on, toggle.IsRunning ? Seconds : 0);
        // IsOn was set before the handler was added, so the starting look has to be applied here,
        // with no time to move.
        Show(isOn, 0);
        return toggle;

        void Show(bool on, float seconds)
        {
            // The knob is 26 wide, so at 11 from the middle its outer edge lies at 24, just at the
            // end of the 48 wide face.
            Tween.Move(knob, new Vector2(on ? Travel : -Travel, 0), seconds).Ease = Ease.Overshoot;
            Tween.Tint(groove, on ? Tone.Go : Tone.Disabled, seconds);
        }
    }

    /// <summary>A box to tick, with words after it that can be pressed as well.</summary>
    public static Toggle CheckBox(Words words, bool isOn = false, float maxWidth = PopupFrame.ContentWidth)
    {
        const float Side = 24;
        var tick = Icon(Icons.Tick, Side).At(2, 2).ShownIf(isOn);
        // The words get what the box and the gap of 7 leave, so the whole row stays within
        // maxWidth.
        var face = Row(7, Picture(Skin.Field, Side, Side).Holding(tick), Text(words, TextStyle.Body, maxWidth - Side - 7));
        var toggle = Pressable("CheckBox", new Toggle { IsOn = isOn, Slack = 3 }, face).Sounding(ToggleSound);
        toggle.Changed += on => Tween.Pop(tick.ShownIf(on));
        return toggle;
    }

    public static Slider Slider(float width, float min = 0, float max = 1, Color? tone = null)
    {
        const float KnobSize = 24;
        // Half a knob narrower than the box: a slider 120 wide has a track of 108, with 6 free at
        // each end.
        var meter = Bar(width - KnobSize / 2, tone: tone ?? Tone.Sky);
        var knob = Picture(Skin.Knob, KnobSize, KnobSize);
        var slider = new Slider
        {
            Bar = meter.Bar,
            Knob = knob,
            Min = min,
            Max = max,
            Value = min,
        };
        return Box(width, KnobSize, meter, knob).Named("Slider").Node.Attach(slider);
    }

    public static DropDown DropDown(float width, params IEnumerable<Words> options)
    {
        const float Height = 32;
        // The caption ends short of the chevron. At a width of 200 it runs from -90 to 68, and the
        // chevron from 74 to 92.
        var caption = Text("", TextStyle.Body, width - 42).Pivoted(Pivot.Left).At(10 - width / 2, -0.5f);
        var face = Picture(Skin.Field, width, Height).Holding(caption, Icon(Icons.ChevronDown, 18).At(width / 2 - 17, 0));
        // The list is made only when BuildList is called, so it marks the choice of that moment.
        // Its top lies 2 below the face's lower edge.
        var dropDown = new DropDown
        {
            Caption = caption,
            BuildList = owner => OptionList(owner, width).At(0, -Height / 2 - 2),
            Options = [.. options.Select(option => option.Text)],
        };
        return Pressable("DropDown", dropDown, face);
    }

    /// <summary>One line of a settings page: an icon and words on the left, a control on the right.</summary>
    public static Sprite SettingRow(string icon, Words words, Node control, float width = PopupFrame.ContentWidth)
    {
        // Measured first, since the label gets only what the control leaves. In a row of 280 a
        // centred control of 48 spans 85 to 133, and the label ends at 76.
        var controlWidth = Widget.BoundsOf(control, deep: false)?.Width ?? 0;
        var label = Text(words, TextStyle.Heading.Sized(13), width - controlWidth - 56).Pivoted(Pivot.Left).At(40 - width / 2, 0);
        return Well(width, 40, Icon(icon, 28).At(21 - width / 2, 0), label, control.At((width - controlWidth) / 2 - 7, 0));
    }

    private static Node OptionList(DropDown owner, float width)
    {
        const float RowHeight = 28;
        var rows = owner.Options.Select(
            (option, index) =>
            {
                // Rows that are not chosen keep a clear highlight of the same size, because
                // Tappable takes the button's size from its face.
                var highlight = Picture(Skin.Rounded, width - 20, RowHeight, index == owner.Index ? Tone.Gold : Color.Clear);
                return Tappable(highlight.Holding(Text(option, TextStyle.Body, width - 30))).OnClick(() => owner.Choose(index)).Node;
            }
        );
        var list = CardColumn(width, 0, [.. rows]).Pivoted(Pivot.Top);
        list.Arrange();
        return list.PoppingIn();
    }
}
