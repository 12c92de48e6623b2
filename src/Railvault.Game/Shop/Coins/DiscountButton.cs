using Railvault.Catalog;
using Railvault.Online;

namespace Railvault.Shop;

/// <summary>A shop row that sells one catalogue product and can show it plain, on sale, with an extra, or as a deal.</summary>
public abstract partial class DiscountButton : Behaviour
{
    /// <summary>The parts of the row. Its texts stand in a column that closes up around hidden lines.</summary>
    public sealed class Widgets
    {
        public required HitArea button;

        /// <summary>What the list measures the row by.</summary>
        public required Widget outline;
        public required Sprite fillGraySprite;
        public required Sprite fillColorSprite;
        public required Sprite iconBG;
        public required Sprite icon;
        public required Sprite giftIconBG;
        public required Sprite giftIcon;
        public required Label title;
        public required Label description1;
        public required Label description2;
        public required Sprite lineThrough;
        public required Label price;
        public required Label originPrice;

        /// <summary>The old price with the line through it.</summary>
        public required Node originPriceLine;
        public required Node discountSticker;
        public required Label discountLabel;

        /// <summary>The tag that holds the countdown and its caption.</summary>
        public required Node limitedTime;
        public required Label limitedTitle;
    }

    public const string SaleCard = "button_fill_shopItem_main_sale";
    public const string SaleHighlight = "button_fill_shopItem_highlight_sale";

    /// <summary>The height that a row gains in an offer, for its tags and its third line.</summary>
    private const float SALE_BUTTON_GROWTH = 14;

    public required Widgets widgets;

    /// <summary>The discount in per cent, of either sign.</summary>
    protected int priceModifier;

    private (float Height, string Card, string Highlight, Color Title, Color Description) original;

    /// <summary>In Bramblets, which are fen.</summary>
    private float shownPrice;

    protected override void OnCreated() =>
        original = (
            widgets.outline.Height,
            widgets.fillGraySprite.SpriteName,
            widgets.fillColorSprite.SpriteName,
            widgets.title.Color,
            widgets.description1.Color
        );

    protected override void LateUpdate() => BrambletPrice.Shade(widgets.button, shownPrice);

    /// <summary>Shows the row as it is without a discount, whatever the settings still say.</summary>
    public abstract void ForceEndDiscount();

    protected void ShowNoDiscount(string productString, string backupDescription)
    {
        var pack = InAppData.inAppData[productString];
        Common(pack, sticker: null);
        Write(widgets.title, Strings.Get(pack.title), original.Title);
        Write(widgets.description1, DescriptionOf(pack, backupDescription), original.Description);
    }

    protected void ShowOnSale(string productString, string sendDescription)
    {
        var pack = InAppData.inAppData[productString];
        Common(pack, $"{Math.Abs((long)priceModifier)} {Strings.Get(StringID.DISCOUNT_BUTTON_COOL_OFF)}");
        widgets.limitedTitle.Node.ActiveSelf = true;
        var dealName = OnlineSettings.instance.GetValue("discount_deal_name", Strings.Get(StringID.DISCOUNT_BUTTON_COOL_SPACIAL_DEAL));
        Write(widgets.title, dealName, GlobalColors.DISCOUNT_BUTTON_TITLE_COLOR);
        Write(widgets.description1, Strings.Get(pack.title), GlobalColors.DISCOUNT_BUTTON_DESCRIPTION1_ACTIVE_COLOR);
        Write(widgets.description2, DescriptionOf(pack, sendDescription), GlobalColors.DISCOUNT_BUTTON_DESCRIPTION2_COLOR);
    }

    /// <param name="ExtraStuff">Leaves out the old price.</param>
    protected void ShowExtraStuff(string productString, string backupDescription, int giftNum, bool ExtraStuff)
    {
        var pack = InAppData.inAppData[productString];
        Common(pack, Strings.Get(StringID.DISCOUNT_BUTTON_COOL_DEAL_SINGLE_LINE));
        widgets.originPriceLine.ActiveSelf &= !ExtraStuff;
        Write(widgets.title, Strings.Get(pack.title), GlobalColors.DISCOUNT_BUTTON_TITLE_COLOR);
        Write(widgets.description1, giftNum == 0 ? "" : backupDescription, original.Description);
        if (pack.giftType == InAppData.DataType.None)
            return;

        widgets.giftIcon.SpriteName = pack.giftIconName;
        widgets.giftIcon.Node.ActiveSelf = true;
        widgets.giftIconBG.Node.ActiveSelf = giftNum == 0;
    }

    /// <summary>The look of a deal: the first description is struck through, and the second takes its place.</summary>
    public void ShowExtraStuff(string productString, string sendDescription, string sendDescription2)
    {
        Common(InAppData.inAppData[productString], Strings.Get(StringID.DISCOUNT_BUTTON_COOL_DEAL_SINGLE_LINE));
        Write(widgets.title, "", original.Title);
        Write(widgets.description1, sendDescription, original.Description);
        Write(widgets.description2, sendDescription2, GlobalColors.DISCOUNT_BUTTON_DESCRIPTION2_COLOR);
        widgets.lineThrough.Enabled = true;
    }

    private static string DescriptionOf(InAppProfile pack, string fallback) =>
        Strings.Get(pack.description) is { Length: > 0 } text ? text : fallback;

    private static void Write(Label label, string text, Color color) =>
        (label.Text, label.Color, label.Node.ActiveSelf) = (text, color, text != "");

    /// <summary>Sets what every look has, and hides what only some have.</summary>
    /// <param name="sticker">Null for the plain look.</param>
    private void Common(InAppProfile pack, string? sticker)
    {
        var isOffer = sticker is not null;
        widgets.outline.Height = original.Height + (isOffer ? SALE_BUTTON_GROWTH : 0);
        widgets.fillGraySprite.SpriteName = isOffer ? SaleCard : original.Card;
        widgets.fillColorSprite.SpriteName = isOffer ? SaleHighlight : original.Highlight;
        widgets.discountSticker.ActiveSelf = widgets.limitedTime.ActiveSelf = isOffer;
        widgets.discountLabel.Text = sticker ?? "";

        widgets.icon.SpriteName = pack.iconName;
        widgets.iconBG.SpriteName =
            isOffer ? IconBackgrounds.Offer
            : pack.type is InAppData.DataType.Coin or InAppData.DataType.hoverboard ? IconBackgrounds.Normal
            : IconBackgrounds.Keys;

        widgets.price.Text = Strings.Get(StringID.UI_COINBOX_CURRENT_PRICE, pack.nPrice);
        shownPrice = pack.nPrice;
        widgets.originPrice.Text = Strings.Get(StringID.UI_COINBOX_ORIGIN_PRICE, pack.originPrice * InAppData.FenPerYuan);
        widgets.originPriceLine.ActiveSelf = pack.originPrice > 0;

        widgets.lineThrough.Enabled = false;
        foreach (var extra in (ReadOnlySpan<Node>)[widgets.description2, widgets.limitedTitle, widgets.giftIcon, widgets.giftIconBG])
            extra.ActiveSelf = false;
    }
}
