namespace Railvault.Account;

/// <summary>Asks before the game restarts as the standard game, as the way into the Zuv mode does.</summary>
public sealed class ClassicModeConfirmPanel : BasePanel
{
    private const float SecondsBeforeRestart = 0.5f;

    public override void OnShow(object[] args)
    {
        Bind("CloseButton", Close);
        Bind("OkButton", LeaveZuvMode);
    }

    private void LeaveZuvMode()
    {
        Child<Button>("OkButton").Interactable = false;
        StartModeSwitch.SwitchTo(StartMode.Standard, SecondsBeforeRestart);
        Tip.Show("切换模式中。。。");
    }
}
