/*
 * Declares the account server's requests as static endpoints that hold a request's name and field
 * names but no values. AccountSession, CodeRedemption and AccountLoginPanel name a request by
 * string and pass name and value pairs in the order declared here, while DailyMgr sends the Time
 * endpoint itself.
 */
using Railvault.Online;

namespace Railvault.Account;

/// <summary>The account server's requests, each with its fields in the order that they are sent.</summary>
public static class AccountEndpoints
{
    public static readonly Endpoint<PlainText> InfoVersion = Endpoint.Account("InfoVersion", "Package", "Version");
    public static readonly Endpoint<PlainText> Guest = Endpoint.Account("Guest");
    public static readonly Endpoint<PlainText> Login = Endpoint.Account("Login", "Id", "Pwd");
    public static readonly Endpoint<PlainText> TokenLogin = Endpoint.Account("TokenLogin", "Token");
    /// <summary>
    /// PlainText does not mean a bare word: AccountSession.LogIn parses this reply as JSON into
    /// PlayerData.
    /// </summary>
    public static readonly Endpoint<PlainText> GetPlayerData = Endpoint.Account("GetPlayerData", "Token");
    public static readonly Endpoint<PlainText> EmailVerificationCode = Endpoint.Account("EmailVerificationCode", "Mail");

    public static readonly Endpoint<PlainText> Register = Endpoint.Account(
        "Register",
        "Id",
        "Name",
        "EmailVerificationCode",
        "Mail",
        "Pwd"
    );

    public static readonly Endpoint<PlainText> RetrievePwVerificationCode = Endpoint.Account("RetrievePwVerificationCode", "Mail");
    public static readonly Endpoint<PlainText> RetrievePw = Endpoint.Account("RetrievePw", "RetrievePwCode", "Mail", "Pwd");
    public static readonly Endpoint<PlainText> ExchangeCode = Endpoint.Account("ExchangeCode", "Id", "ExchangeCode", "Token");
    public static readonly Endpoint<PlainText> SetBramblet = Endpoint.Account("SetBramblet", "Token", "Bramblet");

    /// <summary>The front page, asked for nothing but the time in its reply's Date header.</summary>
    public static readonly Endpoint<PlainText> Time = Endpoint.AccountPage("GetWebTime", "/");

    /// <summary>
    /// Must stay below the endpoints: static fields are initialised from top to bottom, so an
    /// endpoint declared later would still be null here and reading its Name would throw. Time is
    /// left out, so this table cannot find it.
    /// </summary>
    public static readonly FrozenDictionary<string, Endpoint<PlainText>> ByName = new[]
    {
        InfoVersion,
        Guest,
        Login,
        TokenLogin,
        GetPlayerData,
        EmailVerificationCode,
        Register,
        RetrievePwVerificationCode,
        RetrievePw,
        ExchangeCode,
        SetBramblet,
    }.ToFrozenDictionary(endpoint => endpoint.Name);
}
