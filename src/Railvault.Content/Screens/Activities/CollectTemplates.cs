/*
 * Builds the collect and great wall popups, the rows of their rankings and the two phone-number
 * popups. Each popup method makes its nodes, lays them out in a frame, hands them to a popup
 * object and wires the buttons to that object's methods, which hold the behaviour. Panel and
 * OfflineBar are shared by both ranking popups and lie in the same box as what they replace, so
 * sizes have to agree. Row is registered as a template apart from the popup, under a path its
 * helper names.
 */
using Railvault.Content.Art;
using Railvault.Core;
using Railvault.Events;
using Railvault.Framework;

namespace Railvault.Content.Screens;

/// <summary>
/// The collect activity's popup with its model, ranking, rules and prize; the phone-number popups through which a whole set is redeemed;
/// and the Veziz Adur activity's popup with its ranking and prize.
/// </summary>
public static class CollectTemplates
{
    private const float Width = PopupFrame.ContentWidth;
    private const float RowHeight = 28;
    /// <summary>
    /// Four rows of 28 with 6 to spare for each make 136. The lists set smaller gaps of their own,
    /// 4 in Collect and 2 in GreatWall.
    /// </summary>
    private const float ListHeight = 4 * (RowHeight + 6);
    private const float PartSize = 48;
    /// <summary>
    /// The heights of the lower column in Collect added up: own row 36, gap 8, heading 14, gap 8
    /// and list 136, which gives 202. A change to that column has to be made here too, or the rule
    /// panel no longer matches it.
    /// </summary>
    private const float LowerHeight = 36 + 8 + 14 + 8 + ListHeight;
    /// <summary>
    /// Two rows of parts at 56 each and 12 to spare give 124.
    /// </summary>
    private const float ModelHeight = 2 * (PartSize + 8) + 12;

    public static void Register(ResourceLibrary library)
    {
        library.AddPopup(UIScreens.COLLECT_ACTIVITY_POPUP, Collect);
        library.AddTemplate(CollectActivityHelper.RowPath, Row);
        library.AddPopup(UIScreens.COLLECT_ACTIVITY_PUT_PHONE_NUM_POPUP, PutPhoneNumber);
        library.AddPopup(UIScreens.COLLECT_ACTIVITY_CHECK_PHONE_NUM_POPUP, CheckPhoneNumber);
        library.AddPopup(UIScreens.COLLECT_GREAT_WALL_ACTIVITY, GreatWall);
        // The great wall ranking borrows the challenge's row, made narrow and without medals, in
        // place of the Row built here.
        library.AddTemplate(CollectGreatWallActivityPopup.RowPath, () => ChallengeTemplates.Row(Width, tight: true, medals: false));
    }

