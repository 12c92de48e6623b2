using Railvault.Online;

namespace Railvault.Shop;

/// <summary>The settings' button for parents mode. It leads to the offer, or during a period to the number gate.</summary>
public sealed class FamilyMode : Behaviour
{
    private const int NoDate = 10101010;

    /// <summary>A child, so that this behaviour still hears of the next showing while the button is hidden.</summary>
    public required Node button;
    public required Label mainTitle;
    public required Label decsTitle;
    public required Label timeLabel;

    /// <summary>Whether the offer is on sale.</summary>
    public static bool isHasFamilyMode => SaleDay("family_mode_start_time") <= App.Now && App.Now <= SaleDay("family_mode_end_time");

    private static ParentsModelManager Parents => ParentsModelManager.Instance;

    /// <summary>What is left of the sale: whole days, or on its last day a clock.</summary>
    internal static string SaleTimeLeft(string afterClock = "") =>
        Parents.ParentModeTimeLeft() is var left && left.Days < 1
            ? Countdown.Clock(left) + afterClock
            : Strings.Get(StringID.PARENTMODE_TIME1, left.Days);

    protected override void OnEnabled()
    {
        button.ActiveSelf = Parents.HasBought || isHasFamilyMode;
        mainTitle.Text = Strings.Get(StringID.FAMILY_MODE);
        var days = Math.Max(0, (Parents.EndDate - App.Now).Days);
        var state =
            !Parents.HasBought ? StringID.FAMILY_MODE_VALUE
            : !Parents.IsOn ? StringID.FAMILY_MODE_END_DAYS
            : days > 0 ? StringID.FAMILY_MODE_LEFT_END_DAYS
            : StringID.FAMILY_MODE_LEFT_NO_DAYS;
        decsTitle.Text = Strings.Get(state, days, "");
    }

    protected override void Update() => timeLabel.Text = Parents.HasBought || !button.ActiveSelf ? "" : SaleTimeLeft();

    // In front of the settings, which come back when it closes, as they do after the privacy page.
    public void OnClickFamilyModeButton() =>
        UIScreenController.Instance.PushPopup(Parents.HasBought ? UIScreens.FAMILYMODE_POPUP : UIScreens.PARENT_MODE_POPUP);

    private static DateTime? SaleDay(string key) => DiscountButton.ReadDay(OnlineSettings.instance.GetValue(key, NoDate));
}
