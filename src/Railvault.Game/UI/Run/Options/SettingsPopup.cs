using Railvault.Profile;

namespace Railvault.UI.Run;

/// <summary>
/// The options, the player's id and the version. Rows that the server switches off hide themselves, and the card closes up.
/// </summary>
public sealed class SettingsPopup : UIScreen
{
    public required Label soundDescription { get; init; }
    public required Label privacyButtonLabel { get; init; }
    public required Label privacyDescription { get; init; }
    public required Label userID { get; init; }

    /// <summary>Shows the game's version.</summary>
    public required Label versionNr { get; init; }

    protected override void OnCreated()
    {
        base.OnCreated();
        soundDescription.Text = Strings.Get(StringID.SETTINGS_POPUP_SOUND_DESCRIPTION);
        privacyButtonLabel.Text = Strings.Get(StringID.SETTINGS_POPUP_PRIVACY);
        privacyDescription.Text = Strings.Get(StringID.SETTINGS_POPUP_PRIVACY_DESCRIPTION);
    }

    public override void Show()
    {
        base.Show();
        userID.Text = $"{Strings.Get(StringID.SETTINGS_POPUP_USERID)} {PlayerInfo.Instance.nimbroUserId}";
    }
}
