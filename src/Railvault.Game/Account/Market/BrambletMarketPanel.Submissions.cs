using Railvault.Profile;

namespace Railvault.Account;

// Moving Bramblets between the device and the account.
public partial class BrambletMarketPanel
{
    private const string SubmissionList = "Tab/Prop/Content";

    protected virtual bool AnnouncesMoves => true;

    /// <summary>Builds the submission rows anew, so that each shows what is left of the day's moves.</summary>
    public void GirdUpdate()
    {
        Child(SubmissionList).DiscardChildren();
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
        else if (data.data_PropType != PropSubData.Data_PropType.coin)
            WhileBusy(Submitting(data));
    }

    // The panel shows that it is busy while the server is asked; the game goes on drawing.
    private IEnumerator<Wait> Submitting(PropSubData data)
    {
        var (isCleared, booked) = (false, 0);
        yield return Wait.For(BrambletTransfer.ClearDoubt((cleared, made) => (isCleared, booked) = (cleared, made)));
        if (!isCleared)
            ReportMove(data, isMade: false);
        // The player is trying again after a failure that was none.
        else if (booked == data.IntoAccount)
            ReportMove(data, isMade: true);
        else if (data.Moves.Left == 0)
            Tip.Show(data.IsWithdrawal ? "你的提取次数不够！" : "你的提交次数不够！");
        else if (PlayerInfo.Instance.amountOfBramblets < data.IntoAccount)
            Tip.Show(Shortages[Ware.Bramblets]);
        else
        {
            var isMade = false;
            yield return Wait.For(BrambletTransfer.Move(data.IntoAccount, made => isMade = made));
            ReportMove(data, isMade);
        }
        if (!IsClosed)
            GirdUpdate();
    }

    private void ReportMove(PropSubData data, bool isMade)
    {
        if (!isMade)
        {
            Tip.Show(data.IsWithdrawal ? "提取网络棘莓币失败！" : "提交棘莓币失败！");
            return;
        }

        CloseTrade();
        if (AnnouncesMoves)
            Tip.Show(data.IsWithdrawal ? "提取网络棘莓币成功！" : "提交棘莓币成功！");
    }
}
