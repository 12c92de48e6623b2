/*
 * Builds the node trees of two purchase popups, one for a first payment and one for a bundle. Each
 * method makes its widgets first, hands those same instances to a behaviour object, wires the buy
 * button to that object's handler and ends with DrivenBy, which ties the behaviour to the popup's
 * frame. A widget that is swapped in the layout must therefore be swapped in the behaviour's
 * fields too. Bundle takes its five content slots from ShopRows.Slots, as the shop's bundle row
 * does.
 */
using Railvault.Content.Art;
using Railvault.Shop;

namespace Railvault.Content.Screens;

/// <summary>The popups that promote double coins and the bundles.</summary>
internal static class PromotionTemplates
{
    private const float Width = PopupFrame.ContentWidth;

    public static Node FirstPay()
    {
        var doubleCoin = Kit.Showcase(Icons.DoubleCoins, 88);
        var (keys, glow) = (Kit.Showcase("icon_keyPack_03", 88), Kit.Glow(190));
        var price = Kit.Sticker("", Tone.Close)
            .Tilted(-8)
            .At(92, 42)
            .Also(tag => TextStyle.Title.ApplyTo(tag.Label))
            .Also(tag => tag.MinSize = new(52, 32));
        // The glow, made with 190 for a plate 140 high, sits in the stage, whose clip is 126 high
        // here (140 - 14). The price is a child of the plate itself, so that clip does not cut it.
        var stage = Kit.Plate(Tone.Neutral, Width, 140, Stage(Width, 140, glow, doubleCoin, keys), price);
        var line = Kit.TextBox("", Width - 20, 36, TextStyle.Caption).At(0, 1.5f);
        var ribbon = Kit.Plate(Tone.Orange, Width, 44, line);
        var (people, buy) = (Kit.Text("", TextStyle.Note, Width), BuyButton(""));
        var frame = Kit.Popup("", stage, ribbon, people, buy);
        var popup = new FirstPayPopup
        {
            doubleCoin = doubleCoin,
            saleKeys = keys,
            triangle = price,
            priceLabel = price.Label,
            TitleLine1 = frame.Title,
            TitleLine2 = line,
            labelTitleLine3 = people,
            buttonLabel = buy.Label,
            modelBg = stage.Face,
            descBg = ribbon.Face,
            glow = glow,
            closeIcon = frame.Close.Icon,
        };
        // Wired last because each needs the other: the popup takes the button's label, and the
        // button calls the popup's method.
        buy.OnClick(popup.OnClickBuyButton);
        return frame.DrivenBy(popup);
    }

    public static Node Bundle()
    {
        var showcase = Kit.Showcase(Icons.Gift, 88);
        var slots = ShopRows.Slots(icon => Kit.Price(icon, "", OfferRow.Amount.Sized(13)).Also(Upright));
        var contents = Kit.Row(
            12,
            slots.coinsSlot.Node,
            slots.hoverboardsSlot.Node,
            slots.keysSlot.Node,
            slots.headstartSlot.Node,
            slots.scoreboosterSlot.Node
        );
        var (people, buy) = (Kit.Text("", TextStyle.Note, Width), BuyButton(""));
        var popup = new PackagePopupAd
        {
            peopleNumLbl = people,
            priceLbl = buy.Label,
            bundleIcon = showcase.Icon,
            slots = slots,
        };
        buy.OnClick(popup.OnClickBuyButton);
        return Kit.Popup(
                "Bundle Deal",
                showcase,
                Kit.Text("Pack for the long haul!", TextStyle.Heading),
                Kit.Well(Width, 66, contents),
                people,
                buy
            )
            .DrivenBy(popup);

        // Turns a tag into a small column, with the icon enlarged to 32, so that five fit side by
        // side in the well.
        static void Upright(PriceTag tag) => (tag.Axis, tag.Icon.Size) = (Axis.Vertical, new(32));
    }

    /// <summary>
    /// Both popups pass empty words and hand the label to their behaviour as the place for the
    /// caption.
    /// </summary>
    internal static PlateButton BuyButton(Words words) => Kit.Button(Tone.Go, words, 170, 44).Named("Buy");

    /// <summary>Keeps rays within the face of a plate.</summary>
    private static Panel Stage(float width, float height, params ReadOnlySpan<Node> children) =>
        Kit.Make(
                "Stage",
                new Panel
                {
                    ClipSize = new(width - 8, height - 14),
                    ClipCenter = new(0, 2),
                    Softness = new(8),
                }
            )
            .Holding(children);
}
