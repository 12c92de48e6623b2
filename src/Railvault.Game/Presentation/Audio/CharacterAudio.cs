/*
 * Turns events of the run into sounds and loop changes. OnCreated attaches handlers to Character,
 * Game, Boosts and Jetpack, so those must be reachable when this component is created. After that
 * the events drive everything: single sounds go through Play to So, while the jetpack's loop is
 * switched through AudioStateLoop.
 */
using Railvault.Run;

namespace Railvault.Presentation;

/// <summary>The sounds of what the player makes the runner do. Footsteps and tricks come from <see cref="RunnerAnimPlayer"/>.</summary>
public sealed class CharacterAudio : Behaviour
{
    public required AudioClipInfo DodgeLeft;
    public required AudioClipInfo DodgeRight;
    public required AudioClipInfo H_Left;
    public required AudioClipInfo H_Right;
    public required AudioClipInfo StumbleSound;
    public required AudioClipInfo StumbleBushSound;
    public required AudioClipInfo StumbleSideSound;
    public required AudioClipInfo PowerupSound;
    public required AudioClipInfo PowerdownSound;
    public required AudioClipInfo JumpSound;
    public required AudioClipInfo RollSound;
    /// <summary>
    /// Optional; Play accepts null, so the teleport handler needs no check of its own.
    /// </summary>
    public AudioClipInfo? TeleportSound;

    /// <summary>By turbo level, from 0.</summary>
    public required IReadOnlyList<AudioClipInfo> TurboHeadstartSound;

    /// <summary>By booster level, from 1.</summary>
    public required IReadOnlyList<AudioClipInfo> ScooreBoosterSound;

    protected override void OnCreated()
    {
        var character = Character.Instance;
        character.OnChangeTrack += HandleOnChangeTrack;
        character.OnStumble += (type, _, _, _) => HandleOnStumble(type);
        character.OnJump += () => Play(JumpSound);
        character.OnRoll += () => Play(RollSound);
        character.OnTeleboardStart += (_, _) => Play(TeleportSound);
        // The level is the index itself, so level 0 takes the first sound. A level past the end
        // gives null instead of an exception.
        Game.Instance.OnTurboHeadstartInput += level => Play(TurboHeadstartSound.ElementAtOrDefault(level));
        // Ends the jetpack's loop on the way to the menu, whether or not Jetpack has raised
        // OnStop.
        Game.Instance.OnStageMenuSequence += () => AudioStateLoop.audio?.ChangeLoop(AudioState.JetpackStop);
        // Booster levels start at 1, so level 1 takes index 0. Level 0 would ask for index -1,
        // which gives null just as an index past the end does.
        Boosts.shared.OnScoreBoostActivated += level => Play(ScooreBoosterSound.ElementAtOrDefault(level - 1));
        Jetpack.Instance.OnStart += HandleOnJetpackStart;
        Jetpack.Instance.OnStop += HandleOnJetpackStop;
    }

    private static void Play(AudioClipInfo? sound) => So.Instance.playSound(sound);

    private void HandleOnChangeTrack(Character.OnChangeTrackDirection direction)
    {
        // The board is checked at the moment of the move: a step to the left plays H_Left while it
        // is active and DodgeLeft otherwise.
        var (left, right) = Hoverboard.Instance.isActive ? (H_Left, H_Right) : (DodgeLeft, DodgeRight);
        Play(direction == Character.OnChangeTrackDirection.Left ? left : right);
    }

    /// <summary>
    /// Bush and Side have sounds of their own; any other type, including one added later, falls to
    /// StumbleSound.
    /// </summary>
    private void HandleOnStumble(Character.StumbleType type) =>
        Play(
            type switch
            {
                Character.StumbleType.Bush => StumbleBushSound,
                Character.StumbleType.Side => StumbleSideSound,
                _ => StumbleSound,
            }
        );

    private void HandleOnJetpackStart(bool isHeadstart)
    {
        // A headstart passes null in place of the power-up sound, but the loop starts in both
        // cases.
        Play(isHeadstart ? null : PowerupSound);
        AudioStateLoop.audio?.ChangeLoop(AudioState.Jetpack);
    }

    private void HandleOnJetpackStop()
    {
        AudioStateLoop.audio?.ChangeLoop(AudioState.JetpackStop);
        Play(PowerdownSound);
    }
}
