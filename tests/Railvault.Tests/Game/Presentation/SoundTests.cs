/*
 * Checks which sounds start, at what pitch, and how long voices and music keep playing. Tests of
 * one component build a bare TestApp and add nodes to its scene, while tests of a ride use a
 * TestGame and drive it with keys and time. Many of them call Listen, which hooks the mixer and
 * returns a list that keeps growing while time advances, so it must be called before the action
 * whose sounds are to be counted. Silences supplies clips with distinct names where the content
 * does not matter.
 */
using Railvault.Account;
using Railvault.Catalog;
using Railvault.Content.Tracks;
using Railvault.Core;
using Railvault.Presentation;
using Railvault.Run;
using Railvault.Tests.Support;
using Railvault.Workbench;

namespace Railvault.Tests.Presentation;

public sealed class SoundTests
{
    [Fact]
    public void The_pool_reuses_a_voice_for_its_clip_and_takes_over_the_first_when_all_are_busy()
    {
        using var app = new TestApp();
        // One clip more than the pool's initial capacity, so the last request finds every voice
        // busy and has to be given the voice of the first clip.
        var clips = Silences(So.initialCapacity + 1);
        var voices = clips.Select(clip => So.Instance.playSound(clip, 1)).ToList();
        Assert.Equal(So.initialCapacity, voices.Distinct().Count());
        Assert.Same(voices[0], voices[^1]);

        app.Advance(2);
        // Clip 3 was not displaced by the extra clip, so the request must return the voice it had
        // before and not just any idle one.
        Assert.Same(voices[3], So.Instance.playSound(clips[3], 1));
        So.Instance.removeSound(clips[3]);
        Assert.False(voices[3].IsPlaying);
        Assert.Null(So.Instance.playSound(new AudioClipInfo()));
    }

    [Fact]
    public void A_row_whose_clip_is_missing_does_not_lose_the_rest_of_the_table()
    {
        using var app = new TestApp();
        var heard = Listen();
        var player = new ClipPlayer(new ClipBuilder("wave", 10).Build()) { PlaysOnEnable = true };
        // The player holds no clip named swim, so the first row has nothing to attach to. The two
        // rows after it share frame 2 of wave, where the earlier row wins: jump is heard once and
        // coin not at all.
        List<KeyFrameAudio> rows =
        [
            new("swim", 1, AudioClipInfo.Of(SoundKeys.Roll)),
            new("wave", 2, AudioClipInfo.Of(SoundKeys.Jump)),
            new("wave", 2, AudioClipInfo.Of(SoundKeys.Coin)),
        ];
        App.Scene.Add(new Node().With(player).With(new AnimationSoundPlayer { TargetAnimation = player, AudioClips = rows }));
        app.Advance(1);
        Assert.Equal(["jump"], heard.Select(sound => sound.Name));
    }

    [Fact]
    public void A_ride_sounds_its_kicks_landings_and_rolls()
    {
        using var game = TestGame.InFullStride();
        game.Press(Key.Space);
        // Listening starts after the press of Space, so a sound begun by that press cannot satisfy
        // the check below.
        var heard = Listen();
        game.Press(Key.Up);
        game.AdvanceUntil(() => Character.Instance.IsGrounded.Value, maxSeconds: 3);
        game.Advance(0.5f);
        game.Press(Key.Down);
        game.Advance(1);
        Assert.Superset(
            new HashSet<string> { "board_kick", "board_roll", "board_mini_kick" },
            heard.Select(sound => sound.Name).ToHashSet()
        );
    }

    [Fact]
    public void Every_row_of_the_runners_table_sounds_once_a_ride_has_put_its_clip_on_him()
    {
        using var game = TestGame.InFullStride();
        game.Press(Key.Space);
        Game.Instance.StartTopMenu();
        game.Advance(1);
        var player = CharacterRendering.Instance.characterAnimation;
        var table = CharacterRendering.Instance.characterModel.Node.GetInChildren<RunnerAnimPlayer>()!;
        var heard = Listen();
        List<string> silent = [];
        // Rows that run a callback, or whose clip the player does not hold, are left out. Grouping
        // by clip lets each clip play once for all of its rows.
        foreach (var rows in table.AudioClips.Where(row => row.Callback is null && player.Has(row.clip)).GroupBy(row => row.clip))
        {
            heard.Clear();
            player.Play(rows.Key);
            game.Advance(player[rows.Key].Length);
            player.Stop();
            var names = heard.Select(sound => sound.Name).ToList();
            // The first row at a frame takes it; a later one there is dropped.
            foreach (var row in rows.DistinctBy(row => row.KeyFrame))
                if (!names.Remove(row.Audio.Clip!.Name))
                    silent.Add($"{rows.Key} {row.KeyFrame}");
        }
        // Guards against a hollow pass: if the player held none of the table's clips, the loop
        // would check nothing and the list of silent rows would be empty.
        Assert.Contains(player.States, state => state.Name == "h_jump2_kickflip");
        Assert.Empty(silent);
    }

