namespace Railvault.Online;

/// <summary>The small uploads that tell the game server about the player.</summary>
public sealed class NoticeOnlineSetting
{
    public static NoticeOnlineSetting instance => App.Get<NoticeOnlineSetting>();

    /// <summary>This edition reports no logins, so the handler only takes itself off the list.</summary>
    public void PostUserLoginInfo() => Nimbro.getUserIdHandler -= PostUserLoginInfo;
}
