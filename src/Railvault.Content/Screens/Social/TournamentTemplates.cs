/*
 * Builds the nodes of the tournament's screen, rows, bars and popups and ties them to the objects
 * that drive them. Register gives the library factories under ids and paths, and builds nothing
 * itself until one of them is called. The usual pattern is to create labels and pictures, put them
 * in the fields of a new driver object, and attach that object with With or DrivenBy. Positions
 * count from the middle of a row, so a left margin of n reads n - Width / 2 and a right one Width
 * / 2 - n. The class keeps no state, so each call makes fresh nodes.
 */
using Railvault.Content.Art;
using Railvault.Core;
using Railvault.Framework;
using Railvault.Social;

namespace Railvault.Content.Screens;

/// <summary>The weekly tournament: its screen, the rows that its lists share, its state bars and its popups.</summary>
public static class TournamentTemplates
{
    private const float Width = Kit.RowWidth;
    private const float BadgeSize = 24;

    public static void Register(ResourceLibrary library)
    {
        library.AddScreen(UIScreens.TOPRUN_SCREEN, Screen);
        library.AddTemplate(TopRunListView.HeaderPath, Header);
        library.AddTemplate(TopRunListView.PlayerPath, PlayerRow);
        library.AddTemplate(TopRunListView.EmptyPath, EmptyRow);
        library.AddTemplate(TopRunListView.LoginPath, LoginRow);
        library.AddTemplate(TopRunListView.GapPath, () => Kit.Box(Width, TopRunList.RankGap).Named("Gap"));
        // The library takes a node, while the bar builders return the helper attached to it, so
        // the lambda unwraps it. These bars are separate from the three that Screen builds for
        // itself.
        library.AddTemplate(TopRunListView.NormalStatePath, () => NormalBar().Node);
        library.AddTemplate(TopRunListView.ResultsStatePath, () => ResultsBar().Node);
        library.AddTemplate(TopRunListView.OfflineStatePath, () => OfflineBar().Node);
        library.AddPopup(UIScreens.TOPRUN_POPUP, Introduction);
        library.AddPopup(UIScreens.TOPRUN_REWARD_POPUP, Reward);
    }

    private static Node Screen()
    {
        var (normal, results, offline) = (NormalBar(), ResultsBar(), OfflineBar());
        // The 72 is what stands above the list: the friends menu of 28, a state bar of 32 and two
        // column gaps of 6. Change it together with those heights, or the list no longer ends at
        // the foot of the screen.
        var list = Kit.List(Ui.Width, ScreenFrame.BodyHeight - 72 + ScreenFrame.FooterHeight).Named("TopRunList");
        // Rows bring their own spacing: their pictures are 2 lower than their boxes, and the Gap
        // template parts the ranks. A gap here would come on top of both.
        list.Rows.Gap = 0;
        var states = new TopRunState
        {
            _normalStateParent = normal.Node,
            _resultsStateParent = results.Node,
            _offlineStateParent = offline.Node,
        };
        var frame = Kit.Screen(
            StringID.TOPRUN_SCREEN_TITLE,
            Kit.Column(6, FriendsMenu(), results.Node, normal.Node, offline.Node, list.Node)
                .Pivoted(Pivot.Top)
                .At(0, ScreenFrame.BodyTop - 4)
                .With(states)
        );
        // Made after the frame, because the title label comes from it. The states object is the
        // same one that is attached to the column, so the screen and the column share one view of
        // the three bars.
        var screen = new TopRunOnlineScreen
        {
            _topRunListView = list,
            _rows = list.Rows.Node,
            _titleLabel = frame.Title,
            _states = states,
        };
        return frame.DrivenBy(screen);
    }

