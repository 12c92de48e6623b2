/*
 * Builds the node trees for the weekly challenge and ties each tree to the object that runs it.
 * Register gives the library builder methods, which make labels and buttons, store them in the
 * fields of a screen, popup or cell object, bind clicks to that object's methods and attach it
 * with DrivenBy or With. Labels made with an empty text are left for those objects to fill. OwnRow
 * and ResultCard serve both the ranking screen and the narrower game-over panel, so their
 * positions are worked out from a width passed in. The class holds constants and no changing
 * state, so each build yields a separate tree.
 */
using Railvault.Content.Art;
using Railvault.Core;
using Railvault.Framework;
using Railvault.Social;

namespace Railvault.Content.Screens;

/// <summary>The weekly challenge: its ranking screen, its rows, the prize's popups and the claim of a real prize.</summary>
public static class ChallengeTemplates
{
    /// <summary>
    /// Default width of the rows and cards here. Children are placed from their parent's centre, so
    /// `n - Width / 2` means n units in from the left edge and `Width / 2 - n` means n units in
    /// from the right.
    /// </summary>
    private const float Width = Kit.RowWidth;

    /// <summary>The game-over's ranking stands in a card, inside its edge and clear of the scroll thumb.</summary>
    public const float CardRowWidth = Kit.RowWidth - 16;

    private const float RowHeight = 34;

    /// <summary>
    /// Hands over builders, not built nodes: registering constructs no screen or popup. An id used
    /// elsewhere to open one of these must match the id given here.
    /// </summary>
    public static void Register(ResourceLibrary library)
    {
        library.AddScreen(UIScreens.REALRANK_SCREEN, Screen);
        // Row has optional parameters, so it cannot be passed by name as a builder without
        // arguments the way OwnPanel is; the lambda supplies the defaults.
        library.AddTemplate(ChallengeRankHelper.RowPath, () => Row());
        library.AddTemplate(ChallengeRankHelper.NarrowRowPath, () => Row(CardRowWidth, tight: true));
        library.AddTemplate(RealRankStates.Path, OwnPanel);
        library.AddPopup(UIScreens.PHONENUMBER_POPUP, PhoneNumber);
        library.AddPopup(UIScreens.CHALLECHECKPOPUP, Check);
        library.AddPopup(UIScreens.CHALLENGEPRIZE_POPUP, PrizeWaits);
        library.AddPopup(UIScreens.REALPRIZE_POPUP, Announcement);
        library.AddPopup(UIScreens.RANKRAISE_POPUP, RankRaise);
        library.AddPopup(UIScreens.NICKNAME_POPUP, NickName);
        library.AddPopup(UIScreens.CONFIRM_CHANGE_NICKNAME, ConfirmNickName);
        library.AddPopup(UIScreens.GAMECENTER_PAYOUT_POPUP, Payout);
    }

