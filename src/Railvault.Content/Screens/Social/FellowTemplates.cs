/*
 * Builds the fellows screen, its row templates and the popups for requests, adding friends,
 * removal and the gift rules. The builders create the nodes, give them to a controller object
 * through its fields, then bind the clicks, which need that object to exist. The screen lays its
 * two lists over each other, each with its own helper and row template, and FellowScreen holds
 * both along with the buttons that switch between them. Face, RulesCard and TabHeader are shared
 * pieces; Face also serves the crew's rows. Rows are not registered in the library but passed as
 * templates to the helpers that fill the lists.
 */
using Railvault.Content.Art;
using Railvault.Core;
using Railvault.Framework;
using Railvault.Social;

namespace Railvault.Content.Screens;

/// <summary>The fellows screen with its collect list and board, and its popups: requests, finding a player by id, removal, the rules.</summary>
public static class FellowTemplates
{
    private const float RowHeight = 54;
    /// <summary>
    /// Also sets the height of the requests list, which is three times this plus 6 each: 3 * 56 =
    /// 168 units. A change here resizes the popup with its rows.
    /// </summary>
    private const float RequestRowHeight = 50;
    /// <summary>
    /// A row's left edge seen from its centre; negate it for the right edge.
    /// </summary>
    private const float Left = -Kit.RowWidth / 2;
    private const float ListTop = 126;
    /// <summary>
    /// Reaches from ListTop down to 6 units above the body's bottom. List places the centre half of
    /// this below ListTop, so changing either constant moves and resizes both lists together.
    /// </summary>
    private const float ListHeight = ListTop - ScreenFrame.BodyBottom - 6;

    /// <summary>
    /// Invite is registered here but opened from several places by its id: the invite rows, the
    /// screen's large button and its plus button.
    /// </summary>
    public static void Register(ResourceLibrary library)
    {
        library.AddScreen(UIScreens.FRIENDS_SCREEN, Screen);
        library.AddPopup(UIScreens.REQUEST_POPUP, Requests);
        library.AddPopup(UIScreens.INVITE_FRIEND_POPUP, Invite);
        library.AddPopup(UIScreens.CONFIRM_REMOVE_FRIEND, ConfirmRemove);
        library.AddPopup(UIScreens.FRIEND_COLLECT_INFO_POPUP, Rules);
    }

    /// <summary>
    /// One template serves both the board and the collect list. Its builder runs anew for each row,
    /// so the two lists do not share a node.
    /// </summary>
    private static Template InviteRow { get; } =
        new(
            "InviteRow",
            () =>
                Kit.Box(
                    Kit.RowWidth,
                    46,
                    Kit.Button(Tone.Go, "ADD FRIENDS", 180, 38, Icons.Friends).QueuesPopup(UIScreens.INVITE_FRIEND_POPUP)
                )
        );

