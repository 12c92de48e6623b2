/*
 * Keeps the list of coin offers, decides which of them can be shown, and pays for those that open
 * a page. Callers name an offer by its position in the list. ShouldShowInGUI weighs the offer's
 * repeatability against the record in the player's profile; Trigger checks that again, opens the
 * page, and once it was shown marks the offer as taken and delivers its coins. The record is a
 * single string, which GetProfileData searches and SetAndSaveProfileData rebuilds whole.
 */
using Railvault.Online;
using Railvault.Profile;
using static Railvault.Core.StringID;

namespace Railvault.Shop;

/// <summary>The offers that earn free coins, and the profile's record of those taken: id=version;id=version;</summary>
public static class EarnCurrencyInfo
{
    /// <summary>Saved by name.</summary>
    public enum Id
    {
        FacebookQuorvel,
        FacebookTandrel,
        TwitterQuorvel,
        TwitterTandrel,
        YoutubeQuorvel,
        YoutubeTandrel,
        Review,
        AdColony,
        VideoAd,
    }

    public enum Type
    {
        /// <summary>
        /// Must stay first: the page offers in the list set no type, and get this one as the enum's
        /// default.
        /// </summary>
        OpenURL,
        VideoAd,
    }

    public enum Repeatability
    {
        /// <summary>
        /// Must stay first for the same reason: a page offer that names no repeatability can be
        /// taken once.
        /// </summary>
        Once,
        OncePerVersion,
        Forever,
    }

    /// <param name="page">On the game server, which hosts the makers' pages.</param>
    public sealed record EarnCurrencyProfile(Id id, StringID title, StringID desc, string page = "")
    {
        public Type type { get; init; }
        public Repeatability repeatability { get; init; }
        public int defaultAmountOfCoins { get; init; } = PageReward;
        public string iconName { get; init; } = "icon_coinPack_1";
        public string? overrideAmountOfCoinsOnlineSettingKey { get; init; }
        public string url => ServerSettings.Current.GameServer + page;

        public int GetAmountOfCoins()
        {
            if (overrideAmountOfCoinsOnlineSettingKey is not { } key || !OnlineSettings.instance.TryGetValue(key, out var text))
                return defaultAmountOfCoins;
            // A failed parse leaves the amount at 0, so it ends in the default just as zero or a
            // negative number does. For the video ad, "250" gives 250, while "abc" and "-5" give
            // 100.
            if (!int.TryParse(text, CultureInfo.InvariantCulture, out var amount))
                Log.Error($"EarnCurrencyProfile ERROR: Unable to parse int from onlinesetting {key}: {text}");
            return amount > 0 ? amount : defaultAmountOfCoins;
        }
    }

    public const int VIDEO_AD_DEFAULT_REWARD = 100;
    public const string ONLINESETTINGS_VIDEOADS_DEFAULTREWARD_KEY = "videoads_defaultreward";
    private const char DATA_PROFILE_MAIN_SPLIT = ';';
    private const char DATA_PROFILE_SUB_SPLIT = '=';
    private const int PageReward = 300;

    public static readonly ImmutableArray<EarnCurrencyProfile> profiles =
    [
        new(Id.VideoAd, EARN_COINS_SPONSORED_VIDEO, EARN_COINS_SPONSORED_VIDEO_DESCRIPTION)
        {
            type = Type.VideoAd,
            repeatability = Repeatability.Forever,
            defaultAmountOfCoins = VIDEO_AD_DEFAULT_REWARD,
            overrideAmountOfCoinsOnlineSettingKey = ONLINESETTINGS_VIDEOADS_DEFAULTREWARD_KEY,
        },
        new(Id.FacebookQuorvel, EARN_COINS_QUORVEL_FACEBOOK, EARN_COINS_QUORVEL_FACENOOK_DESCRIPTION, "/pages/home"),
        new(Id.FacebookTandrel, EARN_COINS_TANDREL_FACEBOOK, EARN_COINS_TANDREL_FACEBOOK_DESCRIPTION, "/pages/home"),
        new(Id.TwitterQuorvel, EARN_COINS_QUORVEL_TWITTER, EARN_COINS_QUORVEL_TWITTER_DESCRIPTION, "/pages/news"),
        new(Id.TwitterTandrel, EARN_COINS_TANDREL_TWITTER, EARN_COINS_TANDREL_TWITTER_DESCRIPTION, "/pages/news"),
        new(Id.YoutubeQuorvel, EARN_COINS_QUORVEL_YOUTUBE, EARN_COINS_QUORVEL_YOUTUBE_DESCRIPTION, "/pages/tips"),
        new(Id.YoutubeTandrel, EARN_COINS_TANDREL_YOUTUBE, EARN_COINS_TANDREL_YOUTUBE_DESCRIPTION, "/pages/tips"),
    ];

