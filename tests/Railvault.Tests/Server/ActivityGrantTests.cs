using Microsoft.Data.Sqlite;
using Railvault.Core;
using Railvault.Server.Activities;
using Railvault.Server.Road;
using Railvault.Tests.Support;

namespace Railvault.Tests.Server;

/// <summary>What the week's activities grant: the wall's prizes, the cards that reels buy and the relic sets redeemed.</summary>
public sealed class ActivityGrantTests() : OnePostedServer(Start)
{
    // Noon of a Monday on the server's calendar, the first day of an activity's week.
    private static readonly DateTimeOffset Start = new(2026, 3, 2, 4, 0, 0, TimeSpan.Zero);

    private const string Phone = "13800138000";
    private static readonly string[] ExchangeSigned = ["tel", "userid", "t", "version", "goodsid"];
    private static readonly string[] PartsSigned = ["userid", "type", "debris", "t", "version"];
    private static readonly string[] RedeemSigned = ["tel", "userid", "t", "version"];
    private static readonly string[] PlayerSigned = ["userid", "t", "version"];

    private void Pin(int kind) => File.WriteAllText(Path.Combine(server.Folder, ActivityRoutes.PickFile), $"{kind}");

    private async Task<LenientJson> Post(Poster.Game game, string path, string[] signed, params (string, string)[] fields) =>
        LenientJson.Parse(await poster.Post(game, path, signed, [("userid", game.Id), ("t", "1"), ("version", "1"), .. fields]));

    private Task<LenientJson> HandTokens(Poster.Game game, int tokens) =>
        Post(game, "/collect/submit", WallRoutes.SubmitSigned, ("num", $"{tokens}"));

    /// <summary>isaward, awardtype and awardnum of the wall's prize, or the refusal's code negated.</summary>
    private async Task<(int, int, int)> WallPrize(Poster.Game game)
    {
        var reply = await Post(game, "/collect/award", PlayerSigned);
        var data = reply.Member("data");
        return reply.Int("code", -1) == 0
            ? (data.Int("isaward", -1), data.Int("awardtype"), data.Int("awardnum"))
            : (-reply.Int("code", -1), 0, 0);
    }

    [Fact]
    public async Task The_wall_pays_the_first_ten_of_its_final_ranking_on_its_last_day_only_and_an_earlier_hand_in_breaks_a_tie()
    {
        Pin(ActivityPayloads.VezizAdur);
        var games = new List<Poster.Game>();
        for (var i = 0; i < 11; i++)
            games.Add(await poster.Player(4_920_001 + i));
        // Handed in from the last player to the first, a second apart; the third and fourth tie, and the fourth handed in first.
        int[] tokens = [1000, 990, 980, 980, 960, 950, 940, 930, 920, 910, 900];
        for (var i = games.Count - 1; i >= 0; i--)
        {
            Assert.Equal(0, (await HandTokens(games[i], tokens[i])).Int("code", -1));
            clock.Advance(TimeSpan.FromSeconds(1));
        }
        Assert.Equal((-WallRoutes.NotRunning, 0, 0), await WallPrize(games[0]));

        clock.Advance(TimeSpan.FromDays(6));
        Assert.Equal(WallRoutes.NotRunning, (await HandTokens(games[10], 1000)).Int("code", -1));
        // Two super mystery boxes, 5000 coins, three keys, or nothing.
        (int, int, int)[] expected =
        [
            (1, 5, 2),
            (1, 3, 5000),
            (1, 1, 3),
            (1, 3, 5000),
            (1, 1, 3),
            (1, 1, 3),
            (1, 1, 3),
            (1, 1, 3),
            (1, 1, 3),
            (1, 1, 3),
            (2, 0, 0),
        ];
        var prizes = new List<(int, int, int)>();
        foreach (var game in games)
            prizes.Add(await WallPrize(game));
        Assert.Equal(expected, prizes);
        Assert.Equal((2, 0, 0), await WallPrize(await poster.Player(4_920_100)));

        // Another activity's week pays no wall prize, on its last day too.
        Pin(ActivityPayloads.Collect);
        Assert.Equal((-WallRoutes.NotRunning, 0, 0), await WallPrize(games[0]));
    }

    /// <summary>The reply's code, the player's reels and what is left of each card, in a line.</summary>
    private static (int Code, int Reels, string Left) Figures(LenientJson reply)
    {
        var data = reply.Member("data");
        return (
            reply.Int("code", -1),
            data.Int("collectNum", -1),
            string.Join(' ', PartnerRoutes.Cards.Select(card => data.Member("goods").Member($"{card.Id}").Int("limitNum", -1)))
        );
    }

    private Task<LenientJson> Exchange(Poster.Game game, int card, string tel = Phone) =>
        Post(game, "/collect/exchangeGoods", ExchangeSigned, ("tel", tel), ("goodsid", $"{card}"));