    /// <summary>The ways between the three screens of the friends menu: the challenge, the tournament and the fellows.</summary>
    public static Stack FriendsMenu()
    {
        var challenge = Kit.Button(Tone.Orange, "", 96, 28).Named("ChallengeTab").PushesScreen(UIScreens.REALRANK_SCREEN);
        var league = Kit.Button(Tone.Violet, "", 96, 28).Named("LeagueTab").PushesScreen(UIScreens.TOPRUN_SCREEN);
        var friends = Kit.Button(Tone.Teal, "", 96, 28).Named("FriendsTab").PushesScreen(UIScreens.FRIENDS_SCREEN);
        // The buttons are created with empty captions, and the footer receives their labels to
        // write on. Three buttons of 96 with two gaps of 6 make a row 300 wide.
        var footer = new FriendsFooter
        {
            friendsLabel = friends.Label,
            toprunLabel = league.Label,
            challengePrizeLabel = challenge.Label,
        };
        return Kit.Row(6, challenge, league, friends).Named("FriendsMenu").With(footer);
    }

    /// <summary>A runner's badge: a disc in the character's colour with its initial.</summary>
    public static (Sprite Disc, Label Initial) Badge(float size = BadgeSize)
    {
        // The letter is half as high as the badge, so the default 24 gives a size of 12. The disc
        // already holds the label: a caller places only the disc and keeps the label to set its
        // text.
        var initial = Kit.Text("", TextStyle.Caption.Sized(size * 0.5f), size);
        var disc = Kit.Disc(size).Named("Badge").Holding(initial.At(0, 0.5f));
        return (disc, initial);
    }

    private static Node Header()
    {
        // Title and best score grow inwards from margins of 10. With 140 each they need a Width of
        // at least 300 to stay apart.
        var title = Kit.Text("", TextStyle.Tag.Sized(10.5f), 140).Pivoted(Pivot.Left).At(10 - Width / 2, 0);
        var best = Kit.Text("", TextStyle.Tag.Sized(9.5f), 140).Pivoted(Pivot.Right).At(Width / 2 - 10, 0);
        var background = Kit.Picture(Skin.Capsule, Width, TopRunList.HeaderHeight).Named("Header").Holding(title, best);
        return background.With(
            new RankHeader
            {
                _title = title,
                _best = best,
                _background = background,
            }
        );
    }

    private static Node PlayerRow()
    {
        var (disc, initial) = Badge();
        // The badge is 24 wide around a centre 17 from the left edge, so it ends at 29 and the
        // name starts 5 further on. At the other end the medal of 22 around 20 reaches in to 31,
        // and the score stops at 38.
        var name = Kit.Text("", TextStyle.Body, 160).Named("Name").Pivoted(Pivot.Left).At(34 - Width / 2, 0);
        var score = Kit.Text("", TextStyle.Body, 90).Named("Score").Pivoted(Pivot.Right).At(Width / 2 - 38, 0);
        var medal = Kit.Icon(Icons.GoldMedal, 22).Named("Medal").At(Width / 2 - 20, 0);
        var background = Kit.Picture(Skin.Rounded, Width, TopRunList.RowHeight - 2)
            .Named("Row")
            .Holding(disc.At(17 - Width / 2, 0), name, score, medal);
        // The box keeps the full RowHeight although its picture is 2 lower. That difference is the
        // visible seam between neighbouring rows, so the list can reckon with RowHeight alone.
        var row = Kit.Box(Width, TopRunList.RowHeight, background);
        return row.With(
            new TopRunPlayerCell
            {
                _name = name,
                _score = score,
                _medal = medal,
                _background = background,
                spriteProfile = disc,
                _initial = initial,
            }
        );
    }

    private static Node EmptyRow()
    {
        // Uses the same 2 of seam as a player's row, within EmptyHeight.
        var background = Kit.Picture(Skin.Rounded, Width, TopRunList.EmptyHeight - 2)
            .Named("Empty")
            .Holding(Kit.Text("Nobody has reached this rank yet", TextStyle.Note.Colored(Tone.Ink.WithAlpha(0.6f))));
        return Kit.Box(Width, TopRunList.EmptyHeight, background).With(new TopRunEmptyCell { _background = background });
    }

    /// <summary>Under the player's own row: the way to the name that the others see.</summary>
    private static Node LoginRow()
    {
        var button = Kit.Button(Tone.Neutral, "CHOOSE YOUR NAME", 140, 22).Named("NameButton").QueuesPopup(UIScreens.NICKNAME_POPUP);
        // Two buttons of 140 and a gap of 6 take 286 of the row's width. The driver gets only the
        // name button's node, since the upgrades button carries a driver of its own.
        return Kit.Box(Width, TopRunList.LoginHeight, Kit.Row(6, button, UpgradesButton()))
            .With(new TopRunNameRow { button = button.Node });
    }

