using System.Net.Mail;
using System.Text.Json;

namespace Railvault.Server.Accounts;

/// <summary>
/// The account server. Its replies are plain texts, and most calls refuse with "1". Calls run side by side: the store keeps each
/// consistent, and password hashing, the slow part, holds up no other call.
/// </summary>
internal sealed class AccountService(AccountStore store, Outbox outbox)
{
    private const string Package = "com.ostrafin.dravikrailvaultvantlers";
    private const string Done = "0";
    private const string Refused = "1";
    private const string UnknownMail = "2";
    private const string TransferRefused = "-1";

    /// <summary>
    /// The start of the answer to a login that wrong passwords have locked, followed by "account" or "device" (the lock of the account
    /// from this address, or of every login from it), ":" and the seconds until it lifts. The game tells the player so.
    /// </summary>
    public const string Locked = "locked:";
    private const string Registration = "registration";
    private const string PasswordReset = "password reset";
    private const int MaxFieldLength = 64;

    /// <summary>Bramblets. The game moves a hundred at a time.</summary>
    public const int MaxMove = 1_000;

    /// <summary>
    /// Wrong passwords for one account from one address. They lock out that address alone, so that a stranger who guesses at an
    /// account locks out the stranger, never its owner elsewhere.
    /// </summary>
    public static readonly Limit AccountLogins = new("login", 10, 15 * 60);

    /// <summary>Wrong passwords from one address, whichever accounts they are for.</summary>
    public static readonly Limit ClientLogins = new("client login", 50, 15 * 60);

    /// <summary>Guest accounts made for one address within an hour: a household's installs, as the game server lets it have players.</summary>
    public static readonly Limit NewGuests = new("guest", LocalServer.NewPlayersPerAddress, 60 * 60);

    /// <summary>
    /// Codes mailed to one mail address within an hour at the asking of one address: a mailbox gets no more from each sender, and no
    /// sender, nor a few, uses up what its owner may ask for.
    /// </summary>
    public static readonly Limit MailsToAddressFrom = new("mail to from", 5, 60 * 60);

    /// <summary>Codes mailed at the asking of one address within an hour, to whichever mail addresses.</summary>
    public static readonly Limit MailsFromClient = new("mail from", 30, 60 * 60);

    /// <summary>Returns the paths that it maps.</summary>
    public List<string> Map(IEndpointRouteBuilder routes)
    {
        var paths = new List<string>();
        Serve(
            "InfoVersion",
            form => Task.FromResult(form["Package"] == Package && Version.TryParse(form["Version"], out _) ? Done : Refused)
        );
        Serve("Guest", CreateGuest);
        Serve("Login", LogIn);
        Serve("TokenLogin", form => Task.FromResult(store.FindByToken(form["Token"]) is null ? Refused : Done));
        Serve("GetPlayerData", form => Task.FromResult(PlayerData(form)));
        Serve("EmailVerificationCode", SendRegistrationCode);
        Serve("Register", Register);
        Serve("RetrievePwVerificationCode", SendResetCode);
        Serve("RetrievePw", ResetPassword);
        Serve("ExchangeCode", Redeem);
        Serve("SetBramblet", Transfer);
        return paths;

        void Serve(string name, Func<Form, Task<string>> answer)
        {
            paths.Add($"/Service/{name}");
            Form.Serve(routes, $"/Service/{name}", isEscaped: false, async (form, _) => Encoding.UTF8.GetBytes(await answer(form)));
        }
    }

    private static bool IsFit(string text) =>
        !string.IsNullOrWhiteSpace(text) && text.Length <= MaxFieldLength && !text.Any(char.IsControl);

    private static bool IsMail(string text) => IsFit(text) && MailAddress.TryCreate(text, out var address) && address.Address == text;

    /// <summary>
    /// Each try counts as a failure before its password is hashed, in the write that checks the limits, so that tries sent side by side
    /// are weighed no more often than the limits allow; the right password takes its count back. Once a limit is reached, even the
    /// right password is refused from that address until old failures age out, and nothing is hashed.
    /// </summary>
    /// <remarks>A try refused by a lock, and the wrong password that reaches one, are told so, with how long the lock lasts.</remarks>
    private async Task<string> LogIn(Form form)
    {
        var (id, client) = (form["Id"], form.Client);
        (Limit, string) account = (AccountLogins, AccountStore.From(id, client));
        (Limit, string)[] counts = [account, (ClientLogins, client)];
        if (!await store.TryCount(counts) || !store.IsPassword(id, form["Pwd"]))
            return LockOf(account, (ClientLogins, client)) ?? Refused;
        await store.Forgive(counts);
        return await store.IssueToken(id);
    }

