namespace Railvault.Account;

/// <summary>Logs in, registers an account or resets a password. The last two need a code that the server mails.</summary>
public sealed class AccountLoginPanel : BasePanel
{
    private const string Login = "Login";
    private const string Register = "Register";
    private const string RetrievePw = "RetrievePw";

    private const string ResetCodeSent = "0";
    private const string UnknownMail = "2";
    private const string CodeNotSent = "验证码发送失败！";
    private const string RegistrationRefused =
        "注册失败\n①请检查邮箱或邮箱验证码是否正确！\n②请换一个用户名\n②+1请换一个昵称\n③如果以上的方法都无法注册，请重启游戏";

    private Routine? login;

    public override void OnShow(object[] args)
    {
        ShowPage(Login);
        Bind("CloseButton", Close);
        Bind("Login/RegisterButton", () => ShowPage(Register));
        Bind("Login/RetrievePwButton", () => ShowPage(RetrievePw));
        Bind("Register/BackButton", () => ShowPage(Login));
        Bind("RetrievePw/BackButton", () => ShowPage(Login));

        var logIn = Gated(LogIn);
        Bind("Login/LoginButton", logIn);
        Child<TextField>("Login/Password_InputField").Submitted += _ => logIn();
        Bind("Login/GuestButton", Gated(() => FinishLogin(AccountSession.LogInAsGuest())));
        Bind("Login/TokenButton", Gated(TestToken));
        Bind("Register/RegisterButton", Gated(CreateAccount));
        Bind("Register/SendEmailVCButton", Gated(AskForRegistrationCode));
        Bind("RetrievePw/RetrievePwButton", Gated(ResetPassword));
        Bind("RetrievePw/SendEmailVCButton", Gated(AskForResetCode));
    }

    /// <summary>Only a version that the server has called current may talk to it. Without one, the player hears that there is no service.</summary>
    private Action Gated(Action request) =>
        () =>
        {
            if (!GameStartPanel.IsNewVersion)
                Tip.Show(AccountSession.NoService);
            else if (login is not { IsRunning: true })
                request();
        };

    private void LogIn()
    {
        var id = Typed(Login, "Account");
        FinishLogin(AccountSession.LogIn(id, NetHttpManager.Post("Login", ("Id", id), ("Pwd", Typed(Login, "Password")))));
    }

    private void FinishLogin(IEnumerator<Wait> attempt) => login = StartRoutine(AwaitLogin(attempt));

    private IEnumerator<Wait> AwaitLogin(IEnumerator<Wait> attempt)
    {
        yield return Wait.For(attempt);
        if (AccountSession.IsLoggedIn)
        {
            Tip.Show("登录成功");
            Close();
        }
        else
        {
            Buzz();
            Tween.Pop(Child("Login/Password_InputField"), swell: 1.08f);
        }
    }

    // The token is typed where the account name goes. It logs nobody in.
    private void TestToken()
    {
        if (Logged(NetHttpManager.Post("TokenLogin", ("Token", Typed(Login, "Account")))) is { } reply)
            Tip.Show(NetHttpManager.IsAccepted(reply) ? AccountSession.TokenAccepted : AccountSession.TokenRefused);
    }

    private void CreateAccount()
    {
        var reply = NetHttpManager.Post(
            "Register",
            ("Id", Typed(Register, "Account")),
            ("Name", Typed(Register, "Name")),
            ("EmailVerificationCode", Typed(Register, "EmailVC")),
            ("Mail", Typed(Register, "Mail")),
            ("Pwd", Typed(Register, "Password"))
        );
        Conclude(reply, "注册成功", RegistrationRefused);
    }

    private void ResetPassword()
    {
        var reply = NetHttpManager.Post(
            "RetrievePw",
            ("RetrievePwCode", Typed(RetrievePw, "EmailVC")),
            ("Mail", Typed(RetrievePw, "Mail")),
            ("Pwd", Typed(RetrievePw, "Password"))
        );
        Conclude(reply, "重置密码成功", "重置密码失败！");
    }

    private void AskForRegistrationCode()
    {
        var reply = Logged(NetHttpManager.Post("EmailVerificationCode", ("Mail", Typed(Register, "Mail"))));
        if (NetHttpManager.IsAccepted(reply))
            ShowCodeSent(Register);
        else if (reply is not null)
            Tip.Show(CodeNotSent);
    }

    private void AskForResetCode()
    {
        var mail = Typed(RetrievePw, "Mail");
        Log.Error($"Mail:{mail}");
        var reply = Logged(NetHttpManager.Post("RetrievePwVerificationCode", ("Mail", mail)));
        if (reply == ResetCodeSent)
            ShowCodeSent(RetrievePw);
        else if (reply is not null)
            Tip.Show(reply == UnknownMail ? "没有找到对应账号！" : CodeNotSent);
    }

    private void ShowCodeSent(string page)
    {
        Child<Button>($"{page}/SendEmailVCButton").Interactable = false;
        Child($"{page}/Outbox").ActiveSelf = true;
    }

    private void Conclude(string? reply, string success, string failure)
    {
        if (reply is null)
            return;
        var isAccepted = NetHttpManager.IsAccepted(reply);
        Tip.Show(isAccepted ? success : failure);
        if (isAccepted)
            ShowPage(Login);
    }

    private void ShowPage(string shown)
    {
        foreach (var page in (ReadOnlySpan<string>)[Login, Register, RetrievePw])
            Child(page).ActiveSelf = page == shown;
    }

    private string Typed(string page, string field) => Child<TextField>($"{page}/{field}_InputField").Text;

    private static string? Logged(string? reply)
    {
        Log.Info($"Result:{reply}");
        return reply;
    }
}
