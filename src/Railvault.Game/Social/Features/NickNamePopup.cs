using Railvault.Online;
using Railvault.Profile;

namespace Railvault.Social;

/// <summary>
/// Asks for the name that the rankings show. The first name is free and goes at once; a later one is confirmed first, since it costs
/// keys, which are taken only once the server has taken the name.
/// </summary>
public sealed class NickNamePopup : UIScreen
{
    /// <summary>What a later change of name costs.</summary>
    public const int ChangeCost = 10;

    /// <summary>The longest name that the server takes, in characters; the field takes no more.</summary>
    public const int LongestName = 12;

    public sealed class Shared
    {
        /// <summary>The name being sent.</summary>
        public string nickName = "";

        /// <summary>Set before the popup is opened from the settings, to change a name already chosen.</summary>
        public bool showFormSetting;

        /// <summary>Raised once a new name is taken and stored.</summary>
        public event Action? changedNickNameRefreshUI;

        internal void RaiseChanged() => changedNickNameRefreshUI?.Invoke();
    }

    public required TextField nameField { get; init; }

    public static Shared shared => App.Get<Shared>();

    public override void Show()
    {
        base.Show();
        nameField.Text = shared.nickName;
    }

    public void OnConfirm()
    {
        var name = nameField.Text.Trim();
        if (name == "")
        {
            ShowError(StringID.CHANGE_NICKNAME_FAILURE_NOINPUT);
            return;
        }
        shared.nickName = name;
        UIScreenController.Instance.ClosePopup();
        if (PlayerInfo.Instance.hadChangeNickName)
            UIScreenController.Instance.QueuePopup(UIScreens.CONFIRM_CHANGE_NICKNAME);
        else
            NoticeOnlineSetting.instance.SendNickName(name);
    }

    /// <summary>The server took the name: the first is free, a later one costs its keys.</summary>
    public static void ChangedNickName(string name)
    {
        var player = PlayerInfo.Instance;
        if (!player.hadChangeNickName)
            player.hadChangeNickName = true;
        else if (player.amountOfKeys >= ChangeCost)
            player.amountOfKeys -= ChangeCost;
        else
            return;
        player.playerNickName = name;
        shared.showFormSetting = false;
        shared.RaiseChanged();
    }

    internal static void ShowError(StringID text) =>
        UIScreenController.Instance.QueueSlideIn(
            new UIScreenController.SlideIn(UIScreenController.SlideInType.ErrorMessage, Strings.Get(text))
        );
}

/// <summary>Opens the nickname popup to change a name already chosen.</summary>
public sealed class ChangeNickName : Behaviour
{
    public void Click()
    {
        NickNamePopup.shared.showFormSetting = true;
        UIScreenController.Instance.ClosePopup();
        UIScreenController.Instance.QueuePopup(UIScreens.NICKNAME_POPUP);
    }
}

/// <summary>Confirms a change of name, which costs keys; without enough of them the player is back at the name.</summary>
public sealed class ConfirmChangeNickName : UIScreen
{
    public const int PAY_CHANGE_NAME_NEED_KEYS = NickNamePopup.ChangeCost;

    public required Label tip { get; init; }

    public override void Show()
    {
        base.Show();
        tip.Text = $"\"{NickNamePopup.shared.nickName}\"";
    }

    public void ClosePopup()
    {
        UIScreenController.Instance.ClosePopup();
        UIScreenController.Instance.QueuePopup(UIScreens.NICKNAME_POPUP);
    }

    public void SureButton()
    {
        var player = PlayerInfo.Instance;
        if (player.amountOfKeys < PAY_CHANGE_NAME_NEED_KEYS && player.hadChangeNickName)
        {
            NickNamePopup.ShowError(StringID.CHANGE_NICKNAME_FAILURE_NOTKEYS);
            ClosePopup();
            return;
        }
        UIScreenController.Instance.ClosePopup();
        NoticeOnlineSetting.instance.SendNickName(NickNamePopup.shared.nickName);
    }
}
