/*
 * Binds a cancel button and an OK button that hands the switch to StartModeSwitch.
 */
namespace Railvault.Account;

/// <summary>Asks before the game restarts in the Zuv mode.</summary>
public sealed class ZuvModeConfirmPanel : BasePanel
{
    private const float SecondsBeforeRestart = 1;

    public override void OnShow(object[] args)
    {
        Bind("CloseButton", Close);
        Bind("OkButton", EnterZuvMode);
    }

    private void EnterZuvMode()
    {
        // A second press during the wait would store the already flat look as the one to bring
        // back.
        Child<Button>("OkButton").Interactable = false;
        StartModeSwitch.SwitchTo(StartMode.Zuv, SecondsBeforeRestart);
    }
}
