/*
 * Plays the run scene's music, loops and jingles, each effect on a Voice of its own that OnCreated
 * builds. ChangeLoop moves the music between its menu and run levels and starts or stops the two
 * loops. Each change of the music's level passes through SetMusicVolume, which keeps the wanted
 * level and lets UpdateMusicPlayer apply it, or silence while another application plays. The
 * jingles share one fader routine, so a new jingle, or the start of a run, ends the fade before
 * it.
 */
using Railvault.Online;
using Railvault.Profile;

namespace Railvault.Run;

/// <summary>Owns the music, the jetpack's and the magnet's loops, and the jingles that push the music aside.</summary>
public sealed class AudioStateLoop : Behaviour
{
    public required Voice musicPlayer;
    public required Sound? music_Classic;
    public required Sound? music_BGM_1;
    public required Sound? music_BGM_2;
    public required Sound? music_BGM_3;
    public required Sound? jetpackLoop;
    public required Sound? magnetLoop;
    public required Sound? mysteryBoxOpenSound;
    public required Sound? mysteryRewardShowSound;
    public required Sound? celebrationTapSound;
    public required Sound? unlockSound;
    public required Sound? reviveSound;

    public float jetpackVolume = 0.4f;
    /// <summary>
    /// PlayLoop draws a pitch between the two bounds at each start, so repeated starts do not sound
    /// alike.
    /// </summary>
    public float jetpackMinPitch = 0.8f;
    public float jetpackMaxPitch = 1.1f;
    public float magnetVolume = 0.4f;
    public float magnetMinPitch = 0.8f;
    public float magnetMaxPitch = 1.1f;
    public float mysteryVolume = 1;
    public float mysteryRewardVolume = 1;
    public float celebrationTapVolume = 1;
    public float unlockSoundVolume = 1;
    public float reviveVolume = 1;

    public float menuMusicVolume = 0.3f;
    public float ingameMusicVolume = 0.3f;

    // Seconds in which the music sinks under a jingle, stays away and comes back.
    public float fadeDownTime = 0.5f;
    public float pauseTime = 3;
    public float fadeUpTime = 4;
    public float revivePauseTime = 1;
    public float reviveFadeUpTime = 2;

    /// <summary>
    /// These voices are null until OnCreated has run, so loops and jingles must not be asked for
    /// earlier.
    /// </summary>
    private Voice jetpackSource = null!;
    private Voice magnetSource = null!;
    private Voice mysterySource = null!;
    private Voice celebrationTapSource = null!;
    private Voice mysteryRewardSource = null!;
    private Voice unlockSource = null!;
    private Voice reviveSource = null!;
    /// <summary>
    /// The latest fade, running or ended; null until the first jingle.
    /// </summary>
    private Routine? fader;
    /// <summary>
    /// Set by the first run and not cleared here. Until then ChangeLoop ignores Menu, and the music
    /// keeps the level that OnCreated gave it.
    /// </summary>
    private bool hasPlayedIntro;

    /// <summary>Null outside the run scene.</summary>
    public static AudioStateLoop? audio => App.Find<AudioStateLoop>();

    /// <summary>The level wanted now; the music itself is silent while another application plays.</summary>
    public float musicVolume { get; private set; }
    /// <summary>
    /// Refreshed by SetGameSoundVolume alone, so it keeps its last value while the sound option is
    /// off.
    /// </summary>
    public bool isOtherAudioPlaying { get; private set; }

    public void ChangeLoop(AudioState audioState)
    {
        switch (audioState)
        {
            case AudioState.Menu when hasPlayedIntro:
                musicPlayer.Muffled = true;
                SetMusicVolume(menuMusicVolume);
                break;
            case AudioState.Ingame:
                StartRunMusic();
                break;
            // The jetpack and the magnet have separate voices, so both can sound at once over the
            // music. Being loops, they go on until their own Stop state arrives.
            case AudioState.Jetpack:
                PlayLoop(jetpackSource, jetpackMinPitch, jetpackMaxPitch);
                break;
            case AudioState.JetpackStop:
                StopLoop(jetpackSource);
                break;
            case AudioState.Magnet:
                PlayLoop(magnetSource, magnetMinPitch, magnetMaxPitch);
                break;
            case AudioState.MagnetStop:
                StopLoop(magnetSource);
                break;
        }
    }

    public void PlayCelebrationOpenSound() => PlayJingle(mysterySource, fadeUpTime, pauseTime);

    public void PlayRewardMysterySound() => PlayJingle(mysteryRewardSource, fadeUpTime, pauseTime);

    public void PlayCelebrationTapSound() => PlayJingle(celebrationTapSource, fadeUpTime, pauseTime);

    public void PlayUnlockSound() => PlayJingle(unlockSource, fadeUpTime, pauseTime);

    /// <summary>
    /// Shorter than the other jingles, with the default times: 0.5 down, 1 away and 2 up make 3.5
    /// seconds instead of 7.5.
    /// </summary>
    public void PlayReviveSound() => PlayJingle(reviveSource, reviveFadeUpTime, revivePauseTime);

