/*
 * Puts the two given texts on their labels unchanged, then slides in, so the banner appears with
 * its content ready.
 */
namespace Railvault.Framework;

/// <summary>Announces keys won in an activity.</summary>
public sealed class UISlideInKeyAward : UISlideIn
{
    public required Label messageLabel { get; init; }
    public required Label messageLabel1 { get; init; }

    public void SetupKeyAwardMessage(string message, string detail)
    {
        messageLabel.Text = message;
        messageLabel1.Text = detail;
        SlideIn();
    }
}
