/*
 * Builds the node trees for the online and offline social screens, the payout popup and the login
 * rows that lists reuse. Register hands the library builder methods, and each builder creates
 * empty labels, passes them to a screen or popup object, and attaches that object to the tree with
 * DrivenBy or With. The texts left empty here are therefore for those objects to fill. LoginRow
 * serves both row variants and two widths, through Template objects that HighScores and other
 * lists can use.
 */
using Railvault.Content.Art;
using Railvault.Core;
using Railvault.Framework;
using Railvault.Social;

namespace Railvault.Content.Screens;

/// <summary>What the logins that bring friends show: the reward of the first one, and the friends' high scores.</summary>
public static class LoginTemplates
{
    private const float RowHeight = 40;
    /// <summary>
    /// Positions count from the middle of a row, so this is the x of its left edge and -Left that
    /// of its right edge. Left + 19 lies 19 units inside the left edge.
    /// </summary>
    private const float Left = -Kit.RowWidth / 2;

    public static void Register(ResourceLibrary library)
    {
        library.AddPopup(UIScreens.FACEBOOK_PAYOUT_POPUP, Payout);
        library.AddScreen(UIScreens.LEADERBOARD_SCREEN_ONLINE, HighScores);
        // Both offline screens come from one builder; the lambda fixes the type, since the library
        // is given a builder without arguments.
        library.AddScreen(UIScreens.FRIENDS_SCREEN_OFFLINE, () => Offline(OfflineScreen.OfflineScreenType.FriendsUI_offline));
        library.AddScreen(UIScreens.LEADERBOARD_SCREEN_OFFLINE, () => Offline(OfflineScreen.OfflineScreenType.LeaderboardUI_offline));
    }

    /// <summary>
    /// The invitation of a player whom no login has brought friends: what friends bring, ticked off on a card, and the login below
    /// with its bonus.
    /// </summary>
    private static Node Offline(OfflineScreen.OfflineScreenType type)
    {
        // The type picks the large icon here and is passed on to OfflineScreen; the rest of the
        // tree is the same for both screens.
        var leaderboard = type == OfflineScreen.OfflineScreenType.LeaderboardUI_offline;
        var showcase = Kit.Showcase(leaderboard ? Icons.Cup : Icons.Friends, 78).At(0, 112);
        var heading = Kit.Text(StringID.FRIENDS_UI_OFFLINE_TOP_TITLE, TextStyle.Caption, 260).At(0, 50);
        // ToArray is needed: the same three labels go into the card and into the screen object.
        // Left as a lazy query, each enumeration would make new labels, and the screen would write
        // to ones that are not shown.
        var bullets = Enumerable.Range(0, 3).Select(_ => Kit.Text("", TextStyle.Body, 200).Pivoted(Pivot.Left)).ToArray();
        // The step of 26 puts the rows at y 26, 0 and -26 for indexes 0, 1 and 2, evenly about the
        // card's middle. This query stays lazy and is enumerated once, when the card is built; a
        // second pass would wrap the same labels in new rows.
        var lines = bullets.Select(
            (bullet, index) =>
                Kit.Row(8, Kit.Icon(Icons.Tick, 20), bullet).Named($"Bullet{index + 1}").Pivoted(Pivot.Left).At(-116, 26 - 26 * index)
        );
        var card = Kit.Card(Kit.RowWidth - 40, 96, [.. lines.Select(line => line.Node)]).At(0, -16);

        // Both login buttons and the noServer text are placed at (0, -112), so showing two of them
        // at once would make them overlap. Only noServer starts hidden; the screen object receives
        // all three.
        var (facebook, facebookLabels) = LoginButton("FriendsLogin", Tone.Go);
        var (gameCenter, gameCenterLabels) = LoginButton("GameCenterLogin", Tone.Sky);
        var noServer = Kit.Paragraph("", 250, TextStyle.Title).Named("NoServer").At(0, -112).Hidden();
        var disclaimer = Kit.Text("", TextStyle.Light, 260).Named("Disclaimer").At(0, -172);
        var frame = Kit.Screen(
            StringID.FRIENDS_FOOTER_FRIENDS,
            showcase,
            heading,
            card,
            facebook.At(0, -112),
            gameCenter.At(0, -112),
            noServer,
            disclaimer
        );
        var screen = new OfflineScreen
        {
            offlineScreenType = type,
            topTitleLabel = frame.Title,
            facebookButtonLabel1 = facebookLabels[0],
            facebookButtonLabel2 = facebookLabels[1],
            facebookButtonLabel3 = facebookLabels[2],
            gameCenterButtonLabel1 = gameCenterLabels[0],
            gameCenterButtonLabel2 = gameCenterLabels[1],
            gameCenterButtonLabel3 = gameCenterLabels[2],
            bulletLabel1 = bullets[0],
            bulletLabel2 = bullets[1],
            bulletLabel3 = bullets[2],
            disclaimerLabel = disclaimer,
            facebookButton = facebook.Node,
            gameCenterButton = gameCenter.Node,
            noServerLabel = noServer,
        };
        facebook.OnClick(screen.FacebookButtonClicked);
        return frame.DrivenBy(screen);
    }