    /// <summary>
    /// Two boxes carry the layout: the upper holds the model or the panel about missing parts, the
    /// lower the ranking or the rules. As both contents of a box have its size, swapping them
    /// leaves the popup's height as it is.
    /// </summary>
    private static Node Collect()
    {
        var dates = Kit.Text("", TextStyle.Note.Sized(11), Width);
        var model = Model();
        var (me, own) = OwnRow();
        var list = Kit.List(Width, ListHeight).Named("Ranking");
        list.Rows.Gap = 4;
        var offline = OfflineBar(CollectActivityOfflineStateHelper.FormWhichActivity.fromCollectActivity);
        // The offline face has the list's exact size and comes after it, so when shown it covers
        // the whole list.
        var ranking = Kit.Box(Width, ListHeight, list.Node, offline.Node.At(0, 0));
        var rules = Kit.Button(Tone.Neutral, "", 112, 38, Icons.Help).Named("Rules");
        var prize = Kit.Button(Tone.Go, "", 132, 38, Icons.Gift).Named("GetPrize");
        // A second, grey button stands in the same 132 by 38 spot as the green one, so a change of
        // state swaps nodes and not colours.
        var noPrize = Kit.Button(Tone.Disabled, "", 132, 38, Icons.Gift).Named("GetPrizeNoPrize");
        var (ruleText, prizeText, noPrizeText) = (Caps(rules.Label), Caps(prize.Label), Caps(noPrize.Label));
        var lower = Kit.Column(8, me, Kit.Text("LATEST WINNERS", TextStyle.Note, Width).Aligned(Align.Start), ranking);
        var (rulePanel, ruleTitle, ruleBody, ruleClose) = Panel(LowerHeight);
        var (notEnough, notEnoughTitle, notEnoughTips, notEnoughClose) = Panel(ModelHeight);
        var frame = Kit.Popup(
            "",
            dates,
            Kit.Box(Width, ModelHeight, model.Node, notEnough),
            Kit.Box(Width, LowerHeight, lower.Node, rulePanel),
            Kit.Row(8, rules.Node, Kit.Box(132, 38, prize.Node, noPrize.Node))
        );
        // The popup object needs the finished nodes and the buttons need the popup's methods, so
        // it is made between layout and wiring.
        var popup = new CollectActivityPopup
        {
            mainTitle = frame.Title,
            collectTimeTile = dates,
            ruleButtonText = ruleText,
            prizeButtonText = prizeText,
            prizeButtonNoPrizeText = noPrizeText,
            _grid = list.Rows.Node,
            _rulePanel = rulePanel,
            _ruleTitle = ruleTitle,
            _ruleText = ruleBody,
            rankingArea = lower.Node,
            _offlineState = offline,
            collectActivityRankMe = me,
            meName = own.Name,
            meGot = own.Got,
            meCount = own.Count,
            meX = own.X,
            meCard = own.Card,
            getPrizeButton = prize.Node,
            getPrizeButtonNoPrize = noPrize.Node,
            notEnoughFragmentsTipPanel = notEnough,
            notEnoughPanelTitle = notEnoughTitle,
            notEnoughPanelTips = notEnoughTips,
            modelIcon = model,
        };
        rules.OnClick(popup.OnClickRuleButton);
        prize.OnClick(popup.OnClickGetPrizeButton);
        // Both looks of the prize button call the same method, which therefore has to tell for
        // itself whether a prize is due.
        noPrize.OnClick(popup.OnClickGetPrizeButton);
        ruleClose.OnClick(popup.OnClickCloseRulePlane);
        notEnoughClose.OnClick(popup.OnClickCloseNotEnoughFragmentsTipPanel);
        return frame.DrivenBy(popup);
    }

    /// <summary>The four parts two by two, each with its count, and the whole relic for the rules.</summary>
    private static CollectActivityModelUI Model()
    {
        var parts = new List<Photo>();
        var counts = new List<Label>();
        var cells = new List<Node>();
        // Runs once for each of the four parts. The list position is the part's kind, so photo,
        // count and colour of one part share an index: kind 2 gives the node "Part3" with
        // PartTones[2].
        for (var kind = 0; kind < 4; kind++)
        {
            // The template's look until the picture loads: a part-shaped plate in the part's colour.
            var photo = Kit.Make($"Part{kind + 1}", new Photo { Size = new(PartSize), Picture = null });
            // The stand shows through while the photo has no picture. Both sit at -30 and are 48
            // wide, so they end at -6 and leave the cell's right half for the count, which starts
            // at 0.
            var stand = Kit.Picture(Skin.Rounded, PartSize, PartSize, PartTones[kind].WithAlpha(0.35f)).Named("Stand");
            var count = Kit.Text("", TextStyle.Heading.Sized(13), 44).Aligned(Align.Start).Pivoted(Pivot.Left);
            parts.Add(photo);
            counts.Add(count);
            cells.Add(Kit.Box(110, PartSize + 4, stand.At(-30, 0), photo.Node.At(-30, 0), count.At(0, 0)).Node);
        }
        var grid = Kit.Grid(2, 112, PartSize + 8, [.. cells]);
        var whole = Kit.Make("Whole", new Photo { Size = new(104) });
        // The well of parts and the whole relic fill the same place; the relic starts hidden, and
        // the helper holds both so that it can change them over.
        var background = Kit.Well(Width, ModelHeight, grid.Node).Named("Parts");
        var helper = new CollectActivityModelUI
        {
            collectActivityModel = parts,
            partCounts = counts,
            collectActivityModelTotal = whole,
            collectActivityModelTotalBackground = background.Node,
        };
        // The box is not kept in a variable: attaching the helper ties the two together, and
        // Collect reaches the box through the returned helper's Node.
        Kit.Box(Width, ModelHeight, background.Node, whole.Hidden().Node).Named("Model").With(helper);
        return helper;
    }

