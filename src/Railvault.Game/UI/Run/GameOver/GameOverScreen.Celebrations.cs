using Railvault.Events;
using Railvault.Results;
using Railvault.Social;

namespace Railvault.UI.Run;

// The rewards that a run adds to the celebration, which its booking queues.
public sealed partial class GameOverScreen
{
    /// <param name="type">The kind of prize in digits, as the collect activity names it; anything else stands for completed sets.</param>
    public static void PushCollectActivityCelebrationScreen(int awardNum, string type) =>
        RunBooking.CelebrateCollectActivity(awardNum, type);

    public static void PushFirstPlayGiftCelebrationScreen() => RunBooking.CelebrateFirstPlay();

    public static void PushHongbaoCelebrationScreen() => RunBooking.CelebrateRedEnvelope();

    public static void PushNewHighScoreCelebrationScreen() => RunBooking.CelebrateNewBest();

    public static void PushValenvtineCelebrationScreen(int keys) => RunBooking.CelebrateValentinePrize(keys);

    public static void PushActivityCelebrationScreen(SpecificActivityItem target) => RunBooking.CelebrateActivityTarget(target);

    /// <summary>Whether some friend's score lies strictly between the player's old and new one.</summary>
    public static bool BeatFellow() => RunBooking.BeatFellow();

    /// <summary>Queues the super mystery boxes earned by overtaking friends.</summary>
    public static void BeatFellowAward() => BragCelebrationHandler.BeatFellowAward();
}
