namespace Railvault.Framework;

/// <summary>Shows a notice from the friend system.</summary>
public sealed class UISlideInsocialSystemHelper : UISlideIn
{
    public required Label socialSystemTip { get; init; }

    public void SetupTipSlideIn(string tip)
    {
        socialSystemTip.Text = tip;
        SlideIn();
    }
}
