namespace Railvault.Profile;

/// <summary>
/// The options, the player's id and the version. Rows that the server switches off hide themselves, and the card closes up.
/// </summary>
public sealed class SettingsPopup : UIScreen
{
    public required Label userID { get; init; }

    public override void Show()
    {
        base.Show();
        userID.Text = $"{Strings.Get(StringID.SETTINGS_POPUP_USERID)} {PlayerInfo.Instance.nimbroUserId}";
    }
}
