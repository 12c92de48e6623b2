/*
 * Checks a navigation request and turns it into one call on the screen controller. Send looks the
 * controller up anew each time and logs an error, doing nothing more, when there is none or when
 * an operation that opens something by name comes with an empty one. What passes goes to Perform,
 * which maps the operation to the controller's method. No state is kept between calls.
 */
namespace Railvault.Framework;

/// <summary>Turns what a button or the back key asks for into a call of the screen controller.</summary>
public static class MessageCenter
{
    /// <summary>
    /// UIButtonChangeScreen.ScreenChangeType takes its values from these members and is cast back
    /// to this type. A new member needs a case in Perform, whose switch has no default and would
    /// ignore it silently, and a place in OpensByName if it needs a name.
    /// </summary>
    public enum Operation
    {
        PushScreen,
        SwitchScreen,
        BackToPrevious,
        QueuePopup,
        ClosePopup,
        PushPopup,
        GoToMainMenuFromGame,
        ReturnMainMenuFromGame,
    }

    /// <param name="name">The screen or popup, for the operations that open one.</param>
    public static void Send(Operation operation, Node sender, string name = "")
    {
        if (App.Find<UIScreenController>() is not { } screens)
            Log.Error("MessageCenter called but not instanced.");
        else if (name.Length == 0 && OpensByName(operation))
            Log.Error(sender.Name + " tried to send an empty Change Screen message");
        else
            Perform(screens, operation, name);
    }

    private static bool OpensByName(Operation operation) =>
        operation is Operation.PushScreen or Operation.SwitchScreen or Operation.QueuePopup or Operation.PushPopup;

    // A button holds the name of the key that the content gave it.
    private static void Perform(UIScreenController screens, Operation operation, string name)
    {
        // Both keys only wrap the name, so building them costs nothing for the operations that use
        // neither, where the name may be empty.
        var (screen, popup) = (new ScreenKey(name), new PopupKey(name));
        switch (operation)
        {
            case Operation.PushScreen:
                screens.PushScreen(screen);
                break;
            case Operation.SwitchScreen:
                screens.SwitchScreen(screen);
                break;
            case Operation.BackToPrevious:
                screens.BackToPrevious();
                break;
            case Operation.QueuePopup:
                // Reported before the popup is queued, so that the screen named is the one on top
                // when the request came.
                screens.host.ReportPopupRequest(screens.GetTopScreenName(), name);
                screens.QueuePopup(popup);
                break;
            case Operation.ClosePopup:
                screens.ClosePopup();
                break;
            case Operation.PushPopup:
                screens.PushPopup(popup);
                break;
            case Operation.GoToMainMenuFromGame:
                screens.GoToMainMenuFromGame();
                break;
            case Operation.ReturnMainMenuFromGame:
                screens.ReturnMainMenuFromGame();
                break;
        }
    }
}
