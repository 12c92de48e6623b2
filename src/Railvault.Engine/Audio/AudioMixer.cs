namespace Railvault.Engine.Audio;

/// <summary>
/// Keeps the playing voices of an App and mixes them. The main loop publishes their settings once a frame; the sound device calls
/// <see cref="Mix"/> from its own thread. Without a device nothing is mixed and voices still start and end on time.
/// </summary>
public sealed class AudioMixer
{
    private const float MaxPan = 0.7f;

    private readonly Lock gate = new();
    private readonly List<Channel> channels = [];
    private readonly Stack<Channel> spareChannels = new();
    private volatile bool hasDevice;

    public AudioMixer() => App.AddSystem(FramePhase.End, Publish);

    public static AudioMixer Instance => App.Get<AudioMixer>();

    public float MasterVolume { get; set; } = 1;

    /// <summary>Where positional voices are heard from; without one they play as any other.</summary>
    public Node? Listener { get; set; }

    /// <summary>Raised for each voice as it starts.</summary>
    public event Action<Voice>? Started;

    /// <summary>Plays a sound to its end, with no node and no further control.</summary>
    public void PlayOnce(Sound? sound, float volume = 1, float pitch = 1)
    {
        var pool = App.Get(static () => App.Scene.AddPersistent(new VoicePool()));
        var voice = pool.FreeVoice();
        (voice.Volume, voice.Pitch) = (volume, pitch);
        voice.Play(sound);
    }

    public void PlayOnce(SoundKey sound) => PlayOnce(App.Resources.Load<Sound>(sound));

    /// <summary>Fills interleaved left and right samples at <see cref="Sound.SampleRate"/>. Safe from any thread.</summary>
    public void Mix(Span<float> stereo)
    {
        hasDevice = true;
        stereo.Clear();
        lock (gate)
        {
            foreach (var channel in channels)
                channel.MixInto(stereo);
        }
        foreach (ref var sample in stereo)
            sample = Limit(sample);
    }

    internal void Add(Voice voice)
    {
        lock (gate)
            GiveChannel(voice);
        Started?.Invoke(voice);
    }

    private void GiveChannel(Voice voice)
    {
        if (!IsOnChannel(voice))
            channels.Add((spareChannels.TryPop(out var spare) ? spare : new Channel()).Assign(voice));
    }

    private bool IsOnChannel(Voice voice)
    {
        foreach (var channel in channels)
        {
            if (channel.Voice == voice && channel.Take == voice.Take && !channel.IsReleased)
                return true;
        }
        return false;
    }

    // Leaves ordinary levels alone and rounds off the peaks where many sounds meet.
    private static float Limit(float sample)
    {
        const float Knee = 0.7f;
        var excess = MathF.Abs(sample) - Knee;
        return excess <= 0 ? sample : MathF.CopySign(Knee + (1 - Knee) * MathF.Tanh(excess / (1 - Knee)), sample);
    }

    private void Publish()
    {
        lock (gate)
        {
            for (var i = channels.Count - 1; i >= 0; i--)
            {
                var channel = channels[i];
                if (!channel.IsReleased)
                    Follow(channel);
                if (channel.IsReleased && (channel.IsSilent || !hasDevice))
                {
                    channels.RemoveAt(i);
                    spareChannels.Push(channel);
                }
            }
        }
    }

    private void Follow(Channel channel)
    {
        var voice = channel.Voice;
        if (!voice.IsPlaying || voice.Take != channel.Take)
        {
            channel.Release(fadeOut: true);
            if (voice.IsPlaying)
                GiveChannel(voice);
            return;
        }
        channel.Set(GainOf(voice), voice.Pitch, voice.Loop);
        channel.IsMuffled = voice.Muffled;
        voice.Advance(Time.RealDelta);
        // The device runs a little behind the game, so a sound that ends by itself is left to finish.
        if (!voice.IsPlaying)
            channel.Release(fadeOut: false);
    }

    private Vector2 GainOf(Voice voice)
    {
        var volume = voice.Muted ? 0 : voice.Volume * MasterVolume;
        if (!voice.IsPositional || !Listener.IsAlive())
            return new Vector2(volume);
        var offset = voice.Node.Position - Listener.Position;
        var nearness = 1 - MathX.InverseLerp(voice.MinDistance, voice.MaxDistance, offset.Length());
        var pan = MaxPan * Vector3.Dot(offset.Normalized(), Listener.Right);
        return volume * nearness * nearness * new Vector2(MathF.Min(1, 1 - pan), MathF.Min(1, 1 + pan));
    }

    private sealed class VoicePool : Behaviour
    {
        private readonly List<Voice> voices = [];

        public Voice FreeVoice()
        {
            var voice = voices.Find(static voice => !voice.IsPlaying);
            if (voice is null)
                voices.Add(voice = Node.Attach(new Voice()));
            return voice;
        }
    }
}
