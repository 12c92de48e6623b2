namespace Railvault.UI.Framework;

/// <summary>Ends the text of the label on its node with "..." where it doesn't fit, once, when it first appears.</summary>
public sealed class UILabelLimiter : Behaviour
{
    private const string Ellipsis = "...";

    protected override void OnStarted() => Shorten(Node.Require<Label>());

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
