namespace Railvault.Social.Client;

/// <summary>The choice of app for sharing the picture of a new best score, with the picture that will go.</summary>
public sealed class SharePopup : UIScreen
{
    private bool isAdjust = true;

    public required Photo printTexture { get; init; }
    public required Label message { get; init; }

    public static SharePopup? Instance => App.Find<SharePopup>();

    /// <summary>What goes with the picture: the best score.</summary>
    public static string BragText =>
        Strings.Get(
            StringID.SOCIAL_SHARE_MICRO_BLOG_FIVE,
            PlayerInfo.Instance.highestScore.ToString("N0", CultureInfo.InvariantCulture),
            "one run"
        );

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
        message.Text = BragText;
    }

    public void WeixinShare()
    {
        EventLog.LogStr(EventLogType.BragToFriends, "ClickWeixinShare", "1");
        Share(ScreenShot.WeiXinShare(BragText, PrintScreen.PrintScreenType.FromCelebration));
    }

    public void QQShare()
    {
        EventLog.LogStr(EventLogType.BragToFriends, "ClickQQShare", "1");
        Share(ScreenShot.QQShare(BragText, PrintScreen.PrintScreenType.FromCelebration));
    }

    public void WeiboShare() => Share(ScreenShot.WeiBoShare(BragText));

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
