namespace Railvault.Online;

/// <summary>
/// What a chat-app invitation carries, as a player hands it to the game that it invites: the share that the platform made for its
/// sender, "sender.issued.mac", whose first part is the sender's id.
/// </summary>
public sealed record Invitation(int Sender, string Share)
{
    /// <summary>Longer than any share that the platform makes.</summary>
    private const int MostLength = 80;

    /// <summary>Null for a text that is no invitation's.</summary>
    public static Invitation? Parse(string? text)
    {
        if (text is not { Length: > 0 and <= MostLength } || text.Split('.') is not [var sender, var issued, var mac])
            return null;
        return
            int.TryParse(sender, NumberStyles.None, CultureInfo.InvariantCulture, out var id)
            && id > 0
            && issued.Length > 0
            && issued.All(char.IsAsciiDigit)
            && mac.Length > 0
            && mac.All(char.IsAsciiHexDigitLower)
            ? new Invitation(id, text)
            : null;
    }
}
