namespace Railvault.Presentation;

/// <summary>Owns the music, the jetpack's and the magnet's loops, and the jingles that push the music aside.</summary>
public sealed class AudioStateLoop : Behaviour
{
    public required Voice musicPlayer;
    public required Sound? music_Classic;
    public required Sound? music_BGM_1;
    public required Sound? music_BGM_2;
    public required Sound? music_BGM_3;
    public required AudioClipInfo jetpackLoop;
    public required AudioClipInfo magnetLoop;
    public required AudioClipInfo mysteryBoxOpenSound;
    public required AudioClipInfo mysteryRewardShowSound;
    public required AudioClipInfo celebrationTapSound;
    public required AudioClipInfo unlockSound;
    public required AudioClipInfo reviveSound;

    public float menuMusicVolume = 0.3f;
    public float ingameMusicVolume = 0.3f;

    // Seconds in which the music sinks under a jingle, stays away and comes back.
    public float fadeDownTime = 0.5f;
    public float pauseTime = 3;
    public float fadeUpTime = 4;
    public float revivePauseTime = 1;
    public float reviveFadeUpTime = 2;

    private readonly Dictionary<AudioClipInfo, Voice> voices = [];
    private Routine? fader;
    private bool hasPlayedIntro;

    /// <summary>Null outside the run scene.</summary>
    public static AudioStateLoop? audio => App.Find<AudioStateLoop>();

    /// <summary>The level wanted now; the music itself is silent while another application plays.</summary>
    public float musicVolume { get; private set; }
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
            case AudioState.Jetpack:
                Play(jetpackLoop);
                break;
            case AudioState.JetpackStop:
                voices[jetpackLoop].Stop();
                break;
            case AudioState.Magnet:
                Play(magnetLoop);
                break;
            case AudioState.MagnetStop:
                voices[magnetLoop].Stop();
                break;
        }
    }

    public void PlayCelebrationOpenSound() => PlayJingle(mysteryBoxOpenSound, fadeUpTime, pauseTime);

    public void PlayRewardMysterySound() => PlayJingle(mysteryRewardShowSound, fadeUpTime, pauseTime);

    public void PlayCelebrationTapSound() => PlayJingle(celebrationTapSound, fadeUpTime, pauseTime);

    public void PlayUnlockSound() => PlayJingle(unlockSound, fadeUpTime, pauseTime);

    public void PlayReviveSound() => PlayJingle(reviveSound, reviveFadeUpTime, revivePauseTime);

    public void UpdateMusicPlayer() => musicPlayer.Volume = isOtherAudioPlaying ? 0 : musicVolume;

    /// <summary>With the sound option on, gives way to another application's audio or takes the speakers back.</summary>
    public void SetGameSoundVolume()
    {
        if (!Settings.optionSound)
            return;
        isOtherAudioPlaying = Settings.anotherSoundIsPlayingOnDevice = DeviceUtility.IsOtherAudioPlaying();
        AudioMixer.Instance.MasterVolume = isOtherAudioPlaying ? 0 : 1;
    }

    public IEnumerator<Wait> MusicFader(float timeFadeUp, float timePauseTime)
    {
        yield return Wait.For(pTween.To(fadeDownTime, musicVolume, 0, SetMusicVolume));
        yield return Wait.Seconds(timePauseTime);
        yield return Wait.For(pTween.To(timeFadeUp, 0, menuMusicVolume, SetMusicVolume));
    }

    protected override void OnCreated()
    {
        App.Set(this);
        foreach (var loop in (ReadOnlySpan<AudioClipInfo>)[jetpackLoop, magnetLoop])
            voices[loop] = Node.Attach(new Voice { Loop = true });
        foreach (
            var jingle in (ReadOnlySpan<AudioClipInfo>)
                [mysteryBoxOpenSound, mysteryRewardShowSound, celebrationTapSound, unlockSound, reviveSound]
        )
            voices[jingle] = Node.Attach(new Voice());
        SetMusicVolume(ingameMusicVolume);
        SetGameSoundVolume();
        musicPlayer.Play();
    }

    // A paused run is quiet but for its music.
    protected override void Update() => voices[jetpackLoop].Muted = voices[magnetLoop].Muted = Time.Scale == 0;

    protected override void OnPause(bool paused)
    {
        if (!paused)
            After(Wait.Frame, SetGameSoundVolume);
    }

    private void StartRunMusic()
    {
        // Music that the player has switched off stays off.
        if (hasPlayedIntro && musicPlayer.IsPlaying)
            musicPlayer.Play();
        hasPlayedIntro = true;
        // A jingle of the menus must not cut the music out in the middle of the run's first seconds.
        fader?.Stop();
        musicPlayer.Muffled = false;
        SetMusicVolume(ingameMusicVolume);
    }

    private void Play(AudioClipInfo sound) => sound.PlayOn(voices[sound]);

    private void PlayJingle(AudioClipInfo jingle, float timeFadeUp, float timePauseTime)
    {
        Play(jingle);
        fader?.Stop();
        fader = StartRoutine(MusicFader(timeFadeUp, timePauseTime));
    }

    private void SetMusicVolume(float volume)
    {
        musicVolume = volume;
        UpdateMusicPlayer();
    }
}
