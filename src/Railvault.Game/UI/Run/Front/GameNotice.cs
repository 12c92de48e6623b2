using Railvault.Online;
using Railvault.Profile;

namespace Railvault.UI.Run;

/// <summary>A popup's button to the server's notice, there only while there is one.</summary>
public sealed class GameNotice : UIBasicButton
{
    protected override void OnCreated()
    {
        base.OnCreated();
        Node.ActiveSelf = NoticeInformation.isPushNotice;
        PlayerInfo.Instance.SaveIfDirty();
    }

    protected override void Send()
    {
        UIScreenController.Instance.ClosePopup();
        UIScreenController.Instance.QueuePopup(UIScreens.PUBLIC_POPUP);
    }
}
