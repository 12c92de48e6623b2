using System.Net.Mail;
using System.Text.Json;

namespace Railvault.Server.Accounts;

/// <summary>The account server. Its replies are plain texts, and most calls refuse with "1".</summary>
internal sealed class AccountService(AccountStore store, Outbox outbox)
{
    private const string Package = "com.ostrafin.dravikrailvaultvantlers";
    private const string Done = "0";
    private const string Refused = "1";
    private const string UnknownMail = "2";
    private const string TransferRefused = "-1";
    private const string Registration = "registration";
    private const string PasswordReset = "password reset";
    private const int MaxFieldLength = 64;

    private readonly Lock oneAtATime = new();

    public void Map(IEndpointRouteBuilder routes)
    {
        Serve("InfoVersion", form => form["Package"] == Package && Version.TryParse(form["Version"], out _) ? Done : Refused);
        Serve("Guest", _ => CreateGuest());
        Serve("Login", form => store.IsPassword(form["Id"], form["Pwd"]) ? store.IssueToken(form["Id"]) : Refused);
        Serve("TokenLogin", form => store.FindByToken(form["Token"]) is null ? Refused : Done);
        Serve("GetPlayerData", PlayerData);
        Serve("EmailVerificationCode", SendRegistrationCode);
        Serve("Register", Register);
        Serve("RetrievePwVerificationCode", SendResetCode);
        Serve("RetrievePw", ResetPassword);
        Serve("ExchangeCode", Redeem);
        Serve("SetBramblet", Transfer);

        void Serve(string name, Func<Form, string> answer) =>
            Form.Serve(
                routes,
                $"/Service/{name}",
                isEscaped: false,
                form =>
                {
                    lock (oneAtATime)
                        return answer(form);
                }
            );
    }

    private static bool IsFit(string text) =>
        !string.IsNullOrWhiteSpace(text) && text.Length <= MaxFieldLength && !text.Any(char.IsControl);

    private static bool IsMail(string text) => IsFit(text) && MailAddress.TryCreate(text, out var address) && address.Address == text;

    private string CreateGuest()
    {
        var id = $"guest{RandomNumberGenerator.GetHexString(8, lowercase: true)}";
        return store.TryCreate(id, "Guest", null, null) ? JsonSerializer.Serialize(new { Id = id, Token = store.IssueToken(id) }) : Refused;
    }

    private string PlayerData(Form form) =>
        store.FindByToken(form["Token"]) is { } account
            ? JsonSerializer.Serialize(new { coin = account.Balance, P_name = account.Name })
            : Refused;

    private string SendRegistrationCode(Form form) =>
        IsMail(form["Mail"]) && !store.HasMail(form["Mail"]) ? MailCode(form["Mail"], Registration) : Refused;

    private string SendResetCode(Form form) => store.HasMail(form["Mail"]) ? MailCode(form["Mail"], PasswordReset) : UnknownMail;

    private string MailCode(string mail, string purpose)
    {
        outbox.Send(mail, $"Your {purpose} code is {store.IssueCode(mail, purpose)}.");
        return Done;
    }

    private string Register(Form form)
    {
        var (id, name, mail, password) = (form["Id"], form["Name"], form["Mail"], form["Pwd"]);
        var isSound = IsFit(id) && IsFit(name) && IsFit(password) && store.IsCode(mail, Registration, form["EmailVerificationCode"]);
        if (!isSound || !store.TryCreate(id, name, mail, password))
            return Refused;
        store.ForgetCode(mail, Registration);
        return Done;
    }

    private string ResetPassword(Form form)
    {
        if (!IsFit(form["Pwd"]) || !store.IsCode(form["Mail"], PasswordReset, form["RetrievePwCode"]))
            return Refused;
        store.ForgetCode(form["Mail"], PasswordReset);
        store.ChangePassword(form["Mail"], form["Pwd"]);
        return Done;
    }

    // Players who are not logged in send an empty id, and so share one use of each code.
    private string Redeem(Form form)
    {
        var account = form["Id"] == "" ? null : store.FindByToken(form["Token"]);
        if (!form["Id"].Equals(account?.Id ?? "", StringComparison.OrdinalIgnoreCase))
            return Refused;
        var code = form["ExchangeCode"].Trim().ToUpperInvariant();
        return RedeemCodes.All.TryGetValue(code, out var reward) && store.TryRedeem(account?.Id ?? "", code)
            ? JsonSerializer.Serialize(new { raw_name = reward.Kind, raw_nub = reward.Amount })
            : Refused;
    }

    private string Transfer(Form form) =>
        store.FindByToken(form["Token"]) is { } account
        && int.TryParse(form["Bramblet"], CultureInfo.InvariantCulture, out var amount)
        && store.AddToBalance(account.Id, amount) is { } balance
            ? balance.ToString(CultureInfo.InvariantCulture)
            : TransferRefused;
}
