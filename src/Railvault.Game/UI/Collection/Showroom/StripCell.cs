namespace Railvault.UI.Collection;

/// <summary>One place of a strip. Its model and markers are made when it first comes into view, so a long strip opens at once.</summary>
public sealed class StripCell : Behaviour
{
    private Func<Node> buildModel = () => new Node();
    private StripMarkers drawn;

    /// <summary>All that is seen of the cell.</summary>
    public required Node face { get; init; }

    /// <summary>Holds the model, and is scaled by the cell's distance from the middle.</summary>
    public required Node stand { get; init; }

    public required Node headTrack { get; init; }
    public required Node feetTrack { get; init; }

    /// <summary>Makes the picture of one marker.</summary>
    public required Func<StripMarkers, Node> markerArt { get; init; }

    public Node? Model { get; private set; }

    public StripMarkers Markers { get; private set; }

    public bool Has(StripMarkers anyOf) => (Markers & anyOf) != 0;

    public void Mark(StripMarkers markers, bool shown) => Markers = shown ? Markers | markers : Markers & ~markers;

    public void SetModel(Func<Node> build)
    {
        Model?.Discard();
        (Model, buildModel) = (null, build);
    }

    public void Present(bool isInView, float scale)
    {
        face.ActiveSelf = isInView;
        if (!isInView)
            return;
        stand.Scaled(scale);
        if (drawn != Markers)
            DrawMarkers();
    }

    /// <returns>Whether the cell was in view without its model, and has made it now.</returns>
    public bool TryMakeModel()
    {
        if (!face.ActiveSelf || Model is not null)
            return false;
        stand.Add(Model = buildModel());
        return true;
    }

    private void DrawMarkers()
    {
        drawn = Markers;
        headTrack.DiscardChildren();
        feetTrack.DiscardChildren();
        foreach (var marker in Enum.GetValues<StripMarkers>().Where(marker => BitOperations.IsPow2((int)marker) && Has(marker)))
            (StripMarkers.Status.HasFlag(marker) ? feetTrack : headTrack).Add(markerArt(marker));
    }
}
