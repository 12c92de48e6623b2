namespace Railvault.Framework;

/// <summary>A banner: springs down from the top edge, stays, springs back and then calls for the next. Runs on real time.</summary>
public abstract class UISlideIn : Behaviour
{
    private const float SpringStrength = 10;
    private const float StaySeconds = 3;
    private const float LeaveSeconds = 1;
    private const float MinimumWidth = 170;
    private const float SideMargin = 12;

    private Routine? visit;

    /// <summary>Out of sight above the top edge, from which a banner hangs.</summary>
    public static Vector3 posOff => new(0, 65, 0);

    public static Vector3 posOn => new(0, -3, 0);

    /// <summary>The plate, which is made as wide as <see cref="content"/> needs.</summary>
    public Widget? background { get; set; }

    public Node? content { get; set; }

    public bool IsShowing => visit is { IsRunning: true };

    protected virtual bool LeavesByItself => true;

    public IEnumerator<Wait> PreloadSlideIn()
    {
        Node.ActiveSelf = true;
        yield return Wait.Frame;
        yield return Wait.Frame;
        Node.ActiveSelf = IsShowing;
    }

    /// <summary>
    /// Fills the banner with a notice and brings it in. The banners of the features show their notices this way; those of the
    /// framework the controller fills itself.
    /// </summary>
    public virtual void Present(UIScreenController.SlideIn notice) { }

    /// <summary>Brings in the banner as it has been filled.</summary>
    public void SlideIn()
    {
        Node.ActiveSelf = true;
        FitPlateToContent();
        Spring.Move(Node, posOn, SpringStrength);
        visit?.Stop();
        visit = StartRoutine(Stay());
    }

    public void SlideOut()
    {
        Spring.Move(Node, posOff, SpringStrength);
        visit?.Stop();
        visit = StartRoutine(Leave());
    }

    /// <summary>Shows the one of <paramref name="icons"/> at <paramref name="index"/>, and none for an index outside them.</summary>
    protected static void ShowOnly(int index, params ReadOnlySpan<Node> icons)
    {
        for (var i = 0; i < icons.Length; i++)
            icons[i].ActiveSelf = i == index;
    }

    private void FitPlateToContent()
    {
        if (content is null)
            return;
        foreach (var box in content.GetAllInChildren<Label>().Where(label => label.Fit == TextFit.Shrink))
        {
            // Wrapped at its greatest width first, then drawn in around the lines that came of it.
            box.Width = box.MaxWidth;
            box.Width = MathF.Min(box.MaxWidth, MathF.Ceiling(box.TextRect.Width) + 2);
        }
        background?.Width = MathF.Max(MinimumWidth, (Widget.BoundsOf(content, deep: false)?.Size.X ?? 0) + 2 * SideMargin);
    }

    private IEnumerator<Wait> Stay()
    {
        yield return LeavesByItself ? Wait.RealSeconds(StaySeconds) : Wait.Until(() => false);
        SlideOut();
    }

    private IEnumerator<Wait> Leave()
    {
        yield return Wait.RealSeconds(LeaveSeconds);
        Node.ActiveSelf = false;
        UIScreenController.Instance.ReadyForNextSlide();
    }
}
