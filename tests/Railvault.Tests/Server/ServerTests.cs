/*
 * Drives the account server from outside: requests go out over HTTP and short text replies come
 * back, such as "0" for done, "1" for refused, or a token. xUnit builds a new instance for each
 * test, so each gets its own TestApp, whose data folder holds the accounts and the outbox and
 * whose clock the tests push forward to outlast a lock. Ask speaks from the test's own address and
 * AskAs from a second sender's, while MailedCode reads the newest code out of the outbox. Tests
 * that must control the password check start a LocalServer on a subfolder and reach it through
 * Post, which doesn't wait for the reply.
 */
using System.Text.RegularExpressions;
using Railvault.Core;
using Railvault.Desktop;
using Railvault.Online;
using Railvault.Server;
using Railvault.Server.Accounts;
using Railvault.Server.Events;
using Railvault.Shop;
using Railvault.Tests.Support;
using Railvault.Workbench;

namespace Railvault.Tests.Server;

public sealed class ServerTests : IDisposable
{
    private const string Mail = "remy@example.org";

    private readonly TestApp app = new();

    /// <summary>
    /// Field initialisers run before this body, so the TestApp stands by the time the link to the
    /// server is set in App.
    /// </summary>
    public ServerTests() => App.Set(new ServerLink(new LaunchSettings()));

    public void Dispose() => app.Dispose();

    [Fact]
    public void An_account_needs_its_mailed_code_and_then_its_password()
    {
        // The order matters: the code must be mailed before it can be used, and the wrong code "x"
        // on the next line must leave the mailed one usable for the registration after it.
        Assert.Equal("0", Ask("EmailVerificationCode", $"Mail={Mail}"));
        Assert.Equal("1", Ask("Register", $"Id=remy&Name=Remy&EmailVerificationCode=x&Mail={Mail}&Pwd=open sesame"));
        Assert.Equal("0", Ask("Register", $"Id=remy&Name=Remy&EmailVerificationCode={MailedCode()}&Mail={Mail}&Pwd=open sesame"));

        Assert.Equal("1", Ask("Login", "Id=remy&Pwd=wrong"));
        // The quote in this id must be taken as part of a name that nobody has; if it reached the
        // SQL as syntax, the condition would match an account.
        Assert.Equal("1", Ask("Login", "Id=' OR 1=1 --&Pwd=open sesame"));
        // A login that succeeds answers with the token itself, not with "0". That is why other
        // tests check a login by its reply not being "1".
        var token = Ask("Login", "Id=remy&Pwd=open sesame");
        Assert.Equal("Remy", LenientJson.Parse(Ask("GetPlayerData", $"Token={token}")).Text("P_name"));
        Assert.Equal("1", Ask("TokenLogin", $"Token={token}x"));

        // Searches the raw bytes of the database as text, so the password or the token would be
        // found in whichever table or column it stood in plain.
        var stored = File.ReadAllText(Path.Combine(app.DataFolder, "accounts.db"));
        Assert.DoesNotContain("open sesame", stored);
        Assert.DoesNotContain(token, stored);

        // A mailbox without an account gets "2", which a caller can tell from the "1" of a
        // refusal.
        Assert.Equal("2", Ask("RetrievePwVerificationCode", "Mail=nobody@example.org"));
        Assert.Equal("0", Ask("RetrievePwVerificationCode", $"Mail={Mail}"));
        Assert.Equal("0", Ask("RetrievePw", $"RetrievePwCode={MailedCode()}&Mail={Mail}&Pwd=new"));
        // No mail was asked for since the reset, so MailedCode returns the same code again: it was
        // used up by the first reset, and a second one with it is refused.
        Assert.Equal("1", Ask("RetrievePw", $"RetrievePwCode={MailedCode()}&Mail={Mail}&Pwd=again"));
        // The reset also ends the logins made before it: the token that worked above is now
        // refused.
        Assert.Equal("1", Ask("TokenLogin", $"Token={token}"));
        Assert.NotEqual("1", Ask("Login", "Id=remy&Pwd=new"));
    }

    [Fact]
    public void A_mailed_code_cannot_be_guessed_at_for_ever()
    {
        Ask("EmailVerificationCode", $"Mail={Mail}");
        // The guesses "0" to "4" have one digit and a mailed code has six, so none can hit by
        // chance. After the fifth, even the right code is refused.
        for (var guess = 0; guess < 5; guess++)
            Ask("Register", $"Id=a&Name=a&EmailVerificationCode={guess}&Mail={Mail}&Pwd=a");
        Assert.Equal("1", Ask("Register", $"Id=a&Name=a&EmailVerificationCode={MailedCode()}&Mail={Mail}&Pwd=a"));
    }