    /// <summary>A login as a large button: what to do on its first line, and the bonus that it brings below.</summary>
    private static (PlateButton Button, Label[] Labels) LoginButton(string name, Color tone)
    {
        // The order is a contract with Offline, which reads the labels by index: 0 is the upper
        // line, 1 and 2 stand side by side below it. Reordering them here would put texts in the
        // wrong places without a compile error.
        var labels = new[]
        {
            Kit.Text("", TextStyle.Title, 200),
            Kit.Text("", TextStyle.Tag.Sized(12), 90),
            Kit.Text("", TextStyle.Gold, 110),
        };
        // The button's own caption stays empty because the column of three labels, added to its
        // node next, carries the text.
        var button = Kit.Button(tone, "", 220, 62).Named(name);
        button.Node.Add(Kit.Column(1, labels[0], Kit.Row(5, labels[1], labels[2])).Node);
        return (button, labels);
    }

    private static Node HighScores()
    {
        // The list covers the body and the footer's space, less 20 units. Placing its middle half
        // a height below BodyTop keeps its top edge at BodyTop, whatever the height comes to.
        var height = ScreenFrame.BodyHeight + ScreenFrame.FooterHeight - 20;
        var list = Kit.List(Ui.Width, height).At(0, ScreenFrame.BodyTop - height / 2);
        list.Rows.Gap = 2;
        var frame = Kit.Screen(StringID.TOPRUN_ZORVIC_GAMEOVER_TAB, list);
        // The screen gets templates rather than finished rows, together with the list twice: its
        // Rows as the container and the list itself as the scroll panel.
        var screen = new LeaderboardOnlineScreen
        {
            FriendTemplate = HighScoreRow,
            FacebookLoginTemplate = LoginRowWithBonus,
            FacebookLoginNoBonusTemplate = LoginRowNoBonus,
            title = frame.Title,
            _grid = list.Rows,
            _scrollPanel = list,
        };
        return frame.DrivenBy(screen);
    }

    /// <summary>
    /// The initializer runs once for the class, so each HighScores screen shares this Template;
    /// BuildHighScoreRow is passed as a method, not called here.
    /// </summary>
    private static Template HighScoreRow { get; } = new("FriendHighScoreRow", BuildHighScoreRow);

    private const float PictureSide = 30;

    private static Node BuildHighScoreRow()
    {
        var card = Kit.Card(Kit.RowWidth, RowHeight);
        var rank = Kit.Text("", TextStyle.Gold, 30).At(Left + 19, 0);
        // The dummy icon, the picture and the disc share one position, with sides of 26, 30 and
        // 34, so the disc shows as a rim of 2 units around the picture. Change PictureSide and all
        // three follow.
        var dummy = Kit.Icon(Icons.User, PictureSide - 4).At(Left + 52, 0);
        var picture = Kit.Make("Picture", new Photo { Size = new(PictureSide) }).At(Left + 52, 0);
        var frame = Kit.Disc(PictureSide + 4, Tone.Cocoa.WithAlpha(0.35f)).At(Left + 52, 0);
        var name = Kit.Text("", TextStyle.Heading, 128).Pivoted(Pivot.Left).At(Left + 74, 0);
        // Left is negative, so -Left - 12 is 12 units inside the right edge; the right pivot makes
        // longer scores grow towards the name.
        var score = Kit.Text("", TextStyle.Heading, 100).Pivoted(Pivot.Right).At(-Left - 12, 0);
        var row = new FriendHelperHighScore
        {
            friendBackground = card,
            friendRank = rank,
            friendName = name,
            friendScore = score,
            friendPicture = picture,
            dummyImage = dummy,
        };
        // The disc, the dummy and the picture overlap, so their order in this call matters to how
        // they stack.
        return card.Holding(rank, frame, dummy, picture, name, score).With(row);
    }

    internal static Template LoginRowWithBonus { get; } = new("FriendLoginRow", () => LoginRow(withReward: true));

