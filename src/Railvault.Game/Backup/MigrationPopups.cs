using Railvault.Profile;
using Railvault.Run;

namespace Railvault.Backup;

/// <summary>Binds a phone number with a code that the server sends to it.</summary>
public sealed class MoveDataPopup : UIScreen
{
    private const int CountdownSeconds = 60;
    private static readonly Color Waiting = new(131, 120, 120, 255);
    private static readonly Color Ready = new(70, 157, 43, 255);

    public required TextField phoneField { get; init; }
    public required TextField codeField { get; init; }
    public required Label secondTitle { get; init; }
    public required Label confirmCodeTile { get; init; }
    public required Label getButtonLable { get; init; }
    public required Sprite getButtonSprite { get; init; }
    public required Button getConfirmButton { get; init; }

    /// <summary>Stands in for the OK button while the server decides on the binding; the popup goes on drawing meanwhile.</summary>
    public required Node busy { get; init; }

    public required Node okButton { get; init; }

    private long fixedTime = CountdownSeconds;
    private bool isOver;
    private bool isBinding;
    private Routine? countdown;

    private static DataMigrateManager Manager => DataMigrateManager.Instance;

    /// <summary>Eleven digits, blanks around them aside.</summary>
    public static bool CheckPhoneNum(string text) => text.Trim() is { Length: 11 } number && number.All(char.IsAsciiDigit);

    public override void Show()
    {
        base.Show();
        secondTitle.Node.ActiveSelf = confirmCodeTile.Node.ActiveSelf = false;
        if (!isOver)
            ShowGetButtonLable();
    }

    public void OnClickGetButton()
    {
        if (isOver)
            return;
        if (!CheckPhoneNum(phoneField.Text))
        {
            secondTitle.Node.ActiveSelf = true;
            return;
        }
        secondTitle.Node.ActiveSelf = false;
        isOver = true;
        getConfirmButton.Interactable = false;
        Count();
        // A timer, not a routine: the minute runs on while the popup is closed, and the button comes back when it is over.
        countdown = Every(Wait.RealSeconds(1), Wait.RealSeconds(1), Count);
        DataMigrateNetworkManager.Instance.GetMessageCode(phoneField.Text.Trim());
    }

    /// <summary>One bind at a time: a second press while the server decides would send it twice and pay its reward twice.</summary>
    public void OkClicked()
    {
        if (isBinding)
            return;
        ShowBinding(true);
        Manager.eventBindPhoneCallback += BindPhoneCallback;
        DataMigrateNetworkManager.Instance.BindPhone(phoneField.Text.Trim(), codeField.Text.Trim());
    }

    public void BindPhoneCallback(int result)
    {
        Manager.eventBindPhoneCallback -= BindPhoneCallback;
        ShowBinding(false);
        // A bind that got no answer leaves the popup as it was, with its notice.
        if (result != DataMigrateManager.Failed)
            confirmCodeTile.Node.ActiveSelf = result == MigrationEndpoints.WrongCode;
        switch (result)
        {
            case 0:
                PlayerInfo.Instance.amountOfKeys += 2;
                UIScreenController.Instance.QueueSlideIn(
                    new(UIScreenController.SlideInType.MonthCard, Strings.Get(StringID.BOUND_TELPHONE_NUMBER_AWARD))
                    {
                        awards = [new(UISlideInMonthCard.Keys, 2)],
                    }
                );
                UIScreenController.Instance.ClosePopup();
                break;
            case MigrationEndpoints.BoundElsewhere:
                Close(then: UIScreens.RESUME_DATA_POPUP);
                break;
            case MigrationEndpoints.BoundWithoutBackup:
                Close(then: UIScreens.RESUME_BACKUP_POPUP);
                break;
        }
    }

    private void ShowBinding(bool isBusy)
    {
        isBinding = isBusy;
        busy.ActiveSelf = isBusy;
        okButton.ActiveSelf = !isBusy;
    }

    public void OnClickHelpButton() => Close(then: UIScreens.BOUND_TELPHONE_NUMBER_POPUP);

    public void OnCloseButton() => UIScreenController.Instance.ClosePopup();

    private static void Close(PopupKey then)
    {
        UIScreenController.Instance.QueuePopup(then);
        UIScreenController.Instance.ClosePopup();
    }

    private void ShowGetButtonLable()
    {
        getButtonSprite.Color = isOver ? Waiting : Ready;
        getButtonLable.Text = isOver ? $"{Strings.Get(StringID.RE_GET_CONFIRM_CODE)} {fixedTime}" : Strings.Get(StringID.GET_CONFIRM_CODE);
    }

