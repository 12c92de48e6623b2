/*
 * Builds the node tree shown when a run ends and ties it to a GameOverScreen, which holds the
 * labels, icons and tabs to be changed later. Create makes the parts first, then the screen that
 * refers to them, then the click handlers that call that screen, and last sets the parts into a
 * frame. The private methods each build one part and hand back the pieces that the screen needs
 * besides the node itself. The layout has two states: the tree is built in the offline one, and a
 * callback stored by Tabs switches between them.
 */
using Railvault.Content.Art;
using Railvault.Core;
using Railvault.Framework;
using Railvault.Presentation;
using Railvault.Social;
using Railvault.UI.Run;

namespace Railvault.Content.Screens;

/// <summary>The result of a run: the score above, the runner on a pedestal beside the run's figures, and the ways on below.</summary>
public static class GameOverTemplate
{
    /// <summary>
    /// Figure measures its insets from this, so the icon and the text keep their distance from the
    /// card's left edge if it changes.
    /// </summary>
    private const float FigureWidth = 142;
    /// <summary>
    /// Three of these with gaps of 3 make a row of tabs 3 * 94 + 2 * 3 = 288 wide.
    /// </summary>
    private const float TabWidth = 94;

    /// <summary>Takes the anchor of the runner's model to the top of the pedestal, at a size that clears the cards.</summary>
    public static Node Stage(Node anchor) => Kit.Group("GameOverStage", anchor).At(-12, -185).Scaled(0.85f);

    public static Node Create()
    {
        var score = Kit.Text("0", TextStyle.Display.Sized(40), 270).Named("Score");
        // The mode is read once, as the tree is built, and changes the caption alone: the value
        // label is named "Coins" in either mode.
        var (coins, bonus, distance) = (
            Figure("Coins", Icons.RunCoin, StartModes.Current == StartMode.Zuv ? "Eggs" : "Coins"),
            Figure("Coin points", "scoreboard_doublecoins_overlay"),
            Figure("Distance", Icons.Distance)
        );
        // Made before the tabs because their callback captures it; it gets its place only when the
        // frame is put together.
        var coinNote = Kit.Text("", TextStyle.Light, FigureWidth).Named("CoinNote");
        var boosts = WaysOn.Side(Tone.Close, Icons.Headstart, StringID.GAMEOVER_UI_BOOSTS).Named("Boosts");
        var (ribbon, ribbonLines) = Ribbon();
        var pedestal = Pedestal().At(-72, -138);
        var figures = Kit.Column(8, coins.Card, bonus.Card, distance.Card).At(80, -52);
        var competition = Kit.IconButton(Tone.Red, Icons.GoldMedal).Named("Competition").At(135, ScreenFrame.TitleY).Hidden();
        // Tabs only stores this callback in its helper's Arrange and does not run it, so the
        // positions given above are the offline ones and must agree with the offline values in
        // here.
        var tabs = Tabs(online =>
        {
            // Online the figures stand in a row under the score, and the rankings take the runner's place.
            pedestal.ActiveSelf = coinNote.Node.ActiveSelf = !online;
            // Three cards of 142 with two gaps of 8 are 442 wide side by side, about 292 at the
            // scale of 0.66 set below. Going back offline restores the axis, the place and the
            // scale together.
            figures.Axis = online ? Axis.Horizontal : Axis.Vertical;
            figures.Node.At(online ? 0 : 80, online ? 62 : -52).Scaled(online ? 0.66f : 1);
        });
        // The screen gets the very nodes that are placed in the frame below, so whatever it writes
        // to them shows. Anything replaced in the frame must be replaced here too.
        var screen = new GameOverScreen
        {
            scoreLabel = score,
            collectedCoinLabel = coins.Value,
            coinPointsLabel = bonus.Value,
            doubleCoinSprite = bonus.Icon,
            coinPointsFactorLabel = CoinFactor(bonus.Icon),
            coinNoteLabel = coinNote,
            distanceLabel = distance.Value,
            discountSticker = boosts.Stickered(StringID.GAMEOVER_UI_COOL_DEAL_SINGLE_LINE),
            spriteInfo = Kit.Icon(Icons.Tick, 28).At(138, 186),
            scoreCounterSoundPlayer = new() { scoreSound = App.Resources.Load<Sound>(SoundKeys.ScoreTick) },
            eventRibbon = ribbon,
            ribbonLabels = ribbonLines,
            gameOverTabHelper = tabs.Helper,
            competitionButton = competition,
            challengeRankHandler = tabs.Challenge,
            friendsHandler = tabs.Friends,
        };
        // These handlers are bound to the screen object itself and not to a lambda that looks it
        // up later, so they can only be attached once the screen exists.
        competition.OnClick(screen.JoinCompetition);
        tabs.Ranking.OnClick(screen.LeaderboardTabTapped).OnClick(screen.RecordLastTabLeaderboard);
        tabs.Tournament.OnClick(screen.TopRunTabTapped).OnClick(screen.RecordLastTabTopRun);
        tabs.FriendsButton.OnClick(screen.FriendsTabTapped).OnClick(screen.RecordLastTabFriends);

        // The coin note and the ribbon share the spot at (80, -170), under the column of figures;
        // the ribbon starts hidden.
        var frame = Kit.Screen(
            "WHAT A RUN!",
            pedestal,
            ScoreCard(score).At(0, 146),
            figures,
            coinNote.At(80, -170),
            screen.spriteInfo,
            ribbon,
            Kit.IconButton(Tone.Violet, Icons.Bolt).Named("QuickBoosts").QueuesPopup(UIScreens.UPGRADE_POPUP).At(-135, ScreenFrame.TitleY),
            competition,
            tabs.Helper.Node,
            Foot(boosts.OnClick(screen.GoShop))
        );
        // The frame brings a back button of its own; here the home button in the foot is the way
        // out, and has the back sound.
        frame.Back.Hidden();
        // The sound player attached here is the same object that the screen holds in its field.
        return frame.With(screen.scoreCounterSoundPlayer).DrivenBy(screen);
    }