    [Fact]
    public void Coins_in_the_air_climb_a_scale_that_the_ground_starts_again()
    {
        using var game = TestGame.OnEmptyTrack();
        var heard = Listen();
        var coin = PickupTemplates.RandomPickup().GetInChildren<Pickup>()!;
        // Each height lines up with a semitone below. 5 and 8.9 climb to 1 and 2, 8.8 falls back
        // to 0, 12 gives 1 and 0 gives 0. The eighteen coins at 15 climb from 1 to 16 and stay
        // there for the last two, and the one at 35 is back at 0.
        foreach (var height in (float[])[5, 8.9f, 8.8f, 12, 0, .. Enumerable.Repeat(15, 18), 35])
        {
            coin.Node.Position = new Vector3(0, height, 0);
            Character.Instance.CharacterPickupParticleSystem.PickedUpCoin(coin);
        }
        int[] semitones = [1, 2, 0, 1, 0, .. Enumerable.Range(1, 16), 16, 16, 0];
        // A semitone is a factor of 2^(1/12) in pitch, so 12 * log2(pitch) turns pitch back into
        // steps: pitch 1 gives 0 and pitch 2 would give 12. Rounding absorbs the float error.
        Assert.Equal(semitones, heard.Select(sound => MathX.RoundToInt(12 * MathF.Log2(sound.Pitch))));
    }

    [Fact]
    public void The_tracks_own_rows_of_coins_keep_one_pitch_on_the_ground_a_platform_and_a_roof()
    {
        const string Clear = "......|......|......|......";
        using var game = new TestGame(prepare: () =>
        {
            HeadlessGame.SkipTutorial();
            TrackScene.UseOnly(Clear, "...ooo|===...|//#$$$|......", Clear);
        });
        game.StartRun();
        var heard = Listen();

        game.RunTo(560);

        var pitches = heard.Where(sound => sound.Name == "coin").Select(sound => sound.Pitch).ToList();
        // The count is part of the check, since a coin that was missed would leave the list
        // shorter than 18. Pitch 1 is the unshifted sound.
        Assert.Equal(Enumerable.Repeat(1f, 18), pitches);
    }

    [Fact]
    public void A_jingle_just_before_a_run_leaves_the_runs_music_alone()
    {
        using var game = new TestGame(prepare: HeadlessGame.SkipTutorial);
        game.Advance(1);
        var audio = AudioStateLoop.audio!;
        audio.PlayUnlockSound();
        game.Advance(1);

        game.StartRun();
        game.Advance(1);

        // The run begins one second after the jingle. If the end of the jingle still put back the
        // volume from before the run, it would show here.
        Assert.Equal(audio.ingameMusicVolume, audio.musicVolume);
    }

    [Fact]
    public void A_run_is_heard_step_by_step_and_a_flight_loops_until_it_ends()
    {
        using var game = TestGame.InFullStride();
        var heard = Listen();
        game.Advance(1);
        game.Collect(PowerupType.jetpack);
        Assert.Superset(
            new HashSet<string> { "run_left", "run_right", "powerup", "jetpack_loop" },
            heard.Select(sound => sound.Name).ToHashSet()
        );

        // The voice itself is kept, so the later checks ask about this very loop and not about
        // another one started since. Single also fails if two voices play it.
        var loop = AudioStateLoop.audio!.Node.GetAllInChildren<Voice>().Single(voice => voice.Sound?.Name == "jetpack_loop");
        game.Advance(5);
        Assert.True(loop.IsPlaying);
        Game.Instance.StartTopMenu();
        game.Step(2);
        Assert.False(loop.IsPlaying);
    }

