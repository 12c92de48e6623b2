/*
 * Runs a form of three pages, of which ShowPage leaves one active. OnShow wires the buttons; those
 * that send a request go through Gated, which starts a routine only when the version is current
 * and the panel is not busy. Each routine sends what was typed, waits through Ask, reads the reply
 * and hands it to an ending: FinishLogin for logins, Conclude for registration and reset,
 * ShowCodeSent for mailed codes. A null reply means no answer, and the registration, reset, code
 * and token routines then show no tip of their own.
 */
using Railvault.Online;

namespace Railvault.Account;

/// <summary>Logs in, registers an account or resets a password. The last two need a code that the server mails.</summary>
public sealed class AccountLoginPanel : BasePanel
{
    /// <summary>
    /// Each name is both a page's node and the first part of its controls' paths, so ShowPage and
    /// ShowCodeSent can work from the name alone.
    /// </summary>
    private const string LoginPage = "Login";
    private const string RegisterPage = "Register";
    private const string RetrievePwPage = "RetrievePw";

    /// <summary>
    /// These two replies belong to the reset code's request and are compared as exact text; the
    /// registration code's reply is judged by IsAccepted instead.
    /// </summary>
    private const string ResetCodeSent = "0";
    private const string UnknownMail = "2";
    private const string CodeNotSent = "验证码发送失败！";
    private const string RegistrationRefused =
        "注册失败\n①请检查邮箱或邮箱验证码是否正确！\n②请换一个用户名\n②+1请换一个昵称\n③如果以上的方法都无法注册，请重启游戏";

    // The pages, and their controls by their names within their page.
    public Node Login => Child(LoginPage);
    public Node Register => Child(RegisterPage);
    public Node RetrievePw => Child(RetrievePwPage);

    public Button LoginButton => Child<Button>("Login/LoginButton");
    public Button RegisterButton => Child<Button>("Login/RegisterButton");
    public Button RetrievePwButton => Child<Button>("Login/RetrievePwButton");
    public Button TonkenButton => Child<Button>("Login/TokenButton");
    public Button CloseButton => Child<Button>("CloseButton");
    public TextField Account_InputField => Child<TextField>("Login/Account_InputField");
    public TextField Password_InputField => Child<TextField>("Login/Password_InputField");

    /// <summary>
    /// Sends the registration, while RegisterButton on the login page only opens this page. The
    /// suffix keeps apart controls that have the same name on both pages.
    /// </summary>
    public Button RegisterButton_1 => Child<Button>("Register/RegisterButton");
    public Button SendEmailVCButton => Child<Button>("Register/SendEmailVCButton");
    public Button BackButton => Child<Button>("Register/BackButton");
    public TextField Account_InputField_1 => Child<TextField>("Register/Account_InputField");
    public TextField Password_InputField_1 => Child<TextField>("Register/Password_InputField");
    public TextField Name_InputField => Child<TextField>("Register/Name_InputField");
    public TextField Mail_InputField => Child<TextField>("Register/Mail_InputField");
    public TextField EmailVC_InputField => Child<TextField>("Register/EmailVC_InputField");

    public Button RePw_RetrievePwButton => Child<Button>("RetrievePw/RetrievePwButton");
    public Button RePw_SendEmailVCButton => Child<Button>("RetrievePw/SendEmailVCButton");
    public Button RePw_BackButton => Child<Button>("RetrievePw/BackButton");
    public TextField RePw_Password_InputField => Child<TextField>("RetrievePw/Password_InputField");
    public TextField RePw_Mail_InputField => Child<TextField>("RetrievePw/Mail_InputField");
    public TextField RePw_EmailVC_InputField => Child<TextField>("RetrievePw/EmailVC_InputField");

    public override void OnShow(object[] args)
    {
        ShowPage(LoginPage);
        CloseButton.Clicked += Close;
        RegisterButton.Clicked += () => ShowPage(RegisterPage);
        RetrievePwButton.Clicked += () => ShowPage(RetrievePwPage);
        BackButton.Clicked += () => ShowPage(LoginPage);
        RePw_BackButton.Clicked += () => ShowPage(LoginPage);

        // The button and the password field's submit share this action, so both pass the same
        // checks.
        var logIn = Gated(LogIn);
        LoginButton.Clicked += logIn;
        Password_InputField.Submitted += _ => logIn();
        // The lambda makes a new login routine at each press, since a finished routine cannot be
        // run again.
        Bind("Login/GuestButton", Gated(() => FinishLogin(AccountSession.LogInAsGuest())));
        TonkenButton.Clicked += Gated(TestToken);
        RegisterButton_1.Clicked += Gated(CreateAccount);
        SendEmailVCButton.Clicked += Gated(AskForRegistrationCode);
        RePw_RetrievePwButton.Clicked += Gated(ResetPassword);
        RePw_SendEmailVCButton.Clicked += Gated(AskForResetCode);
    }

    /// <summary>
    /// Only a version that the server has called current may talk to it. Without one, the player hears that there is no service, at the
    /// login too: no connection is no reason to doubt the password. Each request is a routine that the busy indicator stands over; the
    /// game goes on drawing.
    /// </summary>
    private Action Gated(Func<IEnumerator<Wait>> request) =>
        () =>
        {
            // Read at the press, not when OnShow wires the button, so a version check that
            // finishes while the panel is open takes effect at once. A press while busy is ignored
            // without a message.
            if (!GameStartPanel.IsNewVersion)
                Tip.Show(AccountSession.NoService);
            else if (!IsBusy)
                WhileBusy(request());
        };

