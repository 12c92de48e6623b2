/*
 * Traces a runner's events to the log for debugging. On creation it looks up the Character on its
 * own node and subscribes one handler to each event it follows; the handlers pass the event's
 * name, and for stumbles and critical hits also the details, to EventDebug.
 */
using Railvault.Run;

namespace Railvault.Debug;

/// <summary>Logs what the runner on the same node does, event by event.</summary>
public sealed class CharacterEventsDebug : Behaviour
{
    public Character? character;

    public static void EventDebug(string eventName) => Log.Info("Character." + eventName);

    protected override void OnCreated()
    {
        // The lookup happens once, so the Character must already be on the node; without one,
        // character stays null and nothing is logged.
        if ((character = Node.Get<Character>()) is not { } runner)
            return;
        runner.OnStumble += (stumble, horizontal, vertical, _) =>
            EventDebug($"OnStumble (stumbleType={stumble}, horizontalHit={horizontal}, verticalHit={vertical})");
        runner.OnCriticalHit += type => EventDebug($"OnCriticalHit (type={type})");
        runner.OnJump += () => EventDebug("OnJump");
        runner.OnLanding += _ => EventDebug("OnLanding");
        runner.OnHangtime += () => EventDebug("OnHangtime");
        runner.OnRoll += () => EventDebug("OnRoll");
        runner.OnHitByTrain += () => EventDebug("OnHitByTrain");
        runner.OnChangeTrack += _ => EventDebug("OnChangeTrack");
        runner.OnTutorialMoveBackToCheckPoint += _ => EventDebug("OnTutorialMoveBackToCheckPoint");
        runner.OnTutorialStartFromCheckPoint += () => EventDebug("OnTutorialStartFromCheckPoint");
        runner.OnJumpOverTrain += () => EventDebug("OnJumpOverTrain");
    }
}
