namespace Railvault.Social.Client;

// What the screens hand to the social services. This edition logs in to none, so nothing is sent and no answer comes.
public sealed partial class SocialManager
{
    public Action? facebookChangedLoggedIn { get; set; }

    /// <summary>Set during a run, which must not share its frames with downloads.</summary>
    public bool pausePhotoDownloading { get; set; }

    public void ReportScore(int newScore, bool isNewHighscore, int newMeters) { }

    public void SocialSystemUserInfo(int mission, int runForFriend, int score) { }

    public void UploadRegisterSinaUser() { }
}