    [Fact]
    public void A_stranger_who_asks_for_and_guesses_at_a_mailboxs_codes_blocks_neither_its_owners_asking_nor_their_code()
    {
        Assert.Equal("0", Ask("EmailVerificationCode", $"Mail={Mail}"));
        Assert.Equal("0", Ask("Register", $"Id=remy&Name=Remy&EmailVerificationCode={MailedCode()}&Mail={Mail}&Pwd=a"));
        // The limits count by the sender's address. A client that speaks from another loopback
        // address is therefore a second sender to the server, apart from the one that Ask uses.
        using var stranger = SimulatedPlayer.FromAddress(System.Net.IPAddress.Parse("127.0.0.2"));
        // Asks once more than the limit allows. The query is lazy: the requests go out one by one
        // as the assertion reads it, so the replies come in the order of asking. A limit of 2
        // would give "0", "0", "1".
        var asked = Enumerable
            .Range(0, AccountService.MailsToAddressFrom.Failures + 1)
            .Select(_ => AskAs(stranger, "RetrievePwVerificationCode", $"Mail={Mail}"));
        Assert.Equal([.. Enumerable.Repeat("0", AccountService.MailsToAddressFrom.Failures), "1"], asked);

        // The owner asks, and a stranger's request after it voids nothing: the owner's code stays good beside the stranger's.
        Assert.Equal("0", Ask("RetrievePwVerificationCode", $"Mail={Mail}"));
        // Kept before the stranger asks, because MailedCode reads the last line of the outbox and
        // would return the code of a later mail instead.
        var owners = MailedCode();
        AskAs(stranger, "RetrievePwVerificationCode", $"Mail={Mail}");
        Assert.Equal("0", Ask("RetrievePw", $"RetrievePwCode={owners}&Mail={Mail}&Pwd=mine"));

        // The stranger's wrong guesses void the codes that they met and then lock out the stranger, who is refused even the right code;
        // the owner asks for a new one, and it is taken.
        Assert.Equal("0", Ask("RetrievePwVerificationCode", $"Mail={Mail}"));
        // A guess such as "x0" can't equal a code of six digits, so each one counts as wrong, both
        // against the mailbox's codes and against the stranger.
        for (var guess = 0; guess < AccountStore.CodeGuesses.Failures; guess++)
            Assert.Equal("1", AskAs(stranger, "RetrievePw", $"RetrievePwCode=x{guess}&Mail={Mail}&Pwd=theirs"));
        // The owner sends the right code here and is still refused, since the stranger's guesses
        // voided it. The owner isn't locked out, which is why asking for a new code is enough.
        Assert.Equal("1", Ask("RetrievePw", $"RetrievePwCode={MailedCode()}&Mail={Mail}&Pwd=mine"));
        Assert.Equal("0", Ask("RetrievePwVerificationCode", $"Mail={Mail}"));
        // The refusal must come before the code is looked at: the same code is still good on the
        // next line, when the owner sends it.
        Assert.Equal("1", AskAs(stranger, "RetrievePw", $"RetrievePwCode={MailedCode()}&Mail={Mail}&Pwd=theirs"));
        Assert.Equal("0", Ask("RetrievePw", $"RetrievePwCode={MailedCode()}&Mail={Mail}&Pwd=mine again"));
        Assert.NotEqual("1", Ask("Login", "Id=remy&Pwd=mine again"));
    }

    [Fact]
    public void A_mailbox_keeps_only_its_newest_codes_and_an_older_one_stays_good_while_it_is_among_them()
    {
        Assert.Equal("0", Ask("EmailVerificationCode", $"Mail={Mail}"));
        Assert.Equal("0", Ask("Register", $"Id=remy&Name=Remy&EmailVerificationCode={MailedCode()}&Mail={Mail}&Pwd=a"));
        Assert.Equal("0", Ask("RetrievePwVerificationCode", $"Mail={Mail}"));
        // The oldest code in this test. With MostLiveCodes newer ones after it, it is the one too
        // many and drops out, while later[0] becomes the oldest that is still kept.
        var first = MailedCode();
        // A stranger's requests come to the owner's mailbox too, each newer than the owner's own.
        using var stranger = SimulatedPlayer.FromAddress(System.Net.IPAddress.Parse("127.0.0.2"));
        // ToList sends the requests now, before the resets below. They are answered "0" only while
        // one sender may ask for one mailbox at least MostLiveCodes times.
        var later = Enumerable
            .Range(0, AccountStore.MostLiveCodes)
            .Select(_ =>
            {
                Assert.Equal("0", AskAs(stranger, "RetrievePwVerificationCode", $"Mail={Mail}"));
                return MailedCode();
            })
            .ToList();

        // This refusal counts as a wrong guess against the mailbox, yet it must leave the codes
        // that are still kept usable, as the next line shows.
        Assert.Equal("1", Ask("RetrievePw", $"RetrievePwCode={first}&Mail={Mail}&Pwd=mine"));
        Assert.Equal("0", Ask("RetrievePw", $"RetrievePwCode={later[0]}&Mail={Mail}&Pwd=mine"));
        Assert.NotEqual("1", Ask("Login", "Id=remy&Pwd=mine"));
    }

