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
        routes.Open("/game/popup", FromUser(() => Envelope.Ok(Promotions.For(context.DataFolder, Today(context)))));
        routes.Open("/game/getGameConfirm", FromUser(() => Envelope.Ok(new[] { Offers.PaymentSettings(context.DataFolder) })));
        routes.Open("/game/gift", FromUser(() => Envelope.Ok(Offers.Gifts(Today(context)))));
        routes.Page("/game_config", request => NewVersion(request));
    }

    private static DateTime Now(ServerContext context) => context.Clock.GetLocalNow().DateTime;

    private static DateOnly Today(ServerContext context) => DateOnly.FromDateTime(Now(context));

    private static Func<Request, Answer> FromUser(Func<Answer> answer) =>
        request => request.TryInt("userid", out _) ? answer() : Envelope.Refuse(Codes.BadRequest);

    private static Answer Settings(ServerContext context, string origin)
    {
        var settings = Schedule.SettingsAt(Now(context), origin);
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
