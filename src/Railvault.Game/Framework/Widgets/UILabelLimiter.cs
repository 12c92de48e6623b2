namespace Railvault.Framework;

/// <summary>Ends the text of the label on its node with "..." where it doesn't fit, once, when it first appears.</summary>
public sealed class UILabelLimiter : Behaviour
{
    private const string Ellipsis = "...";

    protected override void OnStarted() => Shorten(Node.Require<Label>());

    /// <summary>The least room between a label and the text that follows it on its row.</summary>
    private const float Gap = 6;

    /// <summary>
    /// Shows <paramref name="text"/> on a label that stands left of <paramref name="next"/> on their row, in no more than
    /// <paramref name="widest"/> and the room that the text of <paramref name="next"/> leaves: a long text shrinks, and where even that
    /// is not enough it ends in "...". Set the text of <paramref name="next"/> first.
    /// </summary>
    public static void FitBefore(Label label, string text, Label next, float widest)
    {
        label.Text = text;
        var nextStart = next.Node.LocalPosition.X + next.Rect.Min.X;
        var start = label.Node.LocalPosition.X + label.Rect.Min.X;
        label.MaxWidth = Math.Clamp(nextStart - Gap - start, 0, widest);
        Shorten(label);
    }

    /// <summary>Ends the label's text with "..." where it doesn't fit.</summary>
    public static void Shorten(Label label)
    {
        if (!label.IsCutOff)
            return;
        var fitting = label.FittedText;
        if (fitting != label.Text)
            label.Text = fitting[..Math.Max(0, fitting.Length - Ellipsis.Length)] + Ellipsis;
    }
}
