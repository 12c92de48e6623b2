/*
 * Builds the crew screen and the templates from which its rows are made. Register adds the screen
 * alone; the row templates reach FriendsOnlineScreen through its fields, so that the screen can
 * make rows as its list needs them. Each row builder wires its own buttons to helper objects
 * attached to the row, so a row carries its behaviour with it. The templates are created once with
 * the class, but their builders make new nodes at each call.
 */
using Railvault.Content.Art;
using Railvault.Core;
using Railvault.Framework;
using Railvault.Social;

namespace Railvault.Content.Screens;

/// <summary>The crew of the social login's friends, with their pouches and nudges.</summary>
public static class CrewTemplates
{
    private const float RowHeight = 56;
    /// <summary>
    /// The left edge of a row, measured from its centre. `Left + n` is n units in from the left,
    /// and `-Left - n` is n units in from the right.
    /// </summary>
    private const float Left = -Kit.RowWidth / 2;

    public static void Register(ResourceLibrary library) => library.AddScreen(UIScreens.FRIENDS_SCREEN_ONLINE, Crew);

    private static Node Crew()
    {
        var header = Kit.Text("", TextStyle.Gold, 240);
        var toScores = Kit.Button(Tone.Sky, StringID.FRIENDS_FOOTER_LEADERBOARD, 96, 30, Icons.Cup)
            .Named("ToHighScores")
            .PushesFriendsScreen(leaderboard: true);
        var bar = Kit.Group("Bar", header.Pivoted(Pivot.Left).At(-150, 0), GameCenterLogin().At(38, 0), toScores.At(104, 0)).At(0, 180);
        // The list runs from y 160 down to 6 above the body's bottom. With a bottom of -200 the
        // height would be 354 and the centre 160 - 177 = -17, so it would span 160 to -194.
        var height = 160 - ScreenFrame.BodyBottom - 6;
        var list = Kit.SortedList(Ui.Width, height).At(0, 160 - height / 2);
        list.Rows.Gap = 4;
        var empty = Kit.Paragraph("", 250, TextStyle.Title).Named("NoFriends").At(0, 40).Hidden();
        // Both login rows, with and without a bonus, are passed on, so the choice between them is
        // the screen's. The list goes in twice, as rows to fill and as the view that scrolls.
        var screen = new FriendsOnlineScreen
        {
            FriendTemplate = FriendRow,
            InviteTemplate = InviteRow,
            FacebookLoginTemplate = LoginTemplates.LoginRowWithBonus,
            FacebookLoginNoBonusTemplate = LoginTemplates.LoginRowNoBonus,
            CrewHeader = header,
            toHighScores = toScores,
            NoFriends = empty,
            _grid = list.Rows,
            _scrollView = list,
        };
        return Kit.Screen("CREW", bar, list, empty).DrivenBy(screen);
    }

    /// <summary>
    /// The game-center login, whose look follows that login: the crown to sign in, a spinner while it connects, a warning when its
    /// friends could not be fetched. Where no game-center login can be offered, a tap says so.
    /// </summary>
    private static PlateButton GameCenterLogin()
    {
        var button = Kit.IconButton(Tone.Neutral, Icons.Crown, 30).Named("GameCenterLogin");
        var connecting = Kit.Spinner(18).Named("Connecting").Node;
        var failed = Kit.Icon(Icons.Warning, 18).Named("CouldNotConnect").Node;
        // Only the crown shows at first; GameCenterButton holds all three nodes and switches
        // between them.
        connecting.ActiveSelf = failed.ActiveSelf = false;
        button.Node.Add(connecting, failed);
        // Two objects share this button: the first has the three looks, the second is given no
        // references. No click is bound here.
        return button
            .With(
                new GameCenterButton
                {
                    _loginToGcObject = button.Icon.Node,
                    _connectingToObject = connecting,
                    _couldNotConnectObject = failed,
                }
            )
            .With(new GameCenterFrontButton());
    }

    private static Template InviteRow { get; } =
        new(
            "CrewInviteRow",
            () =>
                Kit.Box(
                    Kit.RowWidth,
                    46,
                    Kit.Row(
                        6,
                        Kit.Button(Tone.Go, "ADD FRIENDS", 180, 38, Icons.Friends)
                            .Named("Invite")
                            .QueuesPopup(UIScreens.INVITE_FRIEND_POPUP),
                        InvitedButton()
                    )
                )
        );

    /// <summary>The platform's view of the friends whom the player has invited, where the platform has one.</summary>
    private static PlateButton InvitedButton()
    {
        // Built without words: its label goes to FacebookInviteButton, which has to supply them.
        var button = Kit.Button(Tone.Sky, "", 96, 38, Icons.Mail).Named("Invited");
        return button.With(new FacebookInviteButton { _inviteFriends = button.Label });
    }

    private static Template FriendRow { get; } = new("CrewFriendRow", BuildFriendRow);

    private static Node BuildFriendRow()
    {
        var card = Kit.Card(Kit.RowWidth, RowHeight);
        // Fully transparent at first, so it shows only once the row object gives it a colour. It
        // is 12 smaller than the card each way, which leaves a margin of 6.
        var stripe = Kit.Picture(Skin.Capsule, Kit.RowWidth - 12, RowHeight - 12, Color.White.WithAlpha(0));
        var face = FellowTemplates.Face(38, out var faceNode);
        var name = Kit.Text("", TextStyle.Heading, 130).Pivoted(Pivot.Left).At(Left + 56, 11);
        // The bar reaches 62 to either side of its group's centre at `Left + 118`, so it starts at
        // `Left + 56`, right under the name.
        var meter = Kit.Bar(124, 15, Tone.Go);
        var pouch = Kit.Icon(Icons.Coin, 18).At(76, 0);
        var progress = new FriendProgressHelper
        {
            label = meter.Label,
            slider = meter.Bar,
            coinPouch = pouch.Node,
        };
        var progressNode = Kit.Group("Progress", meter.At(0, 0), pouch).At(Left + 118, -10).With(progress);
        var collect = Kit.Button(Tone.Go, StringID.AWARDS_COLLECT_BUTTON_TEXT, 84, 32, Icons.Coin).Named("Collect");
        var poke = Kit.IconButton(Tone.Pink, Icons.Hand, 32).Named("Poke");
        // Made before the row object, which refers to it; both are later attached to the same
        // card.
        var pokeHelper = new FriendCrewPokeHelper { pokeIcon = poke };
        var row = new FriendHelperCrew
        {
            collectButton = collect,
            progress = progress,
            friendName = name,
            friendPicture = face,
            friendBackground = stripe,
            pokeHelper = pokeHelper,
        };
        collect.OnClick(row.CollectReward);
        poke.OnClick(pokeHelper.OnClick);
        // The two buttons overlap on purpose of layout: collect (84 wide, centred 52 in) and poke
        // (32 wide, centred 26 in) both end 10 units from the right edge. They are alternatives in
        // one place, so showing both would cover one with the other.
        var right = -Left - 44;
        return card.Holding(stripe, faceNode.At(Left + 30, 0), name, progressNode, collect.At(right - 8, 0), poke.At(right + 18, 0))
            .With(pokeHelper)
            .With(row);
    }
}
