namespace Railvault.Tests.Engine;

public class AudioMixerTests
{
    private static Voice Hum(float seconds)
    {
        var sound = new Sound("hum", seconds, () => [.. Enumerable.Repeat(0.5f, (int)(seconds * Sound.SampleRate))]);
        sound.Prepare();
        return App.Scene.AddPersistent(new Voice { Sound = sound });
    }

    private static float[] Mix()
    {
        var stereo = new float[8192];
        AudioMixer.Instance.Mix(stereo);
        return stereo;
    }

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
        Assert.Equal(0.125f, Mix()[^1], 0.001f);

        voice.Stop();
        app.Step();
        var tail = Mix();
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
        Mix();

        voice.Sound = null;
        app.Step();
        Assert.Equal(0, Mix()[^1], 0.001f);
    }

    [Fact]
    public void A_position_before_the_start_plays_from_the_start()
    {
        using var app = new TestApp();
        Hum(1).Play(position: -1);
        app.Step();
        Assert.Equal(0.5f, Mix()[0], 0.001f);
    }
}
