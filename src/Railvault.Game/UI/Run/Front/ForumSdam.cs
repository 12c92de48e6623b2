using Railvault.Online;

namespace Railvault.UI.Run;

/// <summary>A popup's button to the platform's forum, there only while the server has the forum switched on.</summary>
public sealed class ForumSdam : UIBasicButton
{
    public static bool IsForumOn => OnlineSettings.instance.GetValue("isBBS_forumSdam", false);

    protected override void OnCreated()
    {
        base.OnCreated();
        Node.ActiveSelf = IsForumOn;
    }

    protected override void Send()
    {
        EventLog.Report(EventLogType.forumSdam, "1");
        Nimbro.ForumSdam();
        UIScreenController.Instance.ClosePopup();
    }
}
