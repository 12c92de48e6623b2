namespace Railvault.Run;

/// <summary>A trigger volume that makes the camera duck while the runner passes through it.</summary>
public sealed class Tunnel : Behaviour
{
    private float tunnelLength;

    protected override void OnCreated()
    {
        var volume = Node.Require<Volume>();
        tunnelLength = volume.WorldBounds.Size.Z;
        volume.Entered += OnEntered;
        volume.Exited += OnExited;
    }

    private void OnEntered(Volume other)
    {
        if (other.Node.Tag == Tags.Player)
            Running.Instance.StartTunnel(tunnelLength);
    }

    private static void OnExited(Volume other)
    {
        if (other.Node.Tag == Tags.Player)
            Running.Instance.EndTunnel();
    }
}