    public static void PlayLoop(Voice source, float minPitch, float maxPitch)
    {
        source.Pitch = Dice.Cosmetic.Range(minPitch, maxPitch);
        source.Play();
    }

    /// <summary>
    /// For voices without bounds of their own; the range equals the defaults of the jetpack and the
    /// magnet.
    /// </summary>
    public static void PlayLoop(Voice source) => PlayLoop(source, 0.8f, 1.1f);

    public static void StopLoop(Voice source) => source.Stop();

    /// <summary>
    /// The wanted level survives the silence: at 0.3 the player gets 0 while another application
    /// plays, and 0.3 again on the next call after isOtherAudioPlaying has turned false.
    /// </summary>
    public void UpdateMusicPlayer() => musicPlayer.Volume = isOtherAudioPlaying ? 0 : musicVolume;

    /// <summary>With the sound option on, gives way to another application's audio or takes the speakers back.</summary>
    public void SetGameSoundVolume()
    {
        // With the option off, neither the flags nor the master volume are touched.
        if (!Settings.optionSound)
            return;
        isOtherAudioPlaying = Settings.anotherSoundIsPlayingOnDevice = DeviceUtility.IsOtherAudioPlaying();
        AudioMixer.Instance.MasterVolume = isOtherAudioPlaying ? 0 : 1;
    }

    /// <summary>
    /// Runs as a routine, each step waiting for the one before. The fall starts from the present
    /// musicVolume, so a jingle that interrupts a fade at 0.1 goes on from 0.1 without a jump. With
    /// the default times a menu jingle takes 0.5 + 3 + 4 = 7.5 seconds.
    /// </summary>
    public IEnumerator<Wait> MusicFader(float timeFadeUp, float timePauseTime)
    {
        yield return Wait.For(pTween.To(fadeDownTime, musicVolume, 0, SetMusicVolume));
        yield return Wait.Seconds(timePauseTime);
        yield return Wait.For(pTween.To(timeFadeUp, 0, menuMusicVolume, SetMusicVolume));
    }

    protected override void OnCreated()
    {
        // Registers this object, which is how the static audio property finds it.
        App.Set(this);
        jetpackSource = Source(jetpackLoop, jetpackVolume, loop: true);
        magnetSource = Source(magnetLoop, magnetVolume, loop: true);
        mysterySource = Source(mysteryBoxOpenSound, mysteryVolume);
        celebrationTapSource = Source(celebrationTapSound, celebrationTapVolume);
        mysteryRewardSource = Source(mysteryRewardShowSound, mysteryRewardVolume);
        unlockSource = Source(unlockSound, unlockSoundVolume);
        reviveSource = Source(reviveSound, reviveVolume);
        // The level is set before Play below, so that the music does not begin at whatever volume
        // the player's voice had.
        SetMusicVolume(ingameMusicVolume);
        SetGameSoundVolume();
        musicPlayer.Play();
    }

    // A paused run is quiet but for its music.
    protected override void Update() => jetpackSource.Muted = magnetSource.Muted = Time.Scale == 0;

    protected override void OnPause(bool paused)
    {
        // Only the return from a pause matters, as another application may have started or stopped
        // its audio meanwhile. The check waits for a frame instead of running within the callback.
        if (!paused)
            After(Wait.Frame, SetGameSoundVolume);
    }

    private void StartRunMusic()
    {
        // Music that the player has switched off stays off.
        if (hasPlayedIntro && musicPlayer.IsPlaying)
            musicPlayer.Play();
        // Set only after the test above, so the first run lets the music from OnCreated play on,
        // and later runs call Play again.
        hasPlayedIntro = true;
        // A jingle of the menus must not cut the music out in the middle of the run's first seconds.
        fader?.Stop();
        // Undoes the muffling that the Menu state put on.
        musicPlayer.Muffled = false;
        SetMusicVolume(ingameMusicVolume);
    }

    /// <summary>
    /// Builds a voice and attaches it to this node without starting it. Jingles leave loop at false
    /// and so end by themselves.
    /// </summary>
    private Voice Source(Sound? clip, float volume, bool loop = false) =>
        Node.Attach(
            new Voice
            {
                Sound = clip,
                Volume = volume,
                Loop = loop,
            }
        );

    private void PlayJingle(Voice source, float timeFadeUp, float timePauseTime)
    {
        source.Play();
        // Two fades at once would both write musicVolume and pull it back and forth, so the old
        // one ends before the new one starts.
        fader?.Stop();
        fader = StartRoutine(MusicFader(timeFadeUp, timePauseTime));
    }

    /// <summary>
    /// The tweens in MusicFader use this as their callback, so a fade also respects the silence for
    /// other applications at each step.
    /// </summary>
    private void SetMusicVolume(float volume)
    {
        musicVolume = volume;
        UpdateMusicPlayer();
    }
}
