using Railvault.Catalog;
using Railvault.Goals;
using Railvault.Run;
using Railvault.Social;

namespace Railvault.Startup;

/// <summary>Does the work of the members that the screen controller carries for the features: the celebrations, the missions, the friends.</summary>
public sealed class ScreenFeatures : UIScreenController.IFeatures
{
    public bool ShowsOnlineScreen =>
        SocialManager.instance.facebookIsLoggedIn
        || SocialManager.instance.fbState is SocialManager.FacebookState.LoggedIn or SocialManager.FacebookState.LoggingIn;

    /// <summary>Registers the work as this App's.</summary>
    public static void Install() => App.Set<UIScreenController.IFeatures>(new ScreenFeatures());

    public void AddCharacterUnlock(Characters.CharacterType character, int outfitIndex) =>
        UnlockCelebrations.AddCharacter(character, outfitIndex);

    public void AddBoardUnlock(Hoverboards.BoardType board, Hoverboard.BoardAbility power) => UnlockCelebrations.AddBoard(board, power);

    public void AddPoster() => UnlockCelebrations.AddPoster();

    public void PayoutWeeklyHuntReward(CelebrationReward reward) => RewardManager.Payout(reward);

    public void FacebookLoggedIn() => MissionsManager.Instance.PlayerDidThis(MissionTarget.FacebookLoggedIn);
}
