using System.Runtime.InteropServices;

namespace Railvault.Engine.Raylib;

/// <summary>Feeds a mixer to the sound device from a thread of its own. Without a device it does nothing, and the game is silent.</summary>
public sealed class SoundOutput : IDisposable
{
    /// <summary>23 ms; the device holds two such blocks.</summary>
    private const int BlockFrames = 1024;

    private const int Channels = 2;
    private const int PollMilliseconds = 3;

    private readonly ManualResetEventSlim stopping = new();
    private readonly Thread thread;
    private volatile AudioMixer? mixer;

    public SoundOutput()
    {
        thread = new Thread(Play)
        {
            Name = "Sound",
            IsBackground = true,
            Priority = ThreadPriority.Highest,
        };
        thread.Start();
    }

    /// <summary>What is heard; null for silence.</summary>
    public AudioMixer? Mixer
    {
        get => mixer;
        set => mixer = value;
    }

    public void Dispose()
    {
        stopping.Set();
        thread.Join();
        stopping.Dispose();
    }

    // Without a sound card ALSA fills the terminal with complaints.
    private static unsafe void HushAlsa()
    {
        if (
            NativeLibrary.TryLoad("libasound.so.2", out var alsa)
            && NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out var setHandler)
        )
            ((delegate* unmanaged<delegate* unmanaged<void>, int>)setHandler)(&IgnoreComplaint);
    }

    [UnmanagedCallersOnly]
    private static void IgnoreComplaint() { }

    private unsafe void Play()
    {
        HushAlsa();
        Rl.InitAudioDevice();
        if (!Rl.IsAudioDeviceReady())
            return;

        Rl.SetAudioStreamBufferSizeDefault(BlockFrames);
        var stream = Rl.LoadAudioStream(Sound.SampleRate, sizeof(float) * 8, Channels);
        var block = stackalloc float[BlockFrames * Channels];
        Rl.PlayAudioStream(stream);
        while (!stopping.Wait(PollMilliseconds))
        {
            while (mixer is { } source && Rl.IsAudioStreamProcessed(stream))
            {
                source.Mix(new Span<float>(block, BlockFrames * Channels));
                Rl.UpdateAudioStream(stream, block, BlockFrames);
            }
        }
        Rl.UnloadAudioStream(stream);
        Rl.CloseAudioDevice();
    }
}
