namespace Railvault.Engine.Graphics;

/// <summary>A renderer that can wear a material.</summary>
public abstract class PaintedRenderer : Renderer
{
    private Material? ownMaterial;

    /// <summary>Null leaves the thing in its own colours.</summary>
    public Material? Material { get; set; }

    /// <summary>A material that no other renderer wears: the present one is copied the first time.</summary>
    public Material OwnMaterial =>
        Material is not null && Material == ownMaterial ? Material : Material = ownMaterial = Material?.Copy() ?? new Material();

    private protected ref readonly MaterialState Look => ref Material is null ? ref MaterialState.Plain : ref Material.State;
}
