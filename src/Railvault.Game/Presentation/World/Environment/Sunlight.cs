namespace Railvault.Presentation;

/// <summary>The sun. It stays behind the camera, so that the runner is lit whether he is seen from behind or from the front.</summary>
public sealed class Sunlight : Behaviour
{
    /// <summary>Points towards the sun while the camera looks down the line.</summary>
    public required Vector3 direction;

    protected override void Layout()
    {
        var heading = Camera.Main?.Node.Forward.WithY(0).Normalized().Z ?? 1;
        RenderScene.Current.World.SunDirection = direction.WithZ(direction.Z * heading).Normalized();
    }
}
