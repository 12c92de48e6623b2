namespace Railvault.Presentation;

/// <summary>Makes the renderers below its node wear the clones of their materials, which follow the theme.</summary>
public sealed class ThemeShiftTextures : Behaviour
{
    protected override void OnStarted()
    {
        if (App.Find<ThemeAssets>() is not { } assets)
            return;

        foreach (var renderer in Node.GetAllInChildren<PaintedRenderer>())
        {
            if (renderer.Material is { } material && assets.original2CloneMaterials.ContainsKey(material))
                renderer.Material = assets.ReplaceMaterial(material);
        }
    }
}
