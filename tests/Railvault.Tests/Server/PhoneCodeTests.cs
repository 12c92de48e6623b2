/*
 * Drives the phone-binding routes over HTTP with a fake clock, and reads each code from the outbox
 * file that the server writes in its folder. Every test has its own server, clock and folder, and
 * draws its player ids from one running counter. A test asks for a code through Send or
 * SendFromHome, picks it up with MailedCode and offers it through Bind or BindFromHome. The
 * FromHome pair goes with players made with a household, so that several ids can share one
 * address. The loops take their lengths from the limits in PhoneRoutes, so they follow a change to
 * those numbers.
 */
using System.Text.RegularExpressions;
using Microsoft.Data.Sqlite;
using Microsoft.Extensions.Time.Testing;
using Railvault.Server.Accounts;
using Railvault.Server.Backup;
using Railvault.Tests.Support;

namespace Railvault.Tests.Server;

/// <summary>The codes that bind a phone number: kept as hashes, and guessed at or sent no more often by many ids than by one.</summary>
public sealed class PhoneCodeTests : IDisposable
{
    private const string Victim = "13900001111";

    /// <summary>
    /// Time stands still unless a test advances it, so every limit that is counted over time stays
    /// within one moment.
    /// </summary>
    private readonly FakeTimeProvider clock = new(new DateTimeOffset(2026, 3, 11, 10, 0, 0, TimeSpan.Zero));
    private readonly PostedServer server;
    /// <summary>
    /// Raised at each use, so no two players of a test share an id.
    /// </summary>
    private long nextId = 5000;

    public PhoneCodeTests() => server = new(clock);

    public void Dispose() => server.Dispose();

    private Poster poster => server.Poster;
    private string folder => server.Folder;

    [Fact]
    public async Task A_strangers_texts_and_wrong_codes_at_a_number_block_neither_its_owners_asking_nor_their_code()
    {
        var owner = await Fresh();
        Assert.Equal(0, await Send(owner, Victim));
        // Read before the strangers ask, because MailedCode returns the newest code for a number
        // and their texts go to the same one.
        var owners = MailedCode(Victim);

        // Fresh ids from one address: a few texts, then no more; wrong codes at the number without a code for it, as many as may be.
        var strangers = new List<Poster.Game>();
        // Two texts more than the limit, each from a new id in household 7: those numbered 0 to
        // Most - 1 are sent and the last two are refused, so a new id doesn't bring a new
        // allowance.
        for (var text = 0; text < PhoneRoutes.TextsToNumberFrom.Most + 2; text++)
        {
            strangers.Add(await poster.Player(nextId++, household: 7));
            var sent = await SendFromHome(strangers[^1], Victim);
            Assert.Equal(text < PhoneRoutes.TextsToNumberFrom.Most ? 0 : PhoneRoutes.TooSoon, sent);
        }
        // One guess more than the limit, as the bound is inclusive, dealt out in turn among the
        // strangers. The count therefore has to belong to their address and not to a single id.
        for (var guess = 0; guess <= PhoneRoutes.GuessesAtNumberFrom.Most; guess++)
            Assert.Equal(PhoneRoutes.WrongCode, await BindFromHome(strangers[guess % strangers.Count], Victim, $"{guess:D6}"));
        // Locked out now, the stranger is refused even a right code.
        Assert.Equal(PhoneRoutes.WrongCode, await BindFromHome(strangers[0], Victim, MailedCode(Victim)));

        // The owner's first code still binds after the strangers' later texts and wrong guesses.
        // Once it is bound, the owner's next ask is answered with Bound and not with a new code.
        Assert.Equal(0, await Bind(owner, Victim, owners));
        Assert.Equal(PhoneRoutes.Bound, await Send(owner, Victim));

        // Strangers from a few more addresses ask for it as often as each may; the owner's next ask is heard all the same.
        for (var text = 0; text < 3 * PhoneRoutes.TextsToNumberFrom.Most; text++)
            await SendFromHome(await poster.Player(nextId++, household: 8 + text % 3), Victim);
        // A new id asks here, since the first owner has the number bound already and would get
        // Bound.
        Assert.Equal(0, await Send(await Fresh(), Victim));
    }

