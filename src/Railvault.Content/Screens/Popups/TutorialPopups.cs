/*
 * Builds the popups in which a character explains a feature, all on the layout of the nested Page.
 * A builder makes a Page, sets any words that are fixed, gives the page's stage and labels to a
 * controller, and ends with Page.For, which wires the buttons and returns the frame. The label
 * lists differ between builders, since labels with fixed words are left out, and each list's order
 * must match what its controller expects. The table of keys and builders feeds both Register and
 * Names.
 */
using Railvault.Content.Art;
using Railvault.Core;
using Railvault.Framework;
using Railvault.UI.Run;

namespace Railvault.Content.Screens;

/// <summary>The popups in which a character explains missions, boards, friends, double coins and what is new.</summary>
public static class TutorialPopups
{
    /// <summary>
    /// A new popup needs one entry here, and then Register and Names both include it.
    /// </summary>
    private static readonly ImmutableArray<(PopupKey Name, Func<Node> Build)> All =
    [
        (UIScreens.TUTORIAL_COLLECT_FROM_FRIENDS, CollectFromFriends),
        (UIScreens.TUTORIAL_DOUBLE_COINS, DoubleCoins),
        (UIScreens.TUTORIAL_END_GAME_MISSIONS, EndGameMissions),
        (UIScreens.TUTORIAL_FACEBOOK_POPUP, SocialLogin),
        (UIScreens.TUTORIAL_HOVERBOARDS, Hoverboards),
        (UIScreens.TUTORIAL_MISSION, Missions),
        (UIScreens.TURBO_HEADSTART_INTRODUCTION_POPUP, TurboHeadstart),
        (UIScreens.WELCOME_POPUP, Welcome),
    ];

    public static IEnumerable<PopupKey> Names => All.Select(popup => popup.Name);

    public static void Register(ResourceLibrary library)
    {
        foreach (var (name, build) in All)
            library.AddPopup(name, build);
    }

    private static Node CollectFromFriends()
    {
        var page = new Page(Tone.Teal, Icons.Friends, Icons.Gift, Icons.Coin);
        return page.For(new TutorialCollectFromFriendsPopup { stage = page.Stage, labels = page.Labels });
    }

    private static Node EndGameMissions()
    {
        var page = new Page(Tone.Orange, Icons.Missions, Icons.Multiplier, Icons.Cup);
        return page.For(new TutorialEndGameMissionPopup { stage = page.Stage, labels = page.Labels });
    }

    private static Node Missions()
    {
        var page = new Page(Tone.Violet, Icons.Missions, Icons.Multiplier, Icons.MysteryBox);
        // Without a close button the player has to leave through OK, which runs the popup's
        // OkClicked.
        return page.For(new TutorialMissionPopup { stage = page.Stage, labels = page.Labels }, canBeClosed: false);
    }

    private static Node Hoverboards()
    {
        var page = new Page(Tone.Sky, Icons.Board, Icons.Shield, Icons.Gift);
        return page.For(new TutorialHoverboardPopup { stage = page.Stage, labels = page.Labels }, canBeClosed: false);
    }

    private static Node TurboHeadstart()
    {
        var page = new Page(Tone.Red, Icons.Headstart, Icons.MegaHeadstart, Icons.Gift);
        (page.Headline.Text, page.Subtitle.Text) = ("FULL STEAM AHEAD!", "Stack your headstarts");
        // Headline and subtitle are worded above and so are left out. That makes 8 labels: the
        // title at 0, the points at 1 to 6 and the button at 7.
        return page.For(
            new TurboHeadstartIntroductionPopup { stage = page.Stage, labels = [page.Frame.Title, .. page.Points, page.Ok.Label] }
        );
    }

    private static Node Welcome()
    {
        var page = new Page(Tone.Teal, Icons.Characters, Icons.Calendar, Icons.Modes);
        (page.Headline.Text, page.Subtitle.Text, page.Ok.Label.Text) = ("GOOD TO SEE YOU!", "Here is what's on along the line", "LET'S GO");
        // The button's words are fixed here as well, so the list ends after the points and has 7
        // labels.
        return page.For(new WelcomePopup { stage = page.Stage, labels = [page.Frame.Title, .. page.Points] });
    }