    private void Count()
    {
        fixedTime--;
        ShowGetButtonLable();
        if (fixedTime > 0)
            return;
        countdown?.Stop();
        countdown = null;
        (fixedTime, isOver, getConfirmButton.Interactable) = (CountdownSeconds, false, true);
        confirmCodeTile.Node.ActiveSelf = false;
        ShowGetButtonLable();
    }
}

/// <summary>Asks whether to bring the profile that the number is bound to onto this device. Declining or closing it returns to the settings.</summary>
public sealed class ResumeDataPopup : UIScreen
{
    public static void OkClickButton()
    {
        DataMigrateNetworkManager.Instance.RestoreData();
        UIScreenController.Instance.ClosePopup();
    }

    public static void CancleClickButton()
    {
        UIScreenController.Instance.QueuePopup(UIScreens.SETTINGS_POPUP);
        UIScreenController.Instance.ClosePopup();
    }
}

/// <summary>
/// Tells the player that the number's profile has no backup, and where the backup is sold. The shop is a menu: over a paused run,
/// whose settings lead here too, it would leave the run going behind it, so there the popup returns to the settings instead.
/// </summary>
public sealed class ResumeBackupPopup : UIScreen
{
    public static void OnClickToShop()
    {
        var screens = UIScreenController.Instance;
        if (Game.Instance.IsInGame.Value)
        {
            screens.QueuePopup(UIScreens.SETTINGS_POPUP);
            screens.ClosePopup();
            return;
        }
        screens.ClosePopup();
        screens.PushScreen(UIScreens.UPGRADE_SCREEN);
    }
}

/// <summary>
/// The server says that this profile has moved to another device. The profile is cleared here only when the player agrees, and a copy
/// of it stays aside in the data folder.
/// </summary>
public sealed class DataMovedPopup : UIScreen
{
    /// <summary>What clearing costs: coins and keys never move with the progress, so this device's go with the clearing.</summary>
    public required Label loss { get; init; }

    public override void Show()
    {
        base.Show();
        loss.Text = Loss(PlayerInfo.Instance.amountOfCoins, PlayerInfo.Instance.amountOfKeys);
    }

    public static string Loss(int coins, int keys) =>
        string.Create(
            CultureInfo.InvariantCulture,
            $"Coins and keys stay on each device: clearing loses this one's {coins:N0} {(coins == 1 ? "coin" : "coins")} and {keys:N0} {(keys == 1 ? "key" : "keys")}."
        );

    public void Agree()
    {
        DataMigrateManager.Instance.ClearMovedProfile();
        UIScreenController.Instance.ClosePopup();
    }

    public static void Later() => UIScreenController.Instance.ClosePopup();
}

/// <summary>The settings' row for the bound phone: the number once one is bound, else an invitation with its reward.</summary>
public sealed class BoundTelphone : Behaviour
{
    public required Label mainTile;
    public required Label Describle;
    public required Node boundSprite;

    /// <summary>The dot has done its work: a bound number was shown, or the row was pressed.</summary>
    private bool hongDianShow;

    protected override void OnEnabled() => ShowButtonLabel();

    public void ShowButtonLabel()
    {
        var manager = DataMigrateManager.Instance;
        hongDianShow |= manager.HasBoundPhoneNumber;
        boundSprite.ActiveSelf = !hongDianShow;
        mainTile.Text = Strings.Get(
            manager.HasBoundPhoneNumber ? StringID.HAS_BOUND_TELPHONE_NUMBER_TITLE : StringID.BOUND_TELPHONE_SETTING_POPUP
        );
        Describle.Text = manager.HasBoundPhoneNumber ? manager.BindingPhoneNumber : Strings.Get(StringID.BOUND_TELPHONE_AWARD);
    }

    public void OnClickBoundTelphoneButton()
    {
        var next = DataMigrateManager.Instance.HasBoundPhoneNumber ? UIScreens.BOUND_TELPHONE_NUMBER_POPUP : UIScreens.DATA_MOVE_POPUP;
        hongDianShow = true;
        boundSprite.ActiveSelf = false;
        UIScreenController.Instance.QueuePopup(next);
        UIScreenController.Instance.ClosePopup();
    }
}

/// <summary>Says which number is bound and what the binding is for; its texts come with its template.</summary>
public sealed class BoundTelphoneNumberPopup : UIScreen;
