/*
 * Redraws the node's lane at each activation of its track object, if one is set, replacing only
 * the local X.
 */
namespace Railvault.Run;

/// <summary>Moves its node to one of the allowed lanes at random.</summary>
public sealed class RandomizeOffset : Behaviour
{
    public RandomOffsets randomOffsets = new(left: true, mid: true, right: true);
    public TrackObject? trackObject;

    public readonly record struct RandomOffsets(bool left, bool mid, bool right);

    protected override void OnCreated() => trackObject?.OnActivate += ChooseRandomOffset;

    public void ChooseRandomOffset()
    {
        Span<float> offsets = stackalloc float[3];
        var count = 0;
        if (randomOffsets.left)
            offsets[count++] = -Dimensions.LaneSpacing;
        if (randomOffsets.mid)
            offsets[count++] = 0;
        if (randomOffsets.right)
            offsets[count++] = Dimensions.LaneSpacing;
        // The upper bound is exclusive: with left and right allowed, count is 2 and slot 0 or 1 is
        // drawn. With no lane allowed the node stays put.
        if (count > 0)
            Node.LocalPosition = Node.LocalPosition.WithX(offsets[App.Random.Range(0, count)]);
    }
}
