namespace Railvault.Online;

/// <summary>The small exchanges with the game server that belong to no feature of their own.</summary>
public sealed class NoticeOnlineSetting
{
    public static NoticeOnlineSetting instance => App.Get<NoticeOnlineSetting>();

    /// <summary>This edition reports no logins, so the handler only takes itself off the list.</summary>
    public void PostUserLoginInfo() => Nimbro.getUserIdHandler -= PostUserLoginInfo;

    /// <summary>
    /// Asks where this channel's newest version is to be had, and leaves the answer in <see cref="Globals.newVersionUrl"/>.
    /// </summary>
    public void QueryNewVersion() => App.StartRoutine(DownloadNewVersionUrl());

    private static IEnumerator<Wait> DownloadNewVersionUrl()
    {
        var call = GameServer.Send(SettingsEndpoints.GameConfig, Globals.FREE_CONSUMER_KEY, Nimbro.ChannelId, "64");
        yield return call.Done;
        if (call.Reply is { } reply)
            Globals.newVersionUrl = LenientJson.Parse(reply.Text).Member("result").Text("download_url");
    }
}