    [Fact]
    public async Task An_address_that_has_used_its_guesses_at_a_number_gets_none_back_for_a_day()
    {
        var guesser = await poster.Player(nextId++, household: 9);
        Assert.Equal(0, await SendFromHome(guesser, Victim));
        // The mailed code plus one, wrapped at a million and padded to six digits, can't equal the
        // right one: 123456 gives 123457, and 999999 gives 000000.
        var wrong = $"{(int.Parse(MailedCode(Victim), CultureInfo.InvariantCulture) + 1) % 1_000_000:D6}";
        for (var guess = 0; guess < PhoneRoutes.GuessesAtNumberFrom.Most; guess++)
            Assert.Equal(PhoneRoutes.WrongCode, await BindFromHome(guesser, Victim, wrong));

        // The waits add up: the first try comes 2 hours after the wrong guesses and the second 25
        // hours after them, past the day.
        foreach (var (later, bound) in new[] { (TimeSpan.FromHours(2), PhoneRoutes.WrongCode), (TimeSpan.FromHours(23), 0) })
        {
            clock.Advance(later);
            // A new code is asked for at each try, so the refusal after 2 hours is of a right and
            // fresh code, and comes from the spent guesses alone.
            Assert.Equal(0, await SendFromHome(guesser, Victim));
            Assert.Equal(bound, await BindFromHome(guesser, Victim, MailedCode(Victim)));
        }
    }

    [Fact]
    public async Task One_address_gets_no_more_texts_nor_guesses_than_an_address_allows_whatever_the_numbers()
    {
        var sender = await Fresh();
        // Each text goes to a number of its own, 13700000000, 13700000001 and so on, so no limit
        // on one number is reached. Ids alternate between the sender and a new player, which shows
        // that the address is what is counted.
        for (var text = 0; text < PhoneRoutes.TextsFromAddress.Most; text++)
            Assert.Equal(0, await Send(text % 2 == 0 ? sender : await Fresh(), $"1370000{text:D4}"));
        Assert.Equal(PhoneRoutes.TooSoon, await Send(sender, "13799999999"));

        // One guess at each number keeps the count for any single number at one, while the address
        // uses up its whole allowance.
        for (var guess = 0; guess < PhoneRoutes.GuessesFromAddress.Most; guess++)
            Assert.Equal(PhoneRoutes.WrongCode, await Bind(sender, $"1370000{guess:D4}", "000000"));
        // The sender asked for this number's code itself, at text 0, so only the address's spent
        // guesses can refuse it.
        Assert.Equal(PhoneRoutes.WrongCode, await Bind(sender, "13700000000", MailedCode("13700000000")));
    }

    [Fact]
    public async Task A_code_is_kept_only_as_a_hash()
    {
        var owner = await Fresh();
        Assert.Equal(0, await Send(owner, Victim));
        var code = MailedCode(Victim);

        // Without pooling, the connection lets go of the database file when the block ends, before
        // the server is used again.
        using (var database = new SqliteConnection($"Data Source={Path.Combine(folder, "game.db")};Pooling=False"))
        {
            database.Open();
            using var read = new SqliteCommand("SELECT code FROM phone_codes", database);
            var stored = (string)read.ExecuteScalar()!;
            Assert.DoesNotContain(code, stored);
            // Sixty-four characters are what 32 bytes take in hex, far longer than the six digits
            // mailed.
            Assert.Equal(64, stored.Length);
        }
        Assert.Equal(0, await Bind(owner, Victim, code));
    }

    private Task<Poster.Game> Fresh() => poster.Player(nextId++);

    private Task<int> Send(Poster.Game game, string phone) =>
        poster.Code(game, "/backup/sendCodeMsg", ["userid", "phone"], ("userid", game.Id), ("phone", phone));

    private Task<int> SendFromHome(Poster.Game game, string phone) =>
        poster.CodeFromHome(game, "/backup/sendCodeMsg", ["userid", "phone"], ("userid", game.Id), ("phone", phone));

    private Task<int> BindFromHome(Poster.Game game, string phone, string code) =>
        poster.CodeFromHome(game, "/backup/bindPhone", ["userid", "phone", "code"], ("userid", game.Id), ("phone", phone), ("code", code));

    private Task<int> Bind(Poster.Game game, string phone, string code) =>
        poster.Code(game, "/backup/bindPhone", ["userid", "phone", "code"], ("userid", game.Id), ("phone", phone), ("code", code));

    /// <summary>
    /// The last outbox line that holds the number wins, so this is the newest code sent to it. It
    /// throws if no line has the number, and gives an empty string if that line has no digits after
    /// the words looked for.
    /// </summary>
    private string MailedCode(string phone) =>
        Regex
            .Match(File.ReadLines(Path.Combine(folder, Outbox.FileName)).Last(line => line.Contains(phone)), @"code is (\d+)")
            .Groups[1]
            .Value;
}
