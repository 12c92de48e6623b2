namespace Railvault.Events;

/// <summary>Stands a popup's model over one of its pictures, wherever the popup's layout has put that picture.</summary>
public static class ModelPlacement
{
    /// <summary>Starts <see cref="DelayPositioning"/> on the popup.</summary>
    public static Routine PositionModelOnSprite(
        this Behaviour popup,
        Widget tracker,
        Node objectToPosition,
        Vector3 positionOffset,
        Vector3 newRotation,
        Vector3 newScale,
        float depth = 1
    ) => popup.StartRoutine(DelayPositioning(tracker, objectToPosition, positionOffset, newRotation, newScale, depth));

    /// <param name="positionOffset">Added after the move, in the object's parent's units.</param>
    /// <param name="newRotation">Degrees.</param>
    /// <param name="depth">
    /// How far before the viewer the model stands, in the units of the offset and the scale: models share the popup's flat space here,
    /// so a model that stands deeper is drawn as much smaller, and its offset shrinks with it.
    /// </param>
    public static IEnumerator<Wait> DelayPositioning(
        Widget tracker,
        Node objectToPosition,
        Vector3 positionOffset,
        Vector3 newRotation,
        Vector3 newScale,
        float depth = 1
    )
    {
        // The picture has its place only once the frame's layout has run.
        yield return Wait.EndOfFrame;
        if (objectToPosition.IsDestroyed)
            yield break;
        objectToPosition.Position = tracker.Node.Position;
        objectToPosition.LocalPosition += positionOffset / depth;
        objectToPosition.LocalEuler = newRotation;
        objectToPosition.LocalScale = newScale / depth;
    }

    /// <summary>The part of a built model that the placements move: its first child, or the model itself if it has none.</summary>
    public static Node PlacedPart(Node model) => model.Children.Count > 0 ? model.Children[0] : model;
}