    /// <summary>
    /// The list's login button, which here leads to the power-ups that raise a runner's scores. Its other looks follow the login once
    /// something sets it up.
    /// </summary>
    private static PlateButton UpgradesButton()
    {
        var upgrade = Kit.Text(StringID.TOPRUN_UPGRADESLABEL, TextStyle.Caption.Sized(9), 110).Named("UpgradeLabel");
        var connecting = Kit.Text(StringID.SOCIAL_BUTTON_FEEDBACK_CONNECTING, TextStyle.Caption.Sized(9), 110).Named("Connecting");
        var tryAgain = Kit.Text(StringID.SOCIAL_BUTTON_FEEDBACK_TRY_AGAIN_2, TextStyle.Caption.Sized(9), 110).Named("TryAgain");
        // The cast gives the collection expression a type, which foreach cannot infer by itself.
        foreach (var label in (Label[])[upgrade, connecting, tryAgain])
            label.Capitals = true;
        // Icon and label are grouped so that the login component can show or hide them as one
        // through look.Node. They take 15 + 3 + 110 = 128 of the button's 140.
        var look = Kit.Row(3, Kit.Icon(Icons.Bolt, 15), upgrade).Named("UpgradeLook");
        var button = Kit.Button(Tone.Violet, "", 140, 22).Named("UpgradesButton");
        // The three looks lie on the same spot of a button without a caption, and only the first
        // starts visible. Whoever shows another must hide the one before it, or the texts overlap.
        button.Node.Add(
            look.At(0, Kit.FaceLift).Node,
            connecting.At(0, Kit.FaceLift).Hidden().Node,
            tryAgain.At(0, Kit.FaceLift).Hidden().Node
        );
        return button.With(
            new FacebookLoginButtonOnline
            {
                _loginToFbWithBonusObject = look.Node,
                _connectingToObject = connecting.Node,
                _couldNotConnectTryAgainObject = tryAgain.Node,
                _upgradeLabel = upgrade,
                _connectingTo = connecting,
                _tryAgain2 = tryAgain,
            }
        );
    }

    private static TopRunNormalStateHelper NormalBar()
    {
        // The calendar of 24 around 22 ends at 34 from the left edge, which leaves 6 before the
        // week.
        var week = Kit.Text("", TextStyle.Heading, 140).Named("Week").Pivoted(Pivot.Left).At(40 - Width / 2, 0);
        var status = Kit.Text("", TextStyle.Heading, 150).Named("Status").Pivoted(Pivot.Right).At(Width / 2 - 12, 0);
        var bar = Kit.Card(Width, 32, Kit.Icon(Icons.Calendar, 24).At(22 - Width / 2, 0), week, status).Named("NormalState");
        // Callers reach the bar through the helper's Node, so the helper has to be attached to the
        // card before it is returned.
        var helper = new TopRunNormalStateHelper { _weekLabel = week, _statusLabel = status };
        bar.With(helper);
        return helper;
    }

    private static TopRunResultsButton ResultsBar()
    {
        var week = Kit.Text("", TextStyle.Heading, 130).Named("Week");
        // The line under the week ends short of the button, which stands close beside it.
        var finished = Kit.Text(StringID.TOPRUN_RESULT_FINISH, TextStyle.Note, 126);
        var button = Kit.Button(Tone.Go, StringID.TOPRUN_RESULT_BUTTON, 112, 34, Icons.Cup).Named("ResultsButton");
        // Created before the click is bound, because the button calls a method of this very
        // object.
        var results = new TopRunResultsButton { weekLabel = week };
        button.OnClick(results.OnClick);
        var texts = Kit.Column(1, week, finished).Pivoted(Pivot.Left).At(48 - Width / 2, 0);
        // The button of 112 around 64 covers the strip from 120 to 8 from the right edge. The
        // texts start at 48, just past the medal that ends at 42, so widening them eats into the
        // room before that strip.
        var card = Kit.Card(Width, 50, Kit.Icon(Icons.GoldMedal, 36).At(24 - Width / 2, 0), texts, button.At(Width / 2 - 64, 0));
        card.Named("ResultState").With(results);
        return results;
    }

