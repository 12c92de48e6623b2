namespace Railvault.Account;

// Moving Bramblets between the device and the account.
public partial class BrambletMarketPanel
{
    private const string SubmissionList = "Tab/Prop/Content";

    protected virtual bool AnnouncesMoves => true;

    /// <summary>Builds the submission rows anew, so that each shows what is left of the day's moves.</summary>
    public void GirdUpdate()
    {
        foreach (var row in Child(SubmissionList).Children)
            row.SetActive(false).Destroy();
        ResManager.LoadResAll<PropSubData>(PropSubData.Folder).ForEach(Prop_Generate);
    }

    public void Prop_Generate(PropSubData data)
    {
        var row = AddRow(SubmissionRowPath, SubmissionList, data.Data_name, data.Data_describe, data.Date_sprite);
        row.Part<Label>("LimitText").Text = $"{data.Moves.Left}/{data.Data_limit}";
        row.Part<Label>("BuyButton/BuyText").SetNumber(data.Data_count);
        row.Part<Button>("BuyButton").Clicked += () => Submit(data);
    }

    private void Submit(PropSubData data)
    {
        if (!AccountSession.IsLoggedIn)
            Tip.Show("你未登录！请登录棘莓币账号！");
        else if (data.data_PropType == PropSubData.Data_PropType.coin)
            return;
        else if (data.Moves.Left == 0)
            Tip.Show(data.IsWithdrawal ? "你的提取次数不够！" : "你的提交次数不够！");
        else if (!data.IsWithdrawal && PlayerInfo.Instance.amountOfBramblets < data.Data_count)
            Buzz();
        else
            Move(data);
    }

    private void Move(PropSubData data)
    {
        var intoAccount = data.IsWithdrawal ? -data.Data_count : data.Data_count;
        var reply = NetHttpManager.Post("SetBramblet", ("Token", AccountSession.Token), ("Bramblet", $"{intoAccount}"));

        // The server refuses with "-1", which like any other reply that is no balance fails to parse.
        if (!int.TryParse(reply, NumberStyles.None, CultureInfo.InvariantCulture, out var balance))
        {
            Tip.Show(data.IsWithdrawal ? "提取网络棘莓币失败！" : "提交棘莓币失败！");
            return;
        }

        data.Moves.Take(1);
        MyGameInfo.coin = balance;
        PlayerInfo.Instance.amountOfBramblets -= intoAccount;
        CloseTrade();
        if (AnnouncesMoves)
            Tip.Show(data.IsWithdrawal ? "提取网络棘莓币成功！" : "提交棘莓币成功！");
        GirdUpdate();
    }
}
