namespace Railvault.Presentation;

/// <summary>Enlarges the bounds of its node's mesh, so that it is culled later. A mesh grows only once, whoever shows it.</summary>
public sealed class GrowMeshBounds : Behaviour
{
    /// <summary>The new size over half the old one.</summary>
    public float growFactor = 5;

    protected override void OnCreated()
    {
        if (Node.Get<MeshRenderer>() is not { Mesh: { } mesh } renderer)
            return;

        var grownMeshes = App.Get<Shared>().grownMeshes;
        if (!grownMeshes.TryAdd(mesh, Bounds.Around(mesh.Bounds.Center, mesh.Bounds.Extents * growFactor)))
            Log.Info(mesh.Name + " allready grown.");
        renderer.Bounds = grownMeshes[mesh];
    }

    private sealed class Shared
    {
        public readonly Dictionary<Mesh, Bounds> grownMeshes = [];
    }
}