    /// <summary>
    /// Takes the score label from outside because the screen needs it as well, and places it in the
    /// middle of the card. The best score's plate is centred on the card's lower edge: the card is
    /// 92 high, so that edge lies at -46.
    /// </summary>
    private static Sprite ScoreCard(Label score)
    {
        var best = Kit.Text("", TextStyle.Number, 84).Named("BestScore").With(new FrontHighscoreLabel());
        var bestPlate = Kit.Plate(
            Tone.Violet,
            168,
            29,
            Kit.Row(5, Kit.Icon(Icons.Cup, 22), Kit.Text("BEST", TextStyle.Tag), best).At(0, 1.5f)
        );
        var caption = Kit.Text(StringID.GAMEOVER_UI_SCORE, TextStyle.Note.Sized(12)).At(0, 29);
        return Kit.Card(Kit.RowWidth, 92, caption, score.At(0, 0), bestPlate.At(0, -46));
    }

    /// <summary>The factor sits on the lower right of the coins, where the double-coins icon has its own.</summary>
    private static Label CoinFactor(Sprite coins)
    {
        // Added to the icon's own node, so the offset counts from the icon's centre and the factor
        // moves along with it.
        var factor = Kit.Text("×2", TextStyle.Title.Sized(15), 40).Named("CoinFactor").At(9, -10);
        coins.Node.Add(factor.Node);
        return factor;
    }

    /// <summary>
    /// Without a caption the name serves as both node name and visible text, so renaming such a
    /// figure changes what the player reads.
    /// </summary>
    private static (Sprite Card, Sprite Icon, Label Value) Figure(string name, string icon, string? caption = null)
    {
        caption ??= name;
        // With a width of 142 the text starts at 54 - 71 = -17. The icon, 38 wide around -43, ends
        // at -24, which leaves 7 between them. The text may be 78 wide and so ends at 61, 10 short
        // of the card's right edge.
        const float TextLeft = 54 - FigureWidth / 2;
        var picture = Kit.Icon(icon, 38).At(28 - FigureWidth / 2, 2);
        var value = Kit.Text("0", TextStyle.Heading.Sized(19), FigureWidth - 64).Named(name).Pivoted(Pivot.Left).At(TextLeft, -5);
        var heading = Kit.Text(caption, TextStyle.Note, FigureWidth - 64).Pivoted(Pivot.Left).At(TextLeft, 13);
        return (Kit.Card(FigureWidth, 60, picture, heading, value), picture, value);
    }

    /// <summary>Its origin is where the runner's feet go.</summary>
    private static Node Pedestal() =>
        Kit.Group(
            "Pedestal",
            Kit.Rays(300, Color.White.WithAlpha(0.3f)).At(0, 100),
            Kit.Glow(210, Tone.Lemon.WithAlpha(0.4f)).At(0, 100),
            Kit.Picture("hud_pedestal", 136, 136).At(0, -10)
        );

