using Railvault.Profile;

namespace Railvault.Account;

/// <summary>
/// Redeems codes at the account server. The server may book a code whose reply never arrives, so a logged-in player's code is
/// noted with the profile before it is sent; at the next contact it is sent again, and the server, which knows the account has
/// used it, tells what it granted. The profile also keeps the codes that have paid it, so that a repeat in doubt of a code that
/// was paid pays nothing. Each code is paid exactly once.
/// </summary>
public static class CodeRedemption
{
    public const string Used = "兑换失败！没有此兑换码或者已使用！";

    private static readonly FrozenDictionary<string, (Ware Ware, string Suffix, int Most)> Rewards = new Dictionary<
        string,
        (Ware, string, int)
    >
    {
        ["Coin"] = (Ware.Coins, "个金币", 1_000_000),
        ["Key"] = (Ware.Keys, "个钥匙", 1_000),
        ["Bramblet"] = (Ware.Bramblets, "个棘莓币", 100_000),
        ["Prop1"] = (Ware.Prop1, "个dode", 1_000),
        ["Prop2"] = (Ware.Prop2, "个vad", 1_000),
        ["Headstart"] = (Ware.Headstarts, "个超级喷射起跑", 1_000),
        ["Hoverboard"] = (Ware.Boards, "个滑板", 1_000),
        ["ScoreBooster"] = (Ware.ScoreBoosters, "个得分倍增", 1_000),
    }.ToFrozenDictionary();

    /// <param name="raw_name">The kind of reward.</param>
    /// <param name="raw_nub">The amount.</param>
    /// <param name="again">1 when this account had used the code before, and the amount is what it was granted then.</param>
    public sealed record ExchgeCodeData(string? raw_name = null, int raw_nub = 0, int again = 0);

    /// <summary>What the reply to a redeem request means for the player.</summary>
    public enum Verdict
    {
        Granted,
        Used,
        Unreadable,
        NoReply,
    }

    /// <summary>A routine that sends the code, tells the player what came of it, and hands the verdict to <paramref name="then"/>.</summary>
    public static IEnumerator<Wait> Redeem(string code, Action<Verdict>? then = null)
    {
        if (!NetHttpManager.IsSendable(code))
        {
            Tip.Show(NetHttpManager.Unsendable);
            then?.Invoke(Verdict.NoReply);
            yield break;
        }

        // Pressed again while in doubt, the repeat's answer pays what the lost one would have. A code that has paid needs no note.
        var note = NoteFor(code);
        if (HasPaid(note))
            note = "";
        var isRetry = note != "" && PlayerInfo.Instance.redeemInDoubt == note;
        if (note != "" && !isRetry)
        {
            PlayerInfo.Instance.redeemInDoubt = note;
            PlayerInfo.Instance.Save();
        }

        var call = NetHttpManager.Send("ExchangeCode", ("Id", MyGameInfo.id), ("ExchangeCode", code), ("Token", AccountSession.Token));
        yield return call.Done;
        var reply = NetHttpManager.ReadOrMentionOffline(call);
        Log.Error(reply ?? "");
        var (verdict, told) = Settle(reply, note, isRetry);
        if (verdict == Verdict.Used)
            Tip.Show(Used);
        else if (told is not null)
            Tip.Show(told);
        then?.Invoke(verdict);
    }

    /// <summary>Sends the code in doubt again, if the account that sent it is the one logged in, and grants what it gave.</summary>
    public static IEnumerator<Wait> SettleDoubt()
    {
        var note = PlayerInfo.Instance.redeemInDoubt;
        if (note == "" || note.Split(' ', 2) is not [var id, var code] || id != MyGameInfo.id.ToUpperInvariant())
            yield break;
        if (HasPaid(note))
        {
            PlayerInfo.Instance.redeemInDoubt = "";
            PlayerInfo.Instance.SaveIfDirty();
            yield break;
        }

        var call = NetHttpManager.Send("ExchangeCode", ("Id", MyGameInfo.id), ("ExchangeCode", code), ("Token", AccountSession.Token));
        yield return call.Done;
        if (Settle(NetHttpManager.Read(call), note, isRetry: true) is (Verdict.Granted, { } told))
            UIScreenController.Instance.AnnounceUnlock(told);
    }

    /// <summary>Grants what the reply gives and forgets the doubt, in one save. Returns what to tell the player of a grant.</summary>
    private static (Verdict, string?) Settle(string? reply, string note, bool isRetry)
    {
        if (reply is null)
            return (Verdict.NoReply, null);

        var player = PlayerInfo.Instance;
        if (note != "" && player.redeemInDoubt == note)
            player.redeemInDoubt = "";

        var verdict = Judge(reply, isRetry, out var grant);
        string? told = null;
        if (grant is var (ware, amount, suffix))
        {
            player.Add(ware, amount);
            if (note != "")
                player.redeemedCodes = player.redeemedCodes == "" ? note : $"{player.redeemedCodes}\n{note}";
            told = $"你获得了 {amount}{suffix}";
        }
        player.SaveIfDirty();
        return (verdict, told);
    }

    private static Verdict Judge(string reply, bool isRetry, out (Ware, int, string)? grant)
    {
        grant = null;
        if (reply == NetHttpManager.Refused)
            return Verdict.Used;
        if (
            NetHttpManager.Parse(reply, AccountJson.Reader.ExchgeCodeData) is not { raw_name: { } kind } data
            || !Rewards.TryGetValue(kind, out var reward)
        )
            return Verdict.Unreadable;
        if (data.raw_nub < 1 || data.raw_nub > reward.Most)
        {
            Log.Error($"The account server granted {data.raw_nub} of {kind}, which no code gives.");
            return Verdict.Unreadable;
        }
        // A repeat pays only the request whose first reply was lost.
        if (data.again != 0 && !isRetry)
            return Verdict.Used;
        grant = (reward.Ware, data.raw_nub, reward.Suffix);
        return Verdict.Granted;
    }

    private static bool HasPaid(string note) => note != "" && PlayerInfo.Instance.redeemedCodes.Split('\n').Contains(note);

    // Codes that players who are not logged in send are shared by all of them, so the server cannot tell one's repeat.
    private static string NoteFor(string code) =>
        AccountSession.IsLoggedIn && MyGameInfo.id != "" ? $"{MyGameInfo.id.ToUpperInvariant()} {code.Trim().ToUpperInvariant()}" : "";
}