    [Fact]
    public void Wrong_passwords_lock_an_account_and_then_a_sender_out_for_a_while()
    {
        // Two accounts are needed to tell the locks apart: remy's is locked first, and ada's shows
        // whether the sender as a whole is still heard.
        var passwords = new Dictionary<string, string> { ["remy"] = "right", ["ada"] = "also right" };
        foreach (var (id, password) in passwords)
        {
            var mail = $"{id}@example.org";
            Ask("EmailVerificationCode", $"Mail={mail}");
            Assert.Equal("0", Ask("Register", $"Id={id}&Name={id}&EmailVerificationCode={MailedCode()}&Mail={mail}&Pwd={password}"));
        }

        // The wrong password that locks the account says so, and so does every try while it lasts, with the seconds left.
        var account = AccountService.Locked + "account:";
        // Starts at 1, so it sends one guess fewer than the limit, and these get the plain "1".
        // "last guess" is then the one that reaches the limit and is answered with the lock and
        // its full length.
        for (var guess = 1; guess < AccountService.AccountLogins.Failures; guess++)
            Assert.Equal("1", Ask("Login", $"Id=remy&Pwd=guess{guess}"));
        Assert.Equal($"{account}{AccountService.AccountLogins.WindowSeconds}", Ask("Login", "Id=remy&Pwd=last guess"));
        // Five minutes are the 300 seconds taken off below. The right password is refused as well
        // while the lock lasts, and the try doesn't start the time anew.
        app.Clock.Advance(TimeSpan.FromMinutes(5));
        Assert.Equal($"{account}{AccountService.AccountLogins.WindowSeconds - 300}", Ask("Login", "Id=remy&Pwd=right"));
        // The account lock holds for remy alone: ada logs in from the same address.
        Assert.NotEqual("1", Ask("Login", "Id=ada&Pwd=also right"));

        // Counts on from the wrong passwords already sent for remy, so that this sender's total
        // reaches ClientLogins.Failures. Each guess names another id, which keeps the account lock
        // out of it; the lock that ada then meets is the sender's, marked "device:".
        for (var guess = AccountService.AccountLogins.Failures; guess < AccountService.ClientLogins.Failures; guess++)
            Ask("Login", $"Id=user{guess}&Pwd=guess");
        Assert.StartsWith(AccountService.Locked + "device:", Ask("Login", "Id=ada&Pwd=also right"));

        app.Clock.Advance(TimeSpan.FromSeconds(AccountService.ClientLogins.WindowSeconds));
        Assert.NotEqual("1", Ask("Login", "Id=remy&Pwd=right"));
    }

    [Fact]
    public void A_reset_by_the_mailed_code_lifts_the_lock_that_wrong_passwords_put_on_the_account()
    {
        Ask("EmailVerificationCode", $"Mail={Mail}");
        Assert.Equal("0", Ask("Register", $"Id=remy&Name=Remy&EmailVerificationCode={MailedCode()}&Mail={Mail}&Pwd=right"));
        // The guesses write the id as "Remy" and the login below as "remy". Both must count for
        // one account, or a change of case would get round the lock.
        for (var guess = 0; guess < AccountService.AccountLogins.Failures; guess++)
            Ask("Login", $"Id=Remy&Pwd=guess{guess}");
        Assert.StartsWith(AccountService.Locked, Ask("Login", "Id=remy&Pwd=right"));

        Assert.Equal("0", Ask("RetrievePwVerificationCode", $"Mail={Mail}"));
        Assert.Equal("0", Ask("RetrievePw", $"RetrievePwCode={MailedCode()}&Mail={Mail}&Pwd=new"));
        Assert.NotEqual("1", Ask("Login", "Id=remy&Pwd=new"));
        // A lock's reply isn't "1" either, so the line above alone wouldn't show that the lock is
        // gone.
        Assert.DoesNotContain(AccountService.Locked, Ask("Login", "Id=remy&Pwd=new"));
    }

