namespace Railvault.Framework;

/// <summary>A message that the player reads and closes with OK: queued as soon as the screens are up, behind what they show.</summary>
public static class HeadsUp
{
    public static void Tell(string message) => App.StartRoutine(TellOnceShown(message));

    private static IEnumerator<Wait> TellOnceShown(string message)
    {
        // The popup reads one message, so a second waits until the first is closed.
        yield return Wait.Until(() => UIScreenController.isInstanced && !UIScreenController.Instance.IsQueued(UIScreens.HEADS_UP_POPUP));
        UIScreenController.Instance.QueuePopupWithMessResult(UIScreens.HEADS_UP_POPUP, message, false);
    }
}
