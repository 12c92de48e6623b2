namespace Railvault.Content.Screens;

public sealed class ItemRow : Sprite
{
    public required IconPlate Plate { get; init; }
    public required Label Title { get; init; }
    public required Label Note { get; init; }

    /// <summary>The column of the title and the note. A bar may be added under them, as wide as the note.</summary>
    public required Stack Texts { get; init; }
    public Sprite Icon => Plate.Icon;
}
