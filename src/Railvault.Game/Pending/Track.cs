// PENDING: track (delete this file)
namespace Railvault.Run
{
    public sealed class Track : Behaviour
    {
        public int numberOfTracks = 3;
        public static Track Instance => App.Require<Track>();
        public bool IsRunningOnTutorialTrack { get; set; }

        /// <summary>
        /// Moves x one lane to the left, so that the middle of three lanes lies at world x 0. With
        /// x from GetTrackX, lanes 0, 1 and 2 come out at minus one spacing, 0 and plus one
        /// spacing. The shift is fixed and does not follow numberOfTracks.
        /// </summary>
        public Vector3 GetPosition(float x, float z) => new(x - Dimensions.LaneSpacing, 0, z);

        /// <summary>
        /// Lanes count from 0 at the left, and the lane is not clamped: with three lanes, 3 gives a
        /// place one spacing past the last.
        /// </summary>
        public float GetTrackX(int lane) => lane * Dimensions.LaneSpacing;

        public float GetLastCheckPoint(float z) => 0;

        public void LayTrackChunks(float z, bool isGameStart) { }

        public void LayEmptyChunks(float z, float distance) { }

        /// <summary>
        /// Returns length unchanged, whatever z is: 500 in gives 500 out.
        /// </summary>
        public float LayJetpackChunks(float z, float length) => length;

        /// <summary>
        /// Neither z nor version plays a part in the result, which is length as given.
        /// </summary>
        public float LayTurboHeadstartChunks(float z, float length, int version) => length;

        public void Restart() { }

        public void DeactivateTrackChunks() { }
    }

    public sealed class SpawnPointManager
    {
        /// <summary>
        /// A new object on each read, so two callers do not share an instance.
        /// </summary>
        public static SpawnPointManager Instance => new();

        public void Restart() { }
    }

    public static class MovingTrain
    {
        public static void ActivateAutoPilot() { }
    }

    public static class MovingCoin
    {
        public static void ActivateAutoPilot() { }
    }

    public sealed class TrackObject : Behaviour
    {
        public void Activate() { }
    }

    public sealed class Coin : Behaviour
    {
        /// <summary>
        /// The pivot is the coin's own node, so moving or turning it moves the whole coin.
        /// </summary>
        public Node PivotTransform => Node;
    }

    public sealed class CoinPool
    {
        public static CoinPool Instance => new();

        /// <summary>
        /// Creates a node on every call and does not reuse those handed to Put.
        /// </summary>
        public Node GetCoin() => new();

        /// <summary>
        /// Leaves the list as it is; a caller that wants it emptied has to clear it.
        /// </summary>
        public void Put(List<Node> coins) { }
    }

    public sealed class CoinLineManager
    {
        public static CoinLineManager Instance => new();

        public void ClearTopLevelLines() { }

        public void ToggleLines(bool on) { }
    }
}

namespace Railvault.Powerups
{
    public sealed class Pickup : Behaviour
    {
        public void NotifyPickup(CharacterPickupParticles particles) { }
    }

    public sealed class PickupEvent : Behaviour
    {
        public void NotifyPickup(CharacterPickupParticles particles) { }
    }

    public sealed class PickupDefault : Behaviour
    {
        public void Activate() { }

        public void Deactivate() { }
    }

    public abstract class PickupEffect : Behaviour
    {
        protected void Arm() { }

        /// <summary>
        /// Each concrete pickup supplies its reaction here; JetpackPickup, for one, calls Game and
        /// then the particles.
        /// </summary>
        protected abstract void Collect(CharacterPickupParticles particles);
    }

    public static partial class MysteryPowerup
    {
        /// <summary>
        /// Returns a new, empty list on each call, so check Count before picking from it.
        /// </summary>
        public static List<Hoverboards.BoardType> GetRandomBoardList() => [];
    }
}

namespace Railvault.Events
{
    public sealed class YoukuActivityManager
    {
        public static YoukuActivityManager Instance => new();
        public bool IsActivityActive => false;

        public void StartNewRun() { }
    }

    public sealed class CollectGreatWallManager
    {
        public static CollectGreatWallManager Instance => new();

        public void StartNewRun() { }
    }

    public sealed class CollectActivityManager
    {
        public static CollectActivityManager Instance => new();

        public void ClearCollectActivityFragmentNoSubmit() { }
    }
}
