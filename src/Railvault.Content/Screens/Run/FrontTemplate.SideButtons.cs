using Railvault.Content.Art;
using Railvault.Core;
using Railvault.Events;
using Railvault.Framework;
using Railvault.Online;
using Railvault.Shop;
using Railvault.Social;
using Railvault.UI.Run;

namespace Railvault.Content.Screens;

public static partial class FrontTemplate
{
    /// <summary>
    /// The column of small buttons down the left edge, in lines of five from the top beside each other. It closes up around those that
    /// are hidden, so that however many the server shows, none lies over another.
    /// </summary>
    private sealed class SideButtons
    {
        private const float Gap = 5;

        /// <summary>The longest that a line of the column grows: five tiles, clear of the corner button below it.</summary>
        private const float Length = 5 * TileHeight + 4 * Gap;

        /// <summary>Half a tile's width: the column is placed by its left edge, so that a second line of tiles grows to the right.</summary>
        public const float HalfTile = 23;

        private const float TileWidth = 2 * HalfTile;
        private const float TileHeight = 38;

        public SideButtons(Func<FrontScreen> screen)
        {
            var daily = Small("Daily", Tone.Teal, Icons.Calendar, StringID.FRONT_UI_DAILY_CHALLENGE)
                .QueuesPopup(UIScreens.DAILY_CHALLENGE_POPUP);
            var hunt = Guide(Small("Hunt", Tone.Orange, Icons.HuntItem, "HUNT"), GuidelineButton.GuidelineButtonType.itemHunt);
            Events = EventTile().OnClick(() => screen().EventsButtonClicked());
            Gift = Dotted(Timed(Small("Gift", Tone.Violet, Icons.Bundle, "DEALS")).OnClick(() => screen().OnClickPackageGiftButton()));
            Follow = Dotted(Small("Follow", Tone.Go, Icons.Heart, "FOLLOW").OnClick(() => screen().OnClickWeiXinAttentionButton()));
            Survey = Small("Survey", Tone.Sky, Icons.Pencil, "SURVEY").OnClick(Nimbro.showFeedbackPage);
            MoreGames = Small("MoreGames", Tone.Neutral, Icons.Globe, "MORE").OnClick(() => screen().OnClickMoreGames());
            Debug = Small("Debug", Tone.Disabled, Icons.Search, "DEBUG").QueuesPopup(UIScreens.DEBUG_SYSTEM_POPUP);
            ReturnOffer = Small("ReturnOffer", Tone.Selected, Icons.RandomCharacter, "RETURN")
                .OnClick(() => screen().OnClickEventsPopup2())
                .Hidden();
            Board = Small("Discussion", Tone.Teal, Icons.Notice, "BOARD").OnClick(() => screen().OnClickUBBS()).Hidden();

            // It opens the rankings of the friends menu, the weekly challenge's first while one runs.
            Friends = Guide(Small("Friends", Tone.Violet, Icons.Cup, "RANKS"), GuidelineButton.GuidelineButtonType.facebookOrCollect);
            Duel = Small("Duel", Tone.Red, Icons.Flame, "DUEL").OnClick(() => screen().DuelButtonClick());
            Challenge = Small("Challenge", Tone.Red, Icons.GoldMedal, "CONTEST").OnClick(() => screen().OnButtonChallenge());
            Login = LoginTile();
            // The friends themselves, with their requests and the ways to the rankings, once a login has brought them.
            Scores = Small("Scores", Tone.Sky, Icons.Friends, "FRIENDS").PushesScreen(UIScreens.FRIENDS_SCREEN).Hidden();
            // The platform's competition takes the friends' place once the platform confirms one, and the way to the friends' screens is
            // then the contest's footer.
            var friendsSlot = Kit.Box(TileWidth, TileHeight, Friends, Challenge, Duel).Named("FriendsSlot").Node;
            Challenge.ActiveSelf = Duel.ActiveSelf = false;
            Activity = Dotted(Small("Activity", Tone.Orange, Icons.Ticket, "FEST").OnClick(() => screen().OnClickActivityCenter()));
            var share = Small("Share", Tone.Sky, Icons.Share, "SHARE").OnClick(() => screen().OnClickHolidayShareButton());
            string[] rewards = [Icons.Key, Icons.Board, Icons.Coin, Icons.MysteryBox, Icons.SuperMysteryBox];
            ShareRewards = [.. rewards.Select(icon => Kit.Icon(icon, 17).At(14, 4).Node)];
            share.Face!.Add(ShareRewards.AsSpan());
            Share = Dotted(share);

            // The campaigns and the login come first in the second line, which starts at the top: the holiday share and the activity
            // stand beside the first two tiles, where neither reaches up to the logo, and what few tiles the server adds come last.
            var column = Kit.Column(
                    Gap,
                    daily,
                    hunt,
                    friendsSlot,
                    Events,
                    Gift.Button,
                    Share.Button,
                    Activity.Button,
                    Login,
                    Scores,
                    Follow.Button,
                    Survey,
                    ReturnOffer,
                    Board,
                    MoreGames,
                    Debug
                )
                .Pivoted(Pivot.TopLeft);
            (column.Wrap, column.LinesFromStart) = (Length, true);
            Column = column.Node;
        }

