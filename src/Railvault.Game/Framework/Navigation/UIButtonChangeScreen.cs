/*
 * Sends the configured screen change through MessageCenter when the click handling of
 * UIBasicButton lets a click through. A button for the coins popup takes a shortcut when another
 * popup is already showing. Other clicks are reported to the host and then sent, provided the
 * button is running.
 */
namespace Railvault.Framework;

/// <summary>A button that opens, switches or closes a screen or popup.</summary>
public sealed class UIButtonChangeScreen : UIBasicButton
{
    /// <summary>
    /// Each value equals that of the Operation it names, which is what makes the cast in Send
    /// valid.
    /// </summary>
    public enum ScreenChangeType
    {
        PushScreen = MessageCenter.Operation.PushScreen,
        SwitchScreen = MessageCenter.Operation.SwitchScreen,
        BackToPrevious = MessageCenter.Operation.BackToPrevious,
        QueuePopup = MessageCenter.Operation.QueuePopup,
        ClosePopup = MessageCenter.Operation.ClosePopup,
    }

    public required ScreenChangeType screenChangeType { get; set; }
    public string ScreenNameToOpen { get; set; } = "";

    /// <summary>When clear, the button only carries its name for other code to read.</summary>
    public bool useSend { get; set; } = true;

    public void SetScreenNameAndDoNotUseSendMessage(string name)
    {
        ScreenNameToOpen = name;
        useSend = false;
    }

    protected override void Send()
    {
        if (!useSend)
            return;
        var screens = UIScreenController.Instance;
        if (ScreenNameToOpen == UIScreens.COINS_POPUP)
        {
            screens.host.ReportMoreCoinsClick();
            // Over an open popup the coins popup is pushed directly, whatever screenChangeType
            // says, and neither the running check nor the button report is reached.
            if (screens.isShowingPopup)
            {
                screens.PushPopup(UIScreens.COINS_POPUP);
                return;
            }
        }
        if (!IsRunning)
            return;
        screens.host.ReportButton(screenChangeType, ScreenNameToOpen);
        MessageCenter.Send((MessageCenter.Operation)screenChangeType, Node, ScreenNameToOpen);
    }
}
