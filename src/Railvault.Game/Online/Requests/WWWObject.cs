namespace Railvault.Online;

/// <summary>One unsigned post to the game server that says who is asking.</summary>
public sealed class WWWObject(string path)
{
    /// <summary>The request, once <see cref="DownLoadData"/> has begun. It ends by itself within 20 s.</summary>
    public WebCall? wText { get; private set; }

    public IEnumerator<Wait> DownLoadData()
    {
        wText = SocialManager.Post(
            path,
            [
                new("t", Nimbro.ChannelId),
                new("version", DeviceUtility.GetBundleVersion()),
                new("userid", $"{Nimbro._userid}"),
                new("operator", PlayerInfo.Instance.lastPayType),
            ]
        );
        yield return wText.Done;
        Log.Info($"{path}: {wText.Error ?? "answered"}");
    }
}
