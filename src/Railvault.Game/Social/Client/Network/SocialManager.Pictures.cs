using Railvault.Online;
using Railvault.Profile;

namespace Railvault.Social;

// The social profiles' pictures, fetched from the network's public picture address and announced to the rows that show them, and the
// brag posted to the player's feed, which first asks for the permission to publish.
public sealed partial class SocialManager
{
    /// <summary>A picture of exactly this many pixels a side is the network's stand-in for "no picture".</summary>
    public const int BlankPictureSide = 8;

    private int _downloadFacebookPicturesContext;
    private bool _picturesHooked;

    /// <summary>Set while a publish-permission request waits for the session's state callback.</summary>
    private bool _facebookPermissionRequestInProgress;

    /// <summary>The error of the last publish-permission request; it stays until the next request's callback.</summary>
    private FacebookError? _facebookPermissionRequestError;

    /// <summary>Told when a profile received a picture.</summary>
    private event Action<FacebookProfile>? _facebookPictureDownloadedHandler;

    /// <summary>Told when the player's own profile changed, its picture among it.</summary>
    private event Action? _localUserUpdatedHandler;

    public bool _appHasFocus => Quorvel.Common.ApplicationState.hasFocus;

    /// <summary>The picture of the player's social profile; none before one has arrived.</summary>
    public Texture? localUserImage => _fbProfile?.image;

    /// <summary>Where the social network's graph answers; the loopback server stands in for it.</summary>
    public static string GraphHost => ServerSettings.Current.GameServer + "/network";

    public void AddLocalUserUpdatedHandler(Action handler) => _localUserUpdatedHandler += handler;

    public void RemoveLocalUserUpdatedHandler(Action handler) => _localUserUpdatedHandler -= handler;

    /// <summary>The address of a profile's picture; the id is escaped, so that no id can reach another path.</summary>
    public static string PictureAddress(string id, SocialPictureSize size) =>
        GraphHost
        + "/"
        + Uri.EscapeDataString(id)
        + (size == SocialPictureSize.Normal ? "/picture?type=square" : "/picture?width=300&height=300");

    private void HookPictures()
    {
        if (_picturesHooked)
            return;
        _picturesHooked = true;
        _facebookPictureDownloadedHandler += OnFacebookPhotoDownloaded;
    }

    /// <summary>Hands the profile and its picture to the handler whatever the transfer's outcome; none when nothing could be read.</summary>
    public IEnumerator<Wait> DownloadPictureForProfile(
        FacebookProfile? profile,
        SocialPictureSize pictureSize,
        Action<FacebookProfile, Texture?> handler
    )
    {
        if (profile is null)
        {
            LogError("facebook profile was null in DownloadFacebookPictures!");
            yield break;
        }
        var url = profile.id != "" ? PictureAddress(profile.id, pictureSize) : profile.avatarUrl;
        Texture? picture = null;
        var fetch = RemotePicture.Fetch(url, downloaded => picture = downloaded);
        while (fetch.MoveNext())
            yield return fetch.Current;
        handler(profile, picture);
    }

    /// <summary>A missing picture, or the network's blank one, changes nothing.</summary>
    public void OnDownloadedFacebookPicture(FacebookProfile profile, Texture? picture)
    {
        if (picture is null || (picture.Width == BlankPictureSide && picture.Height == BlankPictureSide))
            return;
        profile.image = picture;
        HookPictures();
        _facebookPictureDownloadedHandler?.Invoke(profile);
    }

    /// <summary>Tells the player's rows, or the rows of the friend whose profile this is.</summary>
    public void OnFacebookPhotoDownloaded(FacebookProfile profile)
    {
        if (profile == _fbProfile)
        {
            _localUserUpdatedHandler?.Invoke();
            return;
        }
        _friends?.LastOrDefault(friend => friend.fbProfile == profile)?.InvokeUpdatedHandler();
    }

    /// <summary>The pictures that the profiles lack, one after the other; a newer batch ends this one, and a run holds it.</summary>
    public IEnumerator<Wait> DownloadFacebookPictures(IReadOnlyDictionary<string, FacebookProfile> fbProfiles)
    {
        var batch = ++_downloadFacebookPicturesContext;
        foreach (var profile in fbProfiles.Values.Where(profile => profile.image is null).ToList())
        {
            var download = DownloadPictureForProfile(profile, SocialPictureSize.Normal, OnDownloadedFacebookPicture);
            while (download.MoveNext())
                yield return download.Current;
            while (true)
            {
                if (_downloadFacebookPicturesContext != batch)
                    yield break;
                if (!pausePhotoDownloading)
                    break;
                yield return Wait.Frame;
            }
        }
    }

