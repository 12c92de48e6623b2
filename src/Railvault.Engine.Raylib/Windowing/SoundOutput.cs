using System.Runtime.InteropServices;

namespace Railvault.Engine.Raylib;

/// <summary>Lets the sound device draw from a mixer. Without a device it does nothing, and the game is silent.</summary>
public sealed unsafe class SoundOutput : IDisposable
{
    private const int Channels = 2;
    private const int BitsPerSample = 32;

    // Held here so that it outlives the native pointer to it.
    private readonly Filler fill;

    // Opening a device can take a moment, which the first frame does not wait for.
    private readonly Task<Raylib_cs.AudioStream?> opening;
    private volatile AudioMixer? mixer;

    public SoundOutput()
    {
        fill = Fill;
        opening = Task.Run(Open);
    }

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void Filler(float* samples, uint frames);

    /// <summary>What is heard; null for silence.</summary>
    public AudioMixer? Mixer
    {
        get => mixer;
        set => mixer = value;
    }

    public void Dispose()
    {
        if (opening.Result is not { } stream)
            return;

        Rl.UnloadAudioStream(stream);
        Rl.CloseAudioDevice();
        GC.KeepAlive(fill);
    }

    private Raylib_cs.AudioStream? Open()
    {
        HushAlsa();
        Rl.InitAudioDevice();
        if (!Rl.IsAudioDeviceReady())
            return null;

        var stream = Rl.LoadAudioStream(Sound.SampleRate, BitsPerSample, Channels);
        Rl.SetAudioStreamCallback(stream, (delegate* unmanaged[Cdecl]<void*, uint, void>)Marshal.GetFunctionPointerForDelegate(fill));
        Rl.PlayAudioStream(stream);
        return stream;
    }

    private void Fill(float* samples, uint frames)
    {
        var block = new Span<float>(samples, (int)frames * Channels);
        if (mixer is { } source)
            source.Mix(block);
        else
            block.Clear();
    }

    // Without a sound card ALSA fills the terminal with complaints.
    private static void HushAlsa()
    {
        if (
            NativeLibrary.TryLoad("libasound.so.2", out var alsa)
            && NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out var setHandler)
        )
            ((delegate* unmanaged<delegate* unmanaged<void>, int>)setHandler)(&IgnoreComplaint);
    }

    [UnmanagedCallersOnly]
    private static void IgnoreComplaint() { }
}
