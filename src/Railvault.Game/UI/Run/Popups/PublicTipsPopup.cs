namespace Railvault.UI.Run;

/// <summary>A message after which its sender says where to go. The sender's action closes the popup.</summary>
public sealed class PublicTipsPopup : MessagePopup
{
    public override void Confirm() => (UIScreenController.Instance.PublicTipsPopupOnSureBtn ?? base.Confirm)();

    /// <summary>Going back does what confirming does, and nothing while no one has said what that is.</summary>
    protected internal override bool TakeBackKey(UIScreenController screens, string name)
    {
        screens.PublicTipsPopupOnSureBtn?.Invoke();
        return true;
    }
}
