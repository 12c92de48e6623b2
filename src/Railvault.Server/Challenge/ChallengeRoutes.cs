using System.Collections.Concurrent;
using System.Text.Json;
using Railvault.Server.Tournament;

namespace Railvault.Server.Challenge;

/// <summary>
/// The weekly challenge's announcement, its ranking, its prize and the contact data for a real prize. A real prize is offered only when
/// the owner of the data folder sets "challenge_real_prize=1", as a test of the claim; the contact data stays in this server's database.
/// </summary>
internal static class ChallengeRoutes
{
    public const int Awarding = 202;
    public const int HighScoreOnly = 2000;

    /// <summary>The player has no real prize of this week to claim.</summary>
    public const int NoPrize = 5001;

    public const int BadContact = 5002;

    public const string RealPrizeSetting = "challenge_real_prize";

    /// <summary>The ranking never sends more rows than this, whatever the request asks for.</summary>
    private const int MaxRows = 50;

    /// <summary>Rows of the ranking around the player's own: this many above it, the rest below.</summary>
    private const int RowsAbove = 15;

    private const int AroundRows = 30;
    private const int PrizeKind = 3;
    private const int PhoneDigits = 11;
    private const int MaxContactLength = 120;

    public static void Map(GameRoutes routes)
    {
        var context = routes.Context;
        var weeks = new WeeklyScores(context);
        var board = new ChallengeBoard(context, weeks);
        routes.Signed("/game/challenge", ["userid", "t"], request => Announce(context, board, request));
        var pages = new ConcurrentDictionary<int, WrittenPage>();
        routes.Owned("/game/challengeRank", ["userid", "t"], "userid", request => Rank(context, board, weeks, pages, request));
        routes.Owned("/game/challengeAward", ["userid", "t"], "userid", request => Award(context, board, request));
        routes.Owned("/game/submitTel", ["userid", "t", "type", "tel"], "userid", request => SubmitTel(context, board, request));
    }

    private static Answer Announce(ServerContext context, ChallengeBoard board, Request request)
    {
        // It shows nothing of the player's, so it asks for no proof, and makes nobody a player.
        if (!request.TryInt("userid", out var id) || !PlayerRegistry.IsGameId(id))
            return Envelope.Refuse(Codes.BadRequest);
        var sequence = WeeklyScores.ShownNumber(board.ThisWeek);
        var data = new Dictionary<string, object?>
        {
            ["title"] = "Weekly Challenge",
            ["content"] = "Run from Monday to Saturday. On Sunday the best runners of the week take the prizes.",
            ["popType"] = 1,
            ["num"] = sequence,
            ["lastday"] = board.DaysLeft,
            ["imgUrl"] = "",
        };
        return board.Phase switch
        {
            ChallengePhase.Running => Envelope.Ok(data),
            ChallengePhase.Awarding => Envelope.With(Awarding, data, "awarding"),
            _ => Envelope.With(HighScoreOnly, data, "high scores only"),
        };
    }

    // A group's page of the ranking as its games are sent it, with the rows and last week's list that it was written from: the rows of
    // a rival show the medal that the rival won in the asker's group.
    private sealed record WrittenPage(List<Ranked> Rows, FinalWeek LastWeek, JsonFragment Json);

    private static async Task<Answer> Rank(
        ServerContext context,
        ChallengeBoard board,
        WeeklyScores weeks,
        ConcurrentDictionary<int, WrittenPage> pages,
        Request request
    )
    {
        if (await TournamentRoutes.AskingGame(context, request) is not { } player)
            return Envelope.Refuse(Codes.BadRequest);
        var offset = request.TryInt("offset", out var askedOffset) ? (int)Math.Clamp(askedOffset, 0, int.MaxValue) : 0;
        var limit = request.TryInt("limit", out var askedLimit) ? (int)Math.Clamp(askedLimit, 0, MaxRows) : MaxRows;
        var ranking = board.Ranking();
        var lastWeek = weeks.LastWeek();
        var group = weeks.GroupOf(player.Id);
        var me = ranking.Of(player.Id);
        var rows = ranking.Page(offset, limit);
        if (!pages.TryGetValue(group, out var page) || page.Rows != rows || page.LastWeek != lastWeek)
        {
            page = new WrittenPage(rows, lastWeek, Envelope.Fragment(json => WriteRows(json, rows, lastWeek, group)));
            pages[group] = page;
        }
        var around = me is null ? [] : ranking.Around(me, RowsAbove, AroundRows);
        return Envelope.Ok(
            new
            {
                ranktype = board.Phase == ChallengePhase.HighScore ? 2 : 1,
                currole = me?.Entry.Role ?? player.Role,
                currank = me?.Rank ?? 0,
                curscore = me?.Entry.Score ?? 0,
                ranklist = page.Json,
                beforerank = Envelope.Writing(json => WriteRows(json, around, lastWeek, group)),
            }
        );
    }

