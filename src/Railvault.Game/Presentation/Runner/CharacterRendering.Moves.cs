/*
 * Answers the runner's move events with clips for him and, through CrossFadeBoth and QueueBoth,
 * for his board. A handler fades in the move's clip and, where the legs should carry on, queues a
 * run behind it. The hang clip, the double-jump flag and the roll carry over from one event to a
 * later one. WatchRoll, called from Update, tells the character when the roll is over.
 */
using Railvault.Run;

namespace Railvault.Presentation;

// Running, dodging, jumping and rolling. The bare numbers are the seconds of cross-fades.
public sealed partial class CharacterRendering
{
    /// <summary>
    /// On a board this is drawn along with the jump, or on mounting, so that the hang fits the
    /// trick; on foot OnHangtime draws it afresh.
    /// </summary>
    private string? hangtimeAnimation;
    private bool isDoublejump;
    private ClipState? roll;
    private double rollEndTime;

    private void ListenToMoves()
    {
        character.OnChangeTrack += OnChangeTrack;
        character.OnJump += OnJump;
        character.OnJumpIfHitByTrain += OnJump;
        character.OnDoubleJump += OnDoubleJump;
        character.OnHangtime += OnHangtime;
        character.OnLanding += _ => OnLanding();
        character.OnRoll += OnRoll;
    }

    private void OnRun()
    {
        // Any of these states has a clip of its own, which a run would cut off.
        if (IsGrounded && !character.isFalling && !character.isJumping && !character.isRolling && !game.isDead)
            CrossFadeBoth(PickRun(), ClipPlayer.DefaultFade);
    }

    private void OnChangeTrack(Character.OnChangeTrackDirection direction)
    {
        var hasJetpack = Jetpack.Instance.isActive;
        // In a jump on foot neither branch applies, so changing lanes in mid-air leaves the jump's
        // clip playing; with the jetpack both do.
        if (hasJetpack || (IsGrounded && !PogoStick.Instance.isActive))
            CrossFadeBoth(Pick(direction == Character.OnChangeTrackDirection.Left ? MoveKind.DodgeLeft : MoveKind.DodgeRight, Pace), 0.02f);
        if (hasJetpack || !character.isJumping)
            QueueBoth(PickRun(), hoverboard.isActive ? 0.4f : 0.02f);
    }

    private void OnJump()
    {
        isDoublejump = false;
        characterModel.Game2DPlayer.Get<StateAnimator>()?.Play("jump");
        CrossFadeBoth(PickJump(MoveKind.Jump), 0.15f);
    }

    private void OnDoubleJump()
    {
        isDoublejump = true;
        characterRenderingEffects.PlayDoubleJumpThruster();
        CrossFadeBoth(PickJump(MoveKind.DoubleJump), 0);
    }

    private string PickJump(MoveKind onFoot)
    {
        if (!hoverboard.isActive)
            return animations.Pick(onFoot);
        (var jump, hangtimeAnimation) = animations.HoverboardJump();
        return jump;
    }

    private void OnHangtime()
    {
        if (character.isRolling || game.isDead)
            return;
        if (!hoverboard.isActive || hangtimeAnimation is null)
            hangtimeAnimation = animations.Pick(isDoublejump ? MoveKind.DoubleHangtime : MoveKind.Hangtime);
        // Used up here, so that a later fall without a jump gets the single hang.
        isDoublejump = false;
        CrossFadeBoth(hangtimeAnimation, 0.3f);
    }

    private void OnLanding()
    {
        // A roll goes on through the landing, and OnRoll has already queued the run that follows
        // it.
        if (character.isRolling || game.isDead)
            return;
        var isRiding = hoverboard.isActive;

        // A board's own list of grind landings, and not a grind clip's name with "_land": a low rider lands low off a roof too.
        CrossFadeBoth(animations.Pick(isRiding && character.IsAboveGround ? MoveKind.GrindLand : MoveKind.Land), isRiding ? 0.1f : 0.05f);
        QueueRunAfterMove();
    }

    private void OnRoll()
    {
        roll = characterAnimation[animations.Pick(MoveKind.Roll)];
        rollEndTime = Time.Now + roll.Length;
        CrossFadeBoth(roll.Name, 0.1f);
        QueueRunAfterMove();
    }

    private void QueueRunAfterMove() => QueueBoth(PickRun(), hoverboard.isActive ? 0.2f : 0.1f);

    // Nothing else ends a roll, so this is not a routine that a revive or a turbo could stop.
    private void WatchRoll()
    {
        // The roll ends when its clip is disabled or its length has passed, whichever comes first.
        if (roll is null || (roll.Enabled && Time.Now < rollEndTime))
            return;
        // Cleared before the call, so that whatever EndRoll sets off finds no roll, and the next
        // frame does not end it again.
        roll = null;
        character.EndRoll();
    }
}
