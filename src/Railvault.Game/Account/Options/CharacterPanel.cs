/*
 * Sets up two drop-downs and two preview figures in OnShow, then keeps the runner's headdress in
 * step with the render mode in Update. Both choices act at once, without a confirming button.
 * GameMainMenuPanel must have been shown before, because Menu is used without a null check.
 */
using Railvault.Presentation;
using Railvault.Run;

namespace Railvault.Account;

/// <summary>Chooses how the runner is drawn and what the guard wears, and shows the two.</summary>
public sealed class CharacterPanel : BasePanel
{
    public const string GuardPreviewPath = "Enemies";

    private static GameMainMenuPanel Menu => GameMainMenuPanel.gameMainMenuPanel!;

    private CharacterModel RunnerPreview => field ??= Child<CharacterModel>("RunnerStand");

    public override void OnShow(object[] args)
    {
        Bind("CloseButton", Close);
        ResManager.LoadTemplate(GuardPreviewPath)?.Instantiate(Child("GuardStand"));
        RunnerPreview.characterAnimation.Play(UIModelController.RUNNING_ANIMATION_NAME);

        var look = Child<DropDown>("CharacterRenderMode");
        // Set before the handler is added, so that showing the present choice does not count as
        // making one. Entries must follow the enum's order: index 2 is Game3DMode.
        look.Index = (int)Menu.renderModeType;
        look.Changed += index => Menu.ChooseRenderMode((GameMainMenuPanel.CharacterRenderMode)index);

        var guard = FollowingGuard.Instance;
        guard.TakeChosenHeaddress();
        var headdress = Child<DropDown>("PursuerMode");
        headdress.Index = (int)guard.headdress;
        headdress.Changed += index =>
        {
            App.Preferences.SetInt(FollowingGuard.HeaddressPreference, index);
            guard.TakeChosenHeaddress();
        };
    }

    protected override void Update() =>
        RunnerPreview.Headdress.ActiveSelf = Menu.renderModeType == GameMainMenuPanel.CharacterRenderMode.Game3DMode;
}
