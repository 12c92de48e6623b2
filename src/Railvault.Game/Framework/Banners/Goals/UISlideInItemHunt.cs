namespace Railvault.Framework;

/// <summary>Announces a prize of the weekly hunt.</summary>
public sealed class UISlideInItemHunt : UISlideIn
{
    public required Label textLabel { get; init; }

    public void SetupSlideInOffer()
    {
        textLabel.Text = Strings.Get(StringID.WEEKLY_HUNT_SLIDEIN);
        SlideIn();
    }
}
