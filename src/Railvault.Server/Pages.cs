/*
 * Answers the game's web links with small fixed HTML pages. Map registers a GET route for each
 * entry of All, the first entry again at the root, and one more for MoreGames; each handler passes
 * its title and text to Send, which puts them into one shared template. The texts are built once,
 * when the class is initialised, and not per request.
 */
namespace Railvault.Server;

/// <summary>The pages behind the game's web links.</summary>
internal static class Pages
{
    /// <summary>
    /// The first entry doubles as the root page, so it has to stay in front. A name becomes the
    /// last segment of a route and must be unique; titles and texts enter the markup unescaped, so
    /// they must be valid HTML.
    /// </summary>
    private static readonly (string Name, string Title, string Text)[] All =
    [
        ("home", "Railvault Vantlers", "Three lanes, one cross guard and a very keen dog. Thanks for running with us!"),
        (
            "news",
            "The Sunquay Gazette",
            "Limited runners and boards change every Monday, most weeks bring an event, "
                + "and the shop has a sale in the first week of each month."
        ),
        (
            "tips",
            "Tips from the roofs",
            "Roll in mid-air to drop fast. A board takes one crash for you. Missions raise your multiplier for good."
        ),
        ("codes", "Redeem codes", $"Type one of these into the game's redeem panel: {string.Join(", ", RedeemCodes.All.Keys.Order())}."),
        ("version", "You are up to date", "This is the newest version of the game."),
        (
            "forum",
            "The runners' board",
            "Runners share their routes here. Today's most liked: keep to the roofs past the depot, and drop to the rails just before the tunnel."
        ),
        ("privacy", "Privacy", "The game and its server both run on this computer. Nothing that you do in it is sent anywhere else."),
    ];

    private static readonly (string Title, string Text) MoreGames = (
        "More games",
        "The yard is building its next game. Until its trains roll, the best game on these rails is the one you are playing."
    );

    public static void Map(IEndpointRouteBuilder routes)
    {
        routes.MapGet("/", context => Send(context, All[0].Title, All[0].Text));
        // Each turn has its own title and text, so every handler keeps those of its own page.
        foreach (var (name, title, text) in All)
            routes.MapGet($"/pages/{name}", context => Send(context, title, text));
        // The publisher's page of its other games, whatever page and tag a game names.
        routes.MapGet("/jump/", context => Send(context, MoreGames.Title, MoreGames.Text));
    }

    private static Task Send(HttpContext context, string title, string text)
    {
        // Headers leave with the first write of the body, so the type has to be set before it.
        context.Response.ContentType = "text/html; charset=utf-8";
        return context.Response.WriteAsync(
            $"""
            <!doctype html>
            <title>{title}</title>
            <body style="margin:0;height:100vh;display:grid;place-items:center;background:linear-gradient(#3F9CF8,#6A3CC8)">
            <main style="max-width:28em;padding:1em 2em;border-radius:1.5em;background:#FFEFD0;color:#2A1A52;font:1.2em sans-serif">
            <h1>{title}</h1><p>{text}</p>
            </main>
            """
        );
    }
}