    private static Node Screen()
    {
        var screen = (FellowScreen?)null;
        // Same size and same place, so only one may be seen at a time; FellowScreen has the node
        // of each to switch them.
        var (boardList, collectList) = (List(), List());
        var offline = Offline();
        var explanation = Kit.Column(
                8,
                Kit.Text(StringID.FRIEND_COLLECT_INFO_POPUP_TITLE, TextStyle.Gold, 260),
                RulesCard(),
                Kit.Paragraph(StringID.FRIEND_COLLECT_INFO_POPUP_TIP_1, 260, TextStyle.Light)
            )
            .Named("Explanation")
            // Below the bar, whose add and crew buttons stand over its title otherwise.
            .At(0, 22);
        var invite = Kit.Button(Tone.Go, "ADD FRIENDS", 200, 42, Icons.Friends).Named("Invite").QueuesPopup(UIScreens.INVITE_FRIEND_POPUP);
        // This button and the next stand on the same spot in the bar. The screen object gets both,
        // as each leads to the list that the other leaves.
        var toBoard = Kit.Button(Tone.Sky, "RANKING", 96, 30, Icons.Cup).Named("ToBoard");
        var toCollect = Kit.Button(Tone.Sky, "GIFTS", 96, 30, Icons.Gift).Named("ToCollect");
        var requests = Kit.Button(Tone.Orange, "REQUESTS", 100, 30, Icons.Mail).Named("Requests").QueuesPopup(UIScreens.REQUEST_POPUP);
        // The badge sits near the button's upper right corner, which is at (50, 15) from its
        // centre. Its label is what the screen receives as requestAmount, so "0" is only the
        // starting text.
        var count = Kit.Badge("0");
        requests.Holding(count.At(47, 13));
        var add = Kit.IconButton(Tone.Go, Icons.Plus, 30).Named("Add").QueuesPopup(UIScreens.INVITE_FRIEND_POPUP);
        var info = Kit.IconButton(Tone.Neutral, Icons.Info, 30).Named("Info").QueuesPopup(UIScreens.FRIEND_COLLECT_INFO_POPUP);
        var crew = Kit.IconButton(Tone.Violet, Icons.Friends, 30).Named("Crew").PushesFriendsScreen(leaderboard: false);
        // The first button is 96 wide and centred at -103, the last 30 wide and centred at 136, so
        // the bar spans -151 to 151 and is even about the middle.
        var bar = Kit.Group(
                "Bar",
                // Within the rows' width, which the buttons at either end line up with.
                toBoard.At(-103, 0),
                toCollect.At(-103, 0),
                requests.At(-1, 0),
                add.At(68, 0),
                crew.At(102, 0),
                info.At(136, 0)
            )
            .At(0, 146);

        // The helper is told both what to build, through the templates, and where to put it,
        // through the rows and their scrolling view.
        var boardHelper = new FellowLeaderboardhelper
        {
            FellowRankTemplate = RankRow,
            inviteButton = InviteRow,
            grid = boardList.Rows,
            scrollView = boardList,
        };
        var collectHelper = new CollectInfoHelper
        {
            collectCrewTemplate = CollectRow,
            inviteButton = InviteRow,
            grid = collectList.Rows,
            scrollView = collectList,
        };
        // Gathers the parts under one object. Each list comes as a pair, the node to show or hide
        // and the helper that fills it, and the two must belong together: boardList with
        // boardHelper, collectList with collectHelper.
        screen = new FellowScreen
        {
            infoBtn = info,
            requestBtn = requests,
            requestAmount = count.Label,
            changetoLeaderboardBtn = toBoard,
            changetoCollectBtn = toCollect,
            inviteBtn = invite,
            addBtn = add,
            crewBtn = crew,
            connectNetWorkBtn = offline.Node,
            offlineButton = offline.Helper,
            leaderboardcontent = boardList.Node,
            leaderboard = boardHelper,
            collectContent = collectList.Node,
            collectList = collectHelper,
            collectInfoContent = explanation,
        };
        // Bound after the screen object is assigned, since the handlers are its methods.
        toBoard.OnClick(screen.ShowLeaderboard);
        toCollect.OnClick(screen.ShowCollectList);
        // Attaching the helper to its own list ties it to that list's node, besides the reference
        // that the screen keeps.
        boardList.With(boardHelper);
        collectList.With(collectHelper);
        return Kit.Screen(
                StringID.FRIENDS_FOOTER_FRIENDS,
                TournamentTemplates.FriendsMenu().At(0, 182),
                bar,
                boardList,
                collectList,
                explanation,
                invite.At(0, -150),
                offline.Node
            )
            .DrivenBy(screen);
    }

    private static ScrollList List() => Kit.SortedList(Ui.Width, ListHeight).At(0, ListTop - ListHeight / 2);

