/*
 * Answers the game's form requests, and one GET that points to the version page. Map pairs each
 * form path with a handler wrapped in Signed or FromUser, which run it only once the request
 * passes their check and otherwise return a refusal envelope. Handlers return the whole response
 * text: JSON from Envelope, except the settings, which are plain lines under a checksum.
 */
using System.Text.Json;

namespace Railvault.Server.Games;

/// <summary>The game server: settings, the daily word and what the shop offers.</summary>
internal sealed class GameService(string dataFolder, Secrets secrets, TimeProvider clock)
{
    private const int Success = 0;
    private const int BadChecksum = 1001;
    private const int BadRequest = 1002;

    public void Map(IEndpointRouteBuilder routes)
    {
        Serve("/game/settings", Signed(Settings));
        Serve("/task/daily", Signed(DailyWord));
        Serve("/game/popup", FromUser(() => Envelope(Success, Promotions.For(dataFolder))));
        Serve("/game/getGameConfirm", FromUser(() => Envelope(Success, new[] { Offers.PaymentSettings })));
        Serve("/game/gift", FromUser(() => Envelope(Success, Offers.Gifts(Today))));

        routes.MapGet("/game_config", SendNewVersionUrl);

        void Serve(string path, Func<Form, string> answer) => Form.Serve(routes, path, isEscaped: true, answer);
    }

    private DateTime Now => clock.GetLocalNow().DateTime;
    private DateOnly Today => DateOnly.FromDateTime(Now);

    private static string Sha1(string text) => Convert.ToHexStringLower(SHA1.HashData(Encoding.UTF8.GetBytes(text)));

    private static Task SendNewVersionUrl(HttpContext context)
    {
        var page = $"http://{context.Connection.LocalIpAddress}:{context.Connection.LocalPort}/pages/version";
        return context.Response.WriteAsync(JsonSerializer.Serialize(new { result = new { download_url = page } }));
    }

    private Func<Form, string> FromUser(Func<string> answer) =>
        form => int.TryParse(form["userid"], out _) ? answer() : Envelope(BadRequest);

    /// <summary>Answers only a request whose checksum covers its identifier and its user id.</summary>
    private Func<Form, string> Signed(Func<string> answer) =>
        form =>
        {
            // The order is part of the checksum: identifier, user id, then salt, with nothing
            // between. Sha1 gives lowercase hex, so the given checksum is lowered first; one of
            // another length compares as unequal and is refused.
            var expected = Encoding.UTF8.GetBytes(Sha1(form["identifier"] + form["userid"] + secrets.RequestSalt));
            var given = Encoding.UTF8.GetBytes(form["checksum"].ToLowerInvariant());
            return CryptographicOperations.FixedTimeEquals(expected, given) ? answer() : Envelope(BadChecksum);
        };

    private string Envelope(int code, object? data = null) =>
        JsonSerializer.Serialize(
            new
            {
                code,
                msg = code == Success ? "ok" : "refused",
                systime = clock.GetUtcNow().ToUnixTimeSeconds(),
                data,
            }
        );

    private string Settings()
    {
        var settings = Schedule.SettingsAt(Now);
        // Overrides come after the schedule, so they replace its value for the same key.
        foreach (var (key, value) in SettingOverrides.Read(dataFolder))
            settings[key] = value;
        // Trimmed before hashing, so that the checksum on the first line covers exactly the text
        // sent below it.
        var body = string.Join('\n', settings.Select(setting => $"[{setting.Key}] {setting.Value}")).Trim();
        return $"{Sha1(body + secrets.RequestSalt)}\n{body}";
    }

    private string DailyWord()
    {
        // Takes the time with its offset, not Now, because DailyWords shifts the turnover when the
        // offset is zero.
        var (word, secondsLeft) = DailyWords.At(clock.GetLocalNow());
        // Hashes the values run together: RAIL with 3600 seconds left gives "RAIL3600" and then
        // the secret.
        var checksum = Sha1(FormattableString.Invariant($"{word}{secondsLeft}{secrets.DailyWordSecret}"));
        return Envelope(
            Success,
            new
            {
                word,
                secondsLeft,
                checksum,
            }
        );
    }
}
