/*
 * Turns crash events into clips on the runner, and moves his node when a train throws him.
 * OnStumble sorts a bump by its type, side, height and obstacle, and the helpers it calls play the
 * stumble and queue a run behind it; head-on hits queue nothing. The throw and the catch run as
 * routines that write the position and a clip's weight over time. OnRevive stops both before it
 * puts the runner back on his feet.
 */
using Railvault.Run;
using static Railvault.Run.Character;

namespace Railvault.Presentation;

// Stumbles, hits, the catch and the revive. The bare numbers are the seconds of cross-fades.
public sealed partial class CharacterRendering
{
    private const float ThrowSeconds = 0.5f;

    /// <summary>How far below the camera an oncoming train leaves the runner.</summary>
    private const float ThrowDrop = 33;
    private const float CaughtFade = 0.2f;

    /// <summary>
    /// Kept so that OnStageMenuSequence can disable the catch clip, which is enabled by hand here.
    /// </summary>
    private ClipState? caught;

    private void ListenToCrashes()
    {
        character.OnStumble += OnStumble;
        character.OnHitByTrain += OnHitByTrain;
        FollowingGuard.Instance.OnCatchPlayer += (clipName, delay, _) =>
            StartRoutine(CatchPlayerAnimStarter(characterAnimation[clipName], delay));
        Revive.Instance.OnRevive += OnRevive;
        Revive.Instance.OnSwitchToRunning += OnSwitchToRunning;
    }

    private void OnStumble(StumbleType type, StumbleHorizontalHit horizontal, StumbleVerticalHit vertical, string obstacleName)
    {
        // A low hit in the centre does not count as head-on, so a light signal struck low gives
        // the mixed stumble even on foot.
        var isHeadOn = horizontal == StumbleHorizontalHit.Center && vertical != StumbleVerticalHit.Lower;
        if (type == StumbleType.Bush || (!isHeadOn && obstacleName is ObstacleNames.LightSignal or ObstacleNames.PowerBox))
            Trip(MoveKind.StumbleMix);
        else if (type == StumbleType.Side)
            BounceOff(horizontal);
        else if (horizontal != StumbleHorizontalHit.Center)
            Graze(horizontal);
        else if (vertical == StumbleVerticalHit.Lower)
            Trip(hoverboard.isActive ? MoveKind.StumbleMix : MoveKind.Stumble);
        else
            CrossFade(vertical == StumbleVerticalHit.Upper ? MoveKind.HitUpper : MoveKind.HitMid, 0.07f);
    }

    private void Trip(MoveKind stumble)
    {
        CrossFade(stumble, 0.05f);
        characterAnimation.CrossFadeQueued(PickRun(), 0.5f);
    }

    private void BounceOff(StumbleHorizontalHit side)
    {
        // Comparing with Center relies on the enum's order: the left side must sort below it.
        if (!hoverboard.isActive && !game.IsAirborne && side != StumbleHorizontalHit.Center)
            CrossFade(side < StumbleHorizontalHit.Center ? MoveKind.StumbleLeftSide : MoveKind.StumbleRightSide, 0.2f);
        // In a jump no run is queued, since the hang and the landing choose the next clips.
        if (!character.isJumping)
            characterAnimation.CrossFadeQueued(PickRun(), hoverboard.isActive ? 0.4f : 0.02f);
    }

    // A rider's feet stay on the board, so he only ever stumbles from the waist up.
    private void Graze(StumbleHorizontalHit side)
    {
        var stumble = side switch
        {
            StumbleHorizontalHit.Left when !hoverboard.isActive => MoveKind.StumbleLeftSide,
            StumbleHorizontalHit.Right when !hoverboard.isActive => MoveKind.StumbleRightSide,
            < StumbleHorizontalHit.Center => MoveKind.StumbleLeftCorner,
            _ => MoveKind.StumbleRightCorner,
        };
        CrossFade(stumble, 0);
        characterAnimation.PlayQueued(PickRun());
    }

    private void OnHitByTrain()
    {
        CrossFade(MoveKind.HitMoving, 0);
        characterModel.shadow.SetActive(false);
        // The start is fixed here but the camera is read at each step, so the throw follows it in
        // height and width while Z stays where he was hit.
        var (from, camera) = (Node.Position, CharacterCamera.Instance);
        StartRoutine(
            pTween.To(ThrowSeconds, t => Node.Position = MathX.Lerp(from, camera.position.WithZ(from.Z) - Vector3.UnitY * ThrowDrop, t))
        );
    }

    private IEnumerator<Wait> CatchPlayerAnimStarter(ClipState state, float delay)
    {
        caught = state;
        (state.Weight, state.NormalizedTime, state.Enabled) = (0, 0, true);
        yield return Wait.Seconds(delay);
        yield return Wait.For(pTween.To(CaughtFade, t => state.Weight = t));
    }

    private void OnRevive()
    {
        // Comes first, or a throw or catch still under way would go on writing his position or the
        // clip's weight.
        StopRoutines();
        ResetTeleportFx();
        characterAnimation.Stop();
        characterModel.shadow.SetActive(true);

        // The crash may have come on a board or in sneakers, whose clips are still in the table.
        OnSwitchToRunning();
        CrossFade(MoveKind.Jump, 0);
    }
}