        public Node Column { get; }

        public Node Events { get; }
        public Node Survey { get; }
        public Node MoreGames { get; }
        public Node Debug { get; }

        /// <summary>The returning characters' offer, while one runs.</summary>
        public Node ReturnOffer { get; }

        /// <summary>The platform's discussion board, while the server has the forum on.</summary>
        public Node Board { get; }
        public Node Friends { get; }
        public Node Duel { get; }
        public Node Challenge { get; }
        public Node Login { get; }
        public Node Scores { get; }
        public FrontScreen.DottedButton Gift { get; }
        public FrontScreen.DottedButton Follow { get; }
        public FrontScreen.DottedButton Activity { get; }

        public FrontScreen.DottedButton Share { get; }
        public ImmutableArray<Node> ShareRewards { get; }

        /// <summary>The login that brings friends: its caption tells how the login goes, and a spinner turns while it connects.</summary>
        private static PlateButton LoginTile()
        {
            var tile = Small("Login", Tone.Sky, Icons.User, "CONNECT");
            Label Caption(string name, Words words) =>
                Kit.Text(words, TextStyle.Tag.Sized(9), 42)
                    .Named(name)
                    .At(tile.Label.Node.LocalPosition.X, tile.Label.Node.LocalPosition.Y)
                    .Hidden();
            var (busy, failed, again) = (
                Caption("Connecting", "WAIT"),
                Caption("CouldNotConnect", "OFFLINE"),
                Caption("TryAgain", "RETRY")
            );
            var spinner = Kit.Spinner(22).At(tile.Icon.Node.LocalPosition.X, tile.Icon.Node.LocalPosition.Y);
            var connecting = Kit.Group("ConnectingLook", busy.Node, spinner.Node);
            connecting.ActiveSelf = false;
            busy.Node.ActiveSelf = true;
            tile.Face!.Add(connecting, failed.Node, again.Node);
            tile.With(
                new FacebookLoginButton
                {
                    _loginToFbObject = tile.Label.Node,
                    _connectingToObject = connecting,
                    _couldNotConnectObject = failed.Node,
                    _couldNotConnectTryAgainObject = again.Node,
                }
            );
            return tile;
        }

        /// <summary>Its caption tells how long the event still runs, refreshed each minute.</summary>
        private static PlateButton EventTile()
        {
            var tile = Small("Events", Tone.Pink, Icons.Star, "EVENT");
            return tile.With(new RVEventsLabelTimer { _thisLabel = tile.Label, _timespanToRefreshTimeLabel = 60 });
        }

        private static PlateButton Small(string name, Color tone, string icon, Words caption) =>
            Kit.SmallTile(tone, icon, caption, TileHeight).Named(name);

        private static PlateButton Timed(PlateButton tile) => tile.With(new CustomizeTimeLabel { icon = tile, _thisLabel = tile.Label });

        private static FrontScreen.DottedButton Dotted(PlateButton button) => new(button, Dot(button));
    }
}