    [Fact]
    public void A_stranger_who_guesses_at_a_password_locks_out_the_stranger_and_not_the_owner()
    {
        Ask("EmailVerificationCode", $"Mail={Mail}");
        Assert.Equal("0", Ask("Register", $"Id=remy&Name=Remy&EmailVerificationCode={MailedCode()}&Mail={Mail}&Pwd=right"));
        using var stranger = SimulatedPlayer.FromAddress(System.Net.IPAddress.Parse("127.0.0.2"));
        string Guess(string password) => AskAs(stranger, "Login", $"Id=remy&Pwd={password}");

        // Goes one past the limit, so the replies change on the way from "1" to the lock's text;
        // IsRefused accepts both.
        for (var guess = 0; guess <= AccountService.AccountLogins.Failures; guess++)
            Assert.True(IsRefused(Guess($"guess{guess}")));
        Assert.StartsWith(AccountService.Locked, Guess("right"));

        // The right password from the test's own address must still be heard: the failures are
        // held against the account and the sender together, not against the account alone.
        Assert.NotEqual("1", Ask("Login", "Id=remy&Pwd=right"));
    }

    [Fact]
    public void Codes_are_mailed_and_guests_made_only_so_often_for_one_mailbox_and_one_sender()
    {
        // Each address asks for one mailbox a few times, and no more; an address that has not asked is heard all the same.
        var senders = Enumerable
            .Range(0, AccountStore.MostLiveCodes)
            .Select(sender => SimulatedPlayer.FromAddress(System.Net.IPAddress.Parse($"127.0.0.{10 + sender}")))
            .ToList();
        // Each sender uses up its own allowance for this mailbox and is refused once. The next one
        // starts afresh, which shows that the count belongs to the pair of sender and mailbox.
        foreach (var sender in senders)
        {
            for (var mail = 0; mail < AccountService.MailsToAddressFrom.Failures; mail++)
                Assert.Equal("0", AskAs(sender, "EmailVerificationCode", $"Mail={Mail}"));
            Assert.Equal("1", AskAs(sender, "EmailVerificationCode", $"Mail={Mail}"));
        }
        senders.ForEach(sender => sender.Dispose());
        Assert.Equal("0", Ask("EmailVerificationCode", $"Mail={Mail}"));
        // A mailed code takes one line in the outbox and a refused request writes none, so the
        // number of lines is the number of mails sent.
        var mailed = File.ReadLines(Path.Combine(app.DataFolder, Outbox.FileName)).Count();
        // The 3 is the number of senders above, which comes from AccountStore.MostLiveCodes; if
        // that changes, this sum must change with it. The 1 is the mail that Ask got just before.
        Assert.Equal(3 * AccountService.MailsToAddressFrom.Failures + 1, mailed);

        // Starts at 1 because the mail above already counts for this sender. Each request names
        // another mailbox, so only the sender's total can stop the one for "fresh".
        for (var mail = 1; mail < AccountService.MailsFromClient.Failures; mail++)
            Assert.Equal("0", Ask("EmailVerificationCode", $"Mail=other{mail}@example.org"));
        Assert.Equal("1", Ask("EmailVerificationCode", "Mail=fresh@example.org"));
        Assert.Equal(
            mailed + AccountService.MailsFromClient.Failures - 1,
            File.ReadLines(Path.Combine(app.DataFolder, Outbox.FileName)).Count()
        );

        for (var guest = 0; guest < AccountService.NewGuests.Failures; guest++)
            Assert.NotEqual("1", Ask("Guest", ""));
        Assert.Equal("1", Ask("Guest", ""));
        // A third address shows that both refusals belong to the sender: it gets a guest, and a
        // mail to the very mailbox that was refused above.
        using var neighbour = SimulatedPlayer.FromAddress(System.Net.IPAddress.Parse("127.0.0.3"));
        Assert.NotEqual("1", AskAs(neighbour, "Guest", ""));
        Assert.Equal("0", AskAs(neighbour, "EmailVerificationCode", "Mail=fresh@example.org"));

        // One step forward must reopen both limits, so the window for new guests can't be longer
        // than the one for mails.
        app.Clock.Advance(TimeSpan.FromSeconds(AccountService.MailsFromClient.WindowSeconds));
        Assert.NotEqual("1", Ask("Guest", ""));
        Assert.Equal("0", Ask("EmailVerificationCode", "Mail=fresh@example.org"));
    }

