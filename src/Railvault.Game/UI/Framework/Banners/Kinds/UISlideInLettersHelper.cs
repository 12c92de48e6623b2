namespace Railvault.UI.Framework;

/// <summary>Shows the daily word after a letter has been picked up. Its content follows the word by itself.</summary>
public sealed class UISlideInLettersHelper : UISlideIn
{
    public void SetupLetters() => SlideIn();
}
