using System.Text.Json;

namespace Railvault.Server.Tournament;

/// <summary>
/// The weekly tournament: this week's standings in five ranks with last week's final list beside them, and the scores that games
/// submit. The same scores feed the weekly challenge.
/// </summary>
internal static class TournamentRoutes
{
    /// <summary>The score was taken but beat nothing that the server keeps.</summary>
    public const int NotABest = 6002;

    public const int NickLength = 7001;
    public const int NickCharacters = 7002;
    public const int NickTaken = 7003;

    private const int MaxNickLength = 12;

    /// <summary>
    /// The most UTF-16 units that a name takes: twelve characters with a mark or two each, or twelve flags. Counted in characters
    /// alone, a name of one letter that carries thousands of marks would make every list that shows it too long for a game to read.
    /// </summary>
    private const int MaxNickUnits = 4 * MaxNickLength;

    public static void Map(GameRoutes routes)
    {
        var context = routes.Context;
        var weeks = new WeeklyScores(context);
        var challenge = new Challenge.ChallengeBoard(context, weeks);
        routes.Owned("/game/toprunrank", ["userid", "grade"], "userid", request => Standings(context, weeks, request));
        routes.Owned("/game/submitscore", ["userid", "grade", "score"], "userid", request => Submit(context, weeks, challenge, request));
        routes.Owned("/user/register", ["userid"], "userid", request => Register(context, request));
    }

    private static async Task<Answer> Standings(ServerContext context, WeeklyScores weeks, Request request)
    {
        if (await AskingGame(context, request) is not { } player)
            return Envelope.Refuse(Codes.BadRequest);
        var group = weeks.GroupOf(player.Id);
        var standings = weeks.Standings(group, player);
        var lastWeek = weeks.LastWeek();
        var secondsLeft = weeks.SecondsLeft();
        var lists = weeks.Written(group, standings, lastWeek);
        return Envelope.Ok(
            new
            {
                num = standings.Count,
                week = WeeklyScores.WireNumber(weeks.ThisWeek),
                limitTime = secondsLeft,
                day = (int)Math.Ceiling(secondsLeft / 86_400.0),
                list = lists.List,
                oldlist = lists.OldList,
            }
        );
    }

    /// <summary>A group's standings of this week and its final list of last week, as the standings' answer sends them.</summary>
    public static (JsonFragment List, JsonFragment OldList) Write(int group, IReadOnlyList<Entry> standings, FinalWeek lastWeek) =>
        (
            Envelope.Fragment(json =>
                JsonSerializer.Serialize(
                    json,
                    new
                    {
                        scores = Ranks.Thresholds(standings),
                        info = standings.Select(entry => new
                        {
                            userid = entry.Id,
                            score = entry.Score,
                            nick = entry.Nick,
                            role = entry.Role,
                            topRank = lastWeek.MedalOf(entry.Id, group),
                        }),
                    },
                    Envelope.Options
                )
            ),
            Envelope.Fragment(json =>
                JsonSerializer.Serialize(
                    json,
                    new
                    {
                        info = lastWeek
                            .Standings(group)
                            .Select(entry => new
                            {
                                userid = entry.Id,
                                score = entry.Score,
                                topRank = lastWeek.MedalOf(entry.Id, group),
                            }),
                    },
                    Envelope.Options
                )
            )
        );

    // One transaction for the tournament and the challenge: one wait for the write lock, one commit.
    private static async Task<Answer> Submit(ServerContext context, WeeklyScores weeks, Challenge.ChallengeBoard challenge, Request request)
    {
        if (
            await AskingGame(context, request) is not { } player
            || !request.TryInt("score", out var score)
            || score is < 0 or > int.MaxValue
        )
            return Envelope.Refuse(Codes.BadRequest);
        var role = Roles.Valid(request["role"]) ?? player.Role;
        var (isBest, beatChallenge) = await context.Database.TransactionAsync(sql =>
        {
            var before = weeks.ScoreOf(sql, player.Id);
            weeks.Record(sql, player.Id, score, role, hasScore: before is not null);
            return (score > (before ?? -1), challenge.Record(sql, player.Id, score, role));
        });
        return isBest || beatChallenge ? Envelope.Ok() : Envelope.Refuse(NotABest, "not a best");
    }

    private static async Task<Answer> Register(ServerContext context, Request request)
    {
        if (await AskingGame(context, request) is not { } player)
            return Envelope.Refuse(Codes.BadRequest);
        var nick = request["username"].Trim();
        var length = new StringInfo(nick).LengthInTextElements;
        if (length is 0 or > MaxNickLength || nick.Length > MaxNickUnits)
            return Envelope.Refuse(NickLength, "a name has 1 to 12 characters");
        // Brackets would colour the labels that show the name.
        if (nick.Any(c => char.IsControl(c) || c is '[' or ']' || char.GetUnicodeCategory(c) == UnicodeCategory.Format))
            return Envelope.Refuse(NickCharacters, "a name cannot hold that character");
        if (!await context.Players.TryName(player.Id, nick))
            return Envelope.Refuse(NickTaken, "another player has that name");
        return Envelope.Ok();
    }

    /// <summary>The game that the request speaks for; null for an id that no game has claimed.</summary>
    public static ValueTask<Player?> AskingGame(ServerContext context, Request request) =>
        request.TryInt("userid", out var id) ? context.Players.Ensure(id) : ValueTask.FromResult<Player?>(null);
}

/// <summary>The five ranks of a week's standings.</summary>
internal static class Ranks
{
    public const int Count = 5;

    // The share of the participants who reach each of the first four ranks or better: diamond, gold, silver, bronze.
    private static readonly double[] Shares = [0.05, 0.2, 0.45, 0.75];

    /// <summary>
    /// Five descending thresholds: a score above the first is in rank 1, one above the second in rank 2, and so on; the fifth is 0.
    /// Each is the score of the first participant left out of the ranks above it, so that every rank but the first holds somebody.
    /// </summary>
    public static long[] Thresholds(IReadOnlyList<Entry> best)
    {
        var thresholds = new long[Count];
        for (var rank = 0; rank < Shares.Length; rank++)
        {
            var reached = Math.Max(rank + 1, (int)Math.Round(Shares[rank] * best.Count));
            thresholds[rank] = reached < best.Count ? best[reached].Score : 0;
        }
        return thresholds;
    }

    /// <summary>The rank, 1 to 5, that a score of these standings is in.</summary>
    public static int Of(long score, long[] thresholds) =>
        Array.FindIndex(thresholds[..^1], threshold => score > threshold) is var index and >= 0 ? index + 1 : Count;

    public static Dictionary<long, int> MedalsOf(IReadOnlyList<Entry> best)
    {
        var thresholds = Thresholds(best);
        return best.ToDictionary(entry => entry.Id, entry => Of(entry.Score, thresholds));
    }
}

/// <summary>The names of the game's characters that a score may be run as.</summary>
internal static class Roles
{
    /// <summary>The role as given when it looks like a character's name; null otherwise.</summary>
    public static string? Valid(string role) => role.Length is > 0 and <= 24 && role.All(char.IsAsciiLetterOrDigit) ? role : null;
}
