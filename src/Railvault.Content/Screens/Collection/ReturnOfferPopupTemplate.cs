using Railvault.Content.Art;
using Railvault.Events;

namespace Railvault.Content.Screens;

/// <summary>The popup that offers a returning character.</summary>
internal static class ReturnOfferPopupTemplate
{
    public static Node Create()
    {
        var showcase = Kit.Showcase(Icons.MysteryBox, 104);
        // The offer's placement settings move the figure within this stand; their defaults stand it on the showcase's floor.
        showcase.Icon.Node.ActiveSelf = false;
        var stand = new Node("Character").At(0, -26).Scaled(1.3f);
        var kicker = Kit.Text("", TextStyle.Note.Sized(11), PopupFrame.ContentWidth);
        var (heading, body) = (Kit.Paragraph("", style: TextStyle.Heading), Kit.Paragraph(""));
        var users = Kit.Text("", TextStyle.Gold.Sized(12), PopupFrame.ContentWidth);
        var clock = Kit.Text("", TextStyle.Note.Sized(12), PopupFrame.ContentWidth);
        // Two lines on the corner of the showcase: "Back" on its sticker, "again!" beneath, tilted like a stamp so that nobody takes the
        // sticker for a back button.
        var sticker = Kit.Sticker("", Tone.Pink, 70);
        var again = Kit.Text("", TextStyle.Tag, 70);
        var badge = Kit.Column(0, sticker, again).Named("Triangle").Tilted(-12);
        var buy = Kit.Button(Tone.Go, "", 170, 42).Named("GoToItem");
        // What the button spends, where it spends coins or keys rather than money, which the store's own sheet prices.
        var (coins, keys) = (Kit.Price(Icons.Coin, style: TextStyle.Gold), Kit.Price(Icons.Key, style: TextStyle.Gold));
        var frame = Kit.Popup(
            "",
            kicker,
            // No clock: the offer runs for as long as the server lists it, and has no end to count down to.
            showcase.Holding(stand, badge.Node.At(70, 40)),
            Kit.Column(2, heading, body),
            users,
            clock,
            coins.Named("CoinsToBuy"),
            keys.Named("KeysToBuy"),
            buy
        );
        var popup = new CharactersAdPopup
        {
            _hoursLabel = kicker,
            _titleLabel = frame.Title,
            _clockLabel = clock,
            _messageTitleLabel = heading,
            _messageSecondTitleLabel = body,
            _checkItOutLabel = buy.Label,
            labelTitleLine3 = users,
            labelTriangle0 = sticker.Label,
            labelTriangle1 = again,
            Triangle = badge.Node,
            _goToItemButton = buy,
            CoinsToBuy = coins,
            coinsToBuyLabel = coins.Label,
            KeysToBuy = keys,
            keysToBuyLabel = keys.Label,
            modelStand = stand,
            _closeButton2 = frame.Close.Icon,
        };
        buy.OnClick(popup.GoToEventItem);
        return frame.DrivenBy(popup);
    }
}
