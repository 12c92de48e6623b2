/*
 * Wipes the profile through PlayerInfo only on OkButton, after closing itself; the other two
 * buttons just close the panel.
 */
using Railvault.Profile;

namespace Railvault.Account;

/// <summary>Asks before the profile is wiped.</summary>
public sealed class DeleteDataPanel : BasePanel
{
    public override void OnShow(object[] args)
    {
        Bind("CloseButton", Close);
        Bind("KeepButton", Close);
        Bind("OkButton", Delete);
    }

    private void Delete()
    {
        Close();
        PlayerInfo.Instance.Clear_Data();
    }
}