    private string? LockOf((Limit, string) account, (Limit, string) device) =>
        (store.LockedFor(device), store.LockedFor(account)) switch
        {
            (> 0 and var seconds, _) => FormattableString.Invariant($"{Locked}device:{seconds}"),
            (_, > 0 and var seconds) => FormattableString.Invariant($"{Locked}account:{seconds}"),
            _ => null,
        };

    private async Task<string> CreateGuest(Form form)
    {
        if (!await store.TryCount((NewGuests, form.Client)))
            return Refused;
        var id = $"guest{RandomNumberGenerator.GetHexString(8, lowercase: true)}";
        return await store.TryCreate(id, "Guest", null, null)
            ? JsonSerializer.Serialize(new { Id = id, Token = await store.IssueToken(id) })
            : Refused;
    }

    private string PlayerData(Form form) =>
        store.FindByToken(form["Token"]) is { } account
            ? JsonSerializer.Serialize(new { coin = account.Balance, P_name = account.Name })
            : Refused;

    private Task<string> SendRegistrationCode(Form form) =>
        IsMail(form["Mail"]) && !store.HasMail(form["Mail"]) ? MailCode(form, Registration) : Task.FromResult(Refused);

    private Task<string> SendResetCode(Form form) =>
        store.HasMail(form["Mail"]) ? MailCode(form, PasswordReset) : Task.FromResult(UnknownMail);

    // Counted by the mail address from the asking address and by the asking address, so that nobody fills a stranger's mailbox, or the
    // outbox, by asking again, and nobody stops its owner from asking.
    private async Task<string> MailCode(Form form, string purpose)
    {
        var (mail, client) = (form["Mail"], form.Client);
        if (!await store.TryCount((MailsToAddressFrom, AccountStore.From(mail, client)), (MailsFromClient, client)))
            return Refused;
        outbox.Send(mail, $"Your {purpose} code is {await store.IssueCode(mail, purpose)}.");
        return Done;
    }

    private async Task<string> Register(Form form)
    {
        var (id, name, mail, password) = (form["Id"], form["Name"], form["Mail"], form["Pwd"]);
        var isSound =
            IsFit(id)
            && IsFit(name)
            && IsFit(password)
            && await store.IsCode(mail, Registration, form["EmailVerificationCode"], form.Client);
        if (!isSound || !await store.TryCreate(id, name, mail, password))
            return Refused;
        await store.ForgetCode(mail, Registration);
        return Done;
    }

    private async Task<string> ResetPassword(Form form)
    {
        // Of two requests with the right code, only the one that takes it first goes on.
        var isSound = IsFit(form["Pwd"]) && await store.IsCode(form["Mail"], PasswordReset, form["RetrievePwCode"], form.Client);
        if (!isSound || !await store.ForgetCode(form["Mail"], PasswordReset))
            return Refused;
        await store.ChangePassword(form["Mail"], form["Pwd"], AccountLogins);
        return Done;
    }

    // Players who are not logged in send an empty id, and so share one use of each code. An account that asks again is told
    // what the code granted it, marked as a repeat, so that a game whose first reply was lost can still be paid, once.
    private async Task<string> Redeem(Form form)
    {
        var account = form["Id"] == "" ? null : store.FindByToken(form["Token"]);
        if (!form["Id"].Equals(account?.Id ?? "", StringComparison.OrdinalIgnoreCase))
            return Refused;
        var code = form["ExchangeCode"].Trim().ToUpperInvariant();
        if (!RedeemCodes.All.TryGetValue(code, out var reward))
            return Refused;
        if (await store.TryRedeem(account?.Id ?? "", code))
            return JsonSerializer.Serialize(new { raw_name = reward.Kind, raw_nub = reward.Amount });
        return account is null
            ? Refused
            : JsonSerializer.Serialize(
                new
                {
                    raw_name = reward.Kind,
                    raw_nub = reward.Amount,
                    again = 1,
                }
            );
    }

    private async Task<string> Transfer(Form form) =>
        store.FindByToken(form["Token"]) is { } account
        && int.TryParse(form["Bramblet"], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var amount)
        && amount is not 0 and >= -MaxMove and <= MaxMove
        && await store.AddToBalance(account.Id, amount) is { } balance
            ? balance.ToString(CultureInfo.InvariantCulture)
            : TransferRefused;
}