    /// <summary>
    /// Indexed by a part's kind, so it needs at least as many colours as the loop in Model has
    /// turns; a shorter list would throw there.
    /// </summary>
    private static readonly Color[] PartTones = [Tone.Orange, Tone.Sky, Tone.Go, Tone.Pink];

    /// <summary>
    /// The labels and card of the player's own row, bundled so that Collect can hand them to its
    /// popup one by one.
    /// </summary>
    private sealed record Own(Label Name, Label Got, Label Count, Label X, Photo Card);

    private static (Node Row, Own Own) OwnRow()
    {
        // Positions count from the row's middle, so 12 - Width / 2 is 12 in from the left edge and
        // Width / 2 - 84 is 84 in from the right. The right side is packed from the edge inwards:
        // count, sign, card, then the got text.
        var name = Kit.Text("", TextStyle.Caption, 110).Named("Name").Pivoted(Pivot.Left).At(12 - Width / 2, 0);
        var got = Kit.Text("", TextStyle.Light, 70).Named("Got").Pivoted(Pivot.Right).At(Width / 2 - 84, 0);
        var card = Kit.Make("Card", new Photo { Size = new(26) }).At(Width / 2 - 66, 0);
        var x = Kit.Text("×", TextStyle.Caption, 14).Named("X").At(Width / 2 - 44, 0);
        var count = Kit.Text("", TextStyle.Caption.Sized(16), 40).Named("Count").Pivoted(Pivot.Right).At(Width / 2 - 10, 0);
        var row = Kit.Picture(Skin.Rounded, Width, 36, Globals.ME_ITEM_BACKGROUND_COLOR)
            .Named("Me")
            .Holding(name.Node, got.Node, card.Node, x.Node, count.Node);
        return (row.Node, new Own(name, got, count, x, card));
    }

    private static Node Row()
    {
        // Laid out like the player's own row but smaller, and 8 narrower than the list. Name and
        // time start empty, to be filled by the helper's user.
        var name = Kit.Text("", TextStyle.Body, 110).Named("Name").Pivoted(Pivot.Left).At(10 - Width / 2, 0);
        var time = Kit.Text("", TextStyle.Note, 64).Named("Time").Pivoted(Pivot.Right).At(Width / 2 - 88, 0);
        // The sign and the card stand left of a one-digit count, and move left for every further digit.
        var (xAt, cardAt) = (new Vector3(Width / 2 - 40, 0, 0), new Vector3(Width / 2 - 64, 0, 0));
        var card = Kit.Make("Card", new Photo { Size = new(22) }).At(cardAt.X, 0);
        var x = Kit.Text("×", TextStyle.Heading.Sized(12), 12).Named("X").At(xAt.X, 0);
        var count = Kit.Text("", TextStyle.Heading.Sized(15), 48).Named("Count").Pivoted(Pivot.Right).At(Width / 2 - 18, 0);
        var background = Kit.Picture(Skin.Rounded, Width - 8, RowHeight, Tone.Cream)
            .Named("Row")
            .Holding(name.Node, time.Node, card.Node, x.Node, count.Node);
        // The helper receives the same two positions at which sign and card were placed. They are
        // the base for the shift, so a changed layout must go through xAt and cardAt and not
        // through the At calls alone.
        return background
            .With(
                new CollectActivityHelper
                {
                    friendName = name,
                    friendCount = count,
                    friendGotLable = time,
                    friendX = x,
                    friendCard = card,
                    Background = background,
                    localPlayerColor = Color.Hex(0xFFE6BE),
                    meColor = Color.White,
                    friendXlocalPosition = xAt,
                    friendCardlocalPosition = cardAt,
                }
            )
            .Node;
    }

    /// <summary>A panel with a title, words and an OK that closes it, shown in the place of what it stands for.</summary>
    private static (Node Panel, Label Title, Label Text, PlateButton Close) Panel(float height)
    {
        // The OK is returned unwired, because the callers close their panels through different
        // methods. The panel starts hidden and takes its height from the caller, who must give
        // that of the content it covers.
        var heading = Kit.Text("", TextStyle.Heading.Sized(16), Width - 20);
        var text = Kit.Paragraph("", Width - 24);
        var ok = Kit.Button(Tone.Neutral, "OK", 96, 32).Named("PanelOk");
        var column = Kit.Column(8, heading.Node, text.Node, ok.Node);
        var panel = Kit.Well(Width, height, column.Node).Named("Panel").Hidden();
        return (panel.Node, heading, text, ok);
    }

