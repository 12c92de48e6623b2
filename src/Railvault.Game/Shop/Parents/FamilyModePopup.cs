using Railvault.Online;

namespace Railvault.Shop;

/// <summary>
/// The number gate: three digits are written out as words, and must be tapped in that order. Passing it flips the parental lock and
/// starts the purchase that was being held.
/// </summary>
public sealed class FamilyModePopup : UIScreen
{
    public sealed class Shared
    {
        /// <summary>The product to buy once the gate is passed.</summary>
        public string purchaseId = "";

        internal Action? eventOnPopupClose;
    }

    public const string Numerals = "零一二三四五六七八九";
    private const int CodeLength = 3;

    /// <summary>Real seconds for which the finished entry stays in view.</summary>
    private const float SuccessDelay = 0.2f;

    public required Label mainTitle;
    public required Label secondTitle;
    public required Label familyPasswardNumber;
    public required Label buttonTitle;
    public required Label inputLabel;
    public required Label labelError;
    public required ImmutableArray<NumberButtonHelper> numberButtonHelpers;

    private int[] top3Numbers = [];

    public static Shared shared => App.Get<Shared>();

    /// <summary>The action runs once, when the gate next closes for any reason. Only the first one set counts.</summary>
    public static void AddEventOnPopupClose(Action action) => shared.eventOnPopupClose ??= action;

    /// <summary>A purchase that is left at the gate has failed, and whoever asked for it is told so.</summary>
    public static void DropHeldPurchase()
    {
        if (TakeHeldPurchase() is { } purchaseId)
            InAppManager.Instance.PurchaseFailure(purchaseId);
    }

    public override void Init()
    {
        base.Init();
        foreach (var button in numberButtonHelpers)
            button.Tapped += Enter;
    }

    public override void Show()
    {
        base.Show();
        EventLog.Report(EventLogType.clickInterfacePopsNumber, "1");
        mainTitle.Text = Strings.Get(
            ParentsModelManager.Instance.IsOn ? StringID.FAMILY_MODE_POPUP_CLOSE_MAINTITLE : StringID.FAMILY_MODE_POPUP_OPEN_MAINTITLE
        );
        secondTitle.Text = Strings.Get(StringID.FAMILY_MODE_POPUP_SECOND_TITLE);
        buttonTitle.Text = Strings.Get(StringID.FAMILY_MODE_POPUP_HELP_BUTTON_TILTE);
        labelError.Text = Strings.Get(StringID.FAMILY_MODE_POPUP_ERROR);
        labelError.Enabled = false;
        inputLabel.Text = "";

        var digits = GenerateNumbers(numberButtonHelpers.Length, Enumerable.Range(0, Numerals.Length));
        foreach (var (button, digit) in numberButtonHelpers.Zip(digits))
            button.Init(digit);
        top3Numbers = GenerateNumbers(CodeLength, digits);
        familyPasswardNumber.Text = string.Concat(top3Numbers.Select(digit => Numerals[digit]));
    }

    protected override void OnDisabled() => Slot.Take(ref shared.eventOnPopupClose)?.Invoke();

    /// <summary>The help button.</summary>
    public void OnClick()
    {
        UIScreenController.Instance.QueuePopup(UIScreens.ABOUTFAMILYMODE_POPUP, addAtFirst: true);
        OnCloseButton();
    }

    public void OnCloseButton()
    {
        DropHeldPurchase();
        this.CloseIfOnTop();
    }

    private static string? TakeHeldPurchase()
    {
        var purchaseId = shared.purchaseId;
        shared.purchaseId = "";
        return purchaseId == "" ? null : purchaseId;
    }

    private static int[] GenerateNumbers(int amount, IEnumerable<int> numbers)
    {
        var pool = numbers.ToList();
        var drawn = new int[amount];
        for (var i = 0; i < amount; i++)
        {
            drawn[i] = App.Random.Pick(pool);
            pool.Remove(drawn[i]);
        }

        return drawn;
    }

    // Only a correct entry stays at full length, and it takes no more taps.
    private void Enter(int digit)
    {
        if (inputLabel.Text.Length == CodeLength)
            return;

        inputLabel.Text += digit;
        labelError.Enabled = false;
        if (inputLabel.Text.Length == CodeLength)
            ValidateNumbers();
    }

    private void ValidateNumbers()
    {
        if (inputLabel.Text == string.Concat(top3Numbers))
        {
            StartRoutine(PassAfterDelay());
            return;
        }

        inputLabel.Text = "";
        labelError.Enabled = true;
        Tween.Pop(labelError);
    }

    // Closing the gate meanwhile ends the routine, and with it the success.
    private IEnumerator<Wait> PassAfterDelay()
    {
        yield return Wait.RealSeconds(SuccessDelay);
        ValidateSuccess();
    }

    private void ValidateSuccess()
    {
        var purchaseId = TakeHeldPurchase();
        ParentsModelManager.Instance.IsOn = !ParentsModelManager.Instance.IsOn;
        this.CloseIfOnTop();
        if (purchaseId is not null)
            InAppManager.Instance.StartPurchase(purchaseId);
    }

    /// <summary>Going back drops the purchase that waits behind the gate, and closes it as usual.</summary>
    protected internal override bool TakeBackKey(UIScreenController screens, string name)
    {
        DropHeldPurchase();
        return false;
    }
}
