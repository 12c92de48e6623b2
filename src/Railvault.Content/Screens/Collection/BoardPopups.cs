/*
 * Builds the popup that sells packs of boards and the one that introduces board themes. Packs
 * makes three offers through Offer, one for coins and two for money, and passes their wells to
 * HoverboardPopup. The offers share one stock label, taken from the pill over the picture, so each
 * buy button refers to the same count. ThemesIntroduction prepares three empty stands for its
 * popup to use.
 */
using Railvault.Content.Art;
using Railvault.Core;
using Railvault.Shop;
using Railvault.UI.Collection;
using Railvault.UI.Run;

namespace Railvault.Content.Screens;

/// <summary>The popups about boards.</summary>
internal static class BoardPopups
{
    public static Node Packs()
    {
        var pill = BoardStock.Create(70);
        // The label belongs to the component on the pill. Require expects that component, so
        // BoardStock.Create has to keep attaching it.
        var stock = pill.Node.Require<UIHoverboardUpdateLabel>().amountLabel;
        // The second value is the goods line above the button, not the text on the button. The
        // popup receives it as hoverboardButtonPriceLabel.
        var (byCoin, price) = Offer(
            "BuyWithCoins",
            Icons.Coin,
            StringID.HOVERBOARD_POPUP_PRICE,
            PurchaseHandler.BoardsPerPack,
            price: 1,
            PopupFrame.ContentWidth,
            stock,
            MoreCoins()
        );
        // These offers keep their wells alone, since each goods label is already in the hands of
        // its buyer. The larger pack gives 6 boards per unit of price, the smaller one 5.
        var (small, large) = (
            Offer("BuySmallPack", Icons.Bramblet, "", boards: 10, price: 2, 123, stock).Well,
            Offer("BuyLargePack", Icons.Bramblet, "", boards: 60, price: 10, 123, stock).Well
        );
        var byMoney = Kit.Row(6, small, large);
        var (line1, line2) = (Kit.Paragraph("", style: TextStyle.Heading), Kit.Paragraph(""));
        var browse = Kit.Button(Tone.Neutral, "CHOOSE YOUR BOARD", 200, 34, Icons.Board).Named("Browse").OnClick(HoverboardPopup.Browse);
        var frame = Kit.Popup(
            StringID.HOVERBOARD_POPUP,
            Kit.Showcase(Icons.Board, 78).Holding(pill.At(84, -30)),
            Kit.Column(2, line1, line2),
            byCoin,
            byMoney,
            browse
        );
        return frame.DrivenBy(
            new HoverboardPopup
            {
                outline = frame.Card,
                popupTitle = frame.Title,
                hoverboardButtonPriceLabel = price,
                hoverboardDescription1 = line1,
                hoverboardDescription2 = line2,
                buyButton1 = small,
                buyButton2 = large,
                buyButtonByCoin = byCoin,
                browseButton = browse,
            }
        );
    }

    public static Node ThemesIntroduction()
    {
        // Range takes a start and a count, so this yields -1, 0 and 1 and puts the stands at -80,
        // 0 and 80. The same nodes go into the well and to the popup, so whatever the popup adds
        // to them appears in the well.
        ImmutableArray<Node> stands = [.. Enumerable.Range(-1, 3).Select(place => new Node("Stand").At(place * 80, 0).Scaled(8))];
        return Kit.Popup(
                StringID.HOVERBOARD_CUSTOMIZATION_POPUP_TITLE,
                Kit.Paragraph(StringID.HOVERBOARD_CUSTOMIZATION_POPUP_TITLE1, style: TextStyle.Heading),
                Kit.Well(PopupFrame.ContentWidth, 104, [.. stands]),
                Kit.Paragraph(StringID.HOVERBOARD_CUSTOMIZATION_POPUP_TITLE2),
                Kit.Button(Tone.Go, StringID.EVENTS_POPUP_CHECKOUT_BUTTON_TITLE, 160)
                    .Named("Ok")
                    .OnClick(HoverboardCustomizationPopup.Confirm)
            )
            .DrivenBy(new HoverboardCustomizationPopup { stands = stands });
    }

    /// <summary>To the quick coin shop, for a player short of coins for a pack; the popup comes back behind it.</summary>
    private static Node MoreCoins() =>
        Kit.Button(Tone.Neutral, "MORE COINS", 150, 28, Icons.Coin).Named("MoreCoins").With(new ForceCoinScreenButton());

    /// <param name="price">In money. The coin pack shows its own.</param>
    /// <param name="below">What stands under the price button.</param>
    private static (Stack Well, Label Goods) Offer(
        string name,
        string currency,
        Words goods,
        int boards,
        int price,
        float width,
        Label stock,
        params ReadOnlySpan<Node> below
    )
    {
        var label = Kit.Text(goods, TextStyle.Heading, width - 16);
        // At most 150 wide, and otherwise 7 units clear of the well on each side: a well of 123
        // gets a button of 109.
        var button = Kit.PriceButton(currency, "", Math.Min(150, width - 14), 40).Named(name);
        button.Label.HanGloss = null;
        // The buyer needs the finished labels, and the button then needs the buyer, both as its
        // click handler and as an attached component. The number of boards must agree with the
        // goods text, which is passed separately.
        var buyer = new BuyHoverboardButton
        {
            priceLabel = button.Label,
            amountLabel = stock,
            goods = label,
            number = boards,
            price = price,
        };
        // The goods line stands on top, then the button, then whatever the caller passed for
        // below. With nothing passed, the button is last.
        return (Kit.WellColumn(width, 4, [label, button.OnClick(buyer.OnClick).With(buyer), .. below]), label);
    }
}
