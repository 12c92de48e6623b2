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

    /// <summary>
    /// Only a version that the server has called current may talk to it. Without one, the player hears that there is no service. Each
    /// request is a routine that the busy indicator stands over; the game goes on drawing.
    /// </summary>
    private Action Gated(Func<IEnumerator<Wait>> request) =>
        () =>
        {
            if (!GameStartPanel.IsNewVersion)
                Tip.Show(AccountSession.NoService);
            else if (!IsBusy)
                WhileBusy(request());
        };

    private IEnumerator<Wait> LogIn()
    {
        var id = Typed(Login, "Account");
        var call = NetHttpManager.SendTyped("Login", ("Id", id), ("Pwd", Typed(Login, "Password")));
        yield return Wait.For(Ask(call));
        yield return Wait.For(FinishLogin(AccountSession.LogIn(id, NetHttpManager.ReadOrMentionOffline(call))));
    }

    private IEnumerator<Wait> FinishLogin(IEnumerator<Wait> attempt)
    {
        yield return Wait.For(attempt);
        if (AccountSession.IsLoggedIn)
        {
            Tip.Show("登录成功");
            Close();
        }
        else
        {
            // The server does not say why: a wrong name or password, or an account that it could not read.
            Log.Info("The login was refused: no account has this name and password, or its data could not be read");
            Buzz();
            Tween.Pop(Child("Login/Password_InputField"), swell: 1.08f);
        }
    }

    // The token is typed where the account name goes. It logs nobody in.
    private IEnumerator<Wait> TestToken()
    {
        var call = NetHttpManager.SendTyped("TokenLogin", ("Token", Typed(Login, "Account")));
        yield return Wait.For(Ask(call));
        if (Logged(NetHttpManager.ReadOrMentionOffline(call)) is { } reply)
            Tip.Show(NetHttpManager.IsAccepted(reply) ? AccountSession.TokenAccepted : AccountSession.TokenRefused);
    }

    private IEnumerator<Wait> CreateAccount()
    {
        var call = NetHttpManager.SendTyped(
            "Register",
            ("Id", Typed(Register, "Account")),
            ("Name", Typed(Register, "Name")),
            ("EmailVerificationCode", Typed(Register, "EmailVC")),
            ("Mail", Typed(Register, "Mail")),
            ("Pwd", Typed(Register, "Password"))
        );
        yield return Wait.For(Ask(call));
        Conclude(NetHttpManager.ReadOrMentionOffline(call), "注册成功", RegistrationRefused);
    }

    private IEnumerator<Wait> ResetPassword()
    {
        var call = NetHttpManager.SendTyped(
            "RetrievePw",
            ("RetrievePwCode", Typed(RetrievePw, "EmailVC")),
            ("Mail", Typed(RetrievePw, "Mail")),
            ("Pwd", Typed(RetrievePw, "Password"))
        );
        yield return Wait.For(Ask(call));
        Conclude(NetHttpManager.ReadOrMentionOffline(call), "重置密码成功", "重置密码失败！");
    }

    private IEnumerator<Wait> AskForRegistrationCode()
    {
        var call = NetHttpManager.SendTyped("EmailVerificationCode", ("Mail", Typed(Register, "Mail")));
        yield return Wait.For(Ask(call));
        var reply = Logged(NetHttpManager.ReadOrMentionOffline(call));
        if (NetHttpManager.IsAccepted(reply))
            ShowCodeSent(Register);
        else if (reply is not null)
            Tip.Show(CodeNotSent);
    }

    private IEnumerator<Wait> AskForResetCode()
    {
        var call = NetHttpManager.SendTyped("RetrievePwVerificationCode", ("Mail", Typed(RetrievePw, "Mail")));
        yield return Wait.For(Ask(call));
        var reply = Logged(NetHttpManager.ReadOrMentionOffline(call));
        if (reply == ResetCodeSent)
            ShowCodeSent(RetrievePw);
        else if (reply is not null)
            Tip.Show(reply == UnknownMail ? "没有找到对应账号！" : CodeNotSent);
    }

    private static IEnumerator<Wait> Ask(ServerCall<PlainText>? call)
    {
        if (call is not null)
            yield return call.Done;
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