    /// <summary>
    /// Gives back the node to place and the helper to call, as the screen needs both.
    /// </summary>
    private static (Node Node, SocilSystemOfflineButtonHelper Helper) Offline()
    {
        var status = Kit.Text("", TextStyle.Title, 260);
        // Hidden at first and centred in the same box as the retry button, so the spinner can take
        // the button's place without moving the rest of the card.
        var spinner = Kit.Spinner(36).Hidden();
        // The label starts empty and is handed over separately, so the helper can set the words as
        // well as reach the button.
        var retry = Kit.Button(Tone.Go, "", 170, 40).Named("TryAgain");
        var helper = new SocilSystemOfflineButtonHelper
        {
            _connectionLabel = status,
            _tryAgainButton = retry,
            _tryAgainText = retry.Label,
            _spinner = spinner,
        };
        retry.OnClick(helper.OnClick);
        var card = Kit.CardColumn(
            280,
            12,
            Kit.Icon(Icons.Cloud, 56),
            status,
            Kit.Paragraph(StringID.SOCIAL_SYSTEM_ERROR, 240),
            Kit.Box(200, 42, retry, spinner)
        );
        return (Kit.Group("Offline", card.At(0, 40)).With(helper), helper);
    }

    /// <summary>
    /// Called for the screen's explanation and again for the rules popup; each call builds its own
    /// card, so one can change or go without touching the other. The fourth rule has no award line
    /// and is therefore laid out by hand, not through Rule.
    /// </summary>
    private static Node RulesCard() =>
        Kit.WellColumn(
            270,
            4,
            Rule(StringID.FRIEND_COLLECT_INFO_POPUP_REQUIREMENT_1, StringID.FRIEND_COLLECT_INFO_POPUP_AWARD_1, Icons.Key),
            Rule(StringID.FRIEND_COLLECT_INFO_POPUP_REQUIREMENT_2, StringID.FRIEND_COLLECT_INFO_POPUP_AWARD_2, Icons.Key),
            Rule(StringID.FRIEND_COLLECT_INFO_POPUP_REQUIREMENT_3, StringID.FRIEND_COLLECT_INFO_POPUP_AWARD_3, Icons.Key),
            Kit.Box(
                250,
                30,
                Kit.Icon(Icons.Coin, 22).At(-110, 0),
                Kit.Paragraph(StringID.FRIEND_COLLECT_INFO_POPUP_REQUIREMENT_4, 210).At(14, 0)
            )
        );

    /// <summary>
    /// The icon is 22 wide and centred at -110, so it ends at -99 and the texts start 5 units
    /// later. The requirement stands above the middle and the award below it, inside a height of
    /// 34.
    /// </summary>
    private static Node Rule(StringID requirement, StringID award, string icon) =>
        Kit.Box(
            250,
            34,
            Kit.Icon(icon, 22).At(-110, 0),
            Kit.Text(requirement, TextStyle.Heading, 210).Pivoted(Pivot.Left).At(-94, 7),
            Kit.Text(award, TextStyle.Note, 210).Pivoted(Pivot.Left).At(-94, -9)
        );

    /// <summary>
    /// Returns the object that controls the face and, through `node`, what is to be placed in the
    /// layout. Callers need both: the first goes into a cell's field, the second into the row.
    /// Everything scales with the size: 36 gives a letter of 18 and a ring of 40, which stands out
    /// 2 units all round.
    /// </summary>
    internal static FellowFace Face(float size, out Node node)
    {
        var disc = Kit.Disc(size);
        var letter = Kit.Text("", TextStyle.Title.Sized(size * 0.5f), size);
        var face = new FellowFace { disc = disc, letter = letter };
        node = disc.Holding(letter, Kit.Picture(Skin.Ring, size + 4, size + 4, Color.White.WithAlpha(0.8f))).With(face);
        return face;
    }

    private static Template RankRow { get; } = new("FellowRankRow", BuildRankRow);

    private static Node BuildRankRow()
    {
        var card = Kit.Card(Kit.RowWidth, RowHeight);
        // From the left edge the rank covers 5 to 39 and the face 44 to 80, its ring reaching 82;
        // the name and score start at 86. A larger face needs the texts moved.
        var rank = Kit.Text("", TextStyle.Gold, 34).At(Left + 22, 0);
        var face = Face(36, out var faceNode);
        var name = Kit.Text("", TextStyle.Heading, 130).Pivoted(Pivot.Left).At(Left + 86, 7);
        var score = Kit.Text("", TextStyle.Note, 130).Pivoted(Pivot.Left).At(Left + 86, -10);
        var medal = Kit.Icon(Icons.GoldMedal, 28).At(-Left - 24, 0);
        // One hit area is both attached to the card and given to the cell, so the cell deals with
        // the taps on its own card.
        var area = new HitArea();
        var cell = new FellowRankCell
        {
            background = card,
            rank = rank,
            name = name,
            score = score,
            head = face,
            topRankModel = medal,
            area = area,
            localPlayerColor = Color.Hex(0xDCE8FF),
        };
        return card.Holding(rank, faceNode.At(Left + 62, 0), name, score, medal).With(area).With(cell);
    }