    /// <summary>Rows of the ranking as a game reads them: its nick, rank, role, score, id and the medal it won last week.</summary>
    public static void WriteRows(Utf8JsonWriter json, List<Ranked> rows, FinalWeek lastWeek, int group)
    {
        json.WriteStartArray();
        foreach (var (rank, entry) in rows)
        {
            json.WriteStartObject();
            json.WriteString("nick", entry.Nick);
            json.WriteNumber("rank", rank);
            json.WriteString("role", entry.Role);
            json.WriteNumber("score", entry.Score);
            json.WriteNumber("userid", entry.Id);
            json.WriteNumber("topRank", lastWeek.MedalOf(entry.Id, group) is var medal and < Ranks.Count ? medal : 0);
            json.WriteEndObject();
        }
        json.WriteEndArray();
    }

    private static async Task<Answer> Award(ServerContext context, ChallengeBoard board, Request request)
    {
        if (await TournamentRoutes.AskingGame(context, request) is not { } player)
            return Envelope.Refuse(Codes.BadRequest);
        var prize = board.Phase == ChallengePhase.Awarding ? PrizeOf(context, board, player.Id) : null;
        if (prize is null || (prize.Type == 2 && board.HasClaimed(player.Id)))
            return Envelope.Ok(new { isaward = 2, type = 0 });
        return Envelope.Ok(
            new
            {
                isaward = 1,
                type = prize.Type,
                awardtype = prize.Kind,
                awardnum = prize.Amount,
            }
        );
    }

    private static async Task<Answer> SubmitTel(ServerContext context, ChallengeBoard board, Request request)
    {
        if (await TournamentRoutes.AskingGame(context, request) is not { } player || request["type"] != $"{PrizeKind}")
            return Envelope.Refuse(Codes.BadRequest);
        var (tel, name, address) = (request["tel"].Trim(), request["name"].Trim(), request["address"].Trim());
        if (tel.Length != PhoneDigits || !tel.All(char.IsAsciiDigit) || !IsContactText(name) || !IsContactText(address))
            return Envelope.Refuse(BadContact, "the contact data is not complete");
        if (board.Phase != ChallengePhase.Awarding || PrizeOf(context, board, player.Id) is not { Type: 2 })
            return Envelope.Refuse(NoPrize, "no prize to claim");
        await board.Claim(player.Id, tel, name, address);
        return Envelope.Ok();
    }

    private static bool IsContactText(string text) => text.Length is > 0 and <= MaxContactLength && !text.Any(char.IsControl);

    /// <param name="Type">1 a prize of the game, 2 a real prize.</param>
    /// <param name="Kind">Of a prize of the game: 1 keys, 2 boards, 3 coins, 4 mystery boxes, 5 super mystery boxes.</param>
    private sealed record Prize(int Type, int Kind, int Amount);

    /// <summary>What the week's final rank wins; null for a player who did not take part.</summary>
    private static Prize? PrizeOf(ServerContext context, ChallengeBoard board, long player)
    {
        var rank = board.Ranking().Of(player)?.Rank ?? 0;
        var realPrize = SettingOverrides.Read(context.DataFolder).Any(setting => setting is (RealPrizeSetting, "1"));
        return rank switch
        {
            0 => null,
            <= 3 when realPrize => new Prize(2, 0, 0),
            1 => new Prize(1, 1, 10),
            <= 3 => new Prize(1, 1, 5),
            <= 10 => new Prize(1, 5, 1),
            <= 30 => new Prize(1, 4, 2),
            _ => new Prize(1, 3, 500),
        };
    }
}
