/*
 * Builds the popups for gift packages: a grid of prizes, a showcase of models on coloured plates,
 * and a notice about coins given instead. Package and Showcase make their items first, then use
 * the same objects twice, in the layout and in the behaviour that fills them. Showcase describes
 * its models as templates, so they are built on demand. The helper Case makes the plates on which
 * those models stand.
 */
using Railvault.Catalog;
using Railvault.Content.Art;
using Railvault.Content.Props;
using Railvault.Core;
using Railvault.Shop;
using RewardType = Railvault.Shop.CustomizationDataManager.RewardType;

namespace Railvault.Content.Screens;

/// <summary>The popups that sell the server's gift packages.</summary>
internal static class GiftTemplates
{
    private const float Width = PopupFrame.ContentWidth;

    public static Node Package()
    {
        // PrizeItems calls the local Prize builder with an icon for each item. The resulting items
        // supply the grid's nodes and also go to the popup, in the same order, so the popup's
        // writes land in the cells on show.
        var items = ShopRows.PrizeItems(Prize);
        var contents = Kit.WellColumn(Width, 0, Kit.Grid(3, 78, 58, [.. items.Select(item => item.Node)]));
        var (first, second) = (Kit.Text("", TextStyle.Gold.Sized(20), Width), Kit.Text("", TextStyle.Body, Width));
        var (caption, people, buy) = (
            Kit.Text("", TextStyle.Heading, Width),
            Kit.Text("", TextStyle.Note, Width),
            PromotionTemplates.BuyButton("")
        );
        var popup = new CustomizationGiftGamePopup
        {
            arrItemList = items,
            _0lable = caption,
            _1goToButtonLable = buy.Label,
            peopleNumber = people,
            _1title = first,
            _2title = second,
        };
        buy.OnClick(popup.Buy);
        return Kit.Popup(StringID.RECHARGE_PACKAGE, Kit.Column(0, first, second), contents, caption, buy, people).DrivenBy(popup);

        static CustomizationPrizeItem Prize(string icon)
        {
            // The amount sits below the icon. The plus is centred at -32 in a box that starts at
            // -38, so it stands at the left edge, between this prize and the one before it.
            var (amount, plus) = (
                Kit.Text("", OfferRow.Amount.Sized(13), 74).At(0, -20),
                Kit.Text("+", TextStyle.Heading.Colored(Tone.Cocoa)).At(-32, 7)
            );
            // Attach gives back the behaviour, not the node, which is why callers go through
            // item.Node for the layout. The 76 by 56 box leaves 2 to spare each way in the grid's
            // 78 by 58 cells.
            return Kit.Box(76, 56, Kit.Icon(icon, 38).At(0, 8), amount, plus)
                .Node.Attach(new CustomizationPrizeItem { num = amount, plus = plus });
        }
    }

    public static Node Showcase()
    {
        // Each case joins a reward type to its plate and to a template for the model. The board
        // may come back null, and an empty node then takes its place so that PoseBoard still has
        // something to scale.
        ImmutableArray<CustomizeGiftNewPopup.GoodsCase> cases =
        [
            new(RewardType.Coins, Case(Tone.Sky), Model(ItemModels.Coins)),
            new(RewardType.Keys, Case(Tone.Orange), Model(ItemModels.Key)),
            new(
                RewardType.Hoverboards,
                Case(Tone.Pink),
                new("Board", () => PoseBoard(ShopModels.Board(Hoverboards.BoardType.normal) ?? new Node()))
            ),
            new(RewardType.Headstarts, Case(Tone.Teal), Model(() => ItemModels.Headstart(mega: true))),
        ];
        // The violet plate stands alone above the row and is not in the list of cases; the popup
        // gets it as container5.
        var (special, row) = (Case(Tone.Violet), Kit.Row(5, [.. cases.Select(goods => goods.Container.Node)]));
        var (clock, buy) = (OfferRow.Clock(), PromotionTemplates.BuyButton(""));
        // The clock's label serves as the popup's subtitle, so the width of 70 that OfferRow.Clock
        // sets is widened here. The 40 held back leaves room for the icon and the padding.
        clock.Label.MaxWidth = Width - 40;
        var frame = Kit.Popup("", Kit.Column(5, special.Node, row), buy, clock);
        // The poses are passed as functions, since the figure or board they apply to is not known
        // here. PoseBoard also poses the board in the row, so its scale of 8 governs both places.
        var popup = new CustomizeGiftNewPopup
        {
            title = frame.Title,
            subtitle = clock.Label,
            connectButtonLabel = buy.Label,
            goodsCases = cases,
            goodsRow = row,
            container5 = special,
            poseCharacter = figure => figure.At(0, -42).Turned(0, 168, 0).Scaled(7),
            poseBoard = PoseBoard,
            showcaseSize = new(Width, 180),
            goodsHeight = 84,
        };
        buy.OnClick(popup.OnConnectClicked);
        return frame.DrivenBy(popup);

        // The wrapped build call runs only when the template is used. The turn and scale are
        // applied to each model it makes, so the builders need not know about the popup.
        static Template Model(Func<Node> build) => new("Goods", () => build().Turned(-12, 20, 0).Scaled(7.5f));

        static Node PoseBoard(Node board) => board.Scaled(8);
    }

    /// <summary>
    /// The button closes the popup by itself; the behaviour is given only the paragraph and the
    /// button's label, both empty at first.
    /// </summary>
    public static Node CoinBack()
    {
        var (content, close) = (Kit.Paragraph(""), Kit.Button(Tone.Go, "", 140, 42).Named("Done").ClosesPopup());
        return Kit.Popup("Coins instead!", Kit.Showcase("icon_coinPack_4", 80), content, close)
            .DrivenBy(new CustomizationCoinBackPopup { contentLbl = content, closeLbl = close.Label });
    }

    private static GiftContainer Case(Color tone)
    {
        // The plate, the rays and the glow all follow the stage size, so the case stays square and
        // in proportion when that constant changes.
        const float Side = GiftContainer.StageSize;
        var stage = Kit.Group("Stage", Kit.Rays(Side, Color.White.WithAlpha(0.7f)), Kit.Glow(Side * 0.7f)).At(0, 8);
        var frame = Kit.Plate(tone, Side, Side, stage).Named("Case");
        // Caption and tick are pinned to the plate, so the plate has to exist first. The stage is
        // raised by 8, which leaves more room for the caption near the lower edge.
        var caption = Kit.Text("", TextStyle.Caption).Pinned(Pivot.Bottom, 0, 17, frame);
        var check = Kit.Icon(Icons.Tick, 20).Pinned(Pivot.TopRight, -10, -10, frame);
        return frame
            .Holding(caption, check)
            .Node.Attach(
                new GiftContainer
                {
                    frame = frame,
                    stage = stage,
                    caption = caption,
                    check = check,
                }
            );
    }
}
