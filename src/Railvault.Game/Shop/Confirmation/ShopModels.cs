using Railvault.Catalog;
using Railvault.Presentation;

namespace Railvault.Shop;

/// <summary>The figures and boards that the shop's popups show. Each is a detached node, or null when it cannot be built.</summary>
public static class ShopModels
{
    public static Node? Character(Characters.CharacterType character) =>
        OrWarn(
            App.Find<CharacterModelPreviewFactory>()?.GetEventScreenModel($"{character}", 0),
            "Can not instantiate limited character from Online Settings"
        );

    public static Node? Board(Hoverboards.BoardType board) =>
        OrWarn(
            App.Find<HoverboardModelPreviewFactory>()?.GetHoverboardModelPreview(Hoverboards.boardData[board].boardModelName, board),
            "Can not instantiate special power board from Online Settings"
        );

    private static Node? OrWarn(Node? model, string warning)
    {
        if (model is null)
            Log.Warning(warning);
        return model;
    }
}
