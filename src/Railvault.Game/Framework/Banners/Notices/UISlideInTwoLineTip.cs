namespace Railvault.Framework;

/// <summary>Shows any short notice of up to two lines.</summary>
public sealed class UISlideInTwoLineTip : UISlideIn
{
    public required Label unlockTip { get; init; }

    public void SetupTipSlideIn(string tip)
    {
        unlockTip.Text = tip;
        SlideIn();
    }
}