    /// <summary>
    /// Sets a flag on the label and returns the same label, so it can be used inside an expression.
    /// Each label passed here is still empty, so changing the text itself would do nothing.
    /// </summary>
    private static Label Caps(Label label) => label.Also(label => label.Capitals = true);

    /// <summary>
    /// Shared by both rankings; the argument is stored so that the helper knows which activity it
    /// speaks for.
    /// </summary>
    private static CollectActivityOfflineStateHelper OfflineBar(CollectActivityOfflineStateHelper.FormWhichActivity from)
    {
        var connection = Kit.Text("", TextStyle.Heading, Width - 20);
        var tryAgain = Caps(Kit.Text("", TextStyle.Caption.Sized(13), 110));
        // This is a plate and not a button, since the whole face around it takes the tap. The
        // spinner has the same place, so plate and spinner are meant to be seen in turn.
        var retry = Kit.Plate(Tone.Neutral, 120, 32, tryAgain).Named("TryAgain");
        var spinner = Kit.Spinner(28);
        var face = Kit.Well(
            Width,
            ListHeight,
            Kit.Icon(Icons.Cloud, 40).At(0, 38),
            connection.At(0, 4),
            retry.Node.At(0, -34),
            spinner.Node.At(0, -34)
        );
        var helper = new CollectActivityOfflineStateHelper
        {
            _connectionLabel = connection,
            _tryAgainText = tryAgain,
            _spinner = spinner.Node,
            _tryAgainBackground = retry.Node,
            formWhichActivity = from,
        };
        // Attaching the helper gives it the node that the callers then read as offline.Node, so
        // this has to run before the helper is returned.
        Kit.Tappable(face).Named("OfflineState").OnClick(helper.OnClick).With(helper);
        return helper;
    }

    private static Node PutPhoneNumber()
    {
        var field = Kit.Field("").Named("Phone");
        // Up to 16 characters, only the digits 0 to 9 and blanks: "12 34" can be typed, but the
        // plus of "+12" is refused, as are the digits of other scripts.
        field.MaxLength = 16;
        field.Accepts = character => char.IsAsciiDigit(character) || character == ' ';
        // The exclamation mark only quiets the compiler: the field has to come with a placeholder,
        // as its label is handed to the popup as the hint.
        var hint = field.Placeholder!;
        var error = Kit.Column(
                6,
                Kit.Text(StringID.CHALLENGE_ERROR_PANEL_TATLE, TextStyle.Alert).Node,
                Kit.Button(Tone.Neutral, "OK", 80, 28).Named("ErrorOk").Node
            )
            .Named("Error");
        // Made before the frame here, unlike in the other popups, because the frame takes its
        // description and tips from the popup's own fields.
        var popup = new CollectActivityPutPhoneNumPopup
        {
            _title = Kit.Text("", TextStyle.Heading.Sized(16)),
            _desc = Kit.Text("", TextStyle.Caption.Sized(15).Colored(Tone.Selected)),
            _tips = Kit.Paragraph(""),
            inputSaved = field,
            inputTips = hint,
            _errorTips = error.Node,
        };
        // The button was made inside the column without a variable, so it is looked up by name.
        // Renaming it in one place only would make this line fail when the popup is built.
        error.Node.Find("ErrorOk")!.Require<Button>().OnClick(popup.OnErrorTipsSureBtn);
        field.Submitted += _ => popup.OnInputSubmit();
        // Each change runs the same method as a submit, so OnInputSubmit also meets half-typed and
        // emptied numbers and must not take a call to mean that the player is done.
        field.Changed += _ => popup.OnInputSubmit();
        return Kit.Popup(
                StringID.COLLECT_ACTIVITY_CONGRATULATIONS_TITLE,
                Kit.Showcase(Icons.Gift, 60),
                popup._desc,
                popup._tips,
                field.Node,
                error,
                StaysHere(),
                Kit.OkButton().OnClick(popup.OnSureBtn)
            )
            .DrivenBy(popup);
    }

