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
        Vector3 newScale
    ) => popup.StartRoutine(DelayPositioning(tracker, objectToPosition, positionOffset, newRotation, newScale));

    /// <param name="positionOffset">Added after the move, in the object's parent's units.</param>
    /// <param name="newRotation">Degrees.</param>
    public static IEnumerator<Wait> DelayPositioning(
        Widget tracker,
        Node objectToPosition,
        Vector3 positionOffset,
        Vector3 newRotation,
        Vector3 newScale
    )
    {
        // The picture has its place only once the frame's layout has run.
        yield return Wait.EndOfFrame;
        if (objectToPosition.IsDestroyed)
            yield break;
        objectToPosition.Position = tracker.Node.Position;
        objectToPosition.LocalPosition += positionOffset;
        objectToPosition.LocalEuler = newRotation;
        objectToPosition.LocalScale = newScale;
    }

    /// <summary>The part of a built model that the placements move: its first child, or the model itself if it has none.</summary>
    public static Node PlacedPart(Node model) => model.Children.Count > 0 ? model.Children[0] : model;
}