    /// <summary>The bar that a missing connection shows, with a way to ask again.</summary>
    public static TopRunOfflineStateHelper OfflineBar()
    {
        var connection = Kit.Text("", TextStyle.Caption, 170).Named("Connection").Pivoted(Pivot.Left).At(40 - Width / 2, 0.5f);
        var tryAgain = Kit.Text("", TextStyle.Caption.Sized(12), 80);
        // A plain plate, not a button: the tap is handled by the whole bar. It spans 93 to 7 from
        // the right edge and the spinner 32 to 12, so the two overlap, and the helper holds both
        // nodes to control which is seen.
        var retry = Kit.Plate(Tone.Neutral, 86, 24, tryAgain).Named("TryAgain").At(Width / 2 - 50, 0);
        var spinner = Kit.Spinner(20).At(Width / 2 - 22, 0);
        var face = Kit.Pill(Width, 32, Kit.Icon(Icons.Warning, 24).At(20 - Width / 2, 0), connection, retry, spinner);
        var helper = new TopRunOfflineStateHelper
        {
            _connectionLabel = connection,
            _tryAgainText = tryAgain,
            _spinner = spinner.Node,
            _tryAgainBackground = retry.Node,
        };
        // The helper goes on the tappable node rather than the pill inside it, so its Node is the
        // complete bar with the click handling, which Screen and Register then pass on.
        Kit.Tappable(face).Named("OfflineState").OnClick(helper.OnClick).With(helper);
        return helper;
    }

    private static Node Introduction()
    {
        (StringID Title, string Icon, Color Tone)[] medals =
        [
            (StringID.TOPRUN_RANK_1_MEDAL, "icon_diamond_medal", GlobalColors.TOPRUN_POPUP_DIAMOND_BACKGROUND),
            (StringID.TOPRUN_RANK_2_MEDAL, Icons.GoldMedal, GlobalColors.TOPRUN_POPUP_GOLD_BACKGROUND),
            (StringID.TOPRUN_RANK_3_MEDAL, "icon_silver_medal", GlobalColors.TOPRUN_POPUP_SILVER_BACKGROUND),
            (StringID.TOPRUN_RANK_4_MEDAL, "icon_bronze_medal", GlobalColors.TOPRUN_POPUP_BRONZE_BACKGROUND),
        ];
        // Four plates of 56 with three gaps of 6 come to 242 across, so another medal would add
        // 62. Inside a plate the icon's centre sits 28 from that of its title.
        var row = Kit.Row(
            6,
            [
                .. medals.Select(medal =>
                    Kit.Plate(medal.Tone, 56, 62, Kit.Icon(medal.Icon, 34).At(0, 8), Kit.Text(medal.Title, TextStyle.Tag, 52).At(0, -20))
                ),
            ]
        );
        // One object serves both as the target of the OK click and as the popup's driver, so it
        // must exist before either is wired.
        var popup = new TopRunPopup();
        var ok = Kit.OkButton().OnClick(popup.OKClicked);
        return Kit.Popup(
                StringID.POPUP_TOPRUN_TITLE,
                Kit.Paragraph(StringID.POPUP_TOPRUN_LINE1_BIG, style: TextStyle.Heading),
                Kit.Paragraph(StringID.POPUP_TOPRUN_LINE1_SMALL),
                row,
                ok
            )
            .DrivenBy(popup);
    }

    private static Node Reward()
    {
        // The empty paragraph is placed in the popup below and also kept by the driver, so text
        // that the driver sets there appears in the popup. The button closes the popup by itself
        // and needs no handler.
        var popup = new TopRunRewardPopup { labelContent = Kit.Paragraph("") };
        return Kit.Popup(
                StringID.TOPRUN_REWARD_POPUP_TITLE,
                Kit.Showcase(Icons.Key),
                popup.labelContent,
                Kit.Button(Tone.Go, StringID.TOPRUN_REWARD_POPUP_BUTTON_OK, 130, 40).Named("Ok").ClosesPopup()
            )
            .DrivenBy(popup);
    }
}
