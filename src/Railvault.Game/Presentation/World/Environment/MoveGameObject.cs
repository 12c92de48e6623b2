using Railvault.Run;

namespace Railvault.Presentation;

/// <summary>Drifts at a share of the camera's speed, and scales its model by how far it has come.</summary>
public sealed class MoveGameObject : Behaviour
{
    public required Node model;

    /// <summary>The way gone for each unit that the camera goes, in the node's own axes.</summary>
    public Vector3 vector;
    public float startScale = 1;

    /// <summary>Added to the scale for each unit of local x.</summary>
    public float scaleFactor = 1;

    private CharacterCamera? followCamera;

    protected override void Update()
    {
        followCamera ??= App.Find<CharacterCamera>();
        if (followCamera is not { speed: > 0 })
            return;

        Node.LocalPosition += Vector3.Transform(vector * followCamera.speed * Time.Delta, Node.LocalRotation);
        model.Scaled(startScale + Node.LocalPosition.X * scaleFactor);
    }
}
