namespace Railvault.UI.Run;

public sealed partial class CelebrationPopup
{
    /// <summary>The celebration answers the back key itself, so that no reward can be skipped unseen.</summary>
    protected internal override bool TakeBackKey(UIScreenController screens, string name) => true;
}
