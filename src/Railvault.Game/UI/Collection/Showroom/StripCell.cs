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

    /// <param name="models">Models that may still be made in this step; one less if this cell makes its own.</param>
    public void Present(bool isInView, float scale, ref int models)
    {
        face.ActiveSelf = isInView;
        if (!isInView)
            return;
        stand.Scaled(scale);
        if (Model is null && models > 0)
        {
            stand.Add(Model = buildModel());
            models--;
        }
        if (drawn != Markers)
            DrawMarkers();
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