    private IEnumerator<Wait> LogIn()
    {
        // Kept before the wait, so that the id stored with the login is the one that was sent,
        // even if the field changes meanwhile.
        var id = Account_InputField.Text;
        var call = NetHttpManager.SendTyped("Login", ("Id", id), ("Pwd", Password_InputField.Text));
        yield return Wait.For(Ask(call));
        var reply = NetHttpManager.ReadOrMentionOffline(call);
        // A lock has to be recognised first, because AccountSession.LogIn takes the reply as the
        // login token. Only a locked reply is logged, since an accepted one is that token and must
        // stay out of the log.
        if (LoginLock.Describe(reply) is { } locked)
        {
            Log.Info($"The login is locked: {reply}");
            Password_InputField.Text = "";
            Tip.Show(locked);
        }
        else
            yield return Wait.For(FinishLogin(AccountSession.LogIn(id, reply)));
    }

    private IEnumerator<Wait> FinishLogin(IEnumerator<Wait> attempt)
    {
        // The attempt returns no value, so its outcome is read from IsLoggedIn. The guest login
        // ends here too.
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
            // No message, but the password goes, so that the form shows that it was answered, and a new one can be typed at once.
            Buzz();
            Password_InputField.Text = "";
            Tween.Pop(Password_InputField.Node, swell: 1.08f);
        }
    }

    // The token is typed where the account name goes. It logs nobody in.
    private IEnumerator<Wait> TestToken()
    {
        var call = NetHttpManager.SendTyped("TokenLogin", ("Token", Account_InputField.Text));
        yield return Wait.For(Ask(call));
        if (Logged(NetHttpManager.ReadOrMentionOffline(call)) is { } reply)
            Tip.Show(NetHttpManager.IsAccepted(reply) ? AccountSession.TokenAccepted : AccountSession.TokenRefused);
    }

    private IEnumerator<Wait> CreateAccount()
    {
        var call = NetHttpManager.SendTyped(
            "Register",
            ("Id", Account_InputField_1.Text),
            ("Name", Name_InputField.Text),
            ("EmailVerificationCode", EmailVC_InputField.Text),
            ("Mail", Mail_InputField.Text),
            ("Pwd", Password_InputField_1.Text)
        );
        yield return Wait.For(Ask(call));
        Conclude(NetHttpManager.ReadOrMentionOffline(call), "注册成功", RegistrationRefused);
    }

    private IEnumerator<Wait> ResetPassword()
    {
        var call = NetHttpManager.SendTyped(
            "RetrievePw",
            ("RetrievePwCode", RePw_EmailVC_InputField.Text),
            ("Mail", RePw_Mail_InputField.Text),
            ("Pwd", RePw_Password_InputField.Text)
        );
        yield return Wait.For(Ask(call));
        Conclude(NetHttpManager.ReadOrMentionOffline(call), "重置密码成功", "重置密码失败！");
    }

    private IEnumerator<Wait> AskForRegistrationCode()
    {
        var call = NetHttpManager.SendTyped("EmailVerificationCode", ("Mail", Mail_InputField.Text));
        yield return Wait.For(Ask(call));
        var reply = Logged(NetHttpManager.ReadOrMentionOffline(call));
        if (NetHttpManager.IsAccepted(reply))
            ShowCodeSent(RegisterPage);
        else if (reply is not null)
            Tip.Show(CodeNotSent);
    }

    private IEnumerator<Wait> AskForResetCode()
    {
        var call = NetHttpManager.SendTyped("RetrievePwVerificationCode", ("Mail", RePw_Mail_InputField.Text));
        yield return Wait.For(Ask(call));
        var reply = Logged(NetHttpManager.ReadOrMentionOffline(call));
        // For example, "0" disables the button and shows the outbox, "2" says that no account was
        // found, and another reply such as "1" says that the code was not sent.
        if (reply == ResetCodeSent)
            ShowCodeSent(RetrievePwPage);
        else if (reply is not null)
            Tip.Show(reply == UnknownMail ? "没有找到对应账号！" : CodeNotSent);
    }

    private static IEnumerator<Wait> Ask(ServerCall<PlainText>? call)
    {
        // With a null call there is nothing to wait for: the routine ends at once, and the caller
        // goes on to read the null call.
        if (call is not null)
            yield return call.Done;
    }

    private void ShowCodeSent(string page)
    {
        // Nothing in this class enables the button again, so switching pages does not bring it
        // back after a code was sent. A failed request never gets here and leaves it ready for
        // another try.
        Child<Button>($"{page}/SendEmailVCButton").Interactable = false;
        Child($"{page}/Outbox").ActiveSelf = true;
    }

    private void Conclude(string? reply, string success, string failure)
    {
        // No answer decides nothing: the page and the typed text stay as they are, so the player
        // can send again.
        if (reply is null)
            return;
        var isAccepted = NetHttpManager.IsAccepted(reply);
        Tip.Show(isAccepted ? success : failure);
        // Success leads to the login page because neither registration nor reset logs the player
        // in. After a refusal the page stays open, so the entries can be corrected.
        if (isAccepted)
            ShowPage(LoginPage);
    }

    private void ShowPage(string shown)
    {
        // Sets every page, so the caller need not know which one was up: ShowPage("Register")
        // turns Login and RetrievePw off and Register on. The fields' text is not touched.
        foreach (var page in (ReadOnlySpan<string>)[LoginPage, RegisterPage, RetrievePwPage])
            Child(page).ActiveSelf = page == shown;
    }

    private static string? Logged(string? reply)
    {
        // Hands the reply back unchanged, so it can be wrapped around a read; null is logged as an
        // empty result.
        Log.Info($"Result:{reply}");
        return reply;
    }
}
