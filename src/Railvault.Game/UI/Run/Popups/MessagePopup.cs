namespace Railvault.UI.Run;

/// <summary>Shows the message that was queued with it.</summary>
public class MessagePopup : UIScreen
{
    public required Label message { get; init; }

    public override void Show()
    {
        base.Show();
        message.Text = UIScreenController.Instance.queuePopupMessageString;
    }

    public virtual void Confirm() => UIScreenController.Instance.ClosePopup();
}
