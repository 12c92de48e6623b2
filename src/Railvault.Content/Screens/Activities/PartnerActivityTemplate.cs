/*
 * Builds the node tree of the exchange popup and hands its labels, buttons and panels to a
 * YouKuCollectActivityPopup, which drives them from then on. Create lays out the fragment counter,
 * asks Cell for a card per entry in YoukuActivityManager.CardIds, and stacks the cards panel and
 * the rules panel in one frame. Cell returns the card's YoukuCollect behaviour rather than its
 * node, so the popup can keep the behaviours while the layout reads their nodes. Clicks are wired
 * last, because the handlers are methods of behaviours that take the finished controls.
 */
using Railvault.Content.Art;
using Railvault.Core;
using Railvault.Events;

namespace Railvault.Content.Screens;

/// <summary>The partner video activity: the film fragments held, the days left, and three cards to exchange them for.</summary>
internal static class PartnerActivityTemplate
{
    /// <summary>
    /// Three cards with two gaps of 6 take 3 * 78 + 2 * 6 = 246 units, so a fourth card needs this
    /// width looked at again.
    /// </summary>
    private const float CellWidth = 78;

    // The cards grow grander with their price.
    private static readonly ImmutableArray<string> CardIcons = [Icons.Ticket, Icons.Star, Icons.Crown];

    public static Node Create()
    {
        var dates = Kit.Text("", TextStyle.Note.Sized(11), PopupFrame.ContentWidth);
        var held = Kit.Text("", TextStyle.Gold.Sized(26), 80);
        held.Align = Align.Start;
        var reel = Kit.Box(44, 44, Kit.Icon(Icons.Ticket, 40).Bobbing());
        var left = Kit.TextPill("", TextStyle.Tag.Sized(11), 96);
        var counting = Kit.Column(0, Kit.Text("Film fragments", TextStyle.Note, 96).Aligned(Align.Start), held);
        var counter = Kit.WellColumn(PopupFrame.ContentWidth, 0, Kit.Row(8, reel, Kit.Box(96, 44, counting), left.Node));
        var rules = Kit.Paragraph("", PopupFrame.ContentWidth - 20, TextStyle.Body.Sized(11.5f));
        var rulesButton = Kit.Button(Tone.Neutral, "", 110, 32).Named("Rules");
        // The activity's own words fill its buttons; they speak in capitals like every other button.
        rulesButton.Label.Capitals = true;
        // Cards are numbered from 1. CardIcons holds three entries, so a longer CardIds would make
        // Cell read past its end and throw.
        var cells = Enumerable.Range(1, YoukuActivityManager.CardIds.Length).Select(Cell).ToList();
        var hideRules = Kit.Button(Tone.Go, StringID.OK, 110, 34).Named("RulesOk");
        var ruleTitle = Kit.Text("", TextStyle.Heading);
        var descTitle = Kit.Text("", TextStyle.Note.Sized(11), PopupFrame.ContentWidth);
        // Starts hidden, so the popup opens on the cards.
        var rulePanel = Kit.CardColumn(PopupFrame.ContentWidth, 10, ruleTitle, rules, hideRules).Named("RulePanel").Hidden();
        var ok = Kit.OkButton();
        // The rules take the cards' place while they are read.
        var cardsPanel = Kit.Column(10, counter, descTitle, Kit.Row(6, [.. cells.Select(cell => cell.Node)]), rulesButton, ok)
            .Named("Cards");
        var frame = Kit.Popup("", dates, cardsPanel, rulePanel);
        var popup = new YouKuCollectActivityPopup
        {
            mainTitle = frame.Title,
            descTitle = descTitle,
            roleTitle = rulesButton.Label,
            ruleTitle = ruleTitle,
            roleButton = rulesButton,
            rulePanelCloseButton = hideRules,
            systemTimeTitle = dates,
            leftTime = left.Label,
            cardsNumber = held,
            ruleText = rules,
            rulePanel = rulePanel,
            cardsPanel = cardsPanel,
            youkuCollect = cells,
        };
        hideRules.OnClick(popup.OnClickRuleButton);
        ok.OnClick(popup.OnClick);
        return frame.DrivenBy(popup, popup.OnClickCloseButton);
    }

    private static YoukuCollect Cell(int index)
    {
        var price = Kit.Text("", TextStyle.Caption.Sized(15), CellWidth - 8);
        var stock = Kit.Text("", TextStyle.Tag.Sized(10), CellWidth - 8);
        // The index counts from 1 and the array from 0: card 1 shows the ticket and card 3 the
        // crown.
        var plate = Kit.Plate(Tone.Neutral, CellWidth, 96, Kit.Column(2, Kit.Icon(CardIcons[index - 1], 38), price, stock).At(0, 2));
        var swap = Kit.Button(Tone.Go, "", CellWidth, 32).Named($"Swap{index}");
        swap.Label.Capitals = true;
        var cell = Kit.Column(4, plate, swap).Named($"Card{index}");
        var behaviour = new YoukuCollect
        {
            activeYoukuIndexItem = index,
            debrisNumber = price,
            leftDebrisNumber = stock,
            changeLable = swap.Label,
            changeButton = swap,
            backGround = plate.Face,
            openColor = Tone.Neutral,
            closedColor = Tone.Disabled,
        };
        // Attached before the behaviour is returned, because Create places the card through the
        // behaviour's Node.
        cell.With(behaviour);
        swap.OnClick(behaviour.OnClick);
        return behaviour;
    }
}
