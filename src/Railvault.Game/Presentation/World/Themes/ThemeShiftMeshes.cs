/*
 * Listens for theme changes and looks up each renderer's mesh under the new theme's name in the
 * tables of ThemeAssets. Plain renderers are listed once, at creation; skinned ones are gathered
 * anew each time.
 */
namespace Railvault.Presentation;

/// <summary>Swaps each mesh below its node for the current theme's version of it, where there is one.</summary>
public sealed class ThemeShiftMeshes : Behaviour
{
    private List<MeshRenderer> meshFilters = [];

    protected override void OnCreated() =>
        meshFilters = Node.GetAllInChildren<MeshRenderer>().FindAll(renderer => renderer is not SkinnedRenderer);

    protected override void OnStarted() => ThemeManager.Instance.OnChangeTheme += OnChangeTheme;

    protected override void OnDestroyed() => ThemeManager.Instance.OnChangeTheme -= OnChangeTheme;

    private void OnChangeTheme(Theme? theme)
    {
        if (theme is null || ThemeAssets.Instance is not { } assets)
            return;

        Shift(meshFilters, theme, assets.environmentModelMeshes);
        Shift(Node.GetAllInChildren<SkinnedRenderer>(), theme, assets.characterModelMeshes);
    }

    private static void Shift(IEnumerable<MeshRenderer> renderers, Theme theme, Dictionary<string, Mesh> themed)
    {
        foreach (var renderer in renderers)
        {
            // Only the part up to the first underscore is replaced: for the theme "normal", both
            // "old_tree" and "tree" look up "normal_tree", as a missing underscore gives -1 + 1 =
            // 0. Without a match the mesh stays.
            if (renderer is { IsDestroyed: false, Mesh.Name: { Length: > 0 } name })
                renderer.Mesh = themed.GetValueOrDefault($"{theme.Name}_{name[(name.IndexOf('_') + 1)..]}", renderer.Mesh);
        }
    }
}
