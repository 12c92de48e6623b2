namespace Railvault.Account;

/// <summary>Sends a redeem code to the account server and grants what it answers, with the busy indicator up meanwhile.</summary>
public sealed class ExchangeCodePanel : BasePanel
{
    public override void OnShow(object[] args)
    {
        var field = Child<TextField>("InputField");
        field.Submitted += Redeem;
        Bind("Button", () => Redeem(field.Text));
        Bind("CloseButton", Close);
    }

    private void Redeem(string code) =>
        WhileBusy(
            CodeRedemption.Redeem(
                code,
                verdict =>
                {
                    if (verdict == CodeRedemption.Verdict.Unreadable)
                        Buzz();
                }
            )
        );
}
