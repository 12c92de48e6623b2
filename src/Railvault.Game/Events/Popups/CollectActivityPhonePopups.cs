using Railvault.Profile;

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

    protected internal override bool TakeBackKey(UIScreenController screens, string name)
    {
        CollectActivityManager.Instance.collectActivityPutPhoneNumPopupBackBtn?.Invoke();
        return true;
    }
}

/// <summary>
/// Shows the number once more before it is sent; CHANGE goes back to the entry. A prize for one network's customers takes only a
/// number of that network.
/// </summary>
public sealed class CollectActivityCheckPhoneNumPopup : UIScreen
{
    /// <summary>The first three digits of the networks' numbers; another number passes when its fifth digit is 0 or 5.</summary>
    private static readonly FrozenSet<string> CarrierPrefixes = FrozenSet.ToFrozenSet(
        [
            "133",
            "134",
            "135",
            "136",
            "137",
            "138",
            "139",
            "147",
            "150",
            "151",
            "152",
            "153",
            "157",
            "158",
            "159",
            "177",
            "178",
            "180",
            "181",
            "182",
            "183",
            "184",
            "187",
            "188",
            "189",
        ],
        StringComparer.Ordinal
    );

    public required Label phoneNum { get; init; }
    public required Label title { get; init; }

    /// <summary>A confirmation may still be sent: one for each showing.</summary>
    public bool chickCtrl { get; private set; } = true;

    /// <summary>The partner activity's card chosen, from 1.</summary>
    public static int indexYouku
    {
        get => YoukuActivityManager.Instance.indexYouku;
        set => YoukuActivityManager.Instance.indexYouku = value;
    }

    private static CollectActivityManager Collect => CollectActivityManager.Instance;

    public override void Show()
    {
        base.Show();
        chickCtrl = true;
        Collect.collectActivityCheckPhoneNumPopupBackBtn -= OnCloseBtn;
        Collect.collectActivityCheckPhoneNumPopupBackBtn += OnCloseBtn;
        title.Text = Strings.Get(StringID.COLLECT_ACTIVITY_SUBMIT_PHONENUM_MAKESURE);
        phoneNum.Text = PlayerInfo.Instance.playerPhoneNum;
    }

    /// <summary>A second tap while the first is on its way does nothing; the answer closes the popup through the tips popup.</summary>
    public void OnSureBtn()
    {
        if (!chickCtrl)
            return;
        chickCtrl = false;
        var number = PlayerInfo.Instance.playerPhoneNum;
        Collect.collectActivityCheckPhoneNumPopupBackBtn -= OnCloseBtn;
        // The partner activity's card goes to the number.
        if (YoukuActivityManager.Instance.IsActivityActive)
        {
            YoukuActivityManager.Instance.ExchangeChosenCard(number);
            UIScreenController.Instance.ClosePopup();
            return;
        }
        if (Collect.collectActivityType != "1" || CheckChinaMobileOrChinaTelecom(number))
            ActivityDataManager.instance.StartCollectActivitySubmitPhoneNum(number);
        else
            Collect.GoToPublicTipsPopupToPutPhoneNumPopup(Strings.Get(StringID.CARRIEROPERATOR_ERROR_TIPS));
    }

    public void OnCloseBtn()
    {
        Collect.collectActivityCheckPhoneNumPopupBackBtn -= OnCloseBtn;
        var screens = UIScreenController.Instance;
        screens.ClosePopup();
        screens.QueuePopup(UIScreens.COLLECT_ACTIVITY_PUT_PHONE_NUM_POPUP);
    }

    /// <summary>Whether a number belongs to the networks whose customers a carrier's prize is for.</summary>
    public static bool CheckChinaMobileOrChinaTelecom(string phoneNum) =>
        phoneNum.Length >= 5 && (CarrierPrefixes.Contains(phoneNum[..3]) || phoneNum[4] is '0' or '5');

    protected internal override bool TakeBackKey(UIScreenController screens, string name)
    {
        CollectActivityManager.Instance.collectActivityCheckPhoneNumPopupBackBtn?.Invoke();
        return true;
    }
}
