namespace Railvault.Account;

/// <summary>
/// The account server's answer to a login that wrong passwords have locked: "locked:account:SECONDS" for this account from this device,
/// "locked:device:SECONDS" for every login from it. A refused password says nothing, but a lock is no answer about the password, so the
/// player hears of it and of how long it lasts.
/// </summary>
public static class LoginLock
{
    private const string Prefix = "locked:";

    /// <summary>What the player reads of a lock; null for any other reply.</summary>
    public static string? Describe(string? reply)
    {
        if (
            reply is null
            || !reply.StartsWith(Prefix, StringComparison.Ordinal)
            || reply[Prefix.Length..].Split(':') is not [var kind, var left]
        )
            return null;
        if (!long.TryParse(left, NumberStyles.None, CultureInfo.InvariantCulture, out var seconds) || seconds <= 0)
            return null;
        var minutes = (seconds + 59) / 60;
        var lasting = minutes == 1 ? "1 minute" : $"{minutes.ToString(CultureInfo.InvariantCulture)} minutes";
        return kind switch
        {
            "account" =>
                $"Too many wrong passwords: this account is locked on this device for {lasting}. Resetting the password by mail unlocks it at once.",
            "device" => $"Too many wrong passwords from this device: logging in is locked for {lasting}.",
            _ => null,
        };
    }
}