    /// <summary>
    /// The parts are built first, then the screen object that refers to them, and the clicks last,
    /// because the handlers are methods of that object.
    /// </summary>
    private static Node Screen()
    {
        var normal = WeekStrip();
        var result = ResultCard();
        var offline = TournamentTemplates.OfflineBar();
        var (me, meCell) = OwnRow();
        // The height follows the frame's constants: the body less 154, with the footer's height
        // added, so a change to either constant resizes the list.
        var list = Kit.List(Ui.Width, ScreenFrame.BodyHeight - 154 + ScreenFrame.FooterHeight).Named("RankList");
        list.Rows.Gap = 2;
        // The label is made apart from its plate because the screen object takes both: the label
        // itself and the node of the whole button.
        var label = Kit.Text(StringID.SEE_TOP_30, TextStyle.Caption.Sized(12), 90);
        var toggle = Kit.Tappable(Kit.Plate(Tone.Neutral, 100, 26, label)).Named("SeeTop30");
        // The result card and the week strip both stand in this column, and the screen object
        // receives each node separately as well as the column. The top pivot makes the column hang
        // down from its anchor, so a change of height moves its lower end and not its start.
        var state = Kit.Column(6, result.Node, normal.Node, me, toggle, list.Node).Named("RankState").Pivoted(Pivot.Top);
        var none = Kit.Paragraph("", style: TextStyle.Caption).Named("NoRanking");
        var prize = Kit.Icon(Icons.Gift, 20).Named("Prize");
        var treasureLabel = Kit.Text("", TextStyle.Tag.Sized(8), 44).Named("TreasureLabel");
        var treasure = Kit.IconButton(Tone.Go, Icons.Coin, 28).Named("Treasure");
        // The offline bar is centred 16 units below the top of the state column, so the two
        // overlap if shown together. Which of them is seen is up to RealRankScreen, which holds
        // both nodes.
        var frame = Kit.Screen(
            StringID.REALRANK_SCREEN_TITLE,
            prize.At(-110, ScreenFrame.TitleY + 2),
            Kit.Group("TreasureCorner", treasure.At(0, 5), treasureLabel.At(0, -14)).At(136, ScreenFrame.TitleY),
            TournamentTemplates.FriendsMenu().Pivoted(Pivot.Top).At(0, ScreenFrame.BodyTop - 4),
            state.At(0, ScreenFrame.BodyTop - 38),
            offline.Node.At(0, ScreenFrame.BodyTop - 54),
            none.At(0, 60)
        );
        // The list is handed over twice: as the scrolling view, and as the node of its rows, to
        // which cells are added. Both must come from the same list.
        var screen = new RealRankScreen
        {
            _titleLabel = frame.Title,
            _noRealRank = none,
            _realRankstate = state.Node,
            _normalState = normal.Node,
            _resultState = result.Node,
            _offlineState = offline.Node,
            _normalBar = normal,
            _offlineBar = offline,
            _meRank = meCell,
            _realRankListView = list,
            _grid = list.Rows.Node,
            goSeeTop30Button = toggle.Node,
            labelSeeTop30Button = label,
            _prizeIcon = prize.Node,
            _treasureLabel = treasureLabel,
        };
        // These can be bound only now, since they are methods of the screen object made just
        // above.
        toggle.OnClick(screen.OnClickSeeTop30Button);
        treasure.OnClick(screen.GoToTreasure);
        return frame.DrivenBy(screen);
    }

    /// <summary>
    /// Returns the helper and not the card. The caller reaches the card through `helper.Node`,
    /// which works because the card has taken the helper on with With.
    /// </summary>
    private static RealRankNormalStateHelper WeekStrip()
    {
        // The icon is 24 wide and centred 22 in from the left, so it ends at 34; the week starts
        // at 40 and leaves a gap of 6.
        var week = Kit.Text("", TextStyle.Heading, 140).Pivoted(Pivot.Left).At(40 - Width / 2, 0);
        var status = Kit.Text("", TextStyle.Heading, 150).Pivoted(Pivot.Right).At(Width / 2 - 12, 0);
        var helper = new RealRankNormalStateHelper { _weekLabel = week, _statusLabel = status };
        Kit.Card(Width, 32, Kit.Icon(Icons.Calendar, 24).At(22 - Width / 2, 0), week, status).Named("NormalState").With(helper);
        return helper;
    }

    /// <summary>
    /// Like WeekStrip, gives back the attached object, whose Node is the card. The width must be
    /// that of the surrounding column: the offsets are taken from it, so the icon and the button
    /// stay at the edges of a narrower card.
    /// </summary>
    private static RealRankResultButton ResultCard(float width = Width)
    {
        var week = Kit.Text("", TextStyle.Heading, 130);
        var texts = Kit.Column(1, week, Kit.Text(StringID.REALRANK_RESULT_FINISH, TextStyle.Note, 150))
            .Pivoted(Pivot.Left)
            .At(40 - width / 2, 0);
        // Made before the button, which binds its click to this object.
        var result = new RealRankResultButton { weekLabel = week };
        // At 92 wide and centred 52 in from the right, the button ends 6 units short of the card's
        // edge. A wider button needs a larger offset to keep that margin.
        var button = Kit.Button(Tone.Go, StringID.REALRANK_RESULT_BUTTON, 92, 34, Icons.Gift).Named("PrizeButton").OnClick(result.OnClick);
        // The line under the week is long: the cup and the button keep to the edges, clear of it.
        Kit.Card(width, 50, Kit.Icon(Icons.Cup, 32).At(22 - width / 2, 0), texts, button.At(width / 2 - 52, 0))
            .Named("ResultState")
            .With(result);
        return result;
    }

