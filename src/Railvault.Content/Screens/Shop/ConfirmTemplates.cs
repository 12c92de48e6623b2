/*
 * Builds three popups around a payment: a plain confirmation, a choice between ways to pay, and
 * the notice of success. Each method lays out a frame with mostly empty texts, gives the labels
 * and groups to a behaviour, and then wires the clicks. Handlers that belong to the behaviour are
 * attached after it is created. Parts for different cases stand in the same frame, some of them
 * hidden from the start.
 */
using Railvault.Content.Art;
using Railvault.Core;
using Railvault.Shop;

namespace Railvault.Content.Screens;

/// <summary>The popups before and after a payment.</summary>
internal static class ConfirmTemplates
{
    /// <summary>
    /// Two buttons side by side with the row's gap of 8 take 122 + 8 + 122 = 252.
    /// </summary>
    private const float ButtonWidth = 122;

    /// <summary>
    /// One layout serves several cases. It opens with the shortfall texts, Cancel and Buy on show,
    /// while the stage, the coin and key pictures, the package texts, the shop button and the OK
    /// button are built hidden. The behaviour holds each of them, so a new part must be added both
    /// to the frame and to the initializer.
    /// </summary>
    public static Node Plain()
    {
        var (desc, desc1, packageDesc, packageDesc1) = (Problem(), Kit.Paragraph(""), Problem(), Kit.Paragraph(""));
        var anchor = Kit.Group("Character").At(0, 6).Scaled(1.75f);
        var cancel = Kit.Button(Tone.Neutral, StringID.NOTENOUGHKEYS_CANCEL, ButtonWidth).Named("Cancel");
        var buy = Kit.Button(Tone.Go, StringID.INAPP_BUY, ButtonWidth).Named("Buy");
        var toShop = Kit.Button(Tone.Go, "SHOP", ButtonWidth, icon: Icons.Shop).Named("ToShop").Hidden();
        var sure = Kit.Button(Tone.Go, StringID.OK, ButtonWidth).Named("Sure").Hidden();
        var stage = Kit.Box(200, 124, Kit.Rays(190), Kit.Glow(120), anchor).Hidden();
        var (coins, keys) = (Kit.Showcase("icon_coinPack_3").Hidden(), Kit.Showcase("icon_keyPack_02").Hidden());
        var (shortfall, package) = (Kit.Column(3, desc, desc1), Kit.Column(3, packageDesc, packageDesc1).Hidden());
        var frame = Kit.Popup(StringID.BE_STRONGER, stage, coins, keys, shortfall, package, Kit.Row(8, cancel, buy, toShop, sure));
        // OnClick gives back the button, so Cancel and OK are wired while they are assigned. The
        // other two wait until the popup exists, as their handlers are its methods.
        var popup = new SecondConfirmPopup
        {
            title = frame.Title,
            desc = desc,
            desc1 = desc1,
            packageDesc = packageDesc,
            packageDesc1 = packageDesc1,
            DescGroup = shortfall,
            PackageDescGroup = package,
            coinSplash = coins,
            keySplash = keys,
            topSplat = stage,
            characterAnchor = anchor,
            cancelButton = cancel.OnClick(Cancel),
            buyButton = buy,
            buyButton1 = toShop,
            sure = sure.OnClick(Cancel),
        };
        buy.OnClick(popup.ClickBuy);
        toShop.OnClick(popup.GoToScreen);
        frame.Close.OnClick(Cancel);
        return frame.With(popup);

        // Looks the behaviour up by its ConfirmPopup type when the button is pressed, not when it
        // is wired. By then With has attached the popup to the frame, so the lookup can come
        // before that line in the code.
        void Cancel() => frame.Node.Require<ConfirmPopup>().ClickCancel();
    }

    /// <summary>
    /// Three ways to pay stand in one row, each with its own handler on the popup. Two carry a
    /// discount sticker, and the first does not.
    /// </summary>
    public static Node Chooser()
    {
        var (desc, desc1, firstRevive) = (Problem(), Kit.Paragraph(""), Problem());
        var message = Method("Message", Tone.Orange, Icons.Phone, StringID.SECONDCONFIRMPOPUP1_PAYTYPE);
        var chat = Method("WeiXin", Tone.Go, Icons.Mail, StringID.SECONDCONFIRMPOPUP1_PAYTYPE2).Badged(Discount());
        var web = Method("ALi", Tone.Neutral, Icons.Globe, StringID.SECONDCONFIRMPOPUP1_PAYTYPE1).Badged(Discount());
        var texts = Kit.Column(3, desc, desc1);
        var frame = Kit.Popup(
            "",
            texts,
            firstRevive,
            Kit.Divider(),
            Kit.Text("Choose how to pay", TextStyle.Note),
            Kit.Box(0, 0),
            Kit.Row(7, message, chat, web)
        );
        // The first-revive text fills two fields, as the group and as the label in it, because it
        // has no column around it. Showing or hiding the group therefore acts on the text itself.
        var popup = new SecondConfirmPopup1
        {
            title = frame.Title,
            desc = desc,
            desc1 = desc1,
            DescGroup = texts,
            ReviveDescGroup = firstRevive,
            firstRevivedesc = firstRevive,
            messageButtonObject = message,
            weiXinButtonObject = chat,
            aLiButtonObject = web,
        };
        message.OnClick(popup.ClickBuy);
        chat.OnClick(popup.ClickWeiXinPay);
        web.OnClick(popup.ClickALiPay);
        frame.Close.OnClick(popup.ClickCancel);
        return frame.With(popup);

        // At 79 wide, three tiles and two gaps of 7 take 237 + 14 = 251, so a fourth would need
        // narrower tiles.
        static PlateButton Method(string name, Color tone, string icon, Words caption) => Kit.Tile(tone, icon, caption, 79, 62).Named(name);

        static Node Discount() => Kit.Sticker(StringID.SECONDCONFIRMPOPUP1_DISCOUNTT);
    }

    /// <summary>
    /// The title, content and footnote start empty and are reached through the popup's fields. The
    /// OK button is not among those fields; its click is wired here alone.
    /// </summary>
    public static Node Success()
    {
        var (content, footnote) = (Problem(), Kit.Paragraph("", style: TextStyle.Note));
        var done = Kit.Button(Tone.Go, StringID.OK, 140, 42).Named("Done");
        var frame = Kit.Popup("", Kit.Showcase(Icons.Gift, 80), content, footnote, done);
        var popup = new PurchaseSuccessPopup
        {
            mainTitle = frame.Title,
            mainContentLable = content,
            buttomLable = footnote,
        };
        done.OnClick(popup.GoToPurchaseSuccess);
        return frame.DrivenBy(popup);
    }

    /// <summary>
    /// Gives an empty paragraph in the heading style. Success uses it for its main text too, so a
    /// change of style reaches all three popups.
    /// </summary>
    private static Label Problem() => Kit.Paragraph("", style: TextStyle.Heading);
}