    /// <summary>
    /// The boosts button comes in ready made, since the screen also needs its sticker and its click
    /// handler.
    /// </summary>
    private static Stack Foot(PlateButton boosts) =>
        WaysOn.Row(
            WaysOn.Home(StringID.GAMEOVER_UI_HOME).Sounding(Kit.BackSound).PushesScreen(UIScreens.FRONT_SCREEN),
            WaysOn.Main(StringID.GAMEOVER_UI_PLAY).Named("Play").StartsRun(),
            boosts
        );

    private static (Node Root, ImmutableArray<Label> Lines) Ribbon()
    {
        // The array is filled once, so the column and the screen share the same three labels. A
        // lazy query would create a second set for the column, and text written by the screen
        // would not show.
        ImmutableArray<Label> lines = [.. Enumerable.Range(0, 3).Select(_ => Kit.Text("", TextStyle.Tag, 108))];
        return (Kit.Plate(Tone.Orange, 120, 50, Kit.Column(0, [.. lines]).At(0, 2)).Named("Ribbon").At(80, -170).Tilted(4).Hidden(), lines);
    }

    // They show only while the game reaches its server.
    private static (
        GameOverTabHelper Helper,
        GameOverChallengeHandler Challenge,
        FriendHandlerBrag Friends,
        Button Ranking,
        Button Tournament,
        Button FriendsButton
    ) Tabs(Action<bool> arrange)
    {
        // The tabs close up under the row of figures, and the list reaches down to just above the ways on.
        const float AreaHeight = 200;
        // The captions start empty and both plates of each tab are in place; the helper gets all
        // three looks to work on.
        var (ranking, tournament, friendsTab) = (TabHeader("RankingTab"), TabHeader("TournamentTab"), TabHeader("FriendsRankTab"));
        // Both lists are 8 smaller than the card each way, which leaves a margin of 4 around them
        // when centred.
        var (challengeList, topRunList) = (Kit.List(Kit.RowWidth - 8, AreaHeight - 8), Kit.List(Kit.RowWidth - 8, AreaHeight - 8));
        topRunList.Rows.Gap = 0;
        challengeList.Rows.Gap = 2;
        var noChallenge = Kit.Paragraph("", Kit.RowWidth - 30, TextStyle.Body).Named("NoChallenge");
        var challenge = Kit.Make(
            "Challenge",
            new GameOverChallengeHandler
            {
                _leaderboardGrid = challengeList.Rows.Node,
                _scroll = challengeList,
                noChallengeLabel = noChallenge,
            }
        );
        // The list and the message hang under the handler's node, so switching that node on or off
        // takes both along.
        challenge.Node.Add(challengeList.Node, noChallenge.Node);
        var topRun = Kit.Make("TopRun", new TopRunOnlineGameOverScreen { _topRunListView = topRunList, _rows = topRunList.Rows.Node });
        topRun.Node.Add(topRunList.Node);
        var friends = BragTemplates.FriendsTab(Kit.RowWidth - 8, AreaHeight - 8);
        // The three tabs' contents lie on top of each other in one card, so this one starts
        // switched off.
        friends.Node.ActiveSelf = false;
        var area = Kit.Card(Kit.RowWidth, AreaHeight, challenge.Node, topRun.Node, friends.Node);
        var helper = new GameOverTabHelper
        {
            leaderboardTab = ranking.Look,
            toprunTab = tournament.Look,
            friendsTab = friendsTab.Look,
            leaderboard = area,
            topRunOnlineGameOverScreen = topRun,
            Arrange = arrange,
        };
        // The gap of -6 lets the card and the tabs overlap by 6. The column itself is not
        // returned: Create reaches it through the helper's Node, so the helper must be attached
        // here first.
        Kit.Column(-6, Kit.Row(3, ranking.Button, tournament.Button, friendsTab.Button), area)
            .Named("Rankings")
            .At(0, -80)
            .With(helper)
            .Hidden();
        return (helper, challenge, friends, ranking.Button, tournament.Button, friendsTab.Button);
    }

    private static (Button Button, GameOverTabHelper.Header Look) TabHeader(string name)
    {
        // Both plates have the same size and place, and the caption comes last so that it lies
        // over either. The look is returned beside the button so that the helper can change the
        // plates and the caption.
        var look = new GameOverTabHelper.Header(
            Kit.Plate(Tone.Cream, TabWidth, 34),
            Kit.Plate(Tone.Dusk, TabWidth, 34),
            Kit.Text("", TextStyle.Caption.Colored(Color.White), TabWidth - 10)
        );
        return (Kit.Tappable(Kit.Box(TabWidth, 34, look.Selected, look.Unselected, look.Caption)).Named(name), look);
    }
}