    private static Template CollectRow { get; } = new("FellowCollectRow", BuildCollectRow);

    private static Node BuildCollectRow()
    {
        var card = Kit.Card(Kit.RowWidth, 62);
        var face = Face(40, out var faceNode);
        var name = Kit.Text("", TextStyle.Heading, 120).Pivoted(Pivot.Left).At(Left + 58, 13);
        // The key and coin progress are two groups at the same position, so a row is meant to show
        // one. Each group is handed over whole, next to its bar and label, so it can be switched
        // in one step.
        var keyBar = Kit.Bar(118, 15, Tone.Gold);
        var keyCount = Kit.Text("", TextStyle.Caption, 26);
        var keyProgress = Kit.Group("KeyProgress", keyBar.At(0, 0), Kit.Icon(Icons.Key, 18).At(72, 0), keyCount.At(90, 0))
            .At(Left + 118, -10);
        var coinBar = Kit.Bar(118, 15, Tone.Go);
        var coinProgress = Kit.Group("CoinProgress", coinBar.At(0, 0), Kit.Icon(Icons.Coin, 18).At(72, 0)).At(Left + 118, -10);
        // Its label is empty because the number of keys varies and is set through
        // collectButtonGetKeyNum; the coin button has a fixed text.
        var keyButton = Kit.Button(Tone.Go, "", 74, 32, Icons.Key).Named("CollectKeys");
        var coinButton = Kit.Button(Tone.Go, StringID.AWARDS_COLLECT_BUTTON_TEXT, 74, 32, Icons.Coin).Named("CollectCoins");
        var poke = Kit.IconButton(Tone.Pink, Icons.Hand, 32).Named("Poke");
        // The key and coin buttons share one position and the poke button lies over their right
        // part, so the cell has to choose which one is seen.
        var right = -Left - 44;
        var area = new HitArea();
        // coinPouch and collectButtonCoin are the same button, as are keyPouch and
        // collectButtonKey. Hiding or changing one through either field therefore acts on the
        // other field's button too.
        var cell = new CollectHelperCrew
        {
            collectButtonCoin = coinButton,
            collectButtonKey = keyButton,
            collectButtonGetKeyNum = keyButton.Label,
            progressKey = keyProgress,
            progressKeyBar = keyBar.Bar,
            collectProgressKeyNum = keyCount,
            collectProgressKeyText = keyBar.Label,
            progressCoin = coinProgress,
            progressCoinBar = coinBar.Bar,
            collectProgressCoinText = coinBar.Label,
            coinPouch = coinButton,
            keyPouch = keyButton,
            friendName = name,
            friendPicture = face,
            friendBackground = card,
            pokeHelper = poke,
            area = area,
        };
        // Both buttons call the same method, which is not told which was pressed; the cell must
        // know from its own state which reward is due.
        keyButton.OnClick(cell.GetRewardButtonClick);
        coinButton.OnClick(cell.GetRewardButtonClick);
        poke.OnClick(cell.FriendsPoke);
        return card.Holding(
                faceNode.At(Left + 30, 0),
                name,
                keyProgress,
                coinProgress,
                keyButton.At(right - 6, 0),
                coinButton.At(right - 6, 0),
                poke.At(right + 18, 0)
            )
            .With(area)
            .With(cell);
    }

