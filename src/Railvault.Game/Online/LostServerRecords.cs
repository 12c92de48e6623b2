namespace Railvault.Online;

/// <summary>
/// The game's own server found that the file in which it kept its players was lost, and began it again with none. The player is
/// told once the screens are up: what went with the file, and what stayed.
/// </summary>
public static class LostServerRecords
{
    /// <param name="file">The lost file's path.</param>
    /// <param name="found">How it was found, as "missing".</param>
    public static void Tell(string file, string found)
    {
        Log.Warning(
            $"{file} was {found}, so the local server began its players' records again: the boards, friends, cloud backups, bound"
                + " phones and month cards that it kept are gone, and the accounts stay."
        );
        HeadsUp.Tell(Message);
    }

    /// <summary>What the player reads.</summary>
    public const string Message =
        "This computer's game server lost the file of its players, so its boards, friends, cloud backups, bound phones and month cards"
        + " start again from nothing. Your progress here and your account, with its Bramblets, are kept.";
}