    [Fact]
    public void A_stranger_who_guesses_at_many_mailboxes_codes_runs_out_of_guesses_and_their_owners_do_not()
    {
        using var stranger = SimulatedPlayer.FromAddress(System.Net.IPAddress.Parse("127.0.0.2"));
        // With no client given, the request goes out through Ask, from the address that stands for
        // the owners.
        string Register(HttpClient? from, int mail, string code)
        {
            var body = $"Id=user{mail}&Name=u&EmailVerificationCode={code}&Mail=user{mail}@example.org&Pwd=a";
            return from is null ? Ask("Register", body) : AskAs(from, "Register", body);
        }

        // Five wrong guesses go to each mailbox, so the limit must be a multiple of 5 for the
        // stranger to end exactly on it: a limit of 20 takes 4 mailboxes, but with 22 two guesses
        // would be left and the right code below would be taken.
        var mailboxes = AccountStore.ClientCodeGuesses.Failures / 5;
        for (var mail = 0; mail < mailboxes; mail++)
        {
            AskAs(stranger, "EmailVerificationCode", $"Mail=user{mail}@example.org");
            for (var guess = 0; guess < 5; guess++)
                Assert.Equal("1", Register(stranger, mail, $"x{guess}"));
        }
        // Only guessing is shut to the stranger. Asking for a mail still works, so the refusal on
        // the next line can't come from a missing code.
        Assert.Equal("0", AskAs(stranger, "EmailVerificationCode", $"Mail=user{mailboxes}@example.org"));
        Assert.Equal("1", Register(stranger, mailboxes, MailedCode()));

        Assert.Equal("0", Ask("EmailVerificationCode", $"Mail=user{mailboxes}@example.org"));
        Assert.Equal("0", Register(null, mailboxes, MailedCode()));
    }

    [Fact]
    public void An_account_stays_logged_in_on_its_latest_devices_however_often_it_logs_in()
    {
        Ask("EmailVerificationCode", $"Mail={Mail}");
        Assert.Equal("0", Ask("Register", $"Id=remy&Name=Remy&EmailVerificationCode={MailedCode()}&Mail={Mail}&Pwd=right"));
        // One login more than the tokens kept. ToList is needed: each later reading of a lazy
        // query would log in again and push out the tokens being checked.
        var tokens = Enumerable.Range(0, AccountStore.MostTokens + 1).Select(_ => Ask("Login", "Id=remy&Pwd=right")).ToList();

        Assert.Equal("1", Ask("TokenLogin", $"Token={tokens[0]}"));
        Assert.All(tokens.Skip(1), token => Assert.Equal("0", Ask("TokenLogin", $"Token={token}")));
    }

    [Fact]
    public void A_slow_password_check_holds_up_no_other_account()
    {
        // The server's thread sets entered once it is inside the password check and then waits for
        // gate, which the test opens.
        using var entered = new ManualResetEventSlim();
        using var gate = new ManualResetEventSlim();
        var folder = Directory.CreateDirectory(Path.Combine(app.DataFolder, "gated")).FullName;
        // Declared after the two events, so it is disposed before them, and no check is left
        // waiting on an event that is gone.
        using var server = LocalServer.Start(folder, Secrets.Create(), app.Clock, null, null, new GatedPasswords(entered, gate));
        var guest = LenientJson.Parse(Post(server, "Guest", "").WaitUntilDone().Text);

        Post(server, "EmailVerificationCode", $"Mail={Mail}").WaitUntilDone();
        // MailedCode reads the outbox of the test's own app. This server writes to its own folder,
        // so the code is read from there.
        var code = Regex.Match(File.ReadLines(Path.Combine(folder, Outbox.FileName)).Last(), @"\d{6}").Value;
        Post(server, "Register", $"Id=slow&Name=Slow&EmailVerificationCode={code}&Mail={Mail}&Pwd=a").WaitUntilDone();

        var slow = Post(server, "Login", "Id=slow&Pwd=wait");
        // Without this wait, the other request could be answered before the slow check had begun,
        // and the test would prove nothing.
        Assert.True(entered.Wait(TimeSpan.FromSeconds(30)));
        // Must be answered while the gate is still shut. If the check held it up, the call would
        // run into its timeout and carry an Error.
        var other = Post(server, "GetPlayerData", $"Token={guest.Text("Token")}").WaitUntilDone();
        // Opened before the assertions, so that a failed one doesn't leave the check waiting while
        // the server is disposed.
        gate.Set();
        Assert.Null(other.Error);
        Assert.Equal(0, LenientJson.Parse(other.Text).Int("coin"));
        Assert.Equal("1", slow.WaitUntilDone().Text);
    }

