namespace Railvault.Desktop;

/// <summary>
/// The SDK's own promotions on the desktop: a partner gift bag and a lucky draw, listed at login, whose page hands over its prize at once
/// and whose report is confirmed once a day for each; and the count of red envelopes shared, for which every share of this install
/// counts, since nothing here tells a red envelope from another picture.
/// </summary>
internal static class DesktopPromotions
{
    public const string RedEnvelopeSharesKey = "platform.shares";
    private const string ReportedKey = "platform.reported.";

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
            var today = App.Now.ToString("yyyyMMdd", CultureInfo.InvariantCulture);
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
