namespace Railvault.Presentation;

/// <summary>Covers a model and its board with a teleport's material, and remembers what each part wore.</summary>
internal sealed class WarpSkin
{
    private readonly List<MeshRenderer> parts = [];
    private readonly List<Material?> ownMaterials = [];

    public bool IsOn => parts.Count > 0;

    /// <summary>The scale of a model that is warping away: thin, tall, and flat at the end.</summary>
    public static Vector3 SqueezeAt(float t) => t < 1 ? new Vector3(1 - t / 2, 1 + t / 2, 1 - t) : Vector3.Zero;

    public void Cover(Node model, Material warp)
    {
        Uncover();
        model.Collect(parts);
        foreach (var part in parts)
        {
            ownMaterials.Add(part.Material);

            // What has been faded away, like the figure behind a flat runner, stays unseen.
            if (part.Material is not { Fade: >= 1 })
                part.Material = warp;
        }
    }

    public void Uncover()
    {
        for (var i = 0; i < parts.Count; i++)
            parts[i].Material = ownMaterials[i];
        parts.Clear();
        ownMaterials.Clear();
    }
}
