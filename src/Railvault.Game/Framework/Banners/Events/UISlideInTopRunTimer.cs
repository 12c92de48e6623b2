/*
 * Fills the title and the time text before sliding in. Below one minute a text without a number
 * replaces the count, so "0 minutes" is never shown.
 */
namespace Railvault.Framework;

/// <summary>Warns that the weekly tournament is about to end.</summary>
public sealed class UISlideInTopRunTimer : UISlideIn
{
    public required Label topLabel { get; init; }
    public required Label timerLabel { get; init; }

    public void SetupSlideTopRunTimer(int minutesLeft)
    {
        topLabel.Text = Strings.Get(StringID.POPUP_TOPRUN_TITLE);
        timerLabel.Text =
            minutesLeft < 1 ? Strings.Get(StringID.TOPRUN_SLIDER_IN_ENDING_TIPS) : Strings.Get(StringID.TOPRUN_SLIDER_IN_TIPS, minutesLeft);
        SlideIn();
    }
}
