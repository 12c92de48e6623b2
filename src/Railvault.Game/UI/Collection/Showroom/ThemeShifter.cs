using Railvault.Profile;

namespace Railvault.UI.Collection;

/// <summary>A column of <see cref="ThemeButton"/>s with a ring round the chosen one.</summary>
public abstract class ThemeShifter : Behaviour
{
    public const int MAX_NUMBER_OF_CUSTOM_THEMES = 3;

    /// <summary>The item's own look, then one for each theme that there may be.</summary>
    public required ImmutableArray<ThemeButton> buttons { get; init; }

    public required Node selectedMarker { get; init; }

    protected static PlayerInfo Player => PlayerInfo.Instance;

    protected override void OnCreated()
    {
        foreach (var button in buttons)
            button.AddOnPressListener(Pressed);
    }

    protected abstract void Pressed(int index);

    /// <summary>Shows a bubble for each of the themes, by ascending rank, and hides the rest.</summary>
    /// <param name="dress">Gets a bubble, its theme and that theme's index, which is its place in the list counted from 1.</param>
    protected void LayOut<T>(IReadOnlyList<T> themes, Func<T, int> rank, Action<ThemeButton, T, int> dress)
    {
        Node.ActiveSelf = true;
        var sorted = SortThemes(themes, rank);
        for (var place = 0; place < MAX_NUMBER_OF_CUSTOM_THEMES; place++)
        {
            buttons[place + 1].Node.ActiveSelf = place < sorted.Count;
            if (place < sorted.Count)
                dress(buttons[place + 1], sorted[place].Item, sorted[place].Index + 1);
        }
    }

    /// <summary>The themes by ascending rank, each with its place in the list; equal ranks keep the list's order.</summary>
    protected static IReadOnlyList<(int Index, T Item)> SortThemes<T>(IReadOnlyList<T> themes, Func<T, int> rank) =>
        [.. themes.Index().OrderBy(theme => rank(theme.Item))];

    /// <summary>Puts the ring round the bubble of that theme, or of the item's own look.</summary>
    protected void SelectButton(int index) =>
        selectedMarker.LocalPosition = (
            buttons.FirstOrDefault(button => button.Node.ActiveSelf && button.ThemeIndex == index) ?? buttons[0]
        )
            .Node
            .LocalPosition;
}
