/*
 * Requests the player's backup through SocialManager and turns the result code into an on-screen
 * message. A press in OnClick attaches RestoreDataCallback and starts the read; the callback
 * detaches itself and frees the row for another press. At most one request runs per row, guarded
 * by isInProgress.
 */
namespace Railvault.Profile;

/// <summary>The upgrade shop's row that brings the backup down from the game server, for a player who owns the restore.</summary>
public sealed class RestorePurchaseHelper : Behaviour
{
    public required Label labelTitle;
    public required Label labelDescription;

    /// <summary>A download is under way; a second press waits for it.</summary>
    public bool isInProgress { get; private set; }

    protected override void OnCreated()
    {
        labelTitle.Text = Strings.Get(StringID.RESTORE_BUTTON_TITLE);
        labelDescription.Text = Strings.Get(StringID.RESTORE_PURCHASESDESC);
    }

    /// <summary>
    /// Removing a handler that is not attached does nothing, so this also holds when no download is
    /// running.
    /// </summary>
    protected override void OnDestroyed() => SocialManager.instance.eventReadDataCallback -= RestoreDataCallback;

    public void OnClick()
    {
        if (isInProgress)
            return;
        isInProgress = true;
        // Flag and handler are set before the read starts, so a result raised during the call
        // itself is still handled.
        SocialManager.instance.eventReadDataCallback += RestoreDataCallback;
        SocialManager.instance.ReadRestoreData();
    }

    public void RestoreDataCallback(int resultCode)
    {
        isInProgress = false;
        // Without this, a second press would attach the handler twice and show each result twice.
        SocialManager.instance.eventReadDataCallback -= RestoreDataCallback;
        var screens = UIScreenController.Instance;
        switch (resultCode)
        {
            case 0:
                screens.QueueTip(Strings.Get(StringID.RESTORE_DATA_SLIDE_IN_0));
                break;
            case BackupEndpoints.NotUnlocked:
                screens.QueueErrorMessageSlidein(Strings.Get(StringID.RESTORE_DATA_SLIDE_IN_2));
                break;
            case BackupEndpoints.NoBackup:
                screens.QueueErrorMessageRestoreDataSlidein(
                    Strings.Get(StringID.RESTORE_DATA_SLIDE_IN_6),
                    Strings.Get(StringID.RESTORE_DATA_SLIDE_IN_7)
                );
                break;
            // Any code without its own case ends here as a general error message.
            default:
                screens.QueueErrorMessageSlidein(Strings.Get(StringID.RESTORE_DATA_SLIDE_IN_1));
                break;
        }
    }
}
