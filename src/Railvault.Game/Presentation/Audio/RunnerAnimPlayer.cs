/*
 * Builds the rows that tie sounds to frames of the runner's clips. OnCreated only fills
 * AudioClips; the base class registers the list in OnStarted, so the table has to be complete by
 * then. Rows whose clip the player lacks wait in the base until AddBoardSounds is called for that
 * clip. When a frame is reached, the base plays the row's sound or, if the row has a callback,
 * leaves the choice to it, as with jumps and painting.
 */
using Railvault.Run;

namespace Railvault.Presentation;

/// <summary>The runner's table of sounds that fall on frames of his clips.</summary>
public sealed class RunnerAnimPlayer : AnimationSoundPlayer
{
    public required AudioClipInfo run__LeftFoot;
    public required AudioClipInfo run__RightFoot;
    public required AudioClipInfo superRun__LeftFoot;
    public required AudioClipInfo superRun__RightFoot;
    public required AudioClipInfo groundLeft;
    public required AudioClipInfo groundRight;
    public required AudioClipInfo jump;
    public required AudioClipInfo superJump;
    public required AudioClipInfo roll;
    public required AudioClipInfo landing;
    public required AudioClipInfo h_roll;
    public required AudioClipInfo h_kick;
    public required AudioClipInfo h_miniKick;
    public required AudioClipInfo h_long;
    public required AudioClipInfo h_mid;
    public required AudioClipInfo h_short;
    public required AudioClipInfo h_landingGrind;
    public required AudioClipInfo idlePaintSpray;
    public required AudioClipInfo idlePaintSprayHigh;
    public required AudioClipInfo idlePaintShake;
    public required AudioClipInfo deathMovingTrain;
    public required AudioClipInfo deathBodyfall;

    /// <summary>Off while another screen covers the painter.</summary>
    public bool playPaintSound = true;

    public void PlayOrMutePaintSound(bool doPlay) => playPaintSound = doPlay;

    /// <summary>
    /// The choice is made when the frame is reached, not when the row is built, so gaining or
    /// losing the sneakers counts from the next jump. The row's own sound is the one without them.
    /// </summary>
    public void PlayJumpSound(KeyFrameAudio info) => So.Instance.playSound(Game.Instance.HasSuperSneakers ? superJump : info.Audio);

    /// <summary>
    /// Muting passes null and leaves the rows registered, so painting is heard again from the next
    /// row after playPaintSound is set back to true.
    /// </summary>
    public void PlayIdlePaintSound(KeyFrameAudio info) => So.Instance.playSound(playPaintSound ? info.Audio : null);

    /// <summary>
    /// Gives a board's clip, now on the runner, the table's rows for it, or the plain sounds of its move when the table has none.
    /// </summary>
    public void AddBoardSounds(MoveKind move, string clip)
    {
        // Registers the table's rows that waited for this clip; it does nothing while the player
        // still lacks the clip.
        AddWaitingRows(clip);
        // The table wins as a whole: a single row for this clip is enough to leave out all the
        // plain sounds.
        if (AudioClips.Exists(row => row.clip == clip))
            return;
        // These rows go to Add and not into AudioClips, so a repeated call for the same clip gets
        // here again. That is harmless, because Add drops a row whose frame has a sound already.
        foreach (var (frame, sound) in BoardSounds(move))
            Add(new KeyFrameAudio(clip, frame, sound));
    }

    protected override void OnCreated()
    {
        AddFootsteps();
        AddBoardTricks();
        AddRows(
            "idlePaint",
            PlayIdlePaintSound,
            (1, idlePaintSpray),
            (28, idlePaintShake),
            (100, idlePaintShake),
            (150, idlePaintSprayHigh)
        );
        // Adds to the rows above and does not replace them: the three calls give idlePaint nine
        // rows, from frame 1 to frame 350.
        AddRows("idlePaint", PlayIdlePaintSound, (200, idlePaintSpray), (237, idlePaintSpray), (260, idlePaintShake));
        AddRows("idlePaint", PlayIdlePaintSound, (310, idlePaintSpray), (350, idlePaintSpray));
        AddRows("death_movingTrain", (13, deathMovingTrain));
        AddRows("death_lower", (8, deathBodyfall));
        AddRows("death_bounce", (11, deathBodyfall));
        AddRows("death_upper", (2, deathBodyfall));
    }

