using System.Text;

namespace Railvault.Engine.UI;

/// <summary>
/// A text taken apart into letters. Markup: [RRGGBB] or [RRGGBBAA] starts a colour and [-] ends it; [small] and [/small] enclose
/// smaller letters. Any other bracket is plain text.
/// </summary>
internal sealed class TextRun
{
    private const float SmallScale = 0.72f;
    private const int LongestTag = 10;

    private readonly Stack<Color> tints = new();
    private float scale;

    /// <summary>Advance is in ems of the label; Source is the letter's index in the text.</summary>
    public readonly record struct Letter(int Code, Typeface.Shape Shape, float Scale, float Advance, Color? Tint, int Source)
    {
        public bool IsSpace => Code == ' ';
        public bool IsLineBreak => Code == '\n';
    }

    public List<Letter> Letters { get; } = [];
    public int LineBreaks { get; private set; }

    public void Read(ReadOnlySpan<char> text, Typeface face, float tracking, bool markup)
    {
        Letters.Clear();
        tints.Clear();
        scale = 1;
        LineBreaks = text.Count('\n');
        for (int at = 0, length; at < text.Length; at += length)
        {
            length = markup ? ReadTag(text[at..]) : 0;
            if (length > 0)
                continue;
            Rune.DecodeFromUtf16(text[at..], out var rune, out length);
            if (rune.Value != '\r')
                Add(rune, face, tracking, at);
        }
    }

    private void Add(Rune rune, Typeface face, float tracking, int source)
    {
        var blank = Rune.IsControl(rune);
        var shape = face.ShapeOf(blank ? ' ' : rune.Value);
        var code = blank && rune.Value != '\n' ? ' ' : rune.Value;
        Letters.Add(new(code, shape, scale, (shape.Advance + tracking) * scale, tints.TryPeek(out var tint) ? tint : null, source));
    }

    /// <summary>Applies the tag that the text starts with and gives its length, or 0 when there is none.</summary>
    private int ReadTag(ReadOnlySpan<char> text)
    {
        var close = text[0] == '[' ? text[..Math.Min(text.Length, LongestTag)].IndexOf(']') : -1;
        if (close < 0)
            return 0;
        var tag = text[1..close];
        if (tag is "-")
            tints.TryPop(out _);
        else if (tag is "small" or "/small")
            scale = tag is "small" ? SmallScale : 1;
        else if (tag.Length is 6 or 8 && uint.TryParse(tag, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out uint hex))
            tints.Push(tag.Length == 6 ? Color.Hex(hex) : Color.Hex(hex >> 8).WithAlpha((hex & 0xFF) / 255f));
        else
            return 0;
        return close + 1;
    }
}
