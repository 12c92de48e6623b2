namespace Railvault.Content.Boards;

/// <summary>
/// Every board's look, by the catalog's model name. The rider stands between z -2 and 2, so ornaments keep to the ends and sides.
/// </summary>
internal static partial class BoardDesigns
{
    public static readonly FrozenDictionary<string, BoardDesign> ByName = (
        (BoardDesign[])
            [.. SportsBoards(), .. Machines(), .. Birds(), .. Beasts(), .. Boats(), .. Souvenirs(), .. GardenBoards(), .. MagicBoards()]
    ).ToFrozenDictionary(design => design.Name);
}
