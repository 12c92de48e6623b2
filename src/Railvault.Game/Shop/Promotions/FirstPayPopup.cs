/*
 * Runs one popup with two looks, double coins and a key pack, chosen by the popup type in Shared,
 * which has to be set before Show runs. ShowIfNeeded picks double coins and queues the popup,
 * while setPopupType takes the choice by name. Show fills in texts, colours and pictures from
 * ActivePopupInfo, and OnClickBuyButton sells the product that matches the type. A granted
 * double-coins purchase comes back through OnPurchaseSuccess, which closes the popup.
 */
using Railvault.Catalog;
using Railvault.Online;
using Railvault.Profile;

namespace Railvault.Shop;

/// <summary>The promotion of double coins, which has a second look for a large pack of keys.</summary>
public sealed class FirstPayPopup : UIScreen
{
    public enum PopupType
    {
        none,
        FirstPayPopup,
        DoubleCoinPopup,
        SaleKeysPopup,
        SaleCoinsPopup,
    }

    public sealed class Shared
    {
        public PopupType popupType = PopupType.SaleKeysPopup;
    }

    private readonly record struct PopupInfo(
        StringID TitleLine1,
        StringID TitleLine2,
        Color modelBg,
        Color descBg,
        StringID People,
        int PeoplePerDay
    );

    private const int DOUBLE_COIN_POPULATION = 17221;
    private const int KEYS_POPULATION = 1634;
    private static readonly Color BRONE_COLOR = Color.Bytes(233, 133, 18);
    private static readonly Color BLUE_COLOR = Color.Bytes(0, 162, 255);
    private static readonly Color BLUE_COLOR1 = Color.Bytes(59, 104, 195);
    private static readonly Color BRONE_COLOR2 = Color.Bytes(253, 173, 34);

    /// <summary>
    /// Only these two types have a look. For another type Show logs an error and leaves the titles,
    /// colours and pictures as they were.
    /// </summary>
    private static readonly FrozenDictionary<PopupType, PopupInfo> ActivePopupInfo = new Dictionary<PopupType, PopupInfo>
    {
        [PopupType.DoubleCoinPopup] = new(
            StringID.DOUBLECOINS_TITLE1,
            StringID.DOUBLECOINS_TITLE2,
            BLUE_COLOR,
            BRONE_COLOR,
            StringID.HOW_MANY_PEOPLE_USE,
            DOUBLE_COIN_POPULATION
        ),
        [PopupType.SaleKeysPopup] = new(
            StringID.SALEKEYS_TITLE1,
            StringID.SALEKEYS_TITLE2,
            BLUE_COLOR1,
            BRONE_COLOR2,
            StringID.HOW_MANY_PEOPLE_ENJOY,
            KEYS_POPULATION
        ),
    }.ToFrozenDictionary();

    public required Node doubleCoin;
    public required Node saleKeys;

    /// <summary>The price tag, for when the button doesn't name the price itself.</summary>
    public required Node triangle;
    public required Label priceLabel;
    public required Label TitleLine1;
    public required Label TitleLine2;
    public required Label labelTitleLine3;
    public required Label buttonLabel;
    public required Sprite modelBg;
    public required Sprite descBg;
    public required Node glow;
    public required Sprite closeIcon;

    public static Shared shared => App.Get<Shared>();

    /// <summary>
    /// The name must match a member of PopupType, case included; Enum.Parse throws on an unknown
    /// name.
    /// </summary>
    public static void setPopupType(string popup) => shared.popupType = Enum.Parse<PopupType>(popup);

    public static void ShowIfNeeded()
    {
        if (!OnlineSettings.instance.AnyDoubleCoins)
            return;

        shared.popupType = PopupType.DoubleCoinPopup;
        if (FrontScreenNotes.shared.isChallengeTipShowing)
            return;

        UIScreenController.Instance.QueuePopup(UIScreens.FIRST_PAY_POPUP);
        // Set only once the popup is queued, so a call stopped by the challenge tip doesn't use up
        // today's showing.
        PlayerInfo.Instance.HasShownDoubleCoinsPopupToday = true;
        PlayerInfo.Instance.SaveIfDirty();
    }

