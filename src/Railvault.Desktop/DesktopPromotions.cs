using Railvault.Content.Art;
using Railvault.Core;
using Railvault.Framework;
using Railvault.Online;
using Railvault.Run;

namespace Railvault.Desktop;

/// <summary>
/// The SDK's own promotions on the desktop: a partner gift bag and a lucky draw, listed at login, whose page hands over its prize at once
/// and whose report is confirmed once a day for each; and the count of red envelopes shared, for which every share of this install
/// counts, since nothing here tells a red envelope from another picture. After a run it shows the game's own poster of the month card,
/// once a day: closing it asks for the next, which comes the next day. A run that ended with the card's own advert has no poster: the
/// player has just been shown the card.
/// </summary>
internal static class DesktopPromotions
{
    public const string RedEnvelopeSharesKey = "platform.shares";
    private const string ReportedKey = "platform.reported.";

    public const string PosterId = "month-card";
    private const string PosterIcon = "posters/month-card.png";

    /// <summary>The day on which the player last closed the poster, as yyyyMMdd.</summary>
    private const string PosterClosedKey = "platform.posterClosed";

    public sealed class Shared
    {
        /// <summary>Set once the poster's picture lies in the adverts' folder.</summary>
        public bool hasPoster;

        /// <summary>Set from the month card's advert to the start of the next run.</summary>
        public bool hasAdvertisedTheCard;
    }

    private static Shared shared => App.Get<Shared>();

    private static string Today => App.Now.ToString("yyyyMMdd", CultureInfo.InvariantCulture);

    /// <summary>Puts the poster's picture where the game looks for a promotion's, as the SDK does with those that it downloads.</summary>
    public static void FetchPoster()
    {
        var path = Path.Combine(Globals.BaseAdUrl(), UI.Run.GameOverPosterPopup.PictureFileName(PosterId, PosterIcon)!);
        App.Disk.Write(
            path,
            () =>
            {
                var saved = TrySave(path);
                App.Disk.OnFrameLoop(() => shared.hasPoster = saved);
            }
        );
    }

    /// <summary>Hears of the month card's advert, which comes before a run's result, and of the next run, after which a poster may come.</summary>
    public static void WatchTheCardsAdvert()
    {
        if (!UIScreenController.isInstanced)
            return;
        var screens = UIScreenController.Instance;
        screens.OnPopupShown += () => shared.hasAdvertisedTheCard |= screens.CurrentPopup == UIScreens.GAME_OVER_AD_POPUP;
        Game.shared.OnRunStarting += () => shared.hasAdvertisedTheCard = false;
    }

    public static string? PromotionInfo(string slot) =>
        slot == Nimbro.M_AD_GAME_OVER_F
        && shared.hasPoster
        && !shared.hasAdvertisedTheCard
        && App.Preferences.GetString(PosterClosedKey) != Today
            ? $$"""{"id":"{{PosterId}}","icon":"{{PosterIcon}}"}"""
            : null;

    public static void RefreshPromotion(string slot)
    {
        if (slot == Nimbro.M_AD_GAME_OVER_F)
            App.Preferences.SetString(PosterClosedKey, Today);
    }

    private static bool TrySave(string path)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            AtomicFile.Write(path, Posters.MonthCard());
            return true;
        }
        catch (Exception error) when (error.IsFileError())
        {
            Log.Error($"The poster could not be saved: {error.Message}");
            return false;
        }
    }

    /// <summary>The SDK's activity list, in its own shape.</summary>
    public const string ActivityList = """
        {"result":{"data":[
          {"type":"pellmor_awards_bag","id":101,"event_name":"Partner gift bag","prize_list":[{"game_prop_list":[
            {"pp_identity":0,"pp_num":1500},{"pp_identity":2,"pp_num":2}]}]},
          {"type":"qzk_lucky_draw_awards","id":102,"event_name":"Lucky draw","prize_list":[{"game_prop_list":[
            {"pp_identity":1,"pp_num":3},{"pp_identity":3,"pp_num":1},{"pp_identity":4,"pp_num":1}]}]}
        ]}}
        """;

    public static void ShowActivityView(string id)
    {
        Log.Info($"The partner's page of promotion {id} hands over its prize");
        App.Current.Post(() => Nimbro.GiveOutPellmorAwards($$"""{"prizes":[{"pz_identity":"prize-{{id}}"}]}"""));
    }

    /// <summary>A second report of one promotion on one day is refused, as the partner pays once a day.</summary>
    public static void Report(string type, string values) =>
        App.Current.Post(() =>
        {
            var today = Today;
            if (App.Preferences.GetString(ReportedKey + type) == today)
            {
                Log.Info($"The partner refuses a second report of {type} today");
                NimbroSDKController.instance.OnReportUserGameDataFailed(values);
                return;
            }
            App.Preferences.SetString(ReportedKey + type, today);
            Log.Info($"The partner confirms the report of {type}");
            NimbroSDKController.instance.OnReportUserGameDataSucceeded(values);
        });

    public static void CountShare() => App.Preferences.SetInt(RedEnvelopeSharesKey, App.Preferences.GetInt(RedEnvelopeSharesKey) + 1);

    public static void AnswerRedEnvelopeShares() =>
        App.Current.Post(() =>
            NimbroSDKController.instance.GetWXRedPackageShareCount(
                $$$"""{"result":{"redbag_count":{{{App.Preferences.GetInt(RedEnvelopeSharesKey)}}},"is_avaiable":"true"}}"""
            )
        );
}
