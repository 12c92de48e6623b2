/*
 * Shows the caller's message unchanged; SlideIn follows the assignment because it measures the
 * label.
 */
namespace Railvault.Framework;

/// <summary>Reports something that went wrong.</summary>
public sealed class UISlideInErrorMessage : UISlideIn
{
    public required Label messageLabel { get; init; }

    public void SetupErrorMessage(string message)
    {
        messageLabel.Text = message;
        SlideIn();
    }
}
