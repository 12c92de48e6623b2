namespace Railvault.Server.Players;

/// <summary>
/// The platform's login: a game proves its user id by the key that its install made, and gets an access token for the routes that
/// ask for one. The first install to log in with an id claims it; no other can without the same key.
/// </summary>
internal static class PlayerRoutes
{
    /// <summary>Another install has claimed the id.</summary>
    public const int ClaimedByAnother = 1101;

    private const int KeyHexDigits = 32;

    public static void Map(GameRoutes routes)
    {
        var players = routes.Context.Players;
        routes.Open(
            "/platform/login",
            async request =>
                !request.TryInt("userid", out var id) || !PlayerRegistry.IsGameId(id) || request["key"] is not { Length: KeyHexDigits } key
                    ? Envelope.Refuse(Codes.BadRequest)
                : await players.Claim(id, key) is { } token ? Envelope.Ok(new { access_token = token })
                : Envelope.Refuse(ClaimedByAnother, "claimed by another install")
        );
    }
}
