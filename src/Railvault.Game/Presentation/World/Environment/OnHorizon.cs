namespace Railvault.Presentation;

/// <summary>Keeps a piece of the backdrop standing on the horizon, which sinks as the camera climbs.</summary>
public sealed class OnHorizon : Behaviour
{
    protected override void Layout()
    {
        if (Camera.Main is not { } camera)
            return;

        var eyeHeight = camera.Node.Position.Y;
        var slope = RenderScene.Current.World.Horizon(eyeHeight).Slope;
        Node.LocalPosition = Node.LocalPosition.WithY(eyeHeight + slope * MathF.Abs(Node.LocalPosition.Z));
    }
}