    /// <summary>
    /// Returns the row and its cell together: the caller places the row in its layout and gives the
    /// cell to the object that fills it. The cell is also attached to the row here, so callers need
    /// not do it.
    /// </summary>
    private static (Node Row, RealRankPlayerCell Cell) OwnRow(float width = Width)
    {
        var (disc, initial) = TournamentTemplates.Badge(30);
        var rank = Kit.Text("", TextStyle.Title.Sized(16), 50).Named("Rank").At(28 - width / 2, 0);
        // The name is pivoted left and grows rightward from 84 in, while the score is pivoted
        // right and grows leftward from 12 in; a long text therefore never shifts its own anchored
        // edge.
        var name = Kit.Text("", TextStyle.Caption, 130).Named("Name").Pivoted(Pivot.Left).At(84 - width / 2, 0);
        var score = Kit.Text("", TextStyle.Caption, 90).Named("Score").Pivoted(Pivot.Right).At(width / 2 - 12, 0);
        var row = Kit.Picture(Skin.Rounded, width, 42, Globals.ME_ITEM_BACKGROUND_COLOR)
            .Named("MeRank")
            .Holding(rank, disc.At(66 - width / 2, 0), name, score);
        var cell = new RealRankPlayerCell
        {
            _rank = rank,
            _name = name,
            _score = score,
            spriteProfile = disc,
            _initial = initial,
        };
        row.With(cell);
        return (row, cell);
    }

    /// <summary>
    /// One row of a ranking, as wide as the column or as <paramref name="width"/>. A tight row, as in a card, keeps its place,
    /// badge and name closer to its left edge. A ranking without last week's medals gives their place to the score. However wide,
    /// the row gives its name only the room that the score leaves.
    /// </summary>
    public static Node Row(float width = Width, bool tight = false, bool medals = true)
    {
        // A tight row's name starts at 60 and is `width - 160` wide, so it ends 100 units before
        // the right edge at any width: a row of 260 gives it 100 units. In a loose row the name
        // keeps 130 units whatever the width.
        var (rankX, discX, nameX, nameWidth) = tight ? (16f, 42f, 60f, width - 160) : (22f, 50f, 70f, 130f);
        var (disc, initial) = TournamentTemplates.Badge();
        var rank = Kit.Text("", TextStyle.Body, 40).Named("Rank").At(rankX - width / 2, 0);
        var name = Kit.Text("", TextStyle.Body, nameWidth).Named("Name").Pivoted(Pivot.Left).At(nameX - width / 2, 0);
        // The medal is 20 wide and centred 18 in from the right, so it covers 8 to 28. A score
        // ending at 36 clears it by 8; without medals the score moves out to 12.
        var score = Kit.Text("", TextStyle.Note, 90).Named("Score").Pivoted(Pivot.Right).At(width / 2 - (medals ? 36 : 12), 0);
        // Built and handed to the helper even when medals is false. That flag only moves the
        // score; it does not hide the medal.
        var medal = Kit.Icon(Icons.GoldMedal, 20).Named("Medal").At(width / 2 - 18, 0);
        var background = Kit.Picture(Skin.Rounded, width, RowHeight, Tone.Cream)
            .Named("Row")
            .Holding(rank, disc.At(discX - width / 2, 0), name, score, medal);
        // The helper gets the background as a field besides being attached to it, so it can reach
        // the picture as well as the texts on it.
        return background.With(
            new ChallengeRankHelper
            {
                friendRank = rank,
                friendName = name,
                friendScore = score,
                spriteProfile = disc,
                _initial = initial,
                Background = background,
                topRankModel = medal,
            }
        );
    }