    internal static Template LoginRowNoBonus { get; } = new("FriendLoginNoBonusRow", () => LoginRow(withReward: false));

    /// <summary>The login rows of a list narrower than a screen's, with and without the reward.</summary>
    internal static (Template WithBonus, Template NoBonus) NarrowLoginRows(float width) =>
        (
            new("FriendLoginRowNarrow", () => LoginRow(withReward: true, width)),
            new("FriendLoginNoBonusRowNarrow", () => LoginRow(withReward: false, width))
        );

    /// <summary>
    /// The login that brings friends, as a row of the friends' list: what the login would bring, or how it is going, beside the button.
    /// </summary>
    public static Node LoginRow(bool withReward, float rowWidth = Kit.RowWidth)
    {
        const float Width = 150;
        // This local hides the class constant on purpose: the row's width is a parameter here. A
        // rowWidth of 240 gives Left = -120, so the words start at -68 and the button sits at 70;
        // the constant would misplace them in a narrower row.
        var Left = -rowWidth / 2;
        Stack Words(string name, Label first, Label? second = null) =>
            Kit.Column(1, second is null ? [first] : [first, second]).Named(name).Pivoted(Pivot.Left).At(Left + 52, 0);
        var (line1, line2, reward) = (
            Kit.Text("", TextStyle.Heading, Width),
            Kit.Text("", TextStyle.Heading, Width),
            Kit.Text("", TextStyle.Gold, Width)
        );
        var (noReward1, noReward2) = (Kit.Text("", TextStyle.Heading, Width), Kit.Text("", TextStyle.Heading, Width));
        var connecting = Kit.Text("", TextStyle.Heading, Width);
        var (failed1, failed2) = (Kit.Text("", TextStyle.Heading, Width), Kit.Text("", TextStyle.Body, Width));
        var (again1, again2) = (Kit.Text("", TextStyle.Heading, Width), Kit.Text("", TextStyle.Body, Width));
        // The five groups of words, one for each state of the login, share the same spot at Left +
        // 52, so only one should be active at a time. This one starts visible and the other four
        // start hidden.
        var login = Kit.Column(1, Kit.Row(4, line1, line2), reward).Named("Login").Pivoted(Pivot.Left).At(Left + 52, 0);
        var noLogin = Words("LoginNoReward", noReward1, noReward2).Hidden();
        var busy = Kit.Row(6, Kit.Spinner(18, Tone.Sky), connecting).Named("Connecting").Pivoted(Pivot.Left).At(Left + 52, 0).Hidden();
        var failed = Words("CouldNotConnect", failed1, failed2).Hidden();
        var again = Words("TryAgain", again1, again2).Hidden();
        var button = Kit.Button(Tone.Go, "LOG IN", 84, 32).Named("Login");
        button.With(
            new FacebookLoginButton
            {
                _loginToFbObject = withReward ? login.Node : noLogin.Node,
                _loginToFbNoRewardObject = withReward ? null : noLogin.Node,
                _connectingToObject = busy.Node,
                _couldNotConnectObject = failed.Node,
                _couldNotConnectTryAgainObject = again.Node,
                _loginToZorvicLabel1 = line1,
                _loginToZorvicLabel2 = line2,
                _loginToZorvicLabel3 = reward,
                _noLoginToZorvicLabel1 = noReward1,
                _noLoginToZorvicLabel2 = noReward2,
                _connectLabel = connecting,
                _canNotConnectLabel = failed1,
                _canNotConnectLabel1 = failed2,
                _tryAgainLabel = again1,
                _tryAgainLabel1 = again2,
            }
        );
        // The reward words stay in the tree, as their labels are already assigned above, but start
        // inactive. A row without a reward thus begins with no words showing until one of the
        // groups is activated.
        if (!withReward)
            login.Node.ActiveSelf = false;
        return Kit.Card(
            rowWidth,
            50,
            Kit.Icon(Icons.Friends, 30).At(Left + 26, 0),
            login,
            noLogin,
            busy,
            failed,
            again,
            button.At(-Left - 50, 0)
        );
    }

    private static Node Payout()
    {
        var desc = Kit.Paragraph("");
        var ok = Kit.OkButton();
        var frame = Kit.Popup(StringID.POPUP_PAYOUT_FACEBOOK_TITLE, Kit.Showcase(Icons.Coin), desc, ok);
        // The frame has to be built before this object, which takes the title label from it; the
        // click is bound last because OkClicked belongs to the object.
        var popup = new FacebookPayoutPopup { titleLabel = frame.Title, descLabel = desc };
        ok.OnClick(popup.OkClicked);
        return frame.DrivenBy(popup);
    }
}
