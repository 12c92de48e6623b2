using Railvault.Online;
using Railvault.Profile;
using Railvault.Run;

namespace Railvault.Social;

/// <summary>The choice of app for sharing the picture of a new best score, with the picture that will go.</summary>
public sealed class SharePopup : UIScreen
{
    private bool isAdjust = true;

    public required Photo printTexture { get; init; }
    public required Label message { get; init; }

    public static SharePopup? Instance => App.Find<SharePopup>();

    /// <summary>What goes with the picture: the run's score with its coins' points, and the moment of the brag on the device's clock.</summary>
    public static string BragText
    {
        get
        {
            var stats = GameStats.Instance;
            var total = stats.score + GameStats.CoinToScoreConversion(stats.coins);
            // A best kept for its celebration across a restart has no run behind it any more: the best is that run's total.
            if (total == 0)
                total = PlayerInfo.Instance.highestScore;
            Nimbro.NimbroDebugLog("brag score " + total.ToString(CultureInfo.InvariantCulture));
            return Strings.Get(
                StringID.SOCIAL_SHARE_MICRO_BLOG_FIVE,
                total.ToString(CultureInfo.InvariantCulture),
                App.Now.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture)
            );
        }
    }

    /// <summary>The words of the picture on show, fixed when it was taken.</summary>
    private static string Message => ScreenShot.sMsg is { Length: > 0 } taken ? taken : BragText;

    public override void Init()
    {
        base.Init();
        App.Set(this);
    }

    public override void Show()
    {
        base.Show();
        if (isAdjust)
            AdjustToResolution();
        isAdjust = false;
        printTexture.Picture = ScreenShot.tex;
        printTexture.Node.ActiveSelf = ScreenShot.tex is not null;
        message.Text = Message;
    }

    public void WeixinShare()
    {
        EventLog.LogStr(EventLogType.BragToFriends, "ClickWeixinShare", "1");
        Share(ScreenShot.WeiXinShare(Message, PrintScreen.PrintScreenType.FromCelebration));
    }

    public void QQShare()
    {
        EventLog.LogStr(EventLogType.BragToFriends, "ClickQQShare", "1");
        Share(ScreenShot.QQShare(Message, PrintScreen.PrintScreenType.FromCelebration));
    }

    public void WeiboShare() => Share(ScreenShot.WeiBoShare(Message));

    public void ClosePopup()
    {
        ScreenShot.isBrag = false;
        UIScreenController.Instance.ClosePopup();
    }

    /// <summary>The share outlives the popup, which closes at once.</summary>
    private void Share(IEnumerator<Wait> share)
    {
        App.StartRoutine(share);
        ClosePopup();
    }
}
