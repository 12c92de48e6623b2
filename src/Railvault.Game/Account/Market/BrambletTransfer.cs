namespace Railvault.Account;

/// <summary>
/// Moves Bramblets between the device and the account that is logged in. The server may carry out a move whose reply never arrives, so
/// each is noted before it is sent, and one left in doubt is judged by the account's balance when that is next heard. A move is
/// booked in the profile, with its number, before the note is dropped, so that a kill between the two writes leaves a note whose
/// move the profile shows as booked already.
/// </summary>
public static class BrambletTransfer
{
    /// <summary>The most that an account holds: a reply that names more is no reply.</summary>
    public const int MaxAccountBalance = 10_000_000;

    private const string Refused = "-1";

    /// <summary>Seconds. One press may both clear a doubt and make a move, and the two share one time-out.</summary>
    private const float Timeout = NetHttpManager.Timeout / 2;

    private static string AmountKey => "MoveInDoubt:" + MyGameInfo.id.ToUpperInvariant();
    private static string BalanceKey => "BalanceAfterMoveInDoubt:" + MyGameInfo.id.ToUpperInvariant();
    private static string NumberKey => "NumberOfMoveInDoubt:" + MyGameInfo.id.ToUpperInvariant();

    /// <param name="intoAccount">Negative for a withdrawal.</param>
    public static bool TryMove(int intoAccount)
    {
        App.Preferences.SetInt(AmountKey, intoAccount);
        App.Preferences.SetInt(BalanceKey, MyGameInfo.coin + intoAccount);
        App.Preferences.SetString(NumberKey, System.Security.Cryptography.RandomNumberGenerator.GetHexString(16, lowercase: true));
        App.Preferences.Save();
        // A move whose note is not on the disk could be lost by a kill.
        if (App.Preferences.HasUnsavedChanges)
            return false;

        var reply = NetHttpManager.Post("SetBramblet", Timeout, ("Token", AccountSession.Token), ("Bramblet", $"{intoAccount}"));
        if (int.TryParse(reply, NumberStyles.None, CultureInfo.InvariantCulture, out var balance) && balance <= MaxAccountBalance)
        {
            MyGameInfo.coin = balance;
            Book(intoAccount);
            return true;
        }

        if (reply == Refused)
            DropNote();
        return false;
    }

    /// <summary>Asks the server about a move in doubt, if there is one. No other may be made until this has succeeded.</summary>
    /// <param name="booked">The move that turned out to have been made, or 0.</param>
    public static bool TryClearDoubt(out int booked)
    {
        booked = 0;
        if (!App.Preferences.Has(AmountKey))
            return true;
        if (
            NetHttpManager.Parse<PlayerData>(NetHttpManager.Post("GetPlayerData", Timeout, ("Token", AccountSession.Token)))
            is not { coin: >= 0 and <= MaxAccountBalance } data
        )
            return false;

        MyGameInfo.coin = data.coin;
        booked = SettleByBalance();
        return true;
    }

    /// <summary>Call it when the account's balance is fresh from the server.</summary>
    /// <returns>The move that turned out to have been made, or 0.</returns>
    public static int SettleByBalance()
    {
        var made = MyGameInfo.coin == App.Preferences.GetInt(BalanceKey) ? App.Preferences.GetInt(AmountKey) : 0;
        if (made != 0)
            Book(made);
        else
            DropNote();
        return made;
    }

    private static void Book(int intoAccount)
    {
        // A deposit that is booked late may have been spent in the meantime.
        var (player, number) = (PlayerInfo.Instance, App.Preferences.GetString(NumberKey));
        if (number == "" || player.bookedBrambletMove != number)
        {
            player.amountOfBramblets = Math.Max(0, player.amountOfBramblets - intoAccount);
            player.bookedBrambletMove = number;
            player.SaveIfDirty();
            // The note stays until the profile holds the move, and is judged again at the next contact.
            if (player.dirty)
                return;
        }

        var counter = intoAccount > 0 ? DailyMgr.SubmissionsKey : DailyMgr.WithdrawalsKey;
        App.Preferences.SetInt(counter, App.Preferences.GetInt(counter) + 1);
        DropNote();
    }

    private static void DropNote()
    {
        App.Preferences.Delete(AmountKey);
        App.Preferences.Delete(BalanceKey);
        App.Preferences.Delete(NumberKey);
        App.Preferences.Save();
    }
}
