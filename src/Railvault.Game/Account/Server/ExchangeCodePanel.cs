namespace Railvault.Account;

/// <summary>Sends a redeem code to the account server and grants what it answers.</summary>
public sealed class ExchangeCodePanel : BasePanel
{
    public override void OnShow(object[] args)
    {
        var field = Child<TextField>("InputField");
        field.Submitted += Redeem;
        Bind("Button", () => Redeem(field.Text));
        Bind("CloseButton", Close);
    }

    private void Redeem(string code)
    {
        if (CodeRedemption.Redeem(code) == CodeRedemption.Verdict.Unreadable)
            Buzz();
    }
}
