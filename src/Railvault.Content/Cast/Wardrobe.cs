namespace Railvault.Content.Cast;

/// <summary>Every character's looks and manners, by the model name that the catalog gives it.</summary>
public static class Wardrobe
{
    private static readonly ImmutableArray<CastMember> Members = [.. Roster.Regulars(), .. Roster.Travellers(), .. Roster.Revellers()];
    private static readonly FrozenDictionary<string, CastMember> ByName = Members.ToFrozenDictionary(member => member.Name);

    public static ImmutableArray<string> Names { get; } = [.. Members.Select(member => member.Name)];

    /// <summary>The default outfit is counted. An unknown character has none.</summary>
    public static int OutfitCount(string character) => ByName.GetValueOrDefault(character)?.Costumes.Length ?? 0;

    /// <summary>The clip in which the character stands frozen in lists.</summary>
    public static string PoseOf(string character) => MannerOf(character).Pose;

    /// <summary>The clips that keep the character busy between breaths.</summary>
    public static ImmutableArray<string> IdlesOf(string character) => MannerOf(character).Idles;

    /// <summary>What the character has with it in menus. Only default outfits have props.</summary>
    public static MenuProp? PropOf(string character, int outfit) =>
        ByName.GetValueOrDefault(character) is { } member && member.Existing(outfit) == 0 ? member.Prop : null;

    /// <summary>The meshes of a figure that stands still in one of its outfits; none for an unknown character.</summary>
    public static IEnumerable<Mesh> MeshesOf(string character, int outfit) =>
        CostumeOf(character, outfit) is { } costume ? [costume.Body, costume.Face(Expression.Usual)] : [];

    internal static Costume? CostumeOf(string character, int outfit) =>
        ByName.GetValueOrDefault(character) is { } member ? member.Costumes[member.Existing(outfit)] : null;

    private static Manner MannerOf(string character) => ByName.GetValueOrDefault(character)?.Manner ?? Manner.Friendly;
}
