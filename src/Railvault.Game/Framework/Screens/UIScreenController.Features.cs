using BoardAbility = Railvault.Run.Hoverboard.BoardAbility;
using BoardType = Railvault.Catalog.Hoverboards.BoardType;
using CelebrationReward = Railvault.Goals.CelebrationReward;
using CharacterType = Railvault.Catalog.Characters.CharacterType;

namespace Railvault.Framework;

// What the controller does for the features above it: it celebrates what the player unlocks, pays what the weekly hunt won, counts
// a social login for the missions and tells whether the friends' screens go online. These members keep their place on the
// controller, where every screen and rule finds them; the work is the features', which the start-up hands over as each App is made.
// Only their signatures name the catalogue's, the goals' and the run's types.
public sealed partial class UIScreenController
{
    /// <summary>The work behind the members that the controller carries for the features; the start-up fills it in.</summary>
    public interface IFeatures
    {
        /// <summary>Adds the unlock of a character in one of its outfits to the rewards that the next celebration reveals.</summary>
        void AddCharacterUnlock(CharacterType character, int outfitIndex);

        /// <summary>Adds the unlock of a board, with the power that it comes with, to the rewards of the next celebration.</summary>
        void AddBoardUnlock(BoardType board, BoardAbility power);

        /// <summary>Adds a poster of the current character in its current outfit to the rewards of the next celebration.</summary>
        void AddPoster();

        /// <summary>Credits a weekly reward, strikes it from the pending ones and saves.</summary>
        void PayoutWeeklyHuntReward(CelebrationReward reward);

        /// <summary>Counts a login to the social network for the missions.</summary>
        void FacebookLoggedIn();

        /// <summary>Whether a login to the social network has started, so that the friends' screens show online.</summary>
        bool ShowsOnlineScreen { get; }
    }

    private static IFeatures features => App.Require<IFeatures>();

    /// <summary>Celebrates a character unlocked in the outfit <paramref name="outfitIndex"/>, at once.</summary>
    public void ShowUnlockAnimationForCharacter(CharacterType character, int outfitIndex)
    {
        features.AddCharacterUnlock(character, outfitIndex);
        QueueMysteryBox();
    }

    /// <summary>Celebrates a board unlocked with the power <paramref name="power"/>, at once.</summary>
    public void ShowUnlockAnimationForHoverboard(BoardType board, BoardAbility power)
    {
        features.AddBoardUnlock(board, power);
        QueueMysteryBox();
    }

    /// <summary>Adds a poster of the current character to the next celebration, which it does not open.</summary>
    public void PushPosterCelebrationScreen() => features.AddPoster();

    /// <summary>Credits a weekly reward, strikes it from the pending ones and saves.</summary>
    public static void PayoutWeeklyHuntReward(CelebrationReward reward) => features.PayoutWeeklyHuntReward(reward);

    /// <summary>Counts a login to the social network for the missions when <paramref name="loggedIn"/>.</summary>
    public void FacebookLogIn(bool loggedIn)
    {
        if (loggedIn)
            features.FacebookLoggedIn();
    }

    /// <summary>Whether the friends' screens are to be shown online: once a login has started.</summary>
    public static bool ShouldShowOnlineScreen() => features.ShowsOnlineScreen;
}
