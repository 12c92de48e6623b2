using Railvault.Profile;

namespace Railvault.Online;

/// <summary>
/// The small exchanges with the game server that belong to no feature of their own. What the server takes it raises, before it says so
/// to the player; the features that it concerns listen.
/// </summary>
public sealed class NoticeOnlineSetting
{
    public static NoticeOnlineSetting instance => App.Get<NoticeOnlineSetting>();

    /// <summary>The server took the name, which the player now goes by.</summary>
    public event Action<string>? nickNameAccepted;

    /// <summary>The server took a winner's contact data for a real prize of this kind, which is now claimed.</summary>
    public event Action<int>? contactSent;

    /// <summary>This edition reports no logins, so the handler only takes itself off the list.</summary>
    public void PostUserLoginInfo() => Nimbro.getUserIdHandler -= PostUserLoginInfo;

    /// <summary>
    /// Asks where this channel's newest version is to be had, and leaves the answer in <see cref="Globals.newVersionUrl"/>.
    /// </summary>
    public void QueryNewVersion() => App.StartRoutine(DownloadNewVersionUrl());

    /// <summary>Asks the server for a nickname, and takes it when the server does.</summary>
    public void SendNickName(string name)
    {
        var call = GameServer.Send(NoticeEndpoints.Register, GameServer.Wire(Nimbro._userid), name);
        App.StartRoutine(ReadNickName(call, name));
    }

    /// <summary>Sends a winner's contact data for a real prize. It goes to no server but this machine's own, and it is never logged.</summary>
    public void SendPhoneNumber(string phoneNumber, string name, string address, int awardType)
    {
        if (!IsOnThisMachine(Globals.BASE_URL))
        {
            Log.Error("SendPhoneNumber: contact data goes to no server but this machine's");
            Nimbro.ShowToast(Strings.Get(StringID.PHONENUMBER_FAILE));
            return;
        }
        var call = GameServer.Send(
            NoticeEndpoints.SubmitTel,
            GameServer.Wire(Nimbro._userid),
            Nimbro.ChannelId,
            GameServer.Wire(awardType),
            phoneNumber,
            name,
            address,
            DeviceUtility.GetBundleVersion()
        );
        App.StartRoutine(ReadPhoneNumber(call, awardType));
    }

    public static bool IsOnThisMachine(string url) => Uri.TryCreate(url, UriKind.Absolute, out var address) && address.IsLoopback;

    private IEnumerator<Wait> ReadNickName(ServerCall<PlainReply> call, string name)
    {
        yield return call.Done;
        if (call.Succeeded)
            nickNameAccepted?.Invoke(name);
        // A reply may arrive while another scene, without the screens, is loaded.
        if (App.Find<UIScreenController>() is not { } screens)
            yield break;
        if (call.Succeeded)
        {
            screens.QueueSlideIn(
                new UIScreenController.SlideIn(UIScreenController.SlideInType.TwoLineTip, Strings.Get(StringID.CHANGE_NICKNAME_SUCCESS))
            );
            yield break;
        }
        var text = call.Code is >= NoticeEndpoints.NickLength and <= NoticeEndpoints.NickTaken
            ? StringID.CHANGE_NICKNAME_FAILURE_ILLEGAL
            : StringID.CHANGE_NICKNAME_FAILURE_NOTNET;
        screens.QueuePopup(UIScreens.NICKNAME_POPUP);
        screens.QueueSlideIn(new UIScreenController.SlideIn(UIScreenController.SlideInType.ErrorMessage, Strings.Get(text)));
    }

    private IEnumerator<Wait> ReadPhoneNumber(ServerCall<PlainReply> call, int awardType)
    {
        yield return call.Done;
        if (call.Outcome is CallOutcome.Failed or CallOutcome.Unreadable)
            yield break;
        if (!call.Succeeded)
        {
            Nimbro.ShowToast(Strings.Get(StringID.PHONENUMBER_FAILE));
            yield break;
        }
        LotteryManager.Instance.MarkSent(awardType);
        PlayerInfo.Instance.HasSendUserId = true;
        contactSent?.Invoke(awardType);
        Nimbro.ShowToast(Strings.Get(StringID.PHONENUMBER_SUCCESS));
    }

    private static IEnumerator<Wait> DownloadNewVersionUrl()
    {
        var call = GameServer.Send(SettingsEndpoints.GameConfig, Globals.FREE_CONSUMER_KEY, Nimbro.ChannelId, "64");
        yield return call.Done;
        if (call.Reply is { } reply && SettingsEndpoints.ReadNewVersion(reply.Text) is { } url)
            Globals.newVersionUrl = url;
    }
}
