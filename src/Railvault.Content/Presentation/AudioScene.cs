namespace Railvault.Content.Presentation;

/// <summary>The music player, and the sounds of the runner with their levels.</summary>
public static class AudioScene
{
    public static AudioStateLoop Create()
    {
        var classic = Load("music_classic");
        var music = new Node("Musicplayer").Attach(new Voice { Sound = classic, Loop = true });
        return music.Node.Attach(
            new AudioStateLoop
            {
                musicPlayer = music,
                music_Classic = classic,
                music_BGM_1 = Load("music_bgm_1"),
                music_BGM_2 = Load("music_bgm_2"),
                music_BGM_3 = Load("music_bgm_3"),
                jetpackLoop = Hum("jetpack_loop"),
                magnetLoop = Hum("magnet_loop"),
                mysteryBoxOpenSound = Jingle("jingle_box_open"),
                mysteryRewardShowSound = Jingle("jingle_reward"),
                celebrationTapSound = Jingle("jingle_tap"),
                unlockSound = Jingle("jingle_unlock"),
                reviveSound = Jingle("jingle_revive"),
            }
        );
    }

    internal static CharacterAudio MoveSounds() =>
        new()
        {
            DodgeLeft = Move("dodge_left"),
            DodgeRight = Move("dodge_right"),
            H_Left = Move("board_left"),
            H_Right = Move("board_right"),
            JumpSound = Move("jump"),
            RollSound = Move("roll"),
            TeleportSound = Move("teleport"),
            StumbleSound = Event("stumble"),
            StumbleBushSound = Event("stumble_bush"),
            StumbleSideSound = Event("stumble_side"),
            PowerupSound = Event("jetpack_start"),
            PowerdownSound = Event("powerdown"),
            TurboHeadstartSound = [Event("turbo_1"), Event("turbo_2"), Event("turbo_3")],
            ScooreBoosterSound = [Event("score_booster_1"), Event("score_booster_2"), Event("score_booster_3")],
        };

    // A jump and a roll are also voiced as they are commanded, so their clips add only the scuff of the shoes.
    internal static RunnerAnimPlayer ClipSounds(ClipPlayer player) =>
        new()
        {
            TargetAnimation = player,
            run__LeftFoot = Step("run_left"),
            run__RightFoot = Step("run_right"),
            superRun__LeftFoot = Step("super_run_left"),
            superRun__RightFoot = Step("super_run_right"),
            groundLeft = Step("ground_left"),
            groundRight = Step("ground_right"),
            jump = Step("ground_left"),
            roll = Step("landing"),
            superJump = Move("super_jump"),
            landing = Move("landing"),
            h_roll = Move("board_roll"),
            h_kick = Move("board_kick"),
            h_miniKick = Step("board_mini_kick"),
            h_long = Step("board_long"),
            h_mid = Step("board_mid"),
            h_short = Step("board_short"),
            h_landingGrind = Move("board_grind"),
            idlePaintSpray = Step("paint_spray"),
            idlePaintSprayHigh = Step("paint_spray_high"),
            idlePaintShake = Step("paint_shake"),
            deathMovingTrain = Event("death_train"),
            deathBodyfall = Event("death_bodyfall"),
        };

    private static Sound? Load(string name) => App.Resources.Load<Sound>(name);

    private static AudioClipInfo Step(string name) => AudioClipInfo.Of(name, volume: 0.3f, pitchSpread: 0.1f);

    private static AudioClipInfo Move(string name) => AudioClipInfo.Of(name, volume: 0.55f, pitchSpread: 0.06f);

    private static AudioClipInfo Event(string name) => AudioClipInfo.Of(name, volume: 0.75f);

    private static AudioClipInfo Jingle(string name) => AudioClipInfo.Of(name, volume: 1);

    private static AudioClipInfo Hum(string name) =>
        new()
        {
            Clip = Load(name),
            minVolume = 0.4f,
            maxVolume = 0.4f,
        };
}
