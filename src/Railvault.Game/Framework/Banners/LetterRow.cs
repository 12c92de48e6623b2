namespace Railvault.Framework;

/// <summary>A word spelt out with gaps, in which the letters collected so far are lit.</summary>
public sealed record LetterRow(Label Label, Color Collected, Color Missing)
{
    /// <param name="isCollected">By a letter's place in the word. Blanks don't count.</param>
    public void Show(string word, Func<int, bool> isCollected)
    {
        var place = 0;
        Label.Text = string.Join(
            ' ',
            word.Select(letter => letter == ' ' ? " " : $"[{(isCollected(place++) ? Collected : Missing).ToHex()}]{letter}")
        );
    }
}
