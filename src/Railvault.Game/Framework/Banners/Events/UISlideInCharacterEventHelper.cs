namespace Railvault.Framework;

/// <summary>Shows a character's name with the letters collected so far lit.</summary>
public sealed class UISlideInCharacterEventHelper : UISlideIn
{
    public required LetterRow word { get; init; }

    /// <param name="collectedIndex">The last letter collected, counting from 0 and skipping blanks.</param>
    public void SetupCharacterEventLetters(int collectedIndex, string name)
    {
        if (name.Length > 0)
            word.Show(name, place => place <= collectedIndex);
        SlideIn();
    }
}
