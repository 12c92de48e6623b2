/*
 * Copies a node's local transform into a value, blends such values by weight and writes chosen
 * channels back to a node. A mix starts at its default, gathers poses through Add, and is then
 * laid over a base pose. Position, rotation and scale are weighed apart, so a pose that lacks one
 * channel does not dilute it.
 */
namespace Railvault.Engine.Animation;

[Flags]
internal enum Channels
{
    None = 0,
    Position = 1,
    Rotation = 2,
    Scale = 4,
    All = Position | Rotation | Scale,
}

/// <summary>A bone's local transform.</summary>
internal record struct BonePose(Vector3 Position, Quaternion Rotation, Vector3 Scale)
{
    public static BonePose Of(Node node) => new(node.LocalPosition, node.LocalRotation, node.LocalScale);

    /// <summary>
    /// Channels left out keep whatever the node already holds.
    /// </summary>
    public readonly void ApplyTo(Node node, Channels channels)
    {
        if ((channels & Channels.Position) != 0)
            node.LocalPosition = Position;
        if ((channels & Channels.Rotation) != 0)
            node.LocalRotation = Rotation;
        if ((channels & Channels.Scale) != 0)
            node.LocalScale = Scale;
    }
}

/// <summary>The weighted mean of the poses that the clips of one layer give to one bone.</summary>
internal struct PoseMix
{
    private BonePose mean;
    private float positionWeight;
    private float rotationWeight;
    private float scaleWeight;

    /// <summary>
    /// Keeps a running mean, so no poses are stored: weights 0.5 then 0.25 move the mean by 1, then
    /// by 0.25 / 0.75, a third of the way. A channel's first weight must be above zero, since 0 / 0
    /// gives NaN.
    /// </summary>
    public void Add(in BonePose pose, Channels channels, float weight)
    {
        if ((channels & Channels.Position) != 0)
        {
            positionWeight += weight;
            mean.Position = Vector3.Lerp(mean.Position, pose.Position, weight / positionWeight);
        }

        if ((channels & Channels.Rotation) != 0)
        {
            rotationWeight += weight;
            mean.Rotation = Quaternion.Lerp(mean.Rotation, pose.Rotation, weight / rotationWeight);
        }

        if ((channels & Channels.Scale) != 0)
        {
            scaleWeight += weight;
            mean.Scale = Vector3.Lerp(mean.Scale, pose.Scale, weight / scaleWeight);
        }
    }

    /// <summary>Lays the mean over a pose; where the weights sum to less than one, that pose shows through.</summary>
    public readonly void LayOver(ref BonePose pose)
    {
        // An unweighted channel's mean is still all zeros, so it is skipped. A sum of 0.25 goes a
        // quarter of the way; 1.5 is capped at 1.
        if (positionWeight > 0)
            pose.Position = Vector3.Lerp(pose.Position, mean.Position, Math.Min(positionWeight, 1));
        if (rotationWeight > 0)
            pose.Rotation = Quaternion.Lerp(pose.Rotation, mean.Rotation, Math.Min(rotationWeight, 1));
        if (scaleWeight > 0)
            pose.Scale = Vector3.Lerp(pose.Scale, mean.Scale, Math.Min(scaleWeight, 1));
    }
}
