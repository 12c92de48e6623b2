/*
 * Builds, at creation, the tables that tie each known theme to its assets, and a clone of each
 * material that a theme retextures or makes glow. ThemeManager's event then drives OnChangeTheme,
 * which writes textures and tints into those clones, so that renderers wearing them change without
 * being visited. Sky, fog, backdrop and glow distance are set in the same pass. Other components
 * fetch clones through ReplaceMaterial and meshes from the two mesh tables, so OnCreated has to
 * run before they ask.
 */
namespace Railvault.Presentation;

/// <summary>
/// Applies a theme to the scene. It changes only clones of the authored materials, which themed objects wear in their place.
/// </summary>
public sealed partial class ThemeAssets : Behaviour
{
    public required IReadOnlyList<Assets> assets;
    public required SkyBox SkyBox_;
    public Sunlight? sunSource;
    public EnvironmentBackground? background;

    /// <summary>Materials of which each renderer gets a copy of its own.</summary>
    public IReadOnlyList<Material> dynamicChangingMaterials = [];

    private readonly HashSet<Material> dynamicChangingMaterialsSet = [];
    private readonly Dictionary<Theme, Assets> theme2assets = [];
    private CameraCulling? cameraCulling;

    public static ThemeAssets? Instance
    {
        get
        {
            var found = App.Find<ThemeAssets>();
            if (found is null)
                Log.Error("Could not find ThemeAssets instance.");
            return found;
        }
    }

    public Dictionary<string, Mesh> environmentModelMeshes { get; } = [];
    public Dictionary<string, Mesh> characterModelMeshes { get; } = [];
    public Dictionary<Material, Material> original2CloneMaterials { get; } = [];

    /// <summary>The material to wear in place of an authored one; null if no theme changes that.</summary>
    public Material? ReplaceMaterial(Material material) =>
        dynamicChangingMaterialsSet.Contains(material)
            ? RegisterDynmaicMaterial(material)
            : original2CloneMaterials.GetValueOrDefault(material);

    /// <summary>A new material that follows the themes as <paramref name="sharedMaterial"/> does; null if none changes that.</summary>
    public Material? RegisterDynmaicMaterial(Material sharedMaterial)
    {
        // The copy serves as a fresh key: Link clones it once more, and that second clone is what
        // is returned and repainted. If no entry pairs sharedMaterial with a texture, nothing is
        // linked and the lookup gives null. Linking only notes the texture; it is put on at the
        // next theme change.
        var copy = sharedMaterial.Copy();
        copy.Name = "replaced_" + sharedMaterial.Name;
        foreach (var entry in assets)
        {
            foreach (var pair in entry.textureAndMaterials.Where(pair => pair.material == sharedMaterial))
                Link(entry, copy, pair.texture);
        }
        return original2CloneMaterials.GetValueOrDefault(copy);
    }

    public void SetShaderStates(Assets themeAsset)
    {
        var world = RenderScene.Current.World;
        (world.SkyTop, world.SkyBottom, world.SkyOffset) = (
            themeAsset.fogGradientTop,
            themeAsset.fogGradientBottom,
            themeAsset.fogGradientOffset
        );
        SkyBox_.Silhouette.Overlay = themeAsset.fogSilhouetteColor;
    }

    public void GetMeshes()
    {
        foreach (var entry in assets)
        {
            ListMeshes<MeshRenderer>(entry.environmentModels, environmentModelMeshes);
            ListMeshes<SkinnedRenderer>(entry.characterModels, characterModelMeshes);
        }
    }

    protected override void OnCreated()
    {
        App.Set(this);
        dynamicChangingMaterialsSet.UnionWith(dynamicChangingMaterials);
        // An entry whose name is no known theme is not registered, yet GetMeshes still lists its
        // meshes.
        foreach (var entry in assets)
        {
            if (Theme.FindByName(entry.theme) is { } theme)
                Register(theme, entry);
        }
        if (assets is [var first, ..])
            background?.ResetBackground(first.monumentPrefabs, first.backgroundPrefabs);
        GetMeshes();
    }

    protected override void OnStarted()
    {
        // The setter raises the event even if the theme is the same, so subscribing first makes
        // the next line apply the theme here.
        ThemeManager.Instance.OnChangeTheme += OnChangeTheme;
        ThemeManager.Instance.Theme = Theme.NORMAL;
    }

    protected override void OnPause(bool paused)
    {
        // On resume only the sky and silhouette values are written again; materials, fog and
        // backdrop stay as they are.
        if (!paused && ThemeManager.Instance.Theme is { } theme && theme2assets.TryGetValue(theme, out var entry))
            SetShaderStates(entry);
    }

    protected override void OnDestroyed() => ThemeManager.Instance.OnChangeTheme -= OnChangeTheme;

    private void Register(Theme theme, Assets entry)
    {
        theme2assets[theme] = entry;
        foreach (var (texture, material) in entry.textureAndMaterials)
            Link(entry, material, texture);
        if (entry.glowGold is { } glow)
            original2CloneMaterials.TryAdd(glow, glow.Copy());
    }

    private void Link(Assets entry, Material material, Texture texture)
    {
        entry.textureAndMaterialLinks[material] = texture;
        // TryAdd keeps the first clone when several themes share a material, so renderers that
        // already wear it go on following the theme.
        original2CloneMaterials.TryAdd(material, material.Copy());
    }

    private void OnChangeTheme(Theme? theme)
    {
        if (theme is null)
        {
            Log.Warning("cannot change theme to null");
            return;
        }

        // The theme must have been registered in OnCreated; the indexer throws for any other.
        var entry = theme2assets[theme];
        SetShaderStates(entry);
        Camera.Main?.Background = entry.fogGradientBottom;
        // Each linked material has a clone, because Link fills both tables together.
        foreach (var (material, texture) in entry.textureAndMaterialLinks)
            original2CloneMaterials[material].Texture = texture;
        ApplyGlow(entry);
        ApplyAir(entry);
    }

    private void ApplyGlow(Assets entry)
    {
        if (entry.glowGold is null)
            return;

        original2CloneMaterials[entry.glowGold].Tint = entry.glowGoldColor;
        // The component is kept between theme changes and looked up again once it is no longer
        // alive.
        if (!cameraCulling.IsAlive())
            cameraCulling = App.Scene.FindActive<CameraCulling>();
        cameraCulling?.TransparentFXCullingDistance = entry.glowGoldFalloff;
    }

    private void ApplyAir(Assets entry)
    {
        var world = RenderScene.Current.World;
        (world.FogColor, world.FogEnabled) = (entry.fogColor, true);
        (world.SkyMiddle, world.Vignette) = (SkyBox_.Middle, SkyBox_.Vignette);
        // This destroys and rebuilds the backdrop's elements at every theme change.
        background?.ResetBackground(entry.monumentPrefabs, entry.backgroundPrefabs);
        sunSource?.Enabled = true;
    }

    private static void ListMeshes<T>(IEnumerable<Node> models, Dictionary<string, Mesh> table)
        where T : MeshRenderer
    {
        foreach (var mesh in models.SelectMany(model => model.GetAllInChildren<T>()).Select(renderer => renderer.Mesh).OfType<Mesh>())
        {
            if (!table.TryAdd(mesh.Name, mesh))
                Log.Info(mesh.Name + " already exits");
        }
    }
}