    [Fact]
    public void Wrong_passwords_sent_at_once_are_weighed_no_more_often_than_the_lock_allows()
    {
        // One more than the lock allows: while the lock holds, the crowd never gathers, and each
        // check stays under way for its full second beside the others.
        var weighing = new CrowdedPasswords(AccountService.AccountLogins.Failures + 1);
        var folder = Directory.CreateDirectory(Path.Combine(app.DataFolder, "crowded")).FullName;
        using var server = LocalServer.Start(folder, Secrets.Create(), app.Clock, null, null, weighing);
        Post(server, "EmailVerificationCode", $"Mail={Mail}").WaitUntilDone();
        var code = Regex.Match(File.ReadLines(Path.Combine(folder, Outbox.FileName)).Last(), @"\d{6}").Value;
        Post(server, "Register", $"Id=remy&Name=Remy&EmailVerificationCode={code}&Mail={Mail}&Pwd=right").WaitUntilDone();

        // ToList sends all 60 before the first reply is waited for; a lazy query would send each
        // guess only after the last one was answered.
        var burst = Enumerable.Range(0, 60).Select(guess => Post(server, "Login", $"Id=remy&Pwd=guess{guess}")).ToList();
        Assert.All(burst, guess => Assert.True(IsRefused(guess.WaitUntilDone().Text)));
        // Exactly the limit: fewer would mean that tries were refused too early, more that some
        // slipped past the count while others were under way.
        Assert.Equal(AccountService.AccountLogins.Failures, weighing.Weighed);
    }

    // A stop that abandoned the requests under way would leave them writing into the stores and the folder after it.
    [Fact]
    public void A_request_under_way_when_the_server_stops_is_answered_before_it_has_stopped()
    {
        using var entered = new ManualResetEventSlim();
        using var gate = new ManualResetEventSlim();
        var folder = Directory.CreateDirectory(Path.Combine(app.DataFolder, "stopping")).FullName;
        // Not a using, because stopping the server is what is tested: Dispose runs on a thread of
        // its own below.
        var server = LocalServer.Start(folder, Secrets.Create(), app.Clock, null, null, new GatedPasswords(entered, gate));
        Post(server, "EmailVerificationCode", $"Mail={Mail}").WaitUntilDone();
        var code = Regex.Match(File.ReadLines(Path.Combine(folder, Outbox.FileName)).Last(), @"\d{6}").Value;
        Post(server, "Register", $"Id=late&Name=Late&EmailVerificationCode={code}&Mail={Mail}&Pwd=a").WaitUntilDone();

        var late = Post(server, "Login", "Id=late&Pwd=wait");
        Assert.True(entered.Wait(TimeSpan.FromSeconds(30)));
        var stopping = new Thread(server.Dispose);
        stopping.Start();
        // Join returns true only if the thread ended in time. Dispose has to wait for the login
        // that stands at the gate, so two seconds must pass without an end.
        var stoppedWhileUnderWay = stopping.Join(TimeSpan.FromSeconds(2));
        gate.Set();
        Bounded.Join(stopping);

        // Checked only after the gate is open and the thread has ended, so a failure leaves
        // neither behind.
        Assert.False(stoppedWhileUnderWay);
        Assert.Null(late.WaitUntilDone().Error);
        Assert.Equal("1", late.Text);
    }

    [Fact]
    public void A_balance_never_goes_below_zero_and_a_code_pays_once_to_its_proven_owner()
    {
        var guest = LenientJson.Parse(Ask("Guest", ""));
        var (id, token) = (guest.Text("Id"), guest.Text("Token"));

        // The number sent is a move, not a new balance, and the reply is the balance after it.
        // Since a balance is never below zero, -1 is free to mean a refusal.
        Assert.Equal("100", Ask("SetBramblet", $"Token={token}&Bramblet=100"));
        // 100 - 101 would be -1, so the whole move is refused rather than cut down to what is
        // there.
        Assert.Equal("-1", Ask("SetBramblet", $"Token={token}&Bramblet=-101"));
        Assert.Equal("-1", Ask("SetBramblet", $"Token={token}&Bramblet={int.MaxValue}"));
        Assert.Equal("-1", Ask("SetBramblet", $"Token={token}&Bramblet={AccountService.MaxMove + 1}"));
        Assert.Equal("-1", Ask("SetBramblet", $"Token={token}&Bramblet=0"));
        Assert.Equal("-1", Ask("SetBramblet", "Token=nonsense&Bramblet=1"));
        // Taking exactly 100 leaves 0, which also shows that the refused moves above changed
        // nothing.
        Assert.Equal("0", Ask("SetBramblet", $"Token={token}&Bramblet=-100"));

        // The id is right but the token isn't its own. The refusal must not use up the code, since
        // the next line still gets it with again at 0.
        Assert.Equal("1", Ask("ExchangeCode", $"Id={id}&ExchangeCode=ALLABOARD&Token=stolen"));
        var first = LenientJson.Parse(Ask("ExchangeCode", $"Id={id}&ExchangeCode=ALLABOARD&Token={token}"));
        Assert.Equal(("Coin", 2000, 0), (first.Text("raw_name"), first.Int("raw_nub"), first.Int("again")));

        // A repeat tells what was granted, so that a game whose reply was lost can be paid, and says that it is one.
        var again = LenientJson.Parse(Ask("ExchangeCode", $"Id={id}&ExchangeCode=allaboard&Token={token}"));
        Assert.Equal(("Coin", 2000, 1), (again.Text("raw_name"), again.Int("raw_nub"), again.Int("again")));
        // A game with nobody logged in shares the one use without an account, whatever token it still holds.
        Assert.NotEqual("1", Ask("ExchangeCode", $"Id=&ExchangeCode=ALLABOARD&Token={token}"));
        // The use without an account is now spent. Unlike an account's repeat, a second one is
        // refused outright, as there is nobody to whom the first can be traced.
        Assert.Equal("1", Ask("ExchangeCode", "Id=&ExchangeCode=ALLABOARD&Token="));
    }