    private static Node Requests()
    {
        // Three rows show at once; a longer list scrolls, and a short one leaves no wide empty well.
        var list = Kit.List(PopupFrame.ContentWidth, 3 * (RequestRowHeight + 6));
        // The popup object makes its rows from the template, so the accept and reject clicks are
        // handled by each row's own cell and not by the popup.
        var popup = new RequestsPopup
        {
            requestInfoCell = RequestRow,
            table = list.Rows,
            scrollView = list,
        };
        var note = Kit.Paragraph(
            "A player you accept joins your board, and you can collect gifts from each other.",
            PopupFrame.ContentWidth,
            TextStyle.Note
        );
        return Kit.Popup(StringID.REQUEST_POPUP_TITILE, list, note).DrivenBy(popup);
    }

    private static Template RequestRow { get; } = new("FellowRequestRow", BuildRequestRow);

    private static Node BuildRequestRow()
    {
        const float Width = PopupFrame.ContentWidth;
        var well = Kit.Well(Width, RequestRowHeight);
        var face = Face(34, out var faceNode);
        var name = Kit.Text("", TextStyle.Heading, 122).Pivoted(Pivot.Left).At(-Width / 2 + 46, 0);
        // The face covers 7 to 41 from the left, so the medal, centred at 38 and lowered by 13,
        // sits over its lower right rim.
        var medal = Kit.Icon(Icons.GoldMedal, 18).At(-Width / 2 + 38, -13);
        var accept = Kit.IconButton(Tone.Go, Icons.Tick, 32).Named("Accept");
        var reject = Kit.IconButton(Tone.Close, Icons.Close, 32).Named("Reject");
        var cell = new RequestInfoCell
        {
            name = name,
            head = face,
            topRunRank = medal,
        };
        // Accept ends 44 units from the right edge and reject begins at 38, which keeps 6 units
        // between two buttons with opposite effects.
        accept.OnClick(cell.OnAcceptBtn);
        reject.OnClick(cell.OnRejectBtn);
        return well.Holding(faceNode.At(-Width / 2 + 24, 0), name, medal, accept.At(Width / 2 - 60, 0), reject.At(Width / 2 - 22, 0))
            .With(cell);
    }