    private static Node SocialLogin()
    {
        var page = new Page(Tone.Pink, Icons.Friends, Icons.Cup, Icons.Cloud);
        // The amount is written with a plus sign and grouped thousands, so 5000 would read +5,000
        // in an English culture.
        var bonus = Kit.Price(Icons.Coin, $"+{Globals.BONUS_FACEBOOK:N0}", TextStyle.Gold.Sized(20));
        page.Blurb.Add(bonus);
        (page.Headline.Text, page.Ok.Label.Text) = ("BETTER TOGETHER", "LOG IN");
        // The bonus was added to the same column as the subtitle, so hiding the subtitle leaves
        // the headline and the bonus there.
        page.Subtitle.Hidden();
        return page.For(
            new TutorialFaceBookPopup
            {
                stage = page.Stage,
                labels = [page.Frame.Title, .. page.Points],
                rewardLine = bonus,
            }
        );
    }

    private static Node DoubleCoins()
    {
        // An empty box takes the footer's place, so the page's OK button is created but never
        // enters the frame. Its label is therefore missing from the list below, and the box goes
        // to the controller as the place for the offer.
        var page = new Page(Tone.Orange, Icons.DoubleCoins, Icons.Star, Icons.Shop, footer: Kit.Box(PopupFrame.ContentWidth, 64));
        return page.For(
            new TutorialDoubleCoinsPopup
            {
                stage = page.Stage,
                topTitle = page.Frame.Title,
                labels = [page.Headline, page.Subtitle, .. page.Points],
                offerPlace = page.Footer,
                doubleCoinsPrefab = ShopRows.Of(ShopRows.DoubleCoinsRow, PopupFrame.ContentWidth),
            }
        );
    }

    /// <summary>The layout that they share: the character and a headline on a coloured plate, three points, and a button.</summary>
    private sealed class Page
    {
        private readonly SpeakerBanner banner;

        public Page(Color tone, string firstIcon, string secondIcon, string thirdIcon, Node? footer = null)
        {
            banner = new SpeakerBanner(tone);
            ItemRow[] rows =
            [
                .. ((string[])[firstIcon, secondIcon, thirdIcon]).Select(icon =>
                    Kit.ItemRow(icon, tone, "", "", height: 54, width: PopupFrame.ContentWidth)
                ),
            ];
            // Flattens the rows into title, note, title, note and so on. Counting points from 0,
            // point n has its title at 2n and its note at 2n + 1, so the third point's note is at
            // 5.
            Points = [.. rows.SelectMany(row => (Label[])[row.Title, row.Note])];
            // Ok is ready by now because property initializers run before the constructor's body.
            // Footer must be set before Frame, which takes it in as the last child.
            Footer = footer ?? Ok;
            Frame = Kit.Popup("", banner.Plate, Kit.Column(3, rows[0], rows[1], rows[2]), Footer);
        }

        public Node Stage => banner.Stage;
        public Label Headline => banner.Headline;
        public Label Subtitle => banner.Subtitle;
        public PlateButton Ok { get; } = Kit.Button(Tone.Go, "", 170, 44).Named("Ok");
        public Node Blurb => banner.Blurb;
        public Node Footer { get; }
        public PopupFrame Frame { get; }

        /// <summary>Each point's title, then its note.</summary>
        public ImmutableArray<Label> Points { get; }

        /// <summary>
        /// Ten labels in a fixed order: title, headline, subtitle, six for the points, then the
        /// button. The array is put together anew at each read, but the labels in it are the same
        /// objects.
        /// </summary>
        public ImmutableArray<Label> Labels => [Frame.Title, Headline, Subtitle, .. Points, Ok.Label];

        /// <summary>
        /// Wires the page to its controller and is the last step of each builder. When closing is
        /// not allowed, the close button is hidden and no close handler is passed either, so
        /// CloseClicked is not connected.
        /// </summary>
        public Node For(TutorialPopup popup, bool canBeClosed = true)
        {
            Ok.OnClick(popup.OkClicked);
            Frame.Close.ShownIf(canBeClosed);
            return Frame.DrivenBy(popup, canBeClosed ? popup.CloseClicked : null);
        }
    }
}
