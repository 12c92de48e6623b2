namespace Railvault.Account;

/// <summary>The account server's reply to "GetPlayerData", as far as the game reads it.</summary>
public sealed record PlayerData(int coin = 0, string? P_name = "");

/// <summary>The account server's reply to "Guest": the new account and its token.</summary>
public sealed record GuestAccount(string? Id, string? Token);
