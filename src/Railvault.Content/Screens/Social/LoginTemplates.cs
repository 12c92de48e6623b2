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
        var noServer = Kit.Paragraph("", 250, TextStyle.Title).Named("NoServer").At(0, -40).Hidden();
        var frame = Kit.Screen(StringID.TOPRUN_ZORVIC_GAMEOVER_TAB, list, noServer);
        var screen = new LeaderboardOnlineScreen
        {
            FriendTemplate = HighScoreRow,
            FacebookLoginTemplate = LoginRowWithBonus,
            FacebookLoginNoBonusTemplate = LoginRowNoBonus,
            title = frame.Title,
            _grid = list.Rows,
            _scrollPanel = list,
            noServerLabel = noServer,
        };
        return frame.DrivenBy(screen);
    }

    private static Template HighScoreRow { get; } = new("FriendHighScoreRow", BuildHighScoreRow);

    private static Node BuildHighScoreRow() =>
        RankRow(
            Kit.Card(Kit.RowWidth, RowHeight),
            Kit.RowWidth,
            RowHeight,
            (card, rank, name, score) =>
                new FriendHelperHighScore
                {
                    _friendColor = Tone.Ink,
                    friendBackground = card,
                    friendRank = rank,
                    friendName = name,
                    friendScore = score,
                }
        );

    /// <summary>
    /// A row of a friends' ranking on <paramref name="card"/>: the rank on the left, the name beside it, the score on the right. Every other
    /// row is lit by a stripe over the card, which also takes the player's own colour.
    /// </summary>
    internal static Node RankRow(Sprite card, float width, float height, Func<Sprite, Label, Label, Label, FriendRankRow> helper)
    {
        var left = -width / 2;
        var stripe = Kit.Picture(Skin.Capsule, width - 6, height - 6, Color.White.WithAlpha(0));
        var rank = Kit.Text("", TextStyle.Gold.Sized(14), 30).At(left + 20, 0);
        var name = Kit.Text("", TextStyle.Heading, 150).Pivoted(Pivot.Left).At(left + 42, 0);
        var score = Kit.Text("", TextStyle.Heading, 100).Pivoted(Pivot.Right).At(-left - 12, 0);
        return card.Holding(stripe, rank, name, score).With(helper(stripe, rank, name, score));
    }

    internal static Template LoginRowWithBonus { get; } =
        new(
            "FriendLoginRow",
            () =>
                LoginRow(
                    StringID.SOCIAL_BUTTON_FEEDBACK_LOGIN_1,
                    StringID.SOCIAL_BUTTON_FEEDBACK_LOGIN_2,
                    Strings.Get(
                        StringID.SOCIAL_BUTTON_FEEDBACK_LOGIN_3,
                        Globals.BONUS_FACEBOOK.ToString("N0", CultureInfo.InvariantCulture)
                    )
                )
        );

    internal static Template LoginRowNoBonus { get; } =
        new(
            "FriendLoginNoBonusRow",
            () => LoginRow(StringID.FACEBOOK_BUTTON_FEEDBACK_LOGIN_1_NO_BONUS, StringID.FACEBOOK_BUTTON_FEEDBACK_LOGIN_2_NO_BONUS, "")
        );

    private static Node LoginRow(StringID first, StringID second, string bonus)
    {
        var words = Kit.Column(
                1,
                Kit.Text(Strings.Get(first) + " " + Strings.Get(second), TextStyle.Heading, 170),
                Kit.Text(bonus, TextStyle.Gold, 170)
            )
            .Pivoted(Pivot.Left)
            .At(Left + 52, 0);
        var button = Kit.Button(Tone.Go, "LOG IN", 84, 32).Named("Login").OnClick(() => SocialManager.instance.FacebookLogin(null));
        return Kit.Card(Kit.RowWidth, 50, Kit.Icon(Icons.Friends, 30).At(Left + 26, 0), words, button.At(-Left - 50, 0));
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
