// PENDING: runner
namespace Railvault.Run
{
    public sealed class GameStats
    {
        public static GameStats Instance => App.Get<GameStats>();
        public bool characterDayEventActivated { get; set; }
        public bool scoreBoosterActivated { get; set; }
        /// <summary>
        /// Stays 0 until a caller sets it; setting scoreBoosterActivated does not touch it.
        /// </summary>
        public int scoreBoosterTier { get; set; }
        public bool combinationActivated { get; set; }
    }
}

namespace Railvault.Powerups
{
    public static class PlusMultiplier
    {
        public static bool plusMultiplierEnabled => false;
    }

    public sealed partial class Hoverboard
    {
        public static Hoverboard Instance => App.Get<Hoverboard>();
        public bool isMysteryPowerup { get; set; }

        /// <summary>
        /// Reads the choice from the profile on each call, so a change there shows at once; no copy
        /// is kept here.
        /// </summary>
        public Hoverboards.BoardType GetCurrentActiveHoverboard() => PlayerInfo.Instance.currentHoverboard;
    }
}