    /// <summary>
    /// An empty version counts as not taken. An offer that comes back with each version, taken in
    /// 1.2, stays hidden while the bundle is 1.2 and shows again in 1.3.
    /// </summary>
    public static bool ShouldShowInGUI(int profileIndex) =>
        profiles[profileIndex].repeatability == Repeatability.Forever
        || GetProfileData(profileIndex) is not { Length: > 0 } takenIn
        || (profiles[profileIndex].repeatability == Repeatability.OncePerVersion && takenIn != DeviceUtility.GetBundleVersion());

    public static int GetNumberOfVisibleEarners() => Enumerable.Range(0, profiles.Length).Count(ShouldShowInGUI);

    /// <summary>The version in which the offer was taken; null if it never was.</summary>
    public static string? GetProfileData(int profileIndex)
    {
        // Splitting at both signs puts each id just before its version: "A=1.0;B=1.1;" becomes A,
        // 1.0, B, 1.1 and an empty end, so B's version is the part after B.
        var parts = PlayerInfo.Instance.earnCurrenyData.Split(DATA_PROFILE_SUB_SPLIT, DATA_PROFILE_MAIN_SPLIT);
        // The match is on the enum member's name, so renaming a member makes a taken offer look
        // new.
        var name = Array.LastIndexOf(parts, $"{profiles[profileIndex].id}");
        return name < 0 ? null : parts.ElementAtOrDefault(name + 1);
    }

    public static void Trigger(int profileIndex)
    {
        if (!ShouldShowInGUI(profileIndex))
        {
            Log.Error("An already trigerred coin earner button has been pressed!");
            return;
        }

        var offer = profiles[profileIndex];
        Flurry.LogEventWithAParameter("Earn Coins item clicked", "Id", $"{offer.id}");
        // An offer without a page gets no coins here, and one that can be repeated forever leaves
        // no mark either.
        if (offer.type != Type.OpenURL)
            MarkTriggered(profileIndex);
        else
            // A page that could not be shown earns nothing, and its button stays.
            DeviceUtility.OpenURL(
                offer.url,
                "that page",
                () =>
                {
                    // Marked before the coins are delivered, so the offer already counts as taken
                    // when they arrive.
                    MarkTriggered(profileIndex);
                    new Goods(offer.GetAmountOfCoins()).Deliver();
                }
            );
    }

    private static void MarkTriggered(int profileIndex)
    {
        if (profiles[profileIndex].repeatability != Repeatability.Forever)
            SetAndSaveProfileData(profileIndex, DeviceUtility.GetBundleVersion());
    }

    public static void SetAndSaveProfileData(int profileIndex, string data)
    {
        // Built in full from the old record before that is replaced. Offers never taken are left
        // out, and so is an entry whose id is no longer in the list.
        var record = string.Concat(
            profiles.Select(
                (offer, index) =>
                    (index == profileIndex ? data : GetProfileData(index)) is { } entry
                        ? $"{offer.id}{DATA_PROFILE_SUB_SPLIT}{entry}{DATA_PROFILE_MAIN_SPLIT}"
                        : ""
            )
        );
        Log.Info("EarnCurrenyInfo: Saving profile data: " + record);
        PlayerInfo.Instance.earnCurrenyData = record;
    }
}
