namespace Railvault.Presentation;

public sealed partial class ThemeAssets
{
    /// <summary>The texture that a shared material wears in a theme.</summary>
    public readonly record struct TextureMaterialPair(Texture texture, Material material);

    /// <summary>The parts of the sky that no theme changes.</summary>
    /// <param name="Middle">The colour between the theme's top and bottom ones.</param>
    /// <param name="Vignette">Darkens the corners of the picture by its alpha.</param>
    /// <param name="Silhouette">What the distant backdrop wears; it is hazed with the theme's silhouette colour.</param>
    public sealed record SkyBox(Color Middle, Color Vignette, Material Silhouette);

    /// <summary>All that is authored for one theme.</summary>
    public sealed class Assets
    {
        public required string theme;

        /// <summary>Detached trees that hold the theme's meshes, each named "theme_thing".</summary>
        public IReadOnlyList<Node> environmentModels = [];
        public IReadOnlyList<Node> characterModels = [];

        public IReadOnlyList<TextureMaterialPair> textureAndMaterials = [];
        public IReadOnlyList<Template> monumentPrefabs = [];
        public IReadOnlyList<Template> backgroundPrefabs = [];
        public Color fogColor;
        public Color fogGradientTop;
        public Color fogGradientBottom;
        public Color fogSilhouetteColor;
        public float fogGradientOffset;
        public Material? glowGold;
        public Color glowGoldColor;

        /// <summary>The distance from the camera at which glows have faded away.</summary>
        public float glowGoldFalloff = 200;

        public Dictionary<Material, Texture> textureAndMaterialLinks { get; } = [];
    }
}
