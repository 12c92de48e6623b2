using Railvault.Catalog;
using Railvault.Content.Tracks;
using Railvault.Content.Tuning;
using Railvault.Framework;
using Railvault.Run;
using Railvault.UI.Run;

namespace Railvault.Tests.Support;

public sealed partial class TestGame
{
    private const string EmptyLane = "......";

    /// <summary>A run whose intro is just over, on a track that repeats these three lanes of a lane map.</summary>
    public static TestGame OnTrack(string left, string middle, string right, Action? prepare = null, int seed = 1)
    {
        var game = new TestGame(
            seed,
            prepare: () =>
            {
                SkipTutorial();
                TrackScene.UseOnly(left, middle, right);
                prepare?.Invoke();
            }
        );
        game.StartRun();
        return game;
    }

    public static TestGame OnEmptyTrack(Action? prepare = null) => OnTrack(EmptyLane, EmptyLane, EmptyLane, prepare);

    /// <summary>Waits until the revive offer takes taps, as a player reads it before he aims at the price.</summary>
    public void AwaitTheOffer() =>
        AdvanceUntil(() =>
            UIScreenController.Instance.GetScreenFromCache(UIScreens.SAVE_ME_POPUP) is SaveMePopup { IsRunning: true, HeedsTaps: true }
        );

    /// <summary>A run on an empty track whose opening stumble is over, with the guard out of sight.</summary>
    public static TestGame InFullStride(Action? prepare = null)
    {
        var game = OnEmptyTrack(prepare);
        game.AdvanceUntil(() => !FollowingGuard.Instance.isShowing);
        return game;
    }

    /// <summary>Stands something on the track ahead of the runner. It belongs to no chunk, so nothing clears it away.</summary>
    /// <param name="lane">-1, 0 or 1.</param>
    public static Node Place(Node thing, float ahead, int lane = 0, float height = 0)
    {
        App.Scene.Add(thing.At(lane * Dimensions.LaneSpacing, height, Character.Instance.z + ahead));
        thing.Get<TrackObject>()?.Activate();
        return thing;
    }

    /// <summary>Puts a real pickup in the runner's way and runs into it.</summary>
    public void Collect(PowerupType type)
    {
        var pickup = type == PowerupType.pogostick ? PickupTemplates.PogoStick() : PickupTemplates.RandomPickup().FindDeep($"{type}")!;
        var runner = Character.Instance;
        pickup.SetActive(true).SetParent(new Node());
        Place(pickup, ahead: 15, runner.trackIndexTarget - 1, runner.Node.Position.Y + 6);
        AdvanceUntil(() => !pickup.Require<PickupEffect>().canPickup, maxSeconds: 1);
        Step();
    }

    /// <summary>Runs into a barrier and steps until the hit has been dealt with.</summary>
    public void Crash()
    {
        var hits = GameStats.Instance.barrierHit;
        var barrier = Place(ObstacleVolumes.LightSignal(), ahead: 12, Character.Instance.trackIndexTarget - 1);
        AdvanceUntil(() => GameStats.Instance.barrierHit > hits, maxSeconds: 1);
        barrier.Destroy();
    }

    /// <summary>Steps for that long and returns the greatest height that the runner reached.</summary>
    public float PeakWithin(float seconds)
    {
        var peak = 0f;
        for (var frame = 0; frame < seconds * Time.StepsPerSecond; frame++)
        {
            Step();
            peak = MathF.Max(peak, Character.Instance.Node.Position.Y);
        }
        return peak;
    }
}
