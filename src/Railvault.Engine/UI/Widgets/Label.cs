namespace Railvault.Engine.UI;

public enum TextFit
{
    /// <summary>The size follows the text. Past <see cref="Label.MaxWidth"/> the text shrinks.</summary>
    Grow,

    /// <summary>The size stays; the text wraps, and shrinks until it fits.</summary>
    Shrink,

    /// <summary>The width stays; the text wraps and the height follows.</summary>
    Wrap,

    /// <summary>The size stays; the text wraps, and what finds no room is left out.</summary>
    Clip,

    /// <summary>The size stays; one line, which shrinks a little and then slides out at its start, so that its end stays in view.</summary>
    Slide,
}

/// <summary>A text. Its size is right as soon as the text or a setting has changed. See <see cref="TextRun"/> for the markup.</summary>
public partial class Label : Widget
{
    private const float SmallestShrink = 0.5f;
    private const float ShrinkBeforeSliding = 0.7f;
    private const int LongestNumber = 48;
    private const char MaskLetter = '•';

    // Outlined letters stand a little apart, or their outlines would swallow the gaps.
    private const float TrackingPerOutline = 0.25f;

    private readonly TextBlock block = new();
    private char[] letters = [];
    private int length;
    private string? text = "";
    private bool isStale = true;

    public string Text
    {
        get => text ??= new string(letters, 0, length);
        set
        {
            SetText(value);
            text = value ?? "";
        }
    }

    public float FontSize
    {
        get;
        set => Change(ref field, value);
    } = 14;
    public FontWeight Weight
    {
        get;
        set => Change(ref field, value);
    }
    public TextFit Fit
    {
        get;
        set => Change(ref field, value);
    }
    public float MaxWidth
    {
        get;
        set => Change(ref field, value);
    } = float.PositiveInfinity;

    /// <summary>0 for as many as there is room for.</summary>
    public int MaxLines
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>
    /// How far a text that does not fit may shrink, as a share of <see cref="FontSize"/>. A text that still does not fit at that size
    /// breaks a word across its lines where it has room for more than one.
    /// </summary>
    public float LeastShrink
    {
        get;
        set => Change(ref field, value);
    } = SmallestShrink;

    /// <summary>How far the outline reaches around the letters.</summary>
    public float Outline
    {
        get;
        set => Change(ref field, value);
    }
    public bool Markup
    {
        get;
        set => Change(ref field, value);
    } = true;

    /// <summary>Shows a dot for each letter.</summary>
    public bool Masked
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>Shows the text in capitals, whatever case it was written in. <see cref="Text"/> stays as it was set.</summary>
    public bool Capitals
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>Gives what to show in place of a text that has Han characters in it. <see cref="Text"/> stays as it was set.</summary>
    public Func<Label, string>? HanGloss
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>Where each line stands in the width. Null follows the pivot. The lines always follow the pivot in the height.</summary>
    public Align? Align { get; set; }

    /// <summary>How far the shadow lies below the letters.</summary>
    public float Shadow { get; set; }

    /// <summary>The colour of the outline and the shadow.</summary>
    public Color EffectColor { get; set; } = Color.Black;

    /// <summary>Whether colours from markup are multiplied by the label's, or stand in its place.</summary>
    public bool TintsMarkup { get; set; } = true;

    public bool IsCutOff => Block.CutAt is not null;

    /// <summary>The part of the text that is shown.</summary>
    public string FittedText => Block.CutAt is { } cut ? Text[..Math.Min(cut, length)].TrimEnd() : Text;

    /// <summary>The font size after shrinking.</summary>
    public float FittedFontSize => Block.FontSize;

    /// <summary>What a reader sees, without markup.</summary>
    public string ShownText => string.Concat(Block.Run.Letters.Select(letter => char.ConvertFromUtf32(letter.Code)));

    /// <summary>What the lines cover, in the node's own units.</summary>
    public Rect TextRect
    {
        get
        {
            var share = Pivot.Share() with { X = AlignShare };
            var room = Rect.Shrunk(new Insets(Outline, 0));
            var corner = room.Min + (room.Size - Block.Size) * share;
            return new Rect(corner, corner + Block.Size);
        }
    }

    private float AlignShare => Align?.Share() ?? Pivot.Share().X;

    private TextBlock Block
    {
        get
        {
            Measure();
            return block;
        }
    }

    /// <summary>Sets the text without allocating.</summary>
    public void SetText(ReadOnlySpan<char> value)
    {
        if (value.SequenceEqual(letters.AsSpan(0, length)))
            return;
        if (value.Length > letters.Length)
            letters = new char[Math.Max(value.Length, 2 * letters.Length + 8)];
        value.CopyTo(letters);
        (length, text) = (value.Length, null);
        Invalidate();
    }

    /// <summary>Shows a number without allocating: with its thousands set apart, or in a format such as "'x'0".</summary>
    public void SetNumber(long number, string format = "N0")
    {
        Span<char> digits = stackalloc char[LongestNumber + format.Length];
        number.TryFormat(digits, out var written, format, CultureInfo.InvariantCulture);
        SetText(digits[..written]);
    }

    private protected override void OnResized() => isStale = true;

    private protected override void Measure()
    {
        if (!isStale)
            return;
        block.Run.Read(LettersToShow(), Typeface.Of(Weight), TrackingPerOutline * Outline / FontSize, Markup);
        var edges = new Vector2(2 * Outline, 0);
        var room = Fit switch
        {
            TextFit.Grow => new Vector2(MaxWidth, float.PositiveInfinity),
            TextFit.Wrap => Box with { Y = float.PositiveInfinity },
            _ => Box,
        };
        var smallest = Fit switch
        {
            TextFit.Clip => 1,
            TextFit.Slide => ShrinkBeforeSliding,
            _ => LeastShrink,
        };
        var allowed = new TextBlock.Room(room - edges, LinesAllowed());
        block.Fit(allowed, FontSize, FontSize * smallest);
        if (Fit == TextFit.Slide)
            block.SlideToEnd(allowed);
        block.Balance(allowed);
        // Cleared twice: setting the size makes it stale again, and whoever hears of that may ask for the size.
        isStale = false;
        if (Fit is TextFit.Grow or TextFit.Wrap)
            Size = Fit == TextFit.Grow ? block.Size + edges : Box with { Y = block.Size.Y };
        isStale = false;
    }

    // A growing label breaks its lines only where the text does, unless it is given more.
    private int LinesAllowed() =>
        Fit == TextFit.Slide ? 1
        : Fit == TextFit.Grow && MaxLines == 0 ? 1 + block.Run.LineBreaks
        : MaxLines;

    private ReadOnlySpan<char> LettersToShow()
    {
        var own = letters.AsSpan(0, length);
        if (Masked)
            return new string(MaskLetter, length);
        ReadOnlySpan<char> shown = HanGloss is not null && HasHan(own) ? HanGloss(this) : own;
        return Capitals ? shown.ToString().ToUpperInvariant() : shown;
    }

    // Not ContainsAnyInRange, which boxes its bounds until the runtime gets round to optimising it.
    private static bool HasHan(ReadOnlySpan<char> text)
    {
        foreach (var letter in text)
        {
            if (Typeface.IsHan(letter))
                return true;
        }
        return false;
    }

    private void Change<T>(ref T setting, T value)
    {
        if (EqualityComparer<T>.Default.Equals(setting, value))
            return;
        setting = value;
        Invalidate();
    }

    private void Invalidate()
    {
        isStale = true;
        if (IsWatched)
            Measure();
    }
}
