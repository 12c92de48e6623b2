/*
 * Sets up the looping music and the sound tables of the runner. Create puts a voice and the
 * AudioStateLoop that steers it on one node, with its sounds loaded at once through App.Resources,
 * which must be ready by then. MoveSounds and ClipSounds fill two separate tables, one for
 * commanded moves and events and one for moments within animation clips. Both draw their loudness
 * from the Step, Move and Event helpers, so a change to a helper shifts a whole group of sounds
 * together.
 */
using Railvault.Core;
using Railvault.Presentation;
using Railvault.Run;

namespace Railvault.Content.Presentation;

/// <summary>The music player, and the sounds of the runner with their levels.</summary>
public static class AudioScene
{
    /// <summary>
    /// Returns the state loop and not its node; a caller reaches the node through the loop.
    /// </summary>
    public static AudioStateLoop Create()
    {
        // Loaded once and used twice: the voice starts out with it, and the loop knows it as
        // music_Classic.
        var classic = Load(SoundKeys.MusicClassic);
        var music = new Node("Musicplayer").Attach(new Voice { Sound = classic, Loop = true });
        return music.Node.Attach(
            new AudioStateLoop
            {
                musicPlayer = music,
                music_Classic = classic,
                music_BGM_1 = Load(SoundKeys.MusicBgm1),
                music_BGM_2 = Load(SoundKeys.MusicBgm2),
                music_BGM_3 = Load(SoundKeys.MusicBgm3),
                jetpackLoop = Load(SoundKeys.JetpackLoop),
                magnetLoop = Load(SoundKeys.MagnetLoop),
                mysteryBoxOpenSound = Load(SoundKeys.JingleBoxOpen),
                mysteryRewardShowSound = Load(SoundKeys.JingleReward),
                celebrationTapSound = Load(SoundKeys.JingleTap),
                unlockSound = Load(SoundKeys.JingleUnlock),
                reviveSound = Load(SoundKeys.JingleRevive),
            }
        );
    }

    /// <summary>
    /// Moves vary a little in pitch because they are heard again and again, while stumbles and
    /// powerups use the louder Event level. RunnerPresentation.AddTo puts the table on the runner's
    /// node.
    /// </summary>
    internal static CharacterAudio MoveSounds() =>
        new()
        {
            DodgeLeft = Move(SoundKeys.DodgeLeft),
            DodgeRight = Move(SoundKeys.DodgeRight),
            H_Left = Move(SoundKeys.BoardLeft),
            H_Right = Move(SoundKeys.BoardRight),
            JumpSound = Move(SoundKeys.Jump),
            RollSound = Move(SoundKeys.Roll),
            TeleportSound = Move(SoundKeys.Teleport),
            StumbleSound = Event(SoundKeys.Stumble),
            StumbleBushSound = Event(SoundKeys.StumbleBush),
            StumbleSideSound = Event(SoundKeys.StumbleSide),
            PowerupSound = Event(SoundKeys.JetpackStart),
            PowerdownSound = Event(SoundKeys.Powerdown),
            TurboHeadstartSound = [Event(SoundKeys.Turbo1), Event(SoundKeys.Turbo2), Event(SoundKeys.Turbo3)],
            ScooreBoosterSound = [Event(SoundKeys.ScoreBooster1), Event(SoundKeys.ScoreBooster2), Event(SoundKeys.ScoreBooster3)],
        };

    // A jump and a roll are also voiced as they are commanded, so their clips add only the scuff of the shoes.
    internal static RunnerAnimPlayer ClipSounds(ClipPlayer player) =>
        new()
        {
            TargetAnimation = player,
            run__LeftFoot = Step(SoundKeys.RunLeft),
            run__RightFoot = Step(SoundKeys.RunRight),
            superRun__LeftFoot = Step(SoundKeys.SuperRunLeft),
            superRun__RightFoot = Step(SoundKeys.SuperRunRight),
            groundLeft = Step(SoundKeys.GroundLeft),
            groundRight = Step(SoundKeys.GroundRight),
            jump = Step(SoundKeys.GroundLeft),
            roll = Step(SoundKeys.Landing),
            superJump = Move(SoundKeys.SuperJump),
            landing = Move(SoundKeys.Landing),
            h_roll = Move(SoundKeys.BoardRoll),
            h_kick = Move(SoundKeys.BoardKick),
            h_miniKick = Step(SoundKeys.BoardMiniKick),
            h_long = Step(SoundKeys.BoardLong),
            h_mid = Step(SoundKeys.BoardMid),
            h_short = Step(SoundKeys.BoardShort),
            h_landingGrind = Move(SoundKeys.BoardGrind),
            idlePaintSpray = Step(SoundKeys.PaintSpray),
            idlePaintSprayHigh = Step(SoundKeys.PaintSprayHigh),
            idlePaintShake = Step(SoundKeys.PaintShake),
            deathMovingTrain = Event(SoundKeys.DeathTrain),
            deathBodyfall = Event(SoundKeys.DeathBodyfall),
        };

    /// <summary>
    /// The result can be null, and Create hands it on as it is.
    /// </summary>
    private static Sound? Load(SoundKey name) => App.Resources.Load<Sound>(name);

    /// <summary>
    /// The quietest level with the widest pitch spread, for sounds such as footfalls: 0.3 is two
    /// fifths of the 0.75 of Event.
    /// </summary>
    private static AudioClipInfo Step(SoundKey name) => AudioClipInfo.Of(name, volume: 0.3f, pitchSpread: 0.1f);

    /// <summary>
    /// The middle level, between Step and Event, with a narrower pitch spread than Step.
    /// </summary>
    private static AudioClipInfo Move(SoundKey name) => AudioClipInfo.Of(name, volume: 0.55f, pitchSpread: 0.06f);

    /// <summary>
    /// The loudest of the three levels. It gives no pitch spread, so the default of
    /// AudioClipInfo.Of applies.
    /// </summary>
    private static AudioClipInfo Event(SoundKey name) => AudioClipInfo.Of(name, volume: 0.75f);
}
