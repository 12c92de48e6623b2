namespace Railvault.Framework;

/// <summary>
/// Fits a list's view to the height that a screen's fixed parts leave. Rows can't be pressed outside the view, so nothing needs to
/// shield those parts from them.
/// </summary>
public sealed class ScrollViewHeightResizer : Behaviour
{
    /// <summary>What the view leaves free of the screen's height besides the fixed parts.</summary>
    public const float Clearance = 20;

    public required Scroller scroller { get; init; }

    /// <summary>The height taken by the header, the footer and the like.</summary>
    public required float staticObjectsHeight { get; set; }

    /// <summary>How far above the scroller's node the middle of the view lies.</summary>
    public float centerOffset { get; set; }

    protected override void OnStarted() => RearrangeWidgets();

    /// <summary>Call it again after changing the fixed parts or the content.</summary>
    public void RearrangeWidgets()
    {
        var view = scroller.Viewport;
        view.ClipSize = new(view.ClipSize?.X ?? Ui.Width, Ui.Height - staticObjectsHeight - Clearance);
        view.ClipCenter = view.ClipCenter with { Y = centerOffset };
        scroller.Content.GetInChildren<Arranger>()?.Arrange();
    }
}