    [Fact]
    public void A_booster_level_without_a_sound_plays_nothing()
    {
        using var game = TestGame.OnEmptyTrack();
        // With an empty array no booster level has a sound to look up, and both calls below must
        // get through without an index error.
        Character.Instance.Node.Require<CharacterAudio>().TurboHeadstartSound = [];
        var heard = Listen();
        Game.Instance.Megaheadstart();
        game.Advance(1);
        Game.Instance.Megaheadstart();
        Assert.DoesNotContain(heard, sound => sound.Name.StartsWith("turbo", StringComparison.Ordinal));
    }

    [Fact]
    public void A_jingle_ducks_the_music_and_a_run_does_not_restart_music_that_was_switched_off()
    {
        using var game = TestGame.OnEmptyTrack();
        var music = AudioStateLoop.audio!;
        music.PlayReviveSound();
        game.Advance(1);
        Assert.Equal(0, music.musicPlayer.Volume);
        game.Advance(3);
        Assert.Equal(music.menuMusicVolume, music.musicPlayer.Volume);

        music.ChangeLoop(AudioState.Ingame);
        // Changing to another state starts the music from its beginning.
        Assert.Equal(0, music.musicPlayer.PlayPosition);
        // The stopped player stands for music that was switched off. Asking for the state it is
        // already in must not start it again.
        music.musicPlayer.Stop();
        music.ChangeLoop(AudioState.Ingame);
        Assert.False(music.musicPlayer.IsPlaying);
    }

    [Theory]
    [InlineData(0), InlineData(2), InlineData(8)]
    public void Stems_never_double_and_too_few_clips_leave_the_rest_silent(int clips)
    {
        using var app = new TestApp();
        var node = App.Scene.Add(new Node().With(new DynamicBgMusic { audioClips = Silences(clips), masterClip = Silences(1)[0] }));
        // One voice plays the master clip and at most five play stems: 0 clips give 1 voice, 2
        // give 3, and 8 give 6.
        Assert.Equal(1 + Math.Min(clips, 5), node.GetAllInChildren<Voice>().Count(voice => voice.IsPlaying));
        app.Advance(120);
        Assert.Distinct(node.GetAllInChildren<Voice>().Where(voice => voice.IsPlaying).Select(voice => voice.Sound));
    }

    [Fact]
    public void Counting_ticks_at_a_steady_rate_and_ends_an_octave_up()
    {
        using var app = new TestApp();
        var heard = Listen();
        var counter = App.Scene.AddPersistent(new ScoreCounterSoundPlayer { scoreSound = Silences(1)[0] });
        for (var frame = 0; frame < 60; frame++)
        {
            // Sixty calls, one a frame, must give far fewer ticks: 15 to 18 including the closing
            // one, or roughly one for every four calls.
            counter.PlayCoinSound(frame / 120f);
            app.Step();
        }
        counter.StopScoreSound();
        app.Advance(1);
        Assert.InRange(heard.Count, 15, 18);
        // Pitch 2 is an octave up. Single demands exactly one such tick, and the comparison places
        // it at the very end.
        Assert.Equal(heard[^1], Assert.Single(heard, tick => tick.Pitch == 2));
    }

    [Fact]
    public void A_turntable_stopped_while_winding_up_winds_down_from_there()
    {
        using var app = new TestApp();
        var table = App.Scene.AddPersistent(
            new TurnTableLoopPlayer
            {
                audioLoopInfo = new() { clips = Silences(1) },
                audioRewardInfo = new(),
            }
        );
        var loop = table.Node.GetAllInChildren<Voice>().Single(voice => voice.Loop);
        table.StartLoop();
        app.Advance(0.3f);
        var reached = loop.Volume;
        table.StopLoop();
        app.Advance(0.2f);
        // The upper bound catches a wind-down that jumps to a higher volume first, the lower one a
        // loop that is cut off at once.
        Assert.InRange(loop.Volume, 0.0001f, reached);
        app.Advance(3);
        Assert.False(loop.IsPlaying);
    }

    /// <summary>
    /// Names count from 0 in each call, so clips of two calls can share a name and still be
    /// different objects.
    /// </summary>
    private static Sound[] Silences(int count) => [.. Enumerable.Range(0, count).Select(i => new Sound($"silence{i}", 1, () => []))];

    private static List<(string Name, float Pitch)> Listen()
    {
        List<(string, float)> heard = [];
        // Name and pitch are copied at the start because a voice can be given another sound later.
        AudioMixer.Instance.Started += voice => heard.Add((voice.Sound!.Name, voice.Pitch));
        return heard;
    }
}