    private static Node CheckPhoneNumber()
    {
        var number = Kit.Text("", TextStyle.Title.Sized(22));
        var change = Kit.ChoiceButton(Tone.Neutral, "CHANGE").Named("Change");
        var send = Kit.ChoiceButton(Tone.Go, "SEND").Named("Send");
        var frame = Kit.Popup(
            StringID.COLLECT_ACTIVITY_SUBMIT_PHONENUM_MAKESURE,
            Kit.Icon(Icons.Phone, 44),
            Kit.Well(Width, 44, number.Node),
            StaysHere(),
            Kit.Row(8, change.Node, send.Node)
        );
        // The frame's title is handed over along with the number, so the popup can replace the
        // heading set above.
        var popup = new CollectActivityCheckPhoneNumPopup { phoneNum = number, title = frame.Title };
        // Changing the number is simply closing this popup; only SEND reaches OnSureBtn.
        change.OnClick(popup.OnCloseBtn);
        send.OnClick(popup.OnSureBtn);
        return frame.DrivenBy(popup);
    }

    /// <summary>
    /// One method for both phone-number popups, so that they show the same words.
    /// </summary>
    private static Label StaysHere() =>
        Kit.Paragraph("Nothing is sent anywhere else: your number goes to this computer's own game server.", style: TextStyle.Note)
            .Named("StaysHere");

    /// <summary>
    /// Built like Collect, but with one main button in place of two and a list 34 higher, 170 in
    /// all. That height is written out for the list, its box, the rule panel and the outer box, and
    /// all four have to change together.
    /// </summary>
    private static Node GreatWall()
    {
        var dates = Kit.Text("", TextStyle.Note.Sized(11), Width);
        var rest = Kit.TextPill("", TextStyle.Light);
        var rank = Kit.Text("", TextStyle.Caption, 130).Named("Rank").Pivoted(Pivot.Left).At(14 - Width / 2, 0);
        var score = Kit.Text("", TextStyle.Caption.Sized(16), 70).Named("Score").Pivoted(Pivot.Right).At(Width / 2 - 58, 0);
        // The score ends 58 in from the right edge and this word starts 54 in, which keeps 4
        // between them however many digits the score has.
        var token = Kit.Text("tokens", TextStyle.Light, 46).Pivoted(Pivot.Left).At(Width / 2 - 54, -1);
        var me = Kit.Picture(Skin.Rounded, Width, 38, Globals.ME_ITEM_BACKGROUND_COLOR)
            .Named("Me")
            .Holding(rank.Node, score.Node, token.Node);
        var list = Kit.List(Width, ListHeight + 34).Named("Ranking");
        list.Rows.Gap = 2;
        var offline = OfflineBar(CollectActivityOfflineStateHelper.FormWhichActivity.fromGreatWall);
        var ranking = Kit.Box(Width, ListHeight + 34, list.Node, offline.Node).Node;
        var main = Kit.Button(Tone.Go, "", 170, 40).Named("Main");
        var mainText = Caps(main.Label);
        var (rulePanel, ruleTitle, ruleBody, ruleClose) = Panel(ListHeight + 34);
        var frame = Kit.Popup("", dates, rest.Node, me.Node, Kit.Box(Width, ListHeight + 34, ranking, rulePanel), main.Node);
        // The popup gets a small function for the button's colour, green for a claim and neutral
        // otherwise, so it need not know how the button is built. It is also given only the node
        // of the offline state, where Collect hands over the helper itself.
        var popup = new CollectGreatWallActivityPopup
        {
            mainTitle = frame.Title,
            collectTimeTile = dates,
            mainSubtitle = rank,
            _myScore = score,
            restDaysText = rest.Label,
            buttonRule = main.Node,
            buttonText = mainText,
            claimLook = claim => main.Fill.Color = claim ? Tone.Go : Tone.Neutral,
            _rulePanel = rulePanel,
            _ruleTitle = ruleTitle,
            _ruleText = ruleBody,
            rankingArea = ranking,
            _grid = list.Rows.Node,
            _offlineState = offline.Node,
        };
        main.OnClick(popup.OnClickMainButton);
        // The rule panel's OK goes to the popup's rule method; there is no separate one for
        // closing, as there is in Collect.
        ruleClose.OnClick(popup.OnClickRuleButton);
        return frame.DrivenBy(popup);
    }
}
