using Railvault.Online;

namespace Railvault.Events;

/// <summary>
/// The red-packet banner: while it shows, it asks the SDK once a minute how many red envelopes the player has shared and says so.
/// </summary>
public sealed class MarqueePopup : Behaviour
{
    private const float FirstAsk = 1;

    public sealed class Shared
    {
        /// <summary>What the SDK last said of the red envelopes' availability.</summary>
        public bool isAvaiable = true;
    }

    public required Node Messages { get; init; }
    public required Label message1 { get; init; }

    public int hongbaoCount { get; private set; }

    public static Shared shared => App.Get<Shared>();

    protected override void OnCreated() => NimbroSDKController.GetWXRedPackageShareCountEvent += WXRedPackageShare;

    protected override void OnDestroyed() => NimbroSDKController.GetWXRedPackageShareCountEvent -= WXRedPackageShare;

    protected override void OnEnabled() => StartRoutine(AskEveryMinute());

    public void UpdateMessage() => Nimbro.getWXRedPackageShareCount();

    /// <summary>Reads the SDK's answer; a value read before a fault stays, and the fault is logged.</summary>
    public void WXRedPackageShare(string? str)
    {
        if (str is null)
            return;
        var result = LenientJson.Parse(str).Member("result");
        if (result.Member("redbag_count").AsInt() is not { } count)
        {
            Log.Error("get WXRedPackageShare error");
            return;
        }
        hongbaoCount = count;
        if (result.Member("is_avaiable").AsBool() is not { } available)
        {
            Log.Error("get WXRedPackageShare error");
            return;
        }
        shared.isAvaiable = available;
        message1.Text = Strings.Get(StringID.MARQUEE_CONTENT, hongbaoCount);
    }

    private IEnumerator<Wait> AskEveryMinute()
    {
        yield return Wait.RealSeconds(FirstAsk);
        while (true)
        {
            UpdateMessage();
            yield return Wait.RealSeconds(Globals.HONGBAO_COUNT_REFRESH_INTERVAL);
        }
    }
}
