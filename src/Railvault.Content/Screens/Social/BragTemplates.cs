using Railvault.Content.Art;
using Railvault.Core;
using Railvault.Framework;
using Railvault.Social;

namespace Railvault.Content.Screens;

/// <summary>The friends tab of the game-over screen, and the popups that brag to the friends that a new best has passed.</summary>
public static class BragTemplates
{
    // The ranking scrolls by whole rows of this pitch.
    private const float RowHeight = 31;
    private const float Gap = 2;

    public static void Register(ResourceLibrary library)
    {
        library.AddPopup(UIScreens.PRE_BRAG_POPUP, PreBrag);
        library.AddPopup(UIScreens.BRAG_POPUP, Brag);
    }

    /// <summary>The tab's content, to stand in an area of <paramref name="width"/> by <paramref name="height"/>.</summary>
    public static FriendHandlerBrag FriendsTab(float width, float height)
    {
        const float Margin = 4;
        const float RibbonHeight = 34;
        // Above a day's copy stands the login row instead of the ribbon, which needs the more room.
        const float CachedFixedHeight = RibbonHeight + Margin + FriendHandlerBrag.DISTANCE_BETWEEN_GC_FB;
        var top = height / 2 - Margin;
        var rowTemplate = RankRow(width - 8);
        var (loginRow, loginRowNoBonus) = LoginTemplates.NarrowLoginRows(width - 8);

        var bothList = Kit.List(width, height - RibbonHeight - Margin);
        bothList.Rows.Gap = Gap;
        var resizer = new ScrollViewHeightResizer
        {
            scroller = bothList,
            staticObjectsHeight = Ui.Height - ScrollViewHeightResizer.Clearance - (height - RibbonHeight - Margin),
            centerOffset = -(RibbonHeight + Margin) / 2,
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
            .Named("BragRibbon")
            .At(0, top - RibbonHeight / 2);
        // A day's copy names what it is between the login row and the ranking.
        var cachedNote = Kit.Text("", TextStyle.Tag.Sized(12), width - 24)
            .Named("CachedNote")
            .At(0, top - CachedFixedHeight + FriendHandlerBrag.THREE_QUARTERS_LOGIN_BAR_HEIGHT / 2 + 1);
        var both = Kit.Group("OnlineBoth", ribbon.Node, cachedNote.Node, bothList.Node.With(resizer));

        // The game center's panel: its own ranking below the login rows that it may need. This edition has no game center, so only a
        // day's copy shows it, for its social login row.
        const float LoginRowHalf = 27;
        var facebookLogins = Kit.Group("FacebookLogins").At(0, top - LoginRowHalf + FriendHandlerBrag.THREE_QUARTERS_LOGIN_BAR_HEIGHT);
        var gameCenterLogins = Kit.Group("GameCenterLogins").At(0, top - LoginRowHalf);
        var gameCenterList = Kit.List(width, height - CachedFixedHeight).At(0, -CachedFixedHeight / 2);
        gameCenterList.Rows.Gap = Gap;
        var gameCenter = Kit.Group("OnlineGameCenter", gameCenterList.Node, gameCenterLogins, facebookLogins);

        // The social login's own panel fills itself whenever it shows.
        var facebookList = Kit.List(width, height - 2 * Margin);
        facebookList.Rows.Gap = Gap;
        var facebookRanking = new GameOverLeaderboardHandler
        {
            _leaderboardGrid = facebookList.Rows,
            _scroll = facebookList,
            friendNoBragTemplate = rowTemplate,
            loginFBTemplate = loginRow,
            facebookLoginNoBonusTemplate = loginRowNoBonus,
            rowPitch = RowHeight + Gap,
        };
        var facebook = Kit.Group("OnlineFacebook", facebookList.Node).With(facebookRanking);

        var (offline, bonus) = Offline(width);
        var getting = Kit.Text("", TextStyle.Caption, width - 20).Named("Getting");
        facebook.ActiveSelf = gameCenter.ActiveSelf = both.ActiveSelf = false;
        var handler = new FriendHandlerBrag
        {
            friendNoBragTemplate = rowTemplate,
            facebookLoginTemplate = loginRow,
            facebookLoginNoBonusTemplate = loginRowNoBonus,
            facebookBonus = bonus,
            OfflineParent = offline,
            OnlineFacebookParent = facebook,
            OnlineGameCenterParent = gameCenter,
            OnlineBothNoBragParent = both,
            OnlineFacebookGrid = facebookList.Rows,
            OnlineGameCenterGrid = gameCenterList.Rows,
            OnlineBothNoBragGrid = bothList.Rows,
            FacebookLoginButtonParent = facebookLogins,
            GameCenterLoginButtonParent = gameCenterLogins,
            gettingLabel = getting,
            heightResizerBothNoBrag = resizer,
            bothGridAreaHeight = height,
            initialHeightBothGrid = CachedFixedHeight,
            height = RowHeight + Gap,
            preBragPopupString = FriendHandlerBrag.DefaultPreBragPopupString,
            bragButton = new BragButtonHelper { button = brag },
            bragNote = note,
            bragRibbon = ribbon.Node,
            cachedNote = cachedNote,
            noteWidth = width - 24,
            noteWidthBesideButton = width - 110,
        };
        brag.Node.With(handler.bragButton);
        // The game center's empty ranking lies under the day's copy, which takes the drags.
        Kit.Group("Friends", offline, facebook, gameCenter, both, getting.Node).With(handler);
        return handler;
    }

    /// <summary>
    /// The invitation of a player whom no login has brought friends: what they bring, and the button with the bonus of a first login.
    /// </summary>
    private static (Node Offline, Node Bonus) Offline(float width)
    {
        var login = Kit.Button(Tone.Go, "LOG IN", 110, 34).Named("FriendsLogin").OnClick(() => SocialManager.instance.FacebookLogin(null));
        var bonus = Kit.Text(
                Strings.Get(StringID.LOGINTOZORVIC_3, "+" + Globals.BONUS_FACEBOOK.ToString("N0", CultureInfo.InvariantCulture)),
                TextStyle.Gold,
                100
            )
            .Named("FacebookBonus");
        var bullets = Kit.Column(
            3,
            Kit.Text(StringID.FRIENDS_UI_OFFLINE_BULLET_1, TextStyle.Body, width - 40),
            Kit.Text(StringID.FRIENDS_UI_OFFLINE_BULLET_2, TextStyle.Body, width - 40),
            Kit.Text(StringID.FRIENDS_UI_OFFLINE_BULLET_3, TextStyle.Body, width - 40)
        );
        var column = Kit.Column(
            8,
            Kit.Text(StringID.FRIENDS_UI_OFFLINE_TOP_TITLE, TextStyle.Heading, width - 20),
            bullets,
            Kit.Row(10, login, bonus)
        );
        return (Kit.Group("Offline", column.Node).With(new GameOverOfflineHelper { FacebookLoginButton = login }), bonus.Node);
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