    /// <summary>
    /// Serves both the plain h_ clips in the table and board clips that the table does not know, so
    /// a change here is heard in both. Other kinds of move get no sounds.
    /// </summary>
    private (int Frame, AudioClipInfo Sound)[] BoardSounds(MoveKind move) =>
        move switch
        {
            MoveKind.Jump => [(1, h_kick), (2, h_long)],
            MoveKind.Land => [(0, h_kick)],
            MoveKind.Roll => [(0, h_roll), (4, h_miniKick)],
            _ => [],
        };

    private void AddFootsteps()
    {
        const int FramesPerStep = 5;
        foreach (var clip in RunnerAnimation.RunClips)
            AddRows(clip, (1, run__LeftFoot), (6, run__RightFoot));
        // Puts a step on frames 10, 15, 20 and so on up to 110, which makes 21 rows. Multiples of
        // 10 are the left foot and the rest the right: 10 is left, 15 right, 20 left.
        for (var frame = 10; frame <= 110; frame += FramesPerStep)
            AddRows("run4_long", (frame, frame % (2 * FramesPerStep) == 0 ? run__LeftFoot : run__RightFoot));
        AddRows("superRun", (1, superRun__RightFoot), (10, superRun__LeftFoot));
        AddRows("dodgeLeft", (0, groundLeft), (8, groundLeft));
        AddRows("dodgeRight", (0, groundRight), (8, groundRight));
        AddRows("landing", (1, landing));
        foreach (var clip in (ReadOnlySpan<string>)["jump", "jump_salto", "jump2", "jump3"])
            AddRows(clip, PlayJumpSound, (0, jump));
        foreach (var clip in (ReadOnlySpan<string>)["roll", "slide_roll2"])
            AddRows(clip, (1, roll), (0, groundRight));
    }

    /// <summary>
    /// Within one clip each row needs a frame of its own, because the base drops a second row on
    /// the same frame.
    /// </summary>
    private void AddBoardTricks()
    {
        AddRows("h_landing", BoardSounds(MoveKind.Land));
        AddRows("h_roll", BoardSounds(MoveKind.Roll));
        AddRows("h_jump", BoardSounds(MoveKind.Jump));
        AddRows("h_jump2_kickflip", (1, h_kick), (4, h_long), (21, h_short));
        AddRows("h_jump3_180", (1, h_kick), (2, h_short), (8, h_mid));
        AddRows("h_jump4_360flip", (1, h_kick), (2, h_short), (8, h_short), (13, h_miniKick), (19, h_mid));
        AddRows("h_jump5_Impossible", (1, h_kick), (2, h_mid), (8, h_short), (11, h_miniKick), (22, h_mid));
        AddRows("h_jump6_nollie", (1, h_kick), (2, h_long), (21, h_mid));
        // Rows need not be listed in frame order, since each is tied to its own frame: h_mid at 2
        // comes before h_kick at 3.
        AddRows("h_jump7_heelflip", (3, h_kick), (2, h_mid), (8, h_short), (13, h_miniKick), (18, h_mid));
        AddRows("h_jump8_pop shuvit", (1, h_kick), (2, h_short), (4, h_miniKick), (10, h_mid));
        AddRows("h_jump9_fs360", (2, h_kick), (3, h_short), (10, h_short), (20, h_mid));
        AddRows("h_jump10_heel360", (0, h_miniKick), (4, h_kick), (5, h_short), (8, h_mid), (11, h_short), (14, h_miniKick), (20, h_mid));
        AddRows("h_jump11_fs salto", (1, h_kick), (2, h_long), (8, h_short));
        foreach (var clip in (ReadOnlySpan<string>)["h_Grind1_land", "h_Grind2_land", "h_Grind3_land"])
            AddRows(clip, (1, h_landingGrind));
    }

    /// <summary>
    /// The named argument leads to the overload below. A null callback makes the base play the
    /// row's own sound.
    /// </summary>
    private void AddRows(string clip, params (int Frame, AudioClipInfo Sound)[] rows) => AddRows(clip, callback: null, rows);

    /// <summary>
    /// The callback is handed the whole row, so one method such as PlayIdlePaintSound can serve
    /// rows with different sounds.
    /// </summary>
    private void AddRows(string clip, Action<KeyFrameAudio>? callback, params (int Frame, AudioClipInfo Sound)[] rows) =>
        AudioClips.AddRange(rows.Select(row => new KeyFrameAudio(clip, row.Frame, row.Sound, callback)));
}
