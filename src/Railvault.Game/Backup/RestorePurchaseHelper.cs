using Railvault.Account;
using Railvault.Social;

namespace Railvault.Backup;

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

    protected override void OnDestroyed() => SocialManager.instance.eventReadDataCallback -= RestoreDataCallback;

    /// <summary>
    /// A restore cannot be undone, so the player is first told when the backup was taken and asked. A refusal of that question's request
    /// is answered as a refused download would be.
    /// </summary>
    public void OnClick()
    {
        if (isInProgress)
            return;
        isInProgress = true;
        SocialManager.instance.ReadRestoreDate(Ask);
    }

    private void Ask(int resultCode, DateTimeOffset saved)
    {
        if (IsDestroyed)
            return;
        if (resultCode != 0)
            RestoreDataCallback(resultCode);
        else if (PanelManager.Open<RestoreQuestionPanel>(PanelManager.UIstyle.Default, saved, (Action)Restore, (Action)Keep) is null)
            Keep();
    }

    private void Restore()
    {
        SocialManager.instance.eventReadDataCallback += RestoreDataCallback;
        SocialManager.instance.ReadRestoreData();
    }

    private void Keep() => isInProgress = false;

    public void RestoreDataCallback(int resultCode)
    {
        isInProgress = false;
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
            default:
                screens.QueueErrorMessageSlidein(Strings.Get(StringID.RESTORE_DATA_SLIDE_IN_1));
                break;
        }
    }
}
