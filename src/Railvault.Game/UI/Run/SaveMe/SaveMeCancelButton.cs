/*
 * Ends the offer of a revive, both for a tap on the button and for SaveMePopup when its clock runs
 * out.
 */
using Railvault.Run;

namespace Railvault.UI.Run;

/// <summary>Declines the revive.</summary>
public sealed class SaveMeCancelButton : Behaviour
{
    public required HitArea button;
    public required SaveMePopup saveMePopup;

    public static void CloseSaveMe()
    {
        UIScreenController.Instance.ClosePopup();
        Revive.Instance.SendSkipRevive();
        SaveMeManager.ResetSaveMeForNewRun();
    }

    protected override void OnCreated() => button.Clicked += OnClick;

    public void OnClick()
    {
        // Taps count only once less than 3 of the clock's 4 seconds remain.
        if (saveMePopup.HeedsTaps)
            CloseSaveMe();
    }
}
