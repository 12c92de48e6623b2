/*
 * Shows the server's latest version beside the installed one; OK reports the press, closes the
 * popup and then opens a web page.
 */
using Railvault.Catalog;
using Railvault.Online;
using Railvault.UI.Collection;

namespace Railvault.UI.Run;

/// <summary>Tells of a newer version of the game and leads to its page.</summary>
public sealed class UpdateAppPopup : CharacterPopup
{
    public required Label versions { get; init; }

    public override void Show()
    {
        base.Show();
        SetCharacter(Characters.CharacterType.zoviv);
        versions.Text = Strings.Get(StringID.UPDATE_APP_POPUP_THE, UpdateApp.LatestVersion, DeviceUtility.GetBundleVersion());
    }

    public void OkClicked()
    {
        Flurry.LogOkPressedOnPopup(UIScreens.GetFlurryPopUpWithOkAndCloseName(Node.Name));
        UIScreenController.Instance.ClosePopup();
        // The address in Globals.newVersionUrl wins unless it is null or empty; then the constant
        // version page opens instead.
        DeviceUtility.OpenURL(
            Globals.newVersionUrl is { Length: > 0 } download ? download : Globals.VERSION_PAGE_URL,
            "the new version's page"
        );
    }
}
