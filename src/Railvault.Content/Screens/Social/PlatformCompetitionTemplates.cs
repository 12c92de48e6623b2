/*
 * Builds the contest popup and the duel popup, and registers both builders with the library. Each
 * builder joins its buttons to a screen object that handles the clicks, then gives DrivenBy that
 * object and its Return method. The contest popup also carries a footer with an object of its own,
 * whose league button closes the popup before calling that object.
 */
using Railvault.Content.Art;
using Railvault.Framework;
using Railvault.Social;

namespace Railvault.Content.Screens;

/// <summary>The two popups of the platform's own competitions, and the footer that leads from them to the weekly league.</summary>
public static class PlatformCompetitionTemplates
{
    /// <summary>
    /// Full button width, with 20 units left free on each side of the content.
    /// </summary>
    private const float Wide = PopupFrame.ContentWidth - 40;

    public static void Register(ResourceLibrary library)
    {
        library.AddPopup(UIScreens.CHALLENGE_SCREEN, Challenge);
        library.AddPopup(UIScreens.DUEL_SCREEN, Duel);
    }

    private static Node Challenge()
    {
        // Created first, unlike in Duel, because it takes no labels and its methods are bound
        // while the buttons are being built.
        var popup = new ChallengeScreen();
        // Two halves of (Wide - 8) / 2 plus the row's gap of 8 add up to Wide, so the pair lines
        // up with the START button above; change the gap and this 8 together.
        var prizes = Kit.Button(Tone.Orange, "PRIZES", (Wide - 8) / 2, 34, Icons.Gift).Named("Prizes").OnClick(popup.ShowPrize);
        var standings = Kit.Button(Tone.Sky, "STANDINGS", (Wide - 8) / 2, 34, Icons.Crown).Named("Standings").OnClick(popup.ShowGameInfo);
        Kit.MatchSizes(prizes.Label, standings.Label);
        var frame = Kit.Popup(
            "CONTESTS",
            Kit.Showcase(Icons.Cup),
            Kit.Paragraph("Race runners everywhere in the platform's contests, and collect what you win."),
            Kit.Button(Tone.Go, "START", Wide, 42, Icons.Play).Named("Start").OnClick(popup.StartGame),
            Kit.Row(8, prizes, standings),
            Footer(popup)
        );
        return frame.DrivenBy(popup, popup.Return);
    }

    private static Node Duel()
    {
        var start = Kit.Button(Tone.Go, "", Wide, 42, Icons.Play).Named("Start");
        var medals = Kit.Button(Tone.Sky, "", Wide, 34, Icons.GoldMedal).Named("Medals");
        var place = Kit.Button(Tone.Violet, "", Wide, 34, Icons.Cup).Named("Place");
        var more = Kit.Button(Tone.Orange, "", Wide, 34, Icons.Globe).Named("MoreGames");
        var back = Kit.Button(Tone.Close, "", Wide, 34, Icons.ArrowLeft).Named("Back");
        // The buttons come first here, since the screen object takes their labels, which start
        // empty. The handlers are bound after it exists, so this order cannot be turned round.
        var popup = new DuelScreen
        {
            _startChallenge = start.Label,
            _medalRank = medals.Label,
            _myRank = place.Label,
            _moreGames = more.Label,
            _backGame = back.Label,
            moreGamesButton = more,
        };
        // The captions arrive later through the labels, so capitals are set on the label rather
        // than typed into the text.
        foreach (var button in (PlateButton[])[start, medals, place, more, back])
            button.Label.Capitals = true;
        start.OnClick(popup.StartGame);
        medals.OnClick(popup.ShowGameInfo);
        place.OnClick(popup.StartFriendsButton);
        more.OnClick(popup.MoreGames);
        back.OnClick(popup.Return);
        var frame = Kit.Popup(
            "DUEL",
            Kit.Showcase(Icons.Crown),
            Kit.Paragraph("One run against a runner of the platform: the better score takes the duel."),
            start,
            medals,
            place,
            more,
            back
        );
        return frame.DrivenBy(popup, popup.Return);
    }

    /// <summary>Only its way to the league, and from there to the friends, is offered; friends and scores stay hidden. The popup closes
    /// first, so that it does not cover the league.</summary>
    private static Node Footer(ChallengeScreen popup)
    {
        var toLeague = Kit.Button(Tone.Violet, "", Wide, 34, Icons.Cup).Named("ToLeague");
        var friends = Kit.Button(Tone.Teal, "", 96, 30, Icons.Friends).Named("Friends");
        var scores = Kit.Button(Tone.Sky, "", 96, 30, Icons.Cup).Named("Scores");
        // The footer object takes the labels of all three buttons, but the button objects of only
        // friends and scores; the league button is reached through its label and the click bound
        // below.
        var footer = new FooterChallengePrize
        {
            menuLabel = toLeague.Label,
            friendsLabel = friends.Label,
            leaderboardLabel = scores.Label,
            goFriends = friends,
            goLeaderboard = scores,
        };
        toLeague.Label.Capitals = true;
        // A lambda is needed because one click makes two calls on two objects, in this order.
        toLeague.OnClick(() =>
        {
            popup.OnClosePopup();
            footer.OnButtonBack();
        });
        // The footer object is attached to this column, while ChallengeScreen drives the whole
        // popup, so two objects work within one tree.
        return Kit.Column(4, Kit.Text("Friends and rankings", TextStyle.Note), Kit.Row(6, toLeague, friends, scores))
            .Named("Footer")
            .With(footer);
    }
}
