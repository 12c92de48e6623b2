namespace Railvault.Content.Tracks;

/// <summary>The game's track pieces, read once from the .track files in this folder.</summary>
public static class LaneMaps
{
    public static ImmutableArray<PieceMap> All { get; } =
    [.. GameContent.Files.In("Tracks/Maps").SelectMany(path => LaneMapReader.Read(path, GameContent.Files.Read(path)))];

    public static IEnumerable<PieceMap> OfKind(PieceKind kind) => All.Where(piece => piece.Kind == kind);
}
