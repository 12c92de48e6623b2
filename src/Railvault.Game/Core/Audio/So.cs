namespace Railvault.Core;

/// <summary>Plays the game's short sounds on a fixed pool of voices. It outlives every scene.</summary>
public sealed class So : Behaviour
{
    /// <summary>A row of coins, footsteps and a power-up together keep about a dozen voices busy.</summary>
    public const int initialCapacity = 16;

    private readonly List<Voice> _soundList = [];
    private Voice? _bgSound;
    private bool _audioWasPlaying;

    public static So Instance => App.Get(static () => App.Scene.AddPersistent(new So()));

    /// <summary>Returns the voice used, or null for a description without a clip.</summary>
    public Voice? playSound(AudioClipInfo? audioClip)
    {
        if (audioClip?.Clip is not { } clip)
            return null;
        var voice = VoiceFor(clip);
        audioClip.PlayOn(voice);
        return voice;
    }

    public Voice playSound(Sound audioClip, float volume)
    {
        var voice = VoiceFor(audioClip);
        (voice.Volume, voice.Pitch) = (volume, 1);
        voice.Play(audioClip);
        return voice;
    }

    /// <summary>Plays the sound in the next frame.</summary>
    public void beginPlaySound(AudioClipInfo audioClip) => After(Wait.Frame, () => playSound(audioClip));

    /// <summary>Cuts off the first voice that is playing the clip.</summary>
    public void removeSound(Sound? s) => _soundList.Find(voice => voice.IsPlaying && voice.Sound == s)?.Stop();

    /// <summary>Plays a long sound on a voice of its own, which rests while the application is paused.</summary>
    public void playBGMusic(Sound audioClip, float volume, bool loop)
    {
        _bgSound ??= Node.Attach(new Voice());
        (_bgSound.Volume, _bgSound.Loop) = (volume, loop);
        _bgSound.Play(audioClip);
    }

    protected override void OnCreated()
    {
        for (var i = 0; i < initialCapacity; i++)
            _soundList.Add(Node.Attach(new Voice()));
    }

    protected override void OnPause(bool paused)
    {
        if (paused)
        {
            _audioWasPlaying |= _bgSound is { IsPlaying: true };
            _bgSound?.Pause();
        }
        else if (_audioWasPlaying)
        {
            _audioWasPlaying = false;
            _bgSound?.Resume();
        }
    }

    /// <summary>An idle voice that has the clip already, else an unused one, else any idle one; when all are busy, the first.</summary>
    /// <remarks>
    /// A voice is idle the moment that the mixer has played it out, a slowed one too. A timer of its own, its length and a little
    /// more, would keep it busy for nothing, for ever at a time scale of 0, and would cut short a sound that took the voice over.
    /// </remarks>
    private Voice VoiceFor(Sound clip)
    {
        Voice? candidate = null;
        foreach (var voice in _soundList)
        {
            if (voice.IsPlaying)
                continue;
            if (voice.Sound == clip)
                return voice;
            if (candidate is not { Sound: null })
                candidate = voice;
        }
        return candidate ?? _soundList[0];
    }
}