    private static Node Invite()
    {
        // "Your id", the id, and the line under the id that marks it as the thing to copy.
        var ownTips = Kit.Text("", TextStyle.Note, 64).Pivoted(Pivot.Right).At(-48, 0);
        var own = Kit.Text("", TextStyle.Heading, 120).Pivoted(Pivot.Left).At(-42, 0);
        // Starts with no width, so nothing is drawn until SearchByIdHelper, which receives it,
        // sets one.
        var underline = Kit.Picture(Skin.Capsule, 0, 2.5f, Tone.Sky).Pivoted(Pivot.Left);
        // The scale sits on a parent node and affects only the width, so a width set on the
        // picture is shown multiplied by UnderlineShare. With the left pivot the line still begins
        // at -42, just under the id's first character.
        var underlineStand = new Node("Underline").At(-42, -11).Scaled(SearchByIdHelper.UnderlineShare, 1, 1).Add(underline.Node);
        var copy = Kit.IconButton(Tone.Sky, Icons.Share, 28).Named("Copy");
        // Takes only the digits 0 to 9 and at most nine of them, so the largest entry,
        // 999,999,999, fits a 32-bit integer. The field can still be empty when CheckId runs.
        var field = Kit.Field("Their id", 170).Named("IdField").Also(field => (field.Accepts, field.MaxLength) = (char.IsAsciiDigit, 9));
        var search = Kit.IconButton(Tone.Go, Icons.Search, 32).Named("Search");
        var result = Kit.Paragraph("", PopupFrame.ContentWidth, TextStyle.Alert).Hidden();
        var face = Face(40, out var faceNode);
        var foundName = Kit.Text("", TextStyle.Heading, 120).Pivoted(Pivot.Left).At(-70, 0);
        var medal = Kit.Icon(Icons.GoldMedal, 24).At(44, 0);
        var ask = Kit.Button(Tone.Go, "ASK", 64, 32).Named("Ask");
        // The found player's panel starts hidden, as does the result line; both go to the helper,
        // which reveals them after a search.
        var found = Kit.Well(PopupFrame.ContentWidth, 54, faceNode.At(-100, 0), foundName, medal, ask.At(90, 0)).Hidden();
        // Invitations through a chat app or the channel, beside the search; the panel chooses which it offers.
        var wechat = Kit.Button(Tone.Go, "INVITE BY CHAT", 150, 30, Icons.Mail).Named("InviteByChat");
        var qq = Kit.Button(Tone.Sky, "INVITE", 100, 30, Icons.Mail).Named("InviteByQQ");
        var channel = Kit.Button(Tone.Violet, "INVITE FRIENDS", 150, 30, Icons.Friends).Named("InviteByChannel");
        var invitations = Kit.Row(8, wechat, qq, channel).Named("Invitations");
        // Runs the whole search by id: it reads the field, writes the result and fills the found
        // panel. It also gets the three invitation buttons as nodes, so that it can show or hide
        // them.
        var helper = new SearchByIdHelper
        {
            meIDLbl_tips = ownTips,
            meIDLbl = own,
            meID_uisp_underLine = underline,
            checkIdLbl = field,
            resultLbl = result,
            inviteContent = found,
            headSprite = face,
            nameLbl = foundName,
            topRankModel = medal,
            copyButton = copy,
            wechatBtn = wechat.Node,
            qqBtn = qq.Node,
            thdBtn = channel.Node,
        };
        wechat.OnClick(helper.InviteWCBtn);
        qq.OnClick(helper.InviteQQBtn);
        channel.OnClick(helper.InvitZorvicBtn);
        search.OnClick(helper.CheckId);
        // Submitting the field starts the same check as the search button.
        field.Submitted += _ => helper.CheckId();
        ask.OnClick(helper.InviteById);
        copy.OnClick(helper.CopyMyId);
        // The rename button has a small object of its own, attached to its node, and does not
        // depend on the search helper.
        var rename = new ChangeNickName();
        var renameButton = Kit.Button(Tone.Neutral, "NEW NAME", 96, 26).Named("Rename").OnClick(rename.Click);
        renameButton.Node.With(rename);
        // The search helper is attached to this column, which is also the container of the first
        // tab.
        var byId = Kit.Column(
                8,
                Kit.Paragraph(StringID.FRIEND_COLLECT_INFO_POPUP_TIP_1, PopupFrame.ContentWidth, TextStyle.Note),
                Kit.Box(PopupFrame.ContentWidth, 36, field.Node.At(-30, 0), search.At(100, 0)),
                result,
                found,
                invitations
            )
            .Named("ById")
            .With(helper);
        var (idHeader, idArrow) = TabHeader("ByIdTab", "FIND BY ID");
        var (nearHeader, nearArrow) = TabHeader("NearbyTab", "PLAYERS NEARBY");
        // Nearby is called once, here, and the column below takes the node back from
        // tabNearContainer. A second call there would show a list other than the one the tabs
        // control.
        var tabs = new AddFriendTabHelpler
        {
            tabIdContainer = byId,
            tabNearContainer = Nearby(),
            triangle1 = idArrow,
            triangle2 = nearArrow,
        };
        idHeader.OnClick(tabs.ClickTabForId);
        nearHeader.OnClick(tabs.ClickTabForNear);
        // Each header stands directly above its own container in one column, so the order here
        // decides what appears to open under which header.
        var body = Kit.Column(
                8,
                Kit.Box(PopupFrame.ContentWidth, 30, ownTips, own, underlineStand, copy.At(108, 0)),
                renameButton,
                idHeader,
                byId,
                nearHeader,
                tabs.tabNearContainer
            )
            .With(tabs);
        // The popup object gets no references: the search, the tabs and the nearby list are run by
        // the objects attached within the body.
        return Kit.Popup("ADD FRIENDS", body).DrivenBy(new InvitFriendsPopup());
    }

