using Railvault.Catalog;
using Railvault.Profile;
using Railvault.Social;

namespace Railvault.UI.Run;

/// <summary>Invites the player to log in and race friends.</summary>
public sealed class TutorialFaceBookPopup : TutorialPopup
{
    /// <summary>The line that promises the login bonus.</summary>
    public required Node rewardLine;

    protected override Characters.CharacterType Speaker => Characters.CharacterType.marlow;
    protected override StringID FirstText => StringID.UI_SCREEN_TUTORIALFACEBOOKPOPUP1;

    public override void Show()
    {
        base.Show();
        rewardLine.ActiveSelf = !PlayerInfo.Instance.hasPayedOutFacebook;
    }

    public override void OkClicked()
    {
        SocialManager.instance.UploadRegisterSinaUser();
        base.OkClicked();
    }
}
