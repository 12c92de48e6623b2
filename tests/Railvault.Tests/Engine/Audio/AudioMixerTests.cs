/*
 * Calls AudioMixer.Mix on plain buffers, in place of a sound device, and compares the samples with
 * values worked out by hand. The first class plays a constant hum, whose level shows volumes and
 * fades; the second streams a wave whose samples change, so that a block lost or played twice
 * shows. Tests that mix step the app between starting or changing a voice and mixing it.
 */
using Railvault.Content.Screens;
using Railvault.Tests.Support;

namespace Railvault.Tests.Engine;

public class AudioMixerTests
{
    /// <summary>
    /// Each sample is 0.5, so a mixed sample is 0.5 times the volumes in force.
    /// </summary>
    private static Voice Hum(float seconds)
    {
        var sound = new Sound("hum", seconds, () => [.. Enumerable.Repeat(0.5f, (int)(seconds * Sound.SampleRate))]);
        sound.Prepare();
        return App.Scene.AddPersistent(new Voice { Sound = sound });
    }

    private static float[] Mix()
    {
        // Left and right alternate, so this holds 4096 frames.
        var stereo = new float[8192];
        AudioMixer.Instance.Mix(stereo);
        return stereo;
    }

    /// <summary>
    /// At pitch 2, three quarters of a second use up 1.5 seconds of a sound that lasts one. Mix is
    /// not called here: the app's time alone ends the voice.
    /// </summary>
    [Theory]
    [InlineData(1, false, true), InlineData(2, false, false), InlineData(2, true, true)]
    public void A_voice_ends_by_its_length_and_pitch_even_without_a_device(float pitch, bool loop, bool stillPlaying)
    {
        using var app = new TestApp();
        var voice = Hum(1);
        (voice.Pitch, voice.Loop) = (pitch, loop);
        voice.Play();
        app.Advance(0.75f);
        Assert.Equal(stillPlaying, voice.IsPlaying);
    }

    [Fact]
    public void Volumes_multiply_and_a_stopped_voice_fades_without_a_click()
    {
        using var app = new TestApp();
        var voice = Hum(5);
        (voice.Volume, AudioMixer.Instance.MasterVolume) = (0.5f, 0.5f);
        voice.Play();
        app.Step();
        // Sound, voice and master are 0.5 each: 0.5 x 0.5 x 0.5 = 0.125.
        Assert.Equal(0.125f, Mix()[^1], 0.001f);

        voice.Stop();
        app.Step();
        var tail = Mix();
        // The stopped voice goes on from the level last heard and reaches silence within this one
        // buffer; a drop at the first sample would be the click.
        Assert.Equal(0.125f, tail[0], 0.01f);
        Assert.Equal(0, tail[^1], 0.001f);
    }

    [Fact]
    public void A_loop_whose_sound_is_taken_away_falls_silent()
    {
        using var app = new TestApp();
        var voice = Hum(1);
        voice.Loop = true;
        voice.Play();
        app.Step();
        // Mixed once so that the voice is already sounding when its sound is taken away.
        Mix();

        voice.Sound = null;
        app.Step();
        Assert.Equal(0, Mix()[^1], 0.001f);
    }

    [Fact]
    public void A_position_before_the_start_plays_from_the_start()
    {
        using var app = new TestApp();
        // The first sample is already the hum, so no silence stands in for the time before the
        // start.
        Hum(1).Play(position: -1);
        app.Step();
        Assert.Equal(0.5f, Mix()[0], 0.001f);
    }
}

public class StreamedSoundTests
{
    /// <summary>
    /// 32768 samples, which is eight buffers of Frames.
    /// </summary>
    private const int Block = 1 << 15;
    private const int Frames = 4096;

    /// <summary>Each sample its own and none silent; from the fourth block on, made only once the gate opens.</summary>
    private sealed class Wave(int length) : SampleSource
    {
        /// <summary>
        /// Open from the start, so that Render waits only in a test that resets it.
        /// </summary>
        public readonly ManualResetEventSlim Gate = new(true);

        public override int Length => length;

        public Sound Sound => Sound.Streamed("wave", (float)length / Sound.SampleRate, () => this, isSeamless: true);

        /// <summary>
        /// Values lie between 0.05 and 0.55, so a 0 in the output can only be silence. The index
        /// wraps at the length, as the loop does, and the pass through Half rounds the value so
        /// that it can be compared exactly with the mixed one.
        /// </summary>
        public float At(int index) => (float)(Half)(0.3f + 0.25f * MathF.Sin(index % length * 0.01f));

        public override void Render(int start, Span<float> into)
        {
            if (start >= 3 * Block)
                Bounded.Wait(Gate);
            for (var i = 0; i < into.Length; i++)
                into[i] = At(start + i);
        }
    }

    /// <summary>The left side of what the mixer gives, a device's buffer at a time, with <paramref name="between"/> run after each.</summary>
    private static List<float> Play(TestApp app, Sound sound, int frames, Action<int> between)
    {
        sound.Prepare();
        App.Scene.AddPersistent(new Voice { Sound = sound, Loop = true }).Play();
        app.Step();
        List<float> left = [];
        var stereo = new float[2 * Frames];
        for (var played = 0; played < frames; played += Frames)
        {
            AudioMixer.Instance.Mix(stereo);
            for (var i = 0; i < stereo.Length; i += 2)
                left.Add(stereo[i]);
            between(played);
        }
        return left;
    }

    [Fact]
    public void A_streamed_loop_plays_through_its_blocks_and_round_its_seam_as_one()
    {
        using var app = new TestApp();
        // 81927 samples: the last block is cut short, and the seam falls seven frames into a
        // buffer, not between two.
        var wave = new Wave(2 * Block + Block / 2 + 7);
        var heard = Play(app, wave.Sound, 3 * wave.Length, _ => wave.Sound.Prepare());
        Assert.Equal(Enumerable.Range(0, heard.Count).Select(wave.At), heard);
    }

    [Fact]
    public void A_block_that_is_late_is_waited_for_and_nothing_is_skipped()
    {
        using var app = new TestApp();
        var wave = new Wave(5 * Block);
        var sound = wave.Sound;
        wave.Gate.Reset();
        var heard = Play(
            app,
            sound,
            4 * Block,
            played =>
            {
                // The argument is where the buffer just mixed began, so the gate stays shut until
                // three buffers into the fourth block have been mixed.
                if (played < 3 * Block + 2 * Frames || wave.Gate.IsSet)
                    return;
                wave.Gate.Set();
                sound.Prepare();
            }
        );

        // Silence may begin up to one buffer before the late block.
        Assert.InRange(heard.IndexOf(0), 3 * Block - Frames, 3 * Block);
        List<float> played = [.. heard.Where(sample => sample != 0)];
        Assert.True(played.Count > 3 * Block + Frames);
        // With the silence taken out the wave must run on unbroken, so the voice's position stood
        // still while it waited.
        Assert.Equal(Enumerable.Range(0, played.Count).Select(wave.At), played);
    }
}
