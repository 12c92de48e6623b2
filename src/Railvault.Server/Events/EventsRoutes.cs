using System.Text.Json;

namespace Railvault.Server.Events;

/// <summary>
/// Settings and events: the signed settings, the daily word, promotions, the payment settings, the week's gifts and where updates are.
/// They roll with the calendar and the owner's overrides, so this feature keeps no tables of its own.
/// </summary>
internal static class EventsRoutes
{
    /// <summary>The setting that names the message server's port.</summary>
    public const string MessagePortSetting = "message_port";

    public static void Map(GameRoutes routes)
    {
        var context = routes.Context;
        routes.Signed("/game/settings", ["userid"], request => Settings(context, request.Origin));
        routes.Signed("/task/daily", ["userid"], _ => DailyWord(context));
        routes.Open("/game/popup", FromUser(() => Envelope.Ok(Promotions.For(context.DataFolder, context.Today))));
        routes.Open("/game/getGameConfirm", FromUser(() => Envelope.Ok(new[] { Offers.PaymentSettings(context.DataFolder) })));
        routes.Open("/game/gift", FromUser(() => Envelope.Ok(Offers.Gifts(ComputersToday(context)))));
        routes.Page("/game_config", request => NewVersion(request));
    }

    /// <summary>
    /// The packages' week goes by the computer's own day: the game reads their times as UTC+8 and holds them against its own local
    /// clock, so a game on this computer finds the week's packages within their times at every hour.
    /// </summary>
    private static DateOnly ComputersToday(ServerContext context) => DateOnly.FromDateTime(context.Clock.GetLocalNow().DateTime);

    private static Func<Request, Answer> FromUser(Func<Answer> answer) =>
        request => request.TryInt("userid", out _) ? answer() : Envelope.Refuse(Codes.BadRequest);

    private static Answer Settings(ServerContext context, string origin)
    {
        // The game reads the event's and the holiday share's days on the clock of UTC+8, the server's calendar.
        var settings = Schedule.SettingsAt(context.Now.DateTime, origin);
        foreach (var (key, value) in SettingOverrides.Read(context.DataFolder))
            settings[key] = value;
        // Where the games hear this server's notices and kicks; no override can send them elsewhere.
        settings[MessagePortSetting] = context.MessagePort.ToString(CultureInfo.InvariantCulture);
        var body = string.Join('\n', settings.Select(setting => $"[{setting.Key}] {setting.Value}")).Trim();
        return Answer.Text($"{GameRoutes.Sha1(body + context.Secrets.RequestSalt)}\n{body}");
    }

    private static Answer DailyWord(ServerContext context)
    {
        // The word turns with the server's day, whatever zone the computer keeps, so its countdown ends when the word changes.
        var (word, secondsLeft) = DailyWords.At(context.Now);
        var checksum = GameRoutes.Sha1(FormattableString.Invariant($"{word}{secondsLeft}{context.Secrets.DailyWordSecret}"));
        return Envelope.Ok(
            new
            {
                word,
                secondsLeft,
                checksum,
            }
        );
    }

    // The page is the server's own, at the address by which the game reached it.
    private static Answer NewVersion(Request request) =>
        Answer.Text(JsonSerializer.Serialize(new { result = new { download_url = $"{request.Origin}/pages/version" } }));
}
