namespace Railvault.Content.Cast;

/// <summary>A row of the roster: a character with its default outfit first, then its others in the catalog's order.</summary>
internal sealed class CastMember(string name, Person person, Manner manner, params Garb[][] outfits)
{
    public string Name => name;
    public Manner Manner => manner;
    public MenuProp? Prop { get; init; }
    public ImmutableArray<Costume> Costumes { get; } =
    [.. outfits.Select((pieces, index) => new Costume($"{name} {index}", person, pieces))];

    public int Existing(int outfit) => outfit >= 0 && outfit < Costumes.Length ? outfit : 0;
}
