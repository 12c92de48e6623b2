namespace Railvault.Content.Screens;

/// <summary>What the logins that bring friends show: the reward of the first one, and the friends' high scores.</summary>
public static class LoginTemplates
{
    private const float RowHeight = 40;
    private const float Left = -Kit.RowWidth / 2;

    public static void Register(ResourceLibrary library)
    {
        library.AddPopup(UIScreens.FACEBOOK_PAYOUT_POPUP, Payout);
        library.AddScreen(UIScreens.LEADERBOARD_SCREEN_ONLINE, HighScores);
    }

    private static Node HighScores()
    {
        var height = ScreenFrame.BodyHeight + ScreenFrame.FooterHeight - 20;
        var list = Kit.List(Ui.Width, height).At(0, ScreenFrame.BodyTop - height / 2);
        list.Rows.Gap = 2;
        var frame = Kit.Screen(StringID.TOPRUN_ZORVIC_GAMEOVER_TAB, list);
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

    private static Template HighScoreRow { get; } = new("FriendHighScoreRow", BuildHighScoreRow);

    private const float PictureSide = 30;

    private static Node BuildHighScoreRow()
    {
        var card = Kit.Card(Kit.RowWidth, RowHeight);
        var rank = Kit.Text("", TextStyle.Gold, 30).At(Left + 19, 0);
        var dummy = Kit.Icon(Icons.User, PictureSide - 4).At(Left + 52, 0);
        var picture = Kit.Make("Picture", new Photo { Size = new(PictureSide) }).At(Left + 52, 0);
        var frame = Kit.Disc(PictureSide + 4, Tone.Cocoa.WithAlpha(0.35f)).At(Left + 52, 0);
        var name = Kit.Text("", TextStyle.Heading, 128).Pivoted(Pivot.Left).At(Left + 74, 0);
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
        var popup = new FacebookPayoutPopup { titleLabel = frame.Title, descLabel = desc };
        ok.OnClick(popup.OkClicked);
        return frame.DrivenBy(popup);
    }
}