    [Fact]
    public void Bramblets_move_each_way_up_to_the_most_of_one_move_and_no_further()
    {
        var token = LenientJson.Parse(Ask("Guest", "")).Text("Token");
        // The moves build on one another. From 0, most + 1 is too large; most and then 1 give most
        // + 1, so the balance may pass the limit that a single move may not. Taking most + 1 is
        // refused though the balance covers it; taking most leaves 1, from which 2 can't be taken
        // but 1 can.
        var most = AccountService.MaxMove;
        (int Amount, string Reply)[] moves =
        [
            (most + 1, "-1"),
            (most, $"{most}"),
            (1, $"{most + 1}"),
            (-most - 1, "-1"),
            (-most, "1"),
            (-2, "-1"),
            (-1, "0"),
        ];
        Assert.Equal(moves.Select(move => move.Reply), moves.Select(move => Ask("SetBramblet", $"Token={token}&Bramblet={move.Amount}")));
    }

    [Fact]
    public void A_fresh_guest_cannot_set_itself_a_fortune()
    {
        var token = LenientJson.Parse(Ask("Guest", "")).Text("Token");
        Assert.Equal("-1", Ask("SetBramblet", $"Token={token}&Bramblet={int.MaxValue}"));
        Assert.Equal($"{AccountService.MaxMove}", Ask("SetBramblet", $"Token={token}&Bramblet={AccountService.MaxMove}"));
    }

    [Fact]
    public void Settings_are_signed_overridable_and_refused_to_a_wrong_checksum()
    {
        // The comment line and the blanks round the equals sign belong to the case: the value must
        // come out as "false" all the same.
        File.WriteAllText(Path.Combine(app.DataFolder, SettingOverrides.FileName), "# mine\nSaveMe = false");

        var reply = GameServer.Send(SettingsEndpoints.Settings, "7", "", "");
        app.AdvanceUntil(() => reply.IsDone);
        Assert.Equal("false", reply.Reply!.Properties["SaveMe"]);

        var salt = ServerSettings.Current;
        // Keeps the address and changes only the salt, so the request reaches the same server with
        // a checksum that it can't match.
        App.Set(new ServerSettings { GameServer = salt.GameServer, RequestSalt = "not the server's" });
        var forged = GameServer.Send(SettingsEndpoints.Settings, "7", "", "");
        app.AdvanceUntil(() => forged.IsDone);
        Assert.Equal(CallOutcome.Refused, forged.Outcome);
        Assert.True(SignatureRefusal.Instance.HasRefused);
    }

    [Theory]
    [InlineData("", false)]
    [InlineData("confirmType=2", true)]
    [InlineData("confirmType=7", false)]
    public void The_owner_can_have_purchases_confirmed_by_a_choice_of_payments(string overrides, bool chooses)
    {
        File.WriteAllText(Path.Combine(app.DataFolder, SettingOverrides.FileName), overrides);
        var settings = new ThirdPaymentManager();
        // The order is needed: the download starts, WaitForAll lets its reply come in, and Advance
        // gives the app a step to take it up. Only then is thirdPayment read.
        settings.DownLoadNow();
        App.Http.WaitForAll();
        app.Advance(1);
        var payment = settings.thirdPayment!;
        // The chooser and its list of payments must come together: "2" gives both, while no
        // override and "7" give neither.
        Assert.Equal((chooses, chooses), (payment.UsesChooser, payment.payType.Count > 0));
    }

    [Fact]
    public void An_oversized_request_is_refused()
    {
        // The refusal shows as an Error of the call, not as a "1" in its text, so Ask wouldn't do
        // here.
        var call = App.Http.Post($"{ServerSettings.Current.AccountServer}/Service/Login?", new string('x', 100_000), "text/plain");
        Assert.NotNull(call.WaitUntilDone().Error);
    }

