using Railvault.Profile;

namespace Railvault.Goals;

/// <summary>Shows the daily word after one of its letters has been picked up.</summary>
public sealed class UISlideInLettersHelper : UISlideIn
{
    public required LetterRow word { get; init; }

    public override void Present(UIScreenController.SlideIn notice) => SetupLetters();

    public void SetupLetters()
    {
        var collected = PlayerInfo.Instance.dailyWordUnlockedMask;
        word.Show(PlayerInfo.Instance.dailyWord, place => collected[place]);
        SlideIn();
    }
}
