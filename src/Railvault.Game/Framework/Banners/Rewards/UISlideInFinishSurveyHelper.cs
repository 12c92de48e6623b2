namespace Railvault.Framework;

/// <summary>Thanks the player for a finished survey.</summary>
public sealed class UISlideInFinishSurveyHelper : UISlideIn
{
    public required Label amount { get; init; }

    public void SetupAmountSlideIn(int keys)
    {
        amount.SetNumber(keys);
        SlideIn();
    }
}
