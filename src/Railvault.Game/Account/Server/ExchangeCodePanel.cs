namespace Railvault.Account;

/// <summary>Sends a redeem code to the account server and grants what it answers.</summary>
public sealed class ExchangeCodePanel : BasePanel
{
    /// <param name="raw_name">The kind of reward.</param>
    /// <param name="raw_nub">The amount.</param>
    /// <param name="again">1 when this account had already used the code, and the amount is what it was granted then.</param>
    public sealed record ExchgeCodeData(string? raw_name = null, int raw_nub = 0, int again = 0);

    private static readonly FrozenDictionary<string, (Ware Ware, string Suffix)> Rewards = new Dictionary<string, (Ware, string)>
    {
        ["Coin"] = (Ware.Coins, "个金币"),
        ["Key"] = (Ware.Keys, "个钥匙"),
        ["Bramblet"] = (Ware.Bramblets, "个棘莓币"),
        ["Prop1"] = (Ware.Prop1, "个dode"),
        ["Prop2"] = (Ware.Prop2, "个vad"),
        ["Headstart"] = (Ware.Headstarts, "个超级喷射起跑"),
        ["Hoverboard"] = (Ware.Boards, "个滑板"),
        ["ScoreBooster"] = (Ware.ScoreBoosters, "个得分倍增"),
    }.ToFrozenDictionary();

    public override void OnShow(object[] args)
    {
        var field = Child<TextField>("InputField");
        field.Submitted += code => WhileBusy(Redeem(code));
        Bind("Button", () => WhileBusy(Redeem(field.Text)));
        Bind("CloseButton", Close);
    }

    private static IEnumerator<Wait> Redeem(string code)
    {
        var call = NetHttpManager.SendTyped("ExchangeCode", ("Id", MyGameInfo.id), ("ExchangeCode", code), ("Token", AccountSession.Token));
        if (call is null)
            yield break;
        yield return call.Done;
        var reply = NetHttpManager.ReadOrMentionOffline(call);
        if (reply is null)
        {
            Buzz();
            yield break;
        }
        Log.Info(reply);
        if (reply == NetHttpManager.Refused || NetHttpManager.Parse<ExchgeCodeData>(reply) is { again: not 0 })
            Tip.Show("兑换失败！没有此兑换码或者已使用！");
        else if (NetHttpManager.Parse<ExchgeCodeData>(reply) is { raw_name: { } kind } data && Rewards.TryGetValue(kind, out var reward))
        {
            Tip.Show($"你获得了 {data.raw_nub}{reward.Suffix}");
            PlayerInfo.Instance.Add(reward.Ware, data.raw_nub);
            PlayerInfo.Instance.SaveIfDirty();
        }
        else
            Buzz();
    }
}
