namespace Railvault.Content.Screens;

/// <summary>The friends tab of the game-over screen, and the popups that brag to the friends that a new best has passed.</summary>
public static class BragTemplates
{
    private const float RowHeight = 34;

    public static void Register(ResourceLibrary library)
    {
        library.AddPopup(UIScreens.PRE_BRAG_POPUP, PreBrag);
        library.AddPopup(UIScreens.BRAG_POPUP, Brag);
    }

    /// <summary>The tab's content, to stand in an area of <paramref name="width"/> by <paramref name="height"/>.</summary>
    public static FriendHandlerBrag FriendsTab(float width, float height)
    {
        const float RibbonHeight = 34;
        var list = Kit.List(width, height - 12 - RibbonHeight);
        list.Rows.Gap = 2;
        var leaderboard = new GameOverLeaderboardHandler
        {
            _leaderboardGrid = list.Rows,
            _scroll = list,
            friendNoBragTemplate = RankRow(width - 8),
            loginFBTemplate = LoginTemplates.LoginRowWithBonus,
            facebookLoginNoBonusTemplate = LoginTemplates.LoginRowNoBonus,
            rowPitch = RowHeight + list.Rows.Gap,
        };
        var note = Kit.Text("", TextStyle.Tag.Sized(13.5f), width - 24).Named("BragNote");
        var brag = Kit.Button(Tone.Orange, "BRAG", 84, 28, Icons.Crown).Named("Brag").QueuesPopup(UIScreens.PRE_BRAG_POPUP);
        var ribbon = Kit.Plate(
                Tone.Violet,
                width - 8,
                RibbonHeight,
                note.Pivoted(Pivot.Left).At(-width / 2 + 14, 0),
                brag.At(width / 2 - 52, 0)
            )
            .Named("BragRibbon");
        var online = Kit.Group("Online", ribbon.At(0, height / 2 - 4 - RibbonHeight / 2), list.At(0, -RibbonHeight / 2 - 2))
            .With(leaderboard);
        var offline = Offline(width);
        var getting = Kit.Text("", TextStyle.Caption, width - 20).Named("Getting");
        var handler = new FriendHandlerBrag
        {
            leaderboard = leaderboard,
            OfflineParent = offline,
            OnlineBothNoBragParent = online,
            gettingLabel = getting,
            bragButton = new BragButtonHelper { button = brag },
            bragNote = note,
            noteWidth = width - 24,
            noteWidthBesideButton = width - 110,
        };
        brag.Node.With(handler.bragButton);
        Kit.Group("Friends", online, offline, getting.Node).With(handler);
        return handler;
    }

    /// <summary>The invitation of a player whom no login has brought friends: what they bring, and the button.</summary>
    private static Node Offline(float width)
    {
        var login = Kit.Button(Tone.Go, "LOG IN", 110, 34).Named("FriendsLogin").OnClick(() => SocialManager.instance.FacebookLogin(null));
        var bullets = Kit.Column(
            3,
            Kit.Text(StringID.FRIENDS_UI_OFFLINE_BULLET_1, TextStyle.Body, width - 40),
            Kit.Text(StringID.FRIENDS_UI_OFFLINE_BULLET_2, TextStyle.Body, width - 40),
            Kit.Text(StringID.FRIENDS_UI_OFFLINE_BULLET_3, TextStyle.Body, width - 40)
        );
        var column = Kit.Column(8, Kit.Text(StringID.FRIENDS_UI_OFFLINE_TOP_TITLE, TextStyle.Heading, width - 20), bullets, login);
        return Kit.Group("Offline", column.Node).With(new GameOverOfflineHelper { FacebookLoginButton = login });
    }

    private static Template RankRow(float width) =>
        new(
            "FriendBragRow",
            () =>
                RankRow(
                    Kit.Well(width, RowHeight),
                    width,
                    RowHeight,
                    (card, rank, name, score) =>
                        new FriendHelperBrag
                        {
                            friendBackground = card,
                            friendRank = rank,
                            friendName = name,
                            friendScore = score,
                        }
                )
        );

    /// <summary>
    /// A row of a friends' ranking on <paramref name="card"/>: the rank on the left, the name beside it, the score on the right. Every other
    /// row is lit by a stripe over the card, which also takes the player's own colour.
    /// </summary>
    private static Node RankRow(Sprite card, float width, float height, Func<Sprite, Label, Label, Label, FriendRankRow> helper)
    {
        var left = -width / 2;
        var stripe = Kit.Picture(Skin.Capsule, width - 6, height - 6, Color.White.WithAlpha(0));
        var rank = Kit.Text("", TextStyle.Gold.Sized(14), 30).At(left + 20, 0);
        var name = Kit.Text("", TextStyle.Heading, 150).Pivoted(Pivot.Left).At(left + 42, 0);
        var score = Kit.Text("", TextStyle.Heading, 100).Pivoted(Pivot.Right).At(-left - 12, 0);
        return card.Holding(stripe, rank, name, score).With(helper(stripe, rank, name, score));
    }

    private static Node PreBrag()
    {
        var description = Kit.Paragraph("", PopupFrame.ContentWidth, TextStyle.Body);
        var popup = new UIPreBragPopupHelper { description = description };
        var buttons = Kit.Row(
            12,
            Kit.Button(Tone.Close, "LATER", 110, 40).Named("Later").OnClick(popup.CloseClicked),
            Kit.Button(Tone.Go, "BRAG", 110, 40, Icons.Crown).Named("BragOn").OnClick(popup.BragClicked)
        );
        return Kit.Popup(StringID.BRAG_CELEBRATION_NEW_HIGHSCORE, Kit.Showcase(Icons.Crown), description, buttons).DrivenBy(popup);
    }

    private static Node Brag()
    {
        var (message, messageButton) = SendButton("SendNote", Icons.Mail);
        var (feed, feedButton) = SendButton("PostFeed", Icons.Share);
        var popup = new BragPopup { SendMessageButton = message, FacebookBragButton = feed };
        messageButton.OnClick(popup.SendMessageButtonClicked);
        feedButton.OnClick(popup.FacebookBragButtonClicked);
        return Kit.Popup(StringID.BRAG_CELEBRATION_BRAG_BUTTON, messageButton.Node, feedButton.Node).DrivenBy(popup);
    }

    private static (BragSendHelper Helper, PlateButton Button) SendButton(string name, string icon)
    {
        var lines = Enumerable.Range(0, 3).Select(i => Kit.Text("", i == 0 ? TextStyle.Caption : TextStyle.Tag, 170)).ToArray();
        var button = Kit.Button(Tone.Sky, "", PopupFrame.ContentWidth, 66).Named(name);
        button.Node.Add(
            Kit.Icon(icon, 40).At(-PopupFrame.ContentWidth / 2 + 32, 0).Node,
            Kit.Column(1, [.. lines.Select(line => line.Node)]).At(24, 0).Node
        );
        var helper = new BragSendHelper
        {
            area = button,
            line1 = lines[0],
            line2 = lines[1],
            line3 = lines[2],
        };
        button.Node.With(helper);
        return (helper, button);
    }
}