    /// <summary>
    /// The arrow is added to the header, so it moves with it and stays 16 in from its left edge. It
    /// is also returned, because the tabs object needs it as well as the button.
    /// </summary>
    private static (PlateButton Header, Sprite Arrow) TabHeader(string name, string words)
    {
        var header = Kit.Button(Tone.Sky, words, PopupFrame.ContentWidth, 28).Named(name);
        var arrow = Kit.Icon(Icons.Play, 14).At(-PopupFrame.ContentWidth / 2 + 16, 0);
        header.Node.Add(arrow.Node);
        return (header, arrow);
    }

    /// <summary>The players nearby: the list, or the line that says there is nobody.</summary>
    private static Node Nearby()
    {
        var list = Kit.List(PopupFrame.ContentWidth, 150);
        list.Rows.Gap = 4;
        // Shares the list's box and starts hidden; ShowNearList holds both and decides when the
        // line replaces the list.
        var tip = Kit.Paragraph("", PopupFrame.ContentWidth, TextStyle.Body).Hidden();
        var near = new ShowNearList
        {
            checkIdInfo = NearRow,
            grid = list.Rows,
            scrollView = list,
            tip = tip,
        };
        return Kit.Box(PopupFrame.ContentWidth, 150, list.Node, tip.Node).Named("Nearby").With(near);
    }

    private static Template NearRow { get; } = new("FellowNearRow", BuildNearRow);

    private static Node BuildNearRow()
    {
        // The popup's content is narrower in concept than a screen row, so positions here are
        // taken from this width and not from Left.
        const float Width = PopupFrame.ContentWidth;
        var well = Kit.Well(Width, 46);
        var face = Face(32, out var faceNode);
        var name = Kit.Text("", TextStyle.Heading, 120).Pivoted(Pivot.Left).At(-Width / 2 + 44, 7);
        var distance = Kit.Text("", TextStyle.Note, 120).Pivoted(Pivot.Left).At(-Width / 2 + 44, -10);
        var medal = Kit.Icon(Icons.GoldMedal, 18).At(-Width / 2 + 36, -12);
        var ask = Kit.Button(Tone.Go, "ASK", 60, 30).Named("AskNear");
        // The cell has the button as a field besides handling its click, so it can alter the
        // button as well as answer it.
        var cell = new CheckIDInfo
        {
            bg = well,
            name = name,
            head = face,
            topRunRank = medal,
            distance = distance,
            inviteBtn = ask,
            localPlayerColor = Color.Hex(0xEAF2FF),
        };
        ask.OnClick(cell.InviteById);
        return well.Holding(faceNode.At(-Width / 2 + 22, 0), name, distance, medal, ask.At(Width / 2 - 36, 0)).With(cell);
    }

    private static Node ConfirmRemove()
    {
        var tip = Kit.Paragraph("", PopupFrame.ContentWidth, TextStyle.Body);
        // The question starts empty and is filled through this object, since it depends on whom
        // the player is about to remove.
        var popup = new ConfirmPupop { tip = tip };
        var buttons = Kit.Row(
            12,
            Kit.Button(Tone.Close, "KEEP", 110, 40).Named("Cancel").OnClick(popup.OnCancalBtn),
            Kit.Button(Tone.Red, "REMOVE", 110, 40).Named("Ok").OnClick(popup.OnOKBtn)
        );
        return Kit.Popup(StringID.FRIENDS_FOOTER_FRIENDS, Kit.Icon(Icons.Friends, 48), tip, buttons).DrivenBy(popup);
    }

    private static Node Rules()
    {
        // Has no fields to set, because the texts are fixed here; it answers the OK button and
        // runs the popup.
        var popup = new FriendCollectInfoPopup();
        return Kit.Popup(
                StringID.FRIEND_COLLECT_INFO_POPUP_TITLE,
                RulesCard(),
                Kit.Paragraph(StringID.FRIEND_COLLECT_INFO_POPUP_TIP_2, PopupFrame.ContentWidth, TextStyle.Note),
                Kit.Paragraph(StringID.FRIEND_COLLECT_INFO_POPUP_TIP_3, PopupFrame.ContentWidth, TextStyle.Note),
                Kit.OkButton().OnClick(popup.OKClicked)
            )
            .DrivenBy(popup);
    }
}
