/*
 * Subscribes to the runner's events when it starts and adds to the shared GameStats as each one
 * fires, keeping no state of its own. Jumps, lane changes, rolls, passed obstacles and critical
 * hits become counters, while a stumble becomes a mission report chosen by the name of the
 * collider. The handlers must be attached once per Character, or each event would count twice.
 */
using Railvault.Catalog;
using Railvault.Goals;

namespace Railvault.Run;

/// <summary>Turns the runner's events into the run's counters and the missions about bumping into things.</summary>
public sealed class CharacterStats : Behaviour
{
    /// <summary>
    /// Looked up at each use, so a handler writes to the instance that is current when its event
    /// fires.
    /// </summary>
    private static GameStats stats => GameStats.Instance;

    protected override void OnStarted()
    {
        var character = Character.Instance;
        character.OnChangeTrack += _ => stats.trackChanges += 1;
        character.OnJump += () => stats.jumps += 1;
        // Shares its counter with the JumpTrain case of CountPassed, so the total is the sum of
        // both events.
        character.OnJumpOverTrain += () => stats.jumpsOverTrains += 1;
        // The roll event carries no lane, so the lane is read from the character at that moment.
        character.OnRoll += () => CountRoll(character.trackIndex);
        character.OnPassedObstacle += CountPassed;
        character.OnCriticalHit += CountCrash;
        character.OnStumble += (_, _, _, colliderName) => ReportBump(colliderName);
    }

    private static void CountRoll(int lane)
    {
        // Counted before the lane is looked at: an index that matches none of the three lanes
        // still adds to the total.
        stats.rolls += 1;
        switch ((Character.CharacterDirection)lane)
        {
            case Character.CharacterDirection.Left:
                stats.rollsLeftTrack += 1;
                break;
            case Character.CharacterDirection.Centre:
                stats.rollsCenterTrack += 1;
                break;
            case Character.CharacterDirection.Right:
                stats.rollsRightTrack += 1;
                break;
        }
    }

    private static void CountPassed(Character.ObstacleType type)
    {
        switch (type)
        {
            // Passing a high barrier adds 1 to both counters, while a plain JumpBarrier adds to
            // jumpBarrier alone.
            case Character.ObstacleType.JumpHighBarrier:
                stats.jumpBarrier += 1;
                stats.jumpHighBarrier += 1;
                break;
            case Character.ObstacleType.JumpTrain:
                stats.jumpsOverTrains += 1;
                break;
            case Character.ObstacleType.RollBarrier:
                stats.dodgeBarrier += 1;
                break;
            case Character.ObstacleType.JumpBarrier:
                stats.jumpBarrier += 1;
                break;
        }
    }

    private static void CountCrash(Character.CriticalHitType type)
    {
        switch (type)
        {
            case Character.CriticalHitType.Train:
                stats.trainHit += 1;
                break;
            case Character.CriticalHitType.Barrier:
                stats.barrierHit += 1;
                break;
            case Character.CriticalHitType.MovingTrain:
                stats.movingTrainHit += 1;
                break;
        }
    }

    private static void ReportBump(string colliderName)
    {
        switch (colliderName)
        {
            // Listed only to keep them out of the default case, which would report a bump into a
            // train.
            case ObstacleNames.Side or ObstacleNames.Wall:
                break;
            case ObstacleNames.LightSignal:
                GameStats.Report(MissionTarget.BumpLightSignal);
                break;
            case ObstacleNames.Bush or ObstacleNames.PowerBox:
                GameStats.Report(MissionTarget.BumpBush);
                break;
            // Barriers and trains also pass a dragon boat mission type; light signals, bushes and
            // power boxes report the mission target alone.
            case ObstacleNames.StandardBarrier or ObstacleNames.JumpBarrier or ObstacleNames.RollBarrier:
                GameStats.Report(MissionTarget.BumpBarrier, DragonBoatMissionType.BumpBarrier);
                break;
            default:
                GameStats.Report(MissionTarget.BumpTrain, DragonBoatMissionType.BumpTrain);
                break;
        }
    }
}
