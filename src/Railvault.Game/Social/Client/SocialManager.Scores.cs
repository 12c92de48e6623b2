namespace Railvault.Social.Client;

// What the screens hand to the social services. This edition logs in to none, so nothing is sent and no answer comes.
public sealed partial class SocialManager
{
    /// <summary>Called when the challenge's ranking has arrived.</summary>
    public Action? challengeGetRankEventHandler { get; set; }

    public Action? facebookChangedLoggedIn { get; set; }

    /// <summary>Set during a run, which must not share its frames with downloads.</summary>
    public bool pausePhotoDownloading { get; set; }

    public void ReportScore(int newScore, bool isNewHighscore, int newMeters) { }

    public void TopRunSubmitScore(int score, string roleName, int updateScoreType, string info) { }

    public void UploadRegisterSinaUser() { }
}