    /// <summary>The game-over ranking's first row: the player's place with the week, and the prize when one waits.</summary>
    private static Node OwnPanel()
    {
        // The same row and result card as on the full screen, built at the card's width so that
        // they line up with the week line between them.
        var (row, cell) = OwnRow(CardRowWidth);
        var week = Kit.Text("", TextStyle.Note, 100).Pivoted(Pivot.Left).At(8 - CardRowWidth / 2, 0);
        var status = Kit.Text("", TextStyle.Note, 120).Pivoted(Pivot.Right).At(CardRowWidth / 2 - 8, 0);
        var result = ResultCard(CardRowWidth);
        // Of the three stacked parts, only the result card is passed on as a whole node, in
        // resultState; for the other two the object gets the labels or the cell.
        var panel = Kit.Column(3, result.Node, Kit.Box(CardRowWidth, 14, week, status), row);
        return panel.With(
            new RealRankStates
            {
                _me = cell,
                _weekLabel = week,
                _statusLabel = status,
                resultState = result.Node,
            }
        );
    }

    private static Node PhoneNumber()
    {
        var (phone, name, address) = (
            Kit.Field(StringID.CHALLENGE_INPUT_TIPS_PHONENUM).Named("Phone"),
            Kit.Field(StringID.CHALLENGE_INPUT_TIPS_NAME).Named("Name"),
            Kit.Field(StringID.CHALLENGE_INPUT_TIPS_ADDRESS).Named("Address")
        );
        // The wording is fixed here, so the popup object takes only the node and has no text to
        // supply.
        var error = Kit.Text(StringID.CHALLENGE_ERROR_PANEL_TATLE, TextStyle.Alert).Named("Error");
        // The object keeps the very fields that go into the tree below, so what the player types
        // is read through these references.
        var popup = new PhoneNumberPopup
        {
            phoneNumber = phone,
            name = name,
            address = address,
            errorTipsPanel = error.Node,
        };
        return Kit.Popup(
                StringID.CHALLENGE_INPUT_INFORMATION_TITLE,
                Kit.Paragraph(StringID.CHALLENGE_INPUT_INFORMATION_TIPS),
                StaysHere(),
                Kit.Column(6, phone.Node, name.Node, address.Node),
                error,
                Kit.OkButton().OnClick(popup.OnClick)
            )
            .DrivenBy(popup);
    }

    private static Node Check()
    {
        // The tree below takes its labels from this object's fields, so they must be set before
        // the popup is built. Assigning another label to a field later would leave the one on show
        // unchanged.
        var popup = new ChallengeCheckPopup
        {
            phoneNumber = Kit.Paragraph("").Named("Phone"),
            name = Kit.Paragraph("").Named("Name"),
            address = Kit.Paragraph("").Named("Address"),
        };
        var buttons = Kit.Row(
            8,
            Kit.ChoiceButton(Tone.Neutral, "CHANGE").Named("Change").OnClick(popup.OnCloseBtn),
            Kit.ChoiceButton(Tone.Go, "SEND").Named("Send").OnClick(popup.OnSureBtn)
        );
        // OnCloseBtn is given to DrivenBy as well as to the CHANGE button; the other popups of
        // this class pass only their object.
        return Kit.Popup(
                StringID.CHALLENGE_CHECK_INFORMATION,
                Kit.WellColumn(PopupFrame.ContentWidth, 4, popup.phoneNumber, popup.name, popup.address),
                StaysHere(),
                buttons
            )
            .DrivenBy(popup, popup.OnCloseBtn);
    }

    /// <summary>This edition's server is the player's own computer, and it says so where contact data is asked for.</summary>
    private static Label StaysHere() =>
        Kit.Paragraph("Nothing is sent anywhere: your details stay on this computer.", style: TextStyle.Note).Named("StaysHere");

    private static Node PrizeWaits()
    {
        // All words of this popup are fixed here, so its object has no labels to fill and serves
        // only the button and the popup's running.
        var popup = new ChallengePrizePopup();
        return Kit.Popup(
                StringID.CHALLENGEPRIZE_POPUP_TITLE,
                Kit.Showcase(Icons.Gift),
                Kit.Paragraph(StringID.CHALLENGEPRIZE_TEXT_LABEL),
                Kit.Button(Tone.Go, StringID.REALRANK_RESULT_BUTTON, 150, 40).Named("Ok").OnClick(popup.GoTOPrizeScreen)
            )
            .DrivenBy(popup);
    }

