/*
 * Offers the shop's rows as templates and builds the title, coin pack, double coins and bundle
 * rows. Of joins a row method and a width into a Template that holds a factory. The plain
 * properties keep one template each at the default width, while the month card and restore
 * properties ask SocialManager at each read and may give null. PackRow and DoubleCoinsRow share
 * DiscountWidgets, which adds the widgets to the row and returns references to them, so it must
 * run once per row. BundleRow gets its contents from Slots.
 */
using Railvault.Content.Art;
using Railvault.Framework;
using Railvault.Shop;
using Railvault.Social;

namespace Railvault.Content.Screens;

/// <summary>The rows that the coin shop and the upgrade shop list. Each has its behaviour on its root.</summary>
public static partial class ShopRows
{
    /// <summary>
    /// This template and the six after it are made once, when the class is initialised, at
    /// Kit.RowWidth. A list of another width has to call Of itself.
    /// </summary>
    public static Template Title { get; } = Of(TitleRow);
    public static Template Pack { get; } = Of(PackRow);
    public static Template DoubleCoins { get; } = Of(DoubleCoinsRow);
    public static Template Bundle { get; } = Of(BundleRow);
    public static Template ThanksGift { get; } = Of(ThanksGiftRow);
    public static Template SuperGift { get; } = Of(SuperGiftRow);
    public static Template GiftPackage { get; } = Of(GiftPackageRow);

    /// <summary>Null while the game server has no such service.</summary>
    public static Template? MonthCard => SocialManager.HasMonthCardService ? Of(MonthCardRow) : null;

    /// <summary>Null while the game server has no such service.</summary>
    public static Template? Restore => SocialManager.HasBackupService ? Of(RestoreRow) : null;

    /// <summary>Null while the game server has no such service.</summary>
    public static Template? RestoreBackup => SocialManager.HasBackupService ? Of(RestoreBackupRow) : null;

    /// <summary>
    /// The lambda keeps the method and the width, so each run of the factory builds a fresh row:
    /// Of(PackRow, 286) gives packs 286 wide.
    /// </summary>
    public static Template Of(Func<float, Node> row, float width = Kit.RowWidth) => new("Row", () => row(width));

    /// <summary>A column, so that the packs in a discount can move in under the title.</summary>
    public static Node TitleRow(float width)
    {
        var section = Kit.Section("", width);
        return Kit.Column(6, section).With(new ListTitleComponentHelper { label = section.Label });
    }

    public static Node PackRow(float width)
    {
        var row = new OfferRow(width, OfferRow.Height, Icons.Coin, IconBackgrounds.Normal);
        var pack = new CoinButtonHelper { widgets = DiscountWidgets(row) };
        return row.Finish("Pack", pack, pack.OnClick);
    }

    public static Node DoubleCoinsRow(float width)
    {
        var row = new OfferRow(width, OfferRow.Height, Icons.DoubleCoins, IconBackgrounds.Normal);
        var owned = Kit.Icon(Icons.Tick, 36).Named("Owned").Hidden();
        // The order of the fields matters. DiscountWidgets runs first and adds the price; then the
        // plate's parent is read as the node that holds the price, and the ! relies on the plate
        // having one by then. With priceTag and the hidden tick, the behaviour has both sides of a
        // swap from price to owned.
        var doubleCoins = new DoubleCoinUpgradeHelper
        {
            widgets = DiscountWidgets(row),
            priceTag = row.Plate.Node.Parent!,
            ownedMark = owned,
        };
        row.Right.Holding(owned);
        return row.Finish("DoubleCoins", doubleCoins, doubleCoins.OnClick);
    }

    public static Node BundleRow(float width)
    {
        var row = new OfferRow(width, OfferRow.TallHeight, Icons.Gift, IconBackgrounds.Violet, DiscountButton.SaleCard);
        var slots = Slots(icon => OfferRow.Chip(icon));
        row.AddLine(slots.coinsSlot.Node, slots.hoverboardsSlot.Node, slots.keysSlot.Node);
        row.AddLine(slots.headstartSlot.Node, slots.scoreboosterSlot.Node);
        row.AddSticker("BUNDLE");
        // Gathers what the box holds at this moment, except its first two children, into one group
        // that can be switched off as a whole. The spread copies the children first, so the list
        // is not being read while nodes change parent. Anything added directly to the box
        // afterwards, such as the sold-out text, stays outside the group.
        var offer = Kit.Group("Offer", [.. row.Box.Node.Children.Skip(2)]);
        var soldOut = Kit.Text("All three bundles are yours!", TextStyle.Heading, width - 80).At(26, 2).Hidden();
        row.Box.Holding(offer, soldOut);
        var bundle = new BundlePurchaseButton
        {
            button = row.Button,
            activeButtonContents = offer,
            inactiveButtonContents = soldOut,
            titleLabel = row.Title,
            nowPriceLabel = row.AddPrice(Icons.Bramblet).Label,
            oldPriceLabel = row.AddOldPrice(),
            bundleIcon = row.Icon,
            slots = slots,
        };
        return row.Finish("Bundle", bundle, bundle.Buy);
    }

    internal static BundleSlots Slots(Func<string, PriceTag> make)
    {
        // The arguments are positional, so their order must follow the parameters of BundleSlots.
        // Callers decide the look of a tag through make, which runs once per icon.
        return new(Slot(Icons.Coin), Slot(Icons.Board), Slot(Icons.Key), Slot(Icons.MegaHeadstart), Slot(Icons.ScoreBooster));

        BundleContentSlot Slot(string icon)
        {
            var tag = make(icon);
            // Attach returns the slot and not the node, so callers reach the tag again through the
            // slot's Node.
            return tag.Node.Attach(new BundleContentSlot { amountField = tag.Label });
        }
    }

    private static DiscountButton.Widgets DiscountWidgets(OfferRow row)
    {
        var first = Kit.Text("", TextStyle.Note, row.TextWidth).Aligned(Align.Start);
        // Placed before AddNote is called, so that the first description goes into the row ahead
        // of the second.
        row.Texts.Holding(first);
        var (second, oldPrice) = (row.AddNote(), row.AddOldPrice());
        var strike = Kit.Picture(Skin.Strike, color: Tone.Red).Filling(first);
        // Disc and icon share one centre, so the disc of 22 shows as a rim of 1 around the icon of
        // 20.
        var (giftBack, gift) = (Kit.Disc(22).At(17, -15), Kit.Icon(Icons.Coin, 20).At(17, -15));
        var (sticker, clock) = (row.AddSticker(), row.AddClock());
        var limited = Kit.Text("left", TextStyle.Light.Sized(9), 30);
        // As a child of the description, the strike fills and follows that text and not the whole
        // row.
        first.Holding(strike);
        row.IconBack.Holding(giftBack, gift);
        clock.Holding(limited).Label.With(new UIDiscountTimer());
        // The old price serves as both originPrice and originPriceLine, so hiding either hides the
        // other. The clock starts hidden, and with it the "left" label and the timer's label
        // inside it.
        return new()
        {
            button = row.Button,
            outline = row.Box,
            fillGraySprite = row.Card,
            fillColorSprite = row.Plate.Face,
            iconBG = row.IconBack,
            icon = row.Icon,
            giftIconBG = giftBack,
            giftIcon = gift,
            title = row.Title,
            description1 = first,
            description2 = second,
            lineThrough = strike,
            price = row.AddPrice(Icons.Bramblet).Label,
            originPrice = oldPrice,
            originPriceLine = oldPrice,
            discountSticker = sticker,
            discountLabel = sticker.Label,
            limitedTime = clock.Hidden(),
            limitedTitle = limited,
        };
    }
}
