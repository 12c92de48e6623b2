namespace Railvault.Presentation;

/// <summary>Turns a flat cloud with the camera, but only while it is in view.</summary>
public sealed class Cloud : Behaviour
{
    protected override void OnCreated()
    {
        var picture = Node.Require<Renderer>();
        picture.BecameVisible += () => Enabled = true;
        picture.BecameInvisible += () => Enabled = false;
    }

    protected override void Update()
    {
        if (Camera.Main is { } camera)
            Node.Rotation = camera.Node.Rotation;
    }
}
