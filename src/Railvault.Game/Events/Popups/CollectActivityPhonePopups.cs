namespace Railvault.Events;

/// <summary>
/// Asks for the phone number with which a whole set is redeemed. A number stored before is offered as the hint and used when nothing
/// is typed. The number goes to this machine's own server alone.
/// </summary>
public sealed class CollectActivityPutPhoneNumPopup : UIScreen
{
    private const int PhoneDigits = 11;

    public required Label _title { get; init; }
    public required Label _desc { get; init; }
    public required Label _tips { get; init; }
    public required TextField inputSaved { get; init; }
    public required Label inputTips { get; init; }
    public required Node _errorTips { get; init; }

    /// <summary>What is typed.</summary>
    public string _phoneNumText => inputSaved.Text;

    private static CollectActivityManager Collect => CollectActivityManager.Instance;

    public override void Show()
    {
        base.Show();
        _errorTips.ActiveSelf = false;
        _title.Text = Strings.Get(StringID.COLLECT_ACTIVITY_CONGRATULATIONS_TITLE);
        _tips.Text = Strings.Get(StringID.COLLECT_ACTIVITY_CONGRATULATIONS_TIPS);
        var prizes = YoukuActivityManager.Instance.IsActivityActive ? 1 : Collect.AmountOfTotalPrize();
        _desc.Text = Strings.Get(StringID.AMONT_OF_PRIZE) + " " + prizes.ToString(CultureInfo.InvariantCulture);
        inputSaved.Text = "";
        ShowHint();
        Collect.collectActivityPutPhoneNumPopupBackBtn -= OnCloseBtn;
        Collect.collectActivityPutPhoneNumPopupBackBtn += OnCloseBtn;
    }

    /// <summary>Eleven digits, 0 to 9, once the blanks around them are gone.</summary>
    public static bool CheckPhoneNum(string phoneNum) =>
        phoneNum.Trim() is var digits && digits.Length == PhoneDigits && digits.All(char.IsAsciiDigit);

    public void OnSureBtn()
    {
        var player = PlayerInfo.Instance;
        if (_phoneNumText.Trim() != "")
        {
            if (!CheckPhoneNum(_phoneNumText))
            {
                ShowErrorTips();
                return;
            }
            player.playerPhoneNum = _phoneNumText.Trim();
            player.SaveIfDirty();
        }
        else if (player.playerPhoneNum == "")
        {
            ShowErrorTips();
            return;
        }
        Collect.collectActivityPutPhoneNumPopupBackBtn -= OnCloseBtn;
        var screens = UIScreenController.Instance;
        screens.ClosePopup();
        screens.QueuePopup(UIScreens.COLLECT_ACTIVITY_CHECK_PHONE_NUM_POPUP);
    }

    public void OnCloseBtn()
    {
        Collect.collectActivityPutPhoneNumPopupBackBtn -= OnCloseBtn;
        UIScreenController.Instance.ClosePopup();
    }

    public void OnInputSubmit()
    {
        if (_phoneNumText != "")
            inputTips.Node.ActiveSelf = false;
        else
            ShowHint();
    }

    public void OnErrorTipsSureBtn()
    {
        ShowHint();
        _errorTips.ActiveSelf = false;
        inputSaved.Text = "";
    }

    public void ShowErrorTips() => _errorTips.ActiveSelf = true;

    private void ShowHint()
    {
        inputTips.Node.ActiveSelf = true;
        var stored = PlayerInfo.Instance.playerPhoneNum;
        inputTips.Text = stored != "" ? stored : Strings.Get(StringID.INPUT_PHONENUMBER);
    }
}

/// <summary>Shows the number once more before it is sent; CHANGE goes back to the entry.</summary>
public sealed class CollectActivityCheckPhoneNumPopup : UIScreen
{
    public required Label phoneNumber { get; init; }

    private static CollectActivityManager Collect => CollectActivityManager.Instance;

    public override void Show()
    {
        base.Show();
        phoneNumber.Text = PlayerInfo.Instance.playerPhoneNum;
        Collect.collectActivityCheckPhoneNumPopupBackBtn -= OnCloseBtn;
        Collect.collectActivityCheckPhoneNumPopupBackBtn += OnCloseBtn;
    }

    public void OnSureBtn()
    {
        Collect.collectActivityCheckPhoneNumPopupBackBtn -= OnCloseBtn;
        var number = PlayerInfo.Instance.playerPhoneNum;
        // The partner activity's card goes to the number.
        if (YoukuActivityManager.Instance.IsActivityActive)
        {
            UIScreenController.Instance.ClosePopup();
            YoukuActivityManager.Instance.ExchangeChosenCard(number);
            return;
        }
        // This edition knows no carrier: a prize for one carrier's customers takes any well-formed number.
        if (Collect.collectActivityType == "1" && !CollectActivityPutPhoneNumPopup.CheckPhoneNum(number))
        {
            Collect.GoToPublicTipsPopupToPutPhoneNumPopup(Strings.Get(StringID.CARRIEROPERATOR_ERROR_TIPS));
            return;
        }
        UIScreenController.Instance.ClosePopup();
        ActivityDataManager.instance.StartCollectActivitySubmitPhoneNum(number);
    }

    public void OnCloseBtn()
    {
        Collect.collectActivityCheckPhoneNumPopupBackBtn -= OnCloseBtn;
        var screens = UIScreenController.Instance;
        screens.ClosePopup();
        screens.QueuePopup(UIScreens.COLLECT_ACTIVITY_PUT_PHONE_NUM_POPUP);
    }
}
