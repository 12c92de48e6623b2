/*
 * Builds the board advertisement with mostly empty texts and an empty node for the model, then
 * hands these pieces to an RVEventsPopupAd that drives the frame. The pieces must exist before the
 * popup object, and the popup object before the buy button's click can be bound to it.
 */
using Railvault.Content.Art;
using Railvault.Core;
using Railvault.Events;

namespace Railvault.Content.Screens;

/// <summary>The popup that advertises a board the player lacks: the board over a splash, its name and tip, and a button that buys it.</summary>
internal static class AdBoardPopupTemplate
{
    public static Node Create()
    {
        var splat = Kit.Rays(200);
        var models = new Node("Models").Scaled(1.5f);
        var triangle = Kit.Sticker("", Tone.Close, 90);
        var price = Kit.Text("", TextStyle.Tag, 90);
        // The sticker and the price form one column, so the popup can treat the whole deal as a
        // single node, which it gets as triangle.
        var deal = Kit.Column(0, triangle, price).Named("Triangle").At(78, 42);
        var stage = Kit.Box(200, 118, splat, Kit.Glow(130), models, deal.Node)
            .Holding(Kit.Sparkle(18).At(-76, 36), Kit.Sparkle(14, delay: 0.5f).At(80, -20));

        var kind = Kit.Text("", TextStyle.Note.Sized(11), PopupFrame.ContentWidth);
        var name = Kit.Text("", TextStyle.Heading.Sized(17), PopupFrame.ContentWidth);
        var tips = Kit.Paragraph("");
        var users = Kit.Text("", TextStyle.Gold.Sized(12), PopupFrame.ContentWidth);
        var buy = Kit.Button(Tone.Go, "", 170, 42, Icons.Coin).Named("Buy");
        var words = Kit.Text(StringID.POPUP_MANAGER_CLICK_1, TextStyle.Caption.Sized(17), 150).Named("Words");
        // The words become a sibling of the node that holds the price label, at that node's height
        // and centred, so both use the same line of the button. This relies on the label lying at
        // least two levels deep in the button.
        buy.Label.Node.Parent!.Parent!.Add(words.Node.At(0, buy.Label.Node.Parent.LocalPosition.Y));
        var frame = Kit.Popup("", kind, stage, name, tips, users, buy);
        var popup = new RVEventsPopupAd
        {
            mTitle = frame.Title,
            mType = kind,
            mHoverboardName = name,
            mHoverboardTips = tips,
            mButtonLabel = words,
            mPriceLabel = buy.Label,
            labelTitleLine3 = users,
            labelTriangle0 = triangle.Label,
            labelTriangle1 = price,
            _topSplatSprite = splat,
            mGoldIcon = buy.Icon,
            triangle = deal.Node,
            modelAnchor = models,
        };
        buy.OnClick(popup.OnClickBuyButton);
        return frame.DrivenBy(popup);
    }
}
