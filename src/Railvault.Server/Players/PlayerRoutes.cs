namespace Railvault.Server.Players;

/// <summary>
/// The platform's login: a game proves its user id by the key that its install made, and gets the proof that the routes acting for
/// that id ask for. The first install to log in with an id claims it; no other can without the same key. Only this login makes a
/// player, and one address makes only so many. Each login ends the player's older proofs, and a logout ends them all.
/// </summary>
internal static class PlayerRoutes
{
    /// <summary>Another install has claimed the id.</summary>
    public const int ClaimedByAnother = 1101;

    /// <summary>The address has claimed as many new ids lately as it may.</summary>
    public const int TooManyNewIds = 1102;

    private const int KeyHexDigits = 32;

    public static void Map(GameRoutes routes)
    {
        var players = routes.Context.Players;
        routes.Open(
            "/platform/login",
            async request =>
                !request.TryInt("userid", out var id) || !PlayerRegistry.IsGameId(id) || request["key"] is not { Length: KeyHexDigits } key
                    ? Envelope.Refuse(Codes.BadRequest)
                    : await players.Claim(id, key, request.Form.Client) switch
                    {
                        ({ } proof, _) => Envelope.Ok(new { access_token = proof }),
                        (_, ClaimRefusal.TooManyNewIds) => Envelope.Refuse(TooManyNewIds, "too many new players from this address"),
                        _ => Envelope.Refuse(ClaimedByAnother, "claimed by another install"),
                    }
        );
        // Ends every proof of the player, the one that it carries included; the next login hands out a new one.
        routes.Owned(
            "/platform/logout",
            ["userid"],
            "userid",
            async request =>
            {
                request.TryInt("userid", out var id);
                await players.LogOut(id);
                return Envelope.Ok();
            }
        );
    }
}