    private static Node Announcement()
    {
        var popup = new RealprizePopup { mainTitle = Kit.Text("", TextStyle.Heading), mainContentLable = Kit.Paragraph("") };
        // The announcement brings its own title, which is most often the challenge's name: the plate does not repeat it.
        return Kit.Popup(
                "PRIZES TO WIN",
                Kit.Showcase(Icons.Cup),
                popup.mainTitle,
                popup.mainContentLable,
                Kit.OkButton().OnClick(popup.GoToChallengePrizeScreen)
            )
            .DrivenBy(popup);
    }

    private static Node RankRaise()
    {
        // Holds the three labels whose values vary; the title and the caption above the new rank
        // are fixed texts and stay out of the object.
        var popup = new RankRaisePopup
        {
            _newRank = Kit.Text("", TextStyle.Display.Sized(34)),
            _rankRaise = Kit.Text("", TextStyle.Heading),
            _score = Kit.Text("", TextStyle.Body),
        };
        return Kit.Popup(
                StringID.RANKRAISE_POPUP_TITLE,
                Kit.Text(StringID.RANKRAISE_POPUP_NEWRANK, TextStyle.Note),
                popup._newRank,
                popup._rankRaise,
                popup._score,
                Kit.Button(Tone.Go, StringID.RANKRAISE_POPUP_BUTTON, 130, 40).Named("Ok").OnClick(popup.OnClick)
            )
            .DrivenBy(popup);
    }

    private static Node NickName()
    {
        var field = Kit.Field(StringID.INPUT_NICKNAME_TIPS).Named("NickName");
        // The limit comes from the popup's own constant, so the field and the class cannot drift
        // apart.
        field.MaxLength = NickNamePopup.LongestName;
        var popup = new NickNamePopup { nameField = field };
        // Submitting the field does the same as the OK button; the submitted value is ignored
        // here, as the popup holds the field itself.
        field.Submitted += _ => popup.OnConfirm();
        return Kit.Popup(
                StringID.INPUT_NICKNAME_TITLE,
                Kit.Paragraph(StringID.INPUT_NICKNAME_DESC),
                popup.nameField.Node,
                Kit.OkButton().OnClick(popup.OnConfirm)
            )
            .DrivenBy(popup);
    }

    private static Node ConfirmNickName()
    {
        var tip = Kit.Text("", TextStyle.Title, PopupFrame.ContentWidth);
        var popup = new ConfirmChangeNickName { tip = tip };
        // The price shown is read from the popup's constant, so changing that constant changes the
        // text too. The invariant culture keeps the number's format independent of the computer's
        // regional settings.
        var price = Kit.Row(
            6,
            Kit.Text("A new name costs", TextStyle.Body),
            Kit.Icon(Icons.Key, 22),
            Kit.Text(ConfirmChangeNickName.PAY_CHANGE_NAME_NEED_KEYS.ToString(CultureInfo.InvariantCulture), TextStyle.Heading)
        );
        var buttons = Kit.Row(
            12,
            Kit.Button(Tone.Close, "BACK", 110, 40).Named("Cancel").OnClick(popup.ClosePopup),
            Kit.Button(Tone.Go, "CHANGE", 110, 40).Named("Sure").OnClick(popup.SureButton)
        );
        return Kit.Popup(StringID.INPUT_NICKNAME_TITLE, tip, price, buttons).DrivenBy(popup);
    }

    private static Node Payout()
    {
        // Only the description varies, so it is the one label handed over; it starts empty.
        var popup = new GameCenterPayoutPopup { descLabel = Kit.Paragraph("") };
        return Kit.Popup(
                StringID.POPUP_PAYOUT_GAMECENTER_TITLE,
                Kit.Showcase(Icons.Coin),
                popup.descLabel,
                Kit.OkButton().OnClick(popup.OkClicked)
            )
            .DrivenBy(popup);
    }
}
