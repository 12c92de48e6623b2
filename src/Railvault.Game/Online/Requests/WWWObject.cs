using System.Text.Json;
using Railvault.Profile;

namespace Railvault.Online;

/// <summary>One unsigned post to the game server that says who is asking, over the one road.</summary>
public sealed class WWWObject(Endpoint<Reply<JsonElement>> endpoint)
{
    /// <param name="path">One of <see cref="SettingsEndpoints.ByPath"/>.</param>
    public WWWObject(string path)
        : this(SettingsEndpoints.ByPath[path]) { }

    /// <summary>The request, once <see cref="DownLoadData"/> has begun. It ends by itself within the road's time limit.</summary>
    public ServerCall<Reply<JsonElement>>? wText { get; private set; }

    public IEnumerator<Wait> DownLoadData()
    {
        wText = GameServer.Send(
            endpoint,
            Nimbro.ChannelId,
            DeviceUtility.GetBundleVersion(),
            GameServer.Wire(Nimbro._userid),
            PlayerInfo.Instance.lastPayType
        );
        yield return wText.Done;
    }
}
