using System.Text.RegularExpressions;
using Railvault.Server;
using Railvault.Server.Accounts;
using Railvault.Server.Games;

namespace Railvault.Tests.Server;

public sealed class ServerTests : IDisposable
{
    private const string Mail = "remy@example.org";

    private readonly TestApp app = new();

    public ServerTests() => App.Set(new ServerLink(new LaunchSettings()));

    public void Dispose() => app.Dispose();

    [Fact]
    public void An_account_needs_its_mailed_code_and_then_its_password()
    {
        Assert.Equal("0", Ask("EmailVerificationCode", $"Mail={Mail}"));
        Assert.Equal("1", Ask("Register", $"Id=remy&Name=Remy&EmailVerificationCode=x&Mail={Mail}&Pwd=open sesame"));
        Assert.Equal("0", Ask("Register", $"Id=remy&Name=Remy&EmailVerificationCode={MailedCode()}&Mail={Mail}&Pwd=open sesame"));

        Assert.Equal("1", Ask("Login", "Id=remy&Pwd=wrong"));
        Assert.Equal("1", Ask("Login", "Id=' OR 1=1 --&Pwd=open sesame"));
        var token = Ask("Login", "Id=remy&Pwd=open sesame");
        Assert.Equal("Remy", LenientJson.Parse(Ask("GetPlayerData", $"Token={token}")).Text("P_name"));
        Assert.Equal("1", Ask("TokenLogin", $"Token={token}x"));

        var stored = File.ReadAllText(Path.Combine(app.DataFolder, "accounts.db"));
        Assert.DoesNotContain("open sesame", stored);
        Assert.DoesNotContain(token, stored);

        Assert.Equal("2", Ask("RetrievePwVerificationCode", "Mail=nobody@example.org"));
        Assert.Equal("0", Ask("RetrievePwVerificationCode", $"Mail={Mail}"));
        Assert.Equal("0", Ask("RetrievePw", $"RetrievePwCode={MailedCode()}&Mail={Mail}&Pwd=new"));
        Assert.Equal("1", Ask("RetrievePw", $"RetrievePwCode={MailedCode()}&Mail={Mail}&Pwd=again"));
        Assert.Equal("1", Ask("TokenLogin", $"Token={token}"));
        Assert.NotEqual("1", Ask("Login", "Id=remy&Pwd=new"));
    }

    [Fact]
    public void A_mailed_code_cannot_be_guessed_at_for_ever()
    {
        Ask("EmailVerificationCode", $"Mail={Mail}");
        for (var guess = 0; guess < 5; guess++)
            Ask("Register", $"Id=a&Name=a&EmailVerificationCode={guess}&Mail={Mail}&Pwd=a");
        Assert.Equal("1", Ask("Register", $"Id=a&Name=a&EmailVerificationCode={MailedCode()}&Mail={Mail}&Pwd=a"));
    }

    [Fact]
    public void A_balance_never_goes_below_zero_and_a_code_pays_once_to_its_proven_owner()
    {
        var guest = LenientJson.Parse(Ask("Guest", ""));
        var (id, token) = (guest.Text("Id"), guest.Text("Token"));

        Assert.Equal("100", Ask("SetBramblet", $"Token={token}&Bramblet=100"));
        Assert.Equal("-1", Ask("SetBramblet", $"Token={token}&Bramblet=-101"));
        Assert.Equal("-1", Ask("SetBramblet", $"Token={token}&Bramblet={int.MaxValue}"));
        Assert.Equal("-1", Ask("SetBramblet", "Token=nonsense&Bramblet=1"));
        Assert.Equal("0", Ask("SetBramblet", $"Token={token}&Bramblet=-100"));

        Assert.Equal("1", Ask("ExchangeCode", $"Id={id}&ExchangeCode=ALLABOARD&Token=stolen"));
        Assert.Contains("Coin", Ask("ExchangeCode", $"Id={id}&ExchangeCode=ALLABOARD&Token={token}"));
        Assert.Equal("1", Ask("ExchangeCode", $"Id={id}&ExchangeCode=allaboard&Token={token}"));
    }

    [Fact]
    public void Settings_are_signed_overridable_and_refused_to_a_wrong_checksum()
    {
        File.WriteAllText(Path.Combine(app.DataFolder, SettingOverrides.FileName), "# mine\nSaveMe = false");

        var reply = SocialManager.PostSigned("/game/settings", [new("userid", "7")], "7").WaitUntilDone().Text;
        Assert.True(SocialManager.IsSignedText(reply));
        Assert.Equal("false", StringUtility.ParseProperties(reply)["SaveMe"]);

        var forged = SocialManager.PostSigned("/game/settings", [new("userid", "7")], "8").WaitUntilDone();
        Assert.True(ServerReply.TryRead(forged, out var refusal) && refusal.Code != 0);
    }

    [Fact]
    public void An_oversized_request_is_refused()
    {
        var call = App.Http.Post($"{ServerSettings.Current.AccountServer}/Service/Login?", new string('x', 100_000), "text/plain");
        Assert.NotNull(call.WaitUntilDone().Error);
    }

    [Fact]
    public void A_request_that_comes_before_the_server_is_up_is_answered_once_it_is()
    {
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

    private static string Ask(string service, string body) =>
        App
            .Http.Post($"{ServerSettings.Current.AccountServer}/Service/{service}?", body, "application/json; charset=UTF-8")
            .WaitUntilDone()
            .Text;

    private string MailedCode() => Regex.Match(File.ReadLines(Path.Combine(app.DataFolder, Outbox.FileName)).Last(), @"\d{6}").Value;
}
