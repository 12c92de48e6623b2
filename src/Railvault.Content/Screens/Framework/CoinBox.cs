/*
 * Builds the counter for coins and keys, with its plus button, phone line and feedback button.
 * Create gives the same nodes to a CoinBoxSizer and to the panel that holds them, so the sizer
 * works on what is on show.
 */
using Railvault.Content.Art;
using Railvault.Framework;

namespace Railvault.Content.Screens;

/// <summary>The box with the player's coins and keys. Its origin is the middle of its right end.</summary>
public static class CoinBox
{
    public static Node Create()
    {
        var (coins, keys) = (Segment("Coins", Icons.Coin), Segment("Keys", Icons.Key));
        var plus = Kit.Plate(Tone.Go, 24, 24, Kit.Icon(Icons.Plus, 15).At(0, 1)).At(-12, 0);
        var phone = Kit.Text("", TextStyle.Tag, 200).Pivoted(Pivot.Right).At(0, 24);
        var feedback = Kit.IconButton(Tone.Neutral, Icons.Mail, 26).Named("Feedback").At(-258, 0);
        // The plus plate is this button's face, while the click that queues the coins popup
        // belongs to the MoreCoins node.
        var touchArea = new Button { Face = plus, ClickSound = Kit.ClickSound };
        var anchor = new Anchor { Side = Pivot.TopRight };
        var face = new Panel();
        var sizer = new CoinBoxSizer
        {
            parentAnchor = anchor,
            face = face,
            coins = coins,
            keys = keys,
            addFunds = plus,
            touchArea = touchArea,
            complainPhone = phone,
            complainButton = feedback,
        };
        // Hooked up last, since the sizer needs the button and the button needs the sizer.
        feedback.OnClick(sizer.showFeedbackPage);
        return Kit.Make("CoinBox", face)
            .Holding(coins.Root, keys.Root, plus, Kit.Make("MoreCoins", touchArea).QueuesPopup(UIScreens.COINS_POPUP), phone, feedback)
            .With(anchor)
            .With(sizer);
    }

    private static CoinBoxSizer.Segment Segment(string name, string icon)
    {
        var plate = Kit.Pill(60).Pivoted(Pivot.Right);
        var picture = Kit.Icon(icon, Kit.PillIconSize);
        // The right pivot keeps the number's right end at -9, so longer amounts grow to the left.
        var amount = Kit.Text("0", TextStyle.Number, 84).Pivoted(Pivot.Right).At(-9, 0);
        return new(Kit.Group(name, plate, picture, amount), plate, picture, amount);
    }
}
