using Railvault.Online;
using Railvault.Profile;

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

    private static string AmountKey => "MoveInDoubt:" + MyGameInfo.id.ToUpperInvariant();
    private static string BalanceKey => "BalanceAfterMoveInDoubt:" + MyGameInfo.id.ToUpperInvariant();
    private static string NumberKey => "NumberOfMoveInDoubt:" + MyGameInfo.id.ToUpperInvariant();

    /// <summary>A routine that moves Bramblets and then tells <paramref name="isMade"/> whether the server made the move.</summary>
    /// <param name="intoAccount">Negative for a withdrawal.</param>
    public static IEnumerator<Wait> Move(int intoAccount, Action<bool> isMade)
    {
        App.Preferences.SetInt(AmountKey, intoAccount);
        App.Preferences.SetInt(BalanceKey, MyGameInfo.coin + intoAccount);
        App.Preferences.SetString(NumberKey, System.Security.Cryptography.RandomNumberGenerator.GetHexString(16, lowercase: true));
        App.Preferences.Save();
        // A move whose note is not on the disk could be lost by a kill.
        if (App.Preferences.HasUnsavedChanges)
        {
            isMade(false);
            yield break;
        }

        var call = NetHttpManager.Send("SetBramblet", ("Token", AccountSession.Token), ("Bramblet", GameServer.Wire(intoAccount)));
        yield return call.Done;
        var reply = NetHttpManager.ReadOrMentionOffline(call);
        if (int.TryParse(reply, NumberStyles.None, CultureInfo.InvariantCulture, out var balance) && balance <= MaxAccountBalance)
        {
            MyGameInfo.coin = balance;
            Book(intoAccount);
            isMade(true);
            yield break;
        }

        if (reply == Refused)
            DropNote();
        isMade(false);
    }

    /// <summary>
    /// A routine that asks the server about a move in doubt, if there is one, and then tells <paramref name="cleared"/> whether the doubt
    /// is gone and which move turned out to have been made, or 0. No other move may be made until the doubt is gone.
    /// </summary>
    public static IEnumerator<Wait> ClearDoubt(Action<bool, int> cleared)
    {
        if (!App.Preferences.Has(AmountKey))
        {
            cleared(true, 0);
            yield break;
        }
        var call = NetHttpManager.Send("GetPlayerData", ("Token", AccountSession.Token));
        yield return call.Done;
        if (
            NetHttpManager.Parse(NetHttpManager.ReadOrMentionOffline(call), AccountJson.Reader.PlayerData)
            is not { coin: >= 0 and <= MaxAccountBalance } data
        )
        {
            cleared(false, 0);
            yield break;
        }

        MyGameInfo.coin = data.coin;
        cleared(true, SettleByBalance());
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
