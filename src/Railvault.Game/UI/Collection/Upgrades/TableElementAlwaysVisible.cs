namespace Railvault.UI.Collection;

/// <summary>Scrolls a table so that this row stays in view while it folds out, whatever the rows above it do meanwhile.</summary>
public sealed class TableElementAlwaysVisible : Behaviour
{
    /// <summary>The row's fold: from its collapsed size to its expanded one.</summary>
    public required ResizeTween foldTween { get; init; }

    /// <summary>The screen that keeps track of which row is open.</summary>
    public UpgradeScreen? Parrent { get; set; }

    public int Index { get; set; }

    public bool IsExpanded => foldTween.Value.Y != foldTween.From.Y;
    public bool WillExpand => !IsExpanded;

    /// <summary>Call it as the row's fold starts, in either direction.</summary>
    public void ToggleButtonScale()
    {
        StopRoutines();
        if (WillExpand)
            StartRoutine(FollowFold());
    }

    private IEnumerator<Wait> FollowFold()
    {
        var table = Node.GetInParents<Scroller>();
        bool isFolding;
        do
        {
            isFolding = foldTween.Enabled;
            yield return Wait.Frame;
            table?.Reveal(Node);
        } while (isFolding || foldTween.Enabled);
        if (IsExpanded)
            Parrent?.IndexExpanded = Index;
    }
}