    [Fact]
    public void A_request_that_comes_before_the_server_is_up_is_answered_once_it_is()
    {
        // Reserving the port first gives an address to call before a server listens on it; Start
        // is then handed the same port.
        var port = LocalServer.Reserve();
        var early = App.Http.Get(LocalServer.AddressOf(port));
        using var server = LocalServer.Start(
            Directory.CreateDirectory(Path.Combine(app.DataFolder, "late")).FullName,
            Secrets.Create(),
            app.Clock,
            port
        );
        Assert.Null(early.WaitUntilDone().Error);
    }

    /// <summary>
    /// Returns the text alone. Tests that must tell a failed call from a refusal keep the WebCall
    /// and look at its Error.
    /// </summary>
    private static string Ask(string service, string body) =>
        App
            .Http.Post($"{ServerSettings.Current.AccountServer}/Service/{service}?", body, "application/json; charset=UTF-8")
            .WaitUntilDone()
            .Text;

    /// <summary>
    /// Goes through the sender's own HttpClient instead of App.Http, since that client decides
    /// which address the server sees.
    /// </summary>
    private static string AskAs(HttpClient sender, string service, string body)
    {
        using var reply = sender.Send(
            new HttpRequestMessage(HttpMethod.Post, $"{ServerSettings.Current.AccountServer}/Service/{service}?")
            {
                Content = new StringContent(body),
            }
        );
        using var text = new StreamReader(reply.Content.ReadAsStream());
        return text.ReadToEnd();
    }

    /// <summary>
    /// Returns at once with the call under way, so a test can have several open together; the
    /// caller decides when to wait.
    /// </summary>
    private static WebCall Post(LocalServer server, string service, string body) =>
        App.Http.Post($"{server.Address}/Service/{service}?", body, "application/json; charset=UTF-8", timeout: 30);

    /// <summary>
    /// A lock's reply goes on with its kind and the seconds left, so only its beginning can be
    /// compared.
    /// </summary>
    private static bool IsRefused(string reply) => reply == "1" || reply.StartsWith(AccountService.Locked, StringComparison.Ordinal);

    /// <summary>
    /// Takes the first six digits in a row from the outbox's last line, whoever that mail was for.
    /// It throws if nothing has been mailed yet.
    /// </summary>
    private string MailedCode() => Regex.Match(File.ReadLines(Path.Combine(app.DataFolder, Outbox.FileName)).Last(), @"\d{6}").Value;

    /// <summary>
    /// Checks every password as wrong, each once <paramref name="crowd"/> checks are under way at once, or a second has passed: a lock
    /// that lets that many through side by side is caught in the act.
    /// </summary>
    private sealed class CrowdedPasswords(int crowd) : Microsoft.AspNetCore.Identity.IPasswordHasher<string>
    {
        /// <summary>
        /// Stays set once the crowd has gathered, so later checks pass without waiting.
        /// </summary>
        private readonly ManualResetEventSlim crowded = new();
        private int weighed;

        /// <summary>
        /// Read on the test's thread while the server's threads count up.
        /// </summary>
        public int Weighed => Volatile.Read(ref weighed);

        public string HashPassword(string user, string password) => password;

        public Microsoft.AspNetCore.Identity.PasswordVerificationResult VerifyHashedPassword(string user, string hash, string password)
        {
            // The count and the comparison use one atomic result, so two checks that arrive
            // together can't both miss the number that opens the event.
            if (Interlocked.Increment(ref weighed) >= crowd)
                crowded.Set();
            crowded.Wait(TimeSpan.FromSeconds(1));
            return Microsoft.AspNetCore.Identity.PasswordVerificationResult.Failed;
        }
    }

    /// <summary>Checks every password as wrong, but only once the gate opens.</summary>
    private sealed class GatedPasswords(ManualResetEventSlim entered, ManualResetEventSlim gate)
        : Microsoft.AspNetCore.Identity.IPasswordHasher<string>
    {
        /// <summary>
        /// Doesn't wait at the gate, so an account can be registered before the login that is to be
        /// held.
        /// </summary>
        public string HashPassword(string user, string password) => password;

        public Microsoft.AspNetCore.Identity.PasswordVerificationResult VerifyHashedPassword(string user, string hash, string password)
        {
            // Signals before it waits; the other way round, the test would wait for entered while
            // this waits for the test.
            entered.Set();
            Bounded.Wait(gate);
            return Microsoft.AspNetCore.Identity.PasswordVerificationResult.Failed;
        }
    }
}
