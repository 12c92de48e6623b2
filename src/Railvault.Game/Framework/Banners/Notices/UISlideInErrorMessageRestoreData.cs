/*
 * Shows a message and its detail on separate labels, both taken as given and both set before
 * SlideIn fits the plate.
 */
namespace Railvault.Framework;

/// <summary>Reports something that went wrong, and why.</summary>
public sealed class UISlideInErrorMessageRestoreData : UISlideIn
{
    public required Label messageLabel { get; init; }
    public required Label messageLabel1 { get; init; }

    public void SetupErrorMessage(string message, string detail)
    {
        messageLabel.Text = message;
        messageLabel1.Text = detail;
        SlideIn();
    }
}
