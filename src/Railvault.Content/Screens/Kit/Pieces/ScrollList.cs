namespace Railvault.Content.Screens;

/// <summary>A scroller over one column of rows.</summary>
public sealed class ScrollList : Scroller
{
    public required Stack Rows { get; init; }
}
