namespace Railvault.Account;

/// <summary>Asks the player before an order of the account server wipes the profile.</summary>
public sealed class WipeOrderPanel : BasePanel
{
    public override void OnShow(object[] args)
    {
        Bind("CloseButton", Close);
        Bind("KeepButton", Close);
        Bind("OkButton", Erase);
    }

    private void Erase()
    {
        Close();
        NetHttpManager.ObeyWipe();
    }
}