    [Fact]
    public async Task Reels_buy_a_card_at_its_price_while_its_week_stock_lasts_and_a_refused_exchange_spends_nothing()
    {
        Pin(ActivityPayloads.PartnerVideo);
        var (cheap, middle, dear) = (PartnerRoutes.Cards[0], PartnerRoutes.Cards[1], PartnerRoutes.Cards[2]);
        var stock = $"{cheap.Stock} {middle.Stock} {dear.Stock}";
        var ann = await poster.Player(4_920_201);
        Assert.Equal((0, 30, stock), Figures(await HandTokens(ann, 30)));

        Assert.Equal((0, 30 - cheap.Price, $"{cheap.Stock - 1} {middle.Stock} {dear.Stock}"), Figures(await Exchange(ann, cheap.Id)));
        Assert.Equal(
            (PartnerRoutes.TooFewReels, 30 - cheap.Price, $"{cheap.Stock - 1} {middle.Stock} {dear.Stock}"),
            Figures(await Exchange(ann, middle.Id))
        );
        foreach (var (tel, card) in new[] { ("1380013800", cheap.Id), ("1380013800a", cheap.Id), (Phone, 2004), (Phone, 0) })
            Assert.Equal(Codes.BadRequest, (await Exchange(ann, card, tel)).Int("code", -1));

        // The dear card's whole stock, bought by another player, and one more that it cannot have.
        var bob = await poster.Player(4_920_202);
        for (var reels = dear.Price * (dear.Stock + 1); reels > 0; reels -= 1000)
            Assert.Equal(0, (await HandTokens(bob, Math.Min(reels, 1000))).Int("code", -1));
        for (var i = 0; i < dear.Stock; i++)
            Assert.Equal(0, (await Exchange(bob, dear.Id)).Int("code", -1));
        Assert.Equal((PartnerRoutes.SoldOut, dear.Price, $"{cheap.Stock - 1} {middle.Stock} {0}"), Figures(await Exchange(bob, dear.Id)));

        // A new week's activity has its stock again, and the reels of the week before are not carried over.
        clock.Advance(TimeSpan.FromDays(7));
        Assert.Equal((PartnerRoutes.TooFewReels, 0, stock), Figures(await Exchange(bob, dear.Id)));
        Pin(ActivityPayloads.Collect);
        Assert.Equal(CollectRoutes.NotRunning, (await Exchange(ann, cheap.Id)).Int("code", -1));
    }

    /// <summary>The four parts' counts and the sets redeemed, as the ranking tells the player.</summary>
    private async Task<int[]> Relics(Poster.Game game)
    {
        var info = (await Post(game, "/collect/rank", PlayerSigned)).Member("data").Member("list").Member("userInfo");
        return [info.Int("1", -1), info.Int("2", -1), info.Int("3", -1), info.Int("4", -1), info.Int("receiveNum", -1)];
    }

    [Fact]
    public async Task A_whole_relic_takes_one_of_each_part_and_is_redeemed_once_for_each_set()
    {
        Pin(ActivityPayloads.Collect);
        var eve = await poster.Player(4_920_301);
        Assert.Equal(0, (await Post(eve, "/collect/submit", PartsSigned, ("type", "1"), ("debris", "1:2,2:1,3:1,4:3"))).Int("code", -1));
        Assert.Equal(new[] { 2, 1, 1, 3, 0 }, await Relics(eve));

        Assert.Equal(Codes.BadRequest, (await Post(eve, "/collect/submitTel", RedeemSigned, ("tel", "138001380"))).Int("code", -1));
        Assert.Equal(new[] { 2, 1, 1, 3, 0 }, await Relics(eve));
        var redeem = () => Post(eve, "/collect/submitTel", RedeemSigned, ("tel", Phone));
        Assert.Equal((0, CollectRoutes.NoWholeSet), ((await redeem()).Int("code", -1), (await redeem()).Int("code", -1)));
        Assert.Equal(new[] { 1, 0, 0, 2, 1 }, await Relics(eve));
        // The prize goes to the number kept with the set redeemed, and only with it.
        Assert.Equal(new[] { (eve.Id, Phone) }, Claims());

        // The parts of a week's activity stay with it.
        clock.Advance(TimeSpan.FromDays(7));
        Assert.Equal(new[] { 0, 0, 0, 0, 0 }, await Relics(eve));
        Assert.Equal(CollectRoutes.NoWholeSet, (await redeem()).Int("code", -1));
        Assert.Equal(new[] { (eve.Id, Phone) }, Claims());
    }

    /// <summary>The player and the phone number of each relic set redeemed, as the owner reads them from the server's database.</summary>
    private List<(string Player, string Tel)> Claims()
    {
        using var database = new SqliteConnection($"Data Source={Path.Combine(server.Folder, "game.db")};Mode=ReadOnly;Pooling=False");
        database.Open();
        using var read = new SqliteCommand("SELECT player, tel FROM collect_claims ORDER BY time", database);
        using var rows = read.ExecuteReader();
        var claims = new List<(string, string)>();
        while (rows.Read())
            claims.Add(($"{rows.GetInt64(0)}", rows.GetString(1)));
        return claims;
    }

    [Theory]
    [InlineData(ActivityPayloads.VezizAdur)]
    [InlineData(ActivityPayloads.PartnerVideo)]
    public async Task A_hand_in_counts_from_one_to_a_thousand_at_once_and_one_outside_them_counts_nothing(int kind)
    {
        Pin(kind);
        var game = await poster.Player(4_920_401);
        string[] handed = ["0", "1", "1001", "1000", "-1", "", "2.5", "99999999999"];
        var codes = new List<int>();
        foreach (var num in handed)
            codes.Add((await Post(game, "/collect/submit", WallRoutes.SubmitSigned, ("num", num))).Int("code", -1));
        int[] expected = [Codes.BadRequest, 0, Codes.BadRequest, 0, Codes.BadRequest, Codes.BadRequest, Codes.BadRequest, Codes.BadRequest];
        Assert.Equal(expected, codes);

        var total =
            kind == ActivityPayloads.VezizAdur
                ? (await Post(game, "/collect/rank", PlayerSigned)).Member("data").Member("list").Int("curnum", -1)
                : Figures(await Exchange(game, PartnerRoutes.Cards[0].Id)).Reels + PartnerRoutes.Cards[0].Price;
        Assert.Equal(1001, total);
    }
}
