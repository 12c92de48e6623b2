namespace Railvault.UI.Framework;

/// <summary>Shows a character's name with the letters collected so far lit.</summary>
public sealed class UISlideInCharacterEventHelper : UISlideIn
{
    public required Label textLabel { get; init; }
    public required Color MyColorActive { get; init; }
    public required Color MyColorInactive { get; init; }

    /// <param name="collectedIndex">The last letter collected, counting from 0 and skipping blanks.</param>
    public void SetupCharacterEventLetters(int collectedIndex, string name)
    {
        if (name.Length > 0)
            textLabel.Text = string.Join(' ', TagLetters(name, collectedIndex + 1));
        SlideIn();
    }

    private IEnumerable<string> TagLetters(string name, int collected)
    {
        foreach (var letter in name)
        {
            if (CharacterNameEventManager.FILTERED_CHARACTERS.Contains(letter))
                yield return letter.ToString();
            else
                yield return $"[{(collected-- > 0 ? MyColorActive : MyColorInactive).ToHex()}]{letter}";
        }
    }
}