    /// <summary>The player's own picture and the friends', from the social profiles' ids or, without one, from their avatars.</summary>
    public void DownloadFriendsAndOwnPictures()
    {
        var profiles = new Dictionary<string, FacebookProfile>();
        if (_fbProfile is { } own)
            profiles[own.id] = own;
        foreach (var friend in _friends ?? [])
            if (friend.fbProfile is { } profile)
            {
                if (profile.id == "" && profile.avatarUrl == "")
                    profile.avatarUrl = friend.avatarURL ?? "";
                profiles.TryAdd(profile.id != "" ? profile.id : "avatar:" + profile.avatarUrl, profile);
            }
        App.StartRoutine(DownloadFacebookPictures(profiles));
    }

    /// <summary>Posts the brag to the player's feed, naming the friends whose bests the player's best now beats.</summary>
    public void BragFacebook(IEnumerable<Friend>? friends)
    {
        if (!FacebookSession.HasOpenInstance() || _facebookPermissionRequestInProgress)
        {
            LogError("Not logged in to facebook");
            return;
        }
        var best = PlayerInfo.Instance.highestScore;
        App.StartRoutine(FacebookFeedDialogRoutine(BragParameters(BragCaption(best, BeatenNames(friends, best))), BragCompleted));
    }

    /// <summary>The full names of the friends with a network profile whose best lies below the player's, highest first.</summary>
    public static List<string> BeatenNames(IEnumerable<Friend>? friends, int best) =>
        [
            .. (friends ?? [])
                .Where(friend => friend.fbProfile is not null && friend.score < best)
                .OrderByDescending(friend => friend.score)
                .Select(friend => friend.fbProfile!.fullName),
        ];

    public static string BragCaption(long best, IReadOnlyList<string> beaten)
    {
        var score = best.ToString(CultureInfo.InvariantCulture);
        const string Device = "Android Device";
        if (beaten.Count == 0)
            return "I just scored " + score + " points dodging trains in Railvault Vantlers on my " + Device + ". Check it out!";
        var beat = "I just scored " + score + " points in Railvault Vantlers on my " + Device + " and beat ";
        return beaten.Count switch
        {
            1 => beat + beaten[0],
            2 => beat + beaten[0] + " and " + beaten[1],
            3 => beat + beaten[0] + ", " + beaten[1] + " and " + beaten[2],
            _ => beat + beaten[0] + ", " + beaten[1] + " and " + (beaten.Count - 2).ToString(CultureInfo.InvariantCulture) + " others",
        };
    }

    private static Dictionary<string, string> BragParameters(string caption) =>
        new()
        {
            ["link"] = OnlineSettings.instance.GetValue("social_redirect_host", ServerSettings.Current.GameServer) + "/railvaultapp.php",
            ["name"] = "New Railvault Vantlers High Score",
            ["picture"] =
                OnlineSettings.instance.GetValue("social_picture_host", ServerSettings.Current.GameServer) + "/fblogo_beijing.png",
            ["caption"] = caption,
            ["description"] = "Download Railvault Vantlers now",
        };

    private void BragCompleted(Dictionary<string, object?>? result, FacebookError? error)
    {
        if (result?.ContainsKey("post_id") == true)
        {
            Flurry.LogEvent("Social bragged Facebook");
            if (UIScreenController.isInstanced)
                UIScreenController.Instance.QueueSlideIn(new(UIScreenController.SlideInType.Brag));
        }
        else if (error is not null)
            ShowFeedError();
    }

    private static void ShowFeedError() =>
        DeviceUtility.showNativePopup(
            Strings.Get(StringID.FACEBOOK),
            Strings.Get(StringID.FACEBOOK_DIALOG_ERROR_MESSAGE),
            Strings.Get(StringID.OK)
        );

    /// <summary>Asks for the permission to publish when the session lacks it, then opens the feed dialog.</summary>
    public IEnumerator<Wait> FacebookFeedDialogRoutine(
        Dictionary<string, string> parameters,
        FacebookSession.DialogCompleteHandler dialogCompleteHandler
    )
    {
        if (FacebookSession.instance is not { } session)
            yield break;
        var permissions = session.GetPermissions();
        Log.Info("Facebook permissions: " + permissions);
        if (!permissions.Contains("publish_actions", StringComparison.Ordinal))
        {
            _facebookPermissionRequestInProgress = true;
            session.RequestNewPublishPermissions("publish_actions", FacebookDefaultAudience.FRIENDS);
            while (_facebookPermissionRequestInProgress)
                yield return Wait.Frame;
            if (_facebookPermissionRequestError is not null)
            {
                ShowFeedError();
                yield break;
            }
            if (!session.GetPermissions().Contains("publish_actions", StringComparison.Ordinal))
                yield break;
        }
        session.ShowDialog("feed", parameters, dialogCompleteHandler);
    }

    public static void LogError(string msg, object? context = null) => Log.Error(msg);

    public static void LogWarning(string msg, object? context = null) => Log.Warning(msg);
}
