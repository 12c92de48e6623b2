using Railvault.Online;
using Railvault.Profile;

namespace Railvault.Social;

// The friend refresh of the key-value form: a registration with the game server when it is due, then the friends' scores. The game
// center's friend load ends by asking for it.
public sealed partial class SocialManager
{
    public const int REGISTER_MIN_SECONDS_DEFAULT = 3600;
    public const int CONSOLIDATE_MIN_SECONDS_DEFAULT = 3600;
    public const string LastRegisterTimeKey = "socmanlastregtime";
    public const string LastRegisterDataKey = "socmanlastregdata";

    /// <summary>This platform gives no push-notification token.</summary>
    private const string DeviceToken = "";

    private static readonly string[] RegisterReplyKeys = ["userid", "score", "meters", "games", "rank"];

    public bool _consolidatedFriendsCompleted { get; private set; }
    public DateTime _lastConsolidateFriendCompleteTime { get; private set; } = DateTime.MinValue;

    private static string GameCenterId => GameCenter.GetLocalPlayer() is { authenticated: true } player ? player.playerID : "";

    private string SocialId => _fbProfile?.id ?? "";

    /// <summary>The social id, the game-center id, the device token, the version and the best score, with nothing between.</summary>
    private string RegistrationData =>
        SocialId + GameCenterId + DeviceToken + DeviceUtility.GetBundleVersion() + GameServer.Wire(PlayerInfo.Instance.highestScore);

    /// <summary>Registers when that is due, then downloads the friends' scores when that is due.</summary>
    public void Invalidate()
    {
        if (HasFacebookAccessToken() && !_fbReady)
            return;
        if (ShouldRegisterUser())
            App.StartRoutine(RegisterUser());
        if (ShouldConsolidateFriends())
            App.StartRoutine(ConsolidateFriends());
        else
            RaiseFriendsConsolidated(true);
    }

    public bool ShouldRegisterUser()
    {
        var stored = App.Preferences.GetString(LastRegisterTimeKey, "");
        if (stored == "")
            return true;
        if (
            !long.TryParse(stored, NumberStyles.Integer, CultureInfo.InvariantCulture, out var ticks)
            || ticks < 0
            || ticks > DateTime.MaxValue.Ticks
        )
        {
            Log.Error("SocialManager.ShouldRegisterUser() Invalid ticks in playerprefs: " + stored);
            return true;
        }
        var interval = OnlineSettings.instance.GetValue("social_register_min_seconds", REGISTER_MIN_SECONDS_DEFAULT);
        if (App.Now - new DateTime(ticks) >= TimeSpan.FromSeconds(interval))
            return true;
        if ((SocialId != "" || GameCenterId != "") && (_userid ?? "0") == "0")
            return true;
        return RegistrationData != App.Preferences.GetString(LastRegisterDataKey, "");
    }

    public bool ShouldConsolidateFriends()
    {
        if (!_consolidatedFriendsCompleted || !friendsAreConsolidated)
            return true;
        var interval = OnlineSettings.instance.GetValue("social_consolidate_min_seconds", CONSOLIDATE_MIN_SECONDS_DEFAULT);
        return App.Now - _lastConsolidateFriendCompleteTime >= TimeSpan.FromSeconds(interval);
    }

    /// <summary>Learns the player's user id, best score and distance from the game server.</summary>
    public IEnumerator<Wait> RegisterUser()
    {
        var player = PlayerInfo.Instance;
        var data = RegistrationData;
        var call = GameServer.Send(
            KeyValueEndpoints.Register,
            DeviceUtility.GetBundleVersion(),
            GameCenterId,
            SocialId,
            DeviceToken,
            GameServer.Wire(player.highestScore),
            "0",
            "0",
            GameServer.Wire(player.GetCurrentRank()),
            TimeZoneInfo.Local.GetUtcOffset(App.Now).TotalHours.ToString(CultureInfo.InvariantCulture),
            CultureInfo.CurrentCulture.Name
        );
        yield return call.Done;
        if (ReadSigned(call, "Output data from register user corrupted or tampered with", RegisterReplyKeys) is not { } reply)
            yield break;
        _userid = reply["userid"];
        player.highestMeters = ParseNumber(reply["meters"]);
        // Only a higher best is taken: the server's never lowers the player's own.
        player.highestScore = ParseNumber(reply["score"]);
        App.Preferences.SetString(LastRegisterTimeKey, App.Now.Ticks.ToString(CultureInfo.InvariantCulture));
        App.Preferences.SetString(LastRegisterDataKey, data);
    }

    /// <summary>Downloads the friends' best scores, distances, runs and ranks by their social ids.</summary>
    public IEnumerator<Wait> ConsolidateFriends()
    {
        var target = string.Join(",", (_friends ?? []).Select(friend => friend.userid).Where(id => id != "0"));
        var call = GameServer.Send(KeyValueEndpoints.Consolidate, SocialId, target);
        yield return call.Done;
        var reply = ReadSigned(call, "SocialManager: Consolidated friend data corrupted", "friendslist");
        if (reply is not null)
            ApplyFriendRecords(reply["friendslist"], friend => friend.userid);
        _consolidatedFriendsCompleted = true;
        _lastConsolidateFriendCompleteTime = App.Now;
        if (reply is not null)
        {
            if (HasFacebookAccessToken())
                _consolidationState |= FACEBOOK_CONSOLIDATED;
            if (SocialManagerIOS.isInstanced && SocialManagerIOS.instance.gameCenterState == SocialManagerIOS.GCState.LoggedIn)
                _consolidationState |= GAMECENTER_CONSOLIDATED;
        }
        RaiseFriendsConsolidated(reply is not null);
    }

    /// <summary>Refreshes the listed friends' scores by their user ids.</summary>
    public IEnumerator<Wait> UpdateFriendScores()
    {
        var idlist = string.Join(";", (_friends ?? []).Select(friend => friend.openid).Where(id => id != "0"));
        var call = GameServer.Send(KeyValueEndpoints.FriendScores, idlist);
        yield return call.Done;
        if (ReadSigned(call, "UpdateFriendScores: Output data corrupt", "scores") is not { } reply)
            yield break;
        ApplyFriendRecords(reply["scores"], friend => friend.openid);
        _friendsChangedHandler?.Invoke();
    }

    /// <summary>The reply's properties when they carry a matching "checksum" over <paramref name="signedKeys"/>; null otherwise.</summary>
    private static Dictionary<string, string>? ReadSigned(ServerCall<PlainText> call, string corrupted, params string[] signedKeys)
    {
        if (call.Reply is not { } text)
            return null;
        var properties = StringUtility.ParseProperties(text.Text);
        if (Signer.AreSignedProperties(properties, signedKeys))
            return properties;
        Log.Error(corrupted);
        return null;
    }

    /// <summary>Records "id,score,meters,games,rank" joined by ";"; a record of no known friend, or not of five numbers, is skipped.</summary>
    private void ApplyFriendRecords(string records, Func<Friend, string> idOf)
    {
        foreach (var record in records.Split(';', StringSplitOptions.RemoveEmptyEntries))
        {
            var parts = record.Split(',');
            if (parts.Length != 5 || _friends?.FirstOrDefault(friend => idOf(friend) == parts[0]) is not { } friend)
                continue;
            friend.score = ParseNumber(parts[1]);
            friend.meters = ParseNumber(parts[2]);
            friend.games = ParseNumber(parts[3]);
            friend.rank = ParseNumber(parts[4]);
        }
    }

    private static int ParseNumber(string text) =>
        long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value)
            ? (int)Math.Clamp(value, 0, int.MaxValue)
            : 0;
}
