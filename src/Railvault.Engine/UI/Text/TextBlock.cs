namespace Railvault.Engine.UI;

/// <summary>A run of letters broken into lines at some font size. Lengths are in UI units.</summary>
internal sealed class TextBlock
{
    private const float LineHeight = 1.22f;
    private const float ShrinkStep = 0.5f;
    private const float Tolerance = 0.01f;
    private const string NeverStartsALine = "，。！？：；、）";

    /// <summary>Scale is that of the line's largest letter.</summary>
    public readonly record struct Line(int First, int End, float Width, float Height, float Scale);

    /// <summary>The room that a text may take. Either side may be infinite.</summary>
    public readonly record struct Room(Vector2 Size, int MaxLines);

    private bool splitsAWord;

    public TextRun Run { get; } = new();
    public List<Line> Lines { get; } = [];
    public float FontSize { get; private set; }
    public Vector2 Size { get; private set; }

    /// <summary>The index in the text of the first letter that found no room, or null when all did.</summary>
    public int? CutAt { get; private set; }

    /// <summary>Sets the text at the largest size in the range at which it fits whole, or else at the smallest.</summary>
    public void Fit(Room room, float largest, float smallest)
    {
        Set(room, largest);
        while ((CutAt != null || splitsAWord) && FontSize - ShrinkStep >= smallest)
            Set(room, FontSize - ShrinkStep);
    }

    /// <summary>Narrows a text that wraps as far as that adds no line, so that no word is left alone on the last one.</summary>
    public void Balance(Room room)
    {
        var lines = Lines.Count;
        if (lines <= Run.LineBreaks + 1 || CutAt is not null || splitsAWord)
            return;
        var (tooNarrow, wideEnough) = (Size.X / 2, Size.X);
        while (wideEnough - tooNarrow > FontSize)
        {
            var width = (tooNarrow + wideEnough) / 2;
            Set(room with { Size = room.Size with { X = width } }, FontSize);
            (tooNarrow, wideEnough) = Lines.Count == lines && CutAt is null && !splitsAWord ? (tooNarrow, width) : (width, wideEnough);
        }
        Set(room with { Size = room.Size with { X = wideEnough } }, FontSize);
    }

    /// <summary>Makes a single line that was cut show as much of its end as fits, in place of its start.</summary>
    public void SlideToEnd(Room room)
    {
        if (CutAt is null)
            return;
        var letters = Run.Letters;
        var first = letters.Count;
        for (float width = 0; first > 0 && width + letters[first - 1].Advance * FontSize <= room.Size.X; first--)
            width += letters[first - 1].Advance * FontSize;
        var line = Lines[0] = Measure(first, letters.Count);
        (Size, CutAt) = (new(line.Width, line.Height), null);
    }

    private void Set(Room room, float fontSize)
    {
        var letters = Run.Letters;
        (FontSize, Size, CutAt, splitsAWord) = (fontSize, Vector2.Zero, null, false);
        Lines.Clear();
        for (int first = 0; first < letters.Count; )
        {
            var end = FindLineEnd(first, room.Size.X);
            var line = Measure(first, end);
            if (Lines.Count > 0 && (Lines.Count == room.MaxLines || Size.Y + line.Height > room.Size.Y + Tolerance))
            {
                CutAt = letters[first].Source;
                return;
            }
            Lines.Add(line);
            Size = new(Math.Max(Size.X, line.Width), Size.Y + line.Height);
            first = end < letters.Count && (letters[end].IsSpace || letters[end].IsLineBreak) ? end + 1 : end;
        }
        if (Lines.Count == 0)
            Size = new(0, fontSize * LineHeight);
    }

    private int FindLineEnd(int first, float maxWidth)
    {
        var letters = Run.Letters;
        float width = 0;
        var lastBreak = first;
        for (int i = first; i < letters.Count; i++)
        {
            if (letters[i].IsLineBreak)
                return i;
            if (i > first && MayBreakBetween(letters[i - 1], letters[i]))
                lastBreak = i;
            width += letters[i].Advance * FontSize;
            if (width <= maxWidth + Tolerance || i == first || letters[i].IsSpace)
                continue;
            splitsAWord |= lastBreak == first;
            return lastBreak > first ? lastBreak : i;
        }
        return letters.Count;
    }

    private static bool MayBreakBetween(TextRun.Letter before, TextRun.Letter after) =>
        after.IsSpace || ((Typeface.IsHan(before.Code) || Typeface.IsHan(after.Code)) && !NeverStartsALine.Contains((char)after.Code));

    private Line Measure(int first, int end)
    {
        while (end > first && Run.Letters[end - 1].IsSpace)
            end--;
        float width = 0;
        float scale = first == end ? 1 : 0;
        for (int i = first; i < end; i++)
        {
            width += Run.Letters[i].Advance * FontSize;
            scale = Math.Max(scale, Run.Letters[i].Scale);
        }
        return new(first, end, width, FontSize * scale * LineHeight, scale);
    }
}
