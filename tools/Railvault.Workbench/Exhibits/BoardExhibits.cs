/*
 * Shows boards as still models and their themes as short films. `Exhibits` goes through the board
 * types and then the themes listed for them, and both take their model from `Fitted`, which builds
 * the board and hangs a set's parts on it.
 */
using Railvault.Catalog;
using Railvault.Content.Boards;

namespace Railvault.Workbench;

/// <summary>Every board, and each of its themes with its effect.</summary>
public sealed class BoardExhibits : IExhibitSource
{
    private const string ThemesKind = "themes";

    private static readonly Framing FrontAndBack = new()
    {
        Yaws = [232, 20],
        Pitch = 32,
        Width = 380,
        Height = 320,
        Margin = 0.8f,
        Bounds = new Bounds(new(-4, -1, -6), new(4, 3, 6.5f)),
    };

    public IEnumerable<Exhibit> Exhibits()
    {
        foreach (var type in Enum.GetValues<Hoverboards.BoardType>())
            yield return Exhibit.Model(ExhibitKind.Boards, $"{type}", () => Fitted(type, set: 0), FrontAndBack);
        foreach (var (type, themes) in HoverboardThemes.hoverboardCustomThemes)
        {
            // Set 0 is the board without a theme, so theme 0 is fitted from `customSets[1]`, theme
            // 1 from `customSets[2]`, and so on.
            foreach (var (index, theme) in themes.Index())
                yield return Exhibit.Film(
                    ThemesKind,
                    $"{type}-{theme.power}",
                    () => Fitted(type, index + 1),
                    seconds: 1,
                    count: 2,
                    FrontAndBack with
                    {
                        Yaws = [300],
                    }
                );
        }
    }

    private static Node Fitted(Hoverboards.BoardType type, int set)
    {
        var selection = BoardCatalog.Selection(type);
        var parts = selection.customSets[set];
        // Set 0 gets no effect. `OfType` drops nulls, so a set that lacks a model or an effect
        // simply adds nothing for it.
        Template?[] additions = [parts.modelPrefab, set > 0 ? parts.VanityFxPrefab : null];
        return selection.hoverboardPrefab.Build().Add([.. additions.OfType<Template>().Select(addition => addition.Build())]);
    }
}