    public override void Show()
    {
        base.Show();
        ShowButtons();
        // The line that counts people appears only over the game-over screen.
        labelTitleLine3.Node.ActiveSelf = UIScreenController.Instance.GetTopScreenName() == UIScreens.GAMEOVER_SCREEN;
        if (!ActivePopupInfo.TryGetValue(shared.popupType, out var look))
        {
            Log.Error("firstpaypopup titleline ==null !");
            return;
        }

        (TitleLine1.Text, TitleLine2.Text) = (Strings.Get(look.TitleLine1), Strings.Get(look.TitleLine2));
        (modelBg.Color, descBg.Color) = (look.modelBg, look.descBg);
        // The count grows with the days passed: after 10 days double coins show 10 × 17221 =
        // 172,210. The cast to long keeps a large product from overflowing an int.
        labelTitleLine3.Text = Strings.Get(look.People, (long)Globals.DaysPassed * look.PeoplePerDay);
        doubleCoin.ActiveSelf = shared.popupType == PopupType.DoubleCoinPopup;
        saleKeys.ActiveSelf = glow.ActiveSelf = !doubleCoin.ActiveSelf;
    }

    public void OnClickBuyButton()
    {
        EventLog.Report(EventLogType.clickDoubleCoinButton, EventLogTypeDetail.clickDoubleCoinButton);
        InAppManager.shared.buyFirstPaySuccessfullyEventHandle = OnPurchaseSuccess;
        // The key pack goes straight to the purchase. Double coins may need a confirmation first,
        // which is put ahead of other waiting popups, and aren't sold to a player who already has
        // them.
        if (shared.popupType == PopupType.SaleKeysPopup)
            InAppManager.Instance.BuyInApp(InAppData.inAppTier15);
        else if (shared.popupType == PopupType.DoubleCoinPopup && !PlayerInfo.Instance.hasDoubleCoins)
            this.BuyOffer(InAppData.inAppDoubleCoins, confirmNext: true);
        EventLog.Report(EventLogType.ClickButton, $"{shared.popupType}");
    }

    public void OnPurchaseSuccess()
    {
        EventLog.Report(EventLogType.clickDoubleCoinSuccess, nameof(EventLogType.clickDoubleCoinSuccess));
        InAppManager.shared.buyFirstPaySuccessfullyEventHandle -= OnPurchaseSuccess;
        this.CloseIfOnTop();
    }

    private void ShowButtons()
    {
        const PopupManager.PopType Promotion = PopupManager.PopType.DoubleCoin;
        PopupManager.instance.DressCloseButton(closeIcon, Promotion);

        // Titles 3 and 2 have captions of their own; any other number falls back to the first
        // caption.
        var caption = PopupManager.instance.GetClickTitle(Promotion) switch
        {
            3 => StringID.POPUP_MANAGER_CLICK_3,
            2 => StringID.POPUP_MANAGER_CLICK_2,
            _ => StringID.POPUP_MANAGER_CLICK_1,
        };
        var product = shared.popupType == PopupType.SaleKeysPopup ? InAppData.inAppTier15 : InAppData.inAppDoubleCoins;
        // nPrice is in fen: at 100 fen to the yuan, 600 gives ¥6.00. The invariant culture keeps
        // the decimal point the same on every device.
        var yuan = InAppData.inAppData[product].nPrice / InAppData.FenPerYuan;
        (buttonLabel.Text, priceLabel.Text) = (Strings.Get(caption, yuan), "¥" + yuan.ToString("0.00", CultureInfo.InvariantCulture));
        triangle.ActiveSelf = caption != StringID.POPUP_MANAGER_CLICK_3;
    }
}
