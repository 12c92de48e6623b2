namespace Railvault.Engine.Audio;

/// <summary>
/// Mono samples at <see cref="SampleRate"/>. They are made on a background thread when first wanted, so a headless game makes none and
/// no frame waits for them; the length is known beforehand. A long sound, such as music, is streamed: only the blocks near where it is
/// heard are made and kept.
/// </summary>
public sealed class Sound
{
    public const int SampleRate = 44100;

    // Halves are as fine as the ear needs, and a minute of music in floats would take 10 MB.
    private readonly Lazy<Task<Half[]>>? samples;
    private readonly Lazy<Task<SoundStream>>? stream;

    public Sound(string name, float length, Func<float[]> synthesise)
    {
        (Name, Length) = (name, length);
        samples = new(() => Task.Run(() => Array.ConvertAll(synthesise(), sample => (Half)sample)));
    }

    private Sound(string name, float length, Func<SampleSource> open)
    {
        (Name, Length) = (name, length);
        stream = new(() => Task.Run(() => Open(open())));
    }

    public string Name { get; }

    /// <summary>In seconds.</summary>
    public float Length { get; }

    /// <summary>Whether its end runs into its beginning, so that it can be looped.</summary>
    public bool IsSeamless { get; init; }

    /// <summary>A sound whose samples <paramref name="open"/> makes a stretch at a time, as it plays.</summary>
    public static Sound Streamed(string name, float length, Func<SampleSource> open, bool isSeamless) =>
        new(name, length, open) { IsSeamless = isSeamless };

#pragma warning disable RS0030 // Each wait here is reasoned: none is on the frame loop's path.
    /// <summary>The samples, or null while they are being made or when it is streamed. It never waits: the task has ended when it reads the result.</summary>
    public Half[]? SamplesIfReady => samples is { Value.IsCompletedSuccessfully: true } ? samples.Value.Result : null;

    /// <summary>The stream of a streamed sound once it can play, or null. It never waits.</summary>
    internal SoundStream? StreamIfReady => stream is { Value.IsCompletedSuccessfully: true } ? stream.Value.Result : null;

    /// <summary>Blocks until the samples are made, or a stream's first blocks: for a thread of its own that prepares sounds ahead of their use.</summary>
    public void Prepare()
    {
        if (samples is not null)
            samples.Value.Wait();
        else
            stream!.Value.Result.WaitUntilMade();
    }

    /// <summary>Blocks until the samples are made, and gives a copy of the whole: for the workbench, which writes them out.</summary>
    public float[] WaitForSamples() =>
        samples is not null ? Array.ConvertAll(samples.Value.Result, sample => (float)sample) : stream!.Value.Result.RenderWhole();
#pragma warning restore RS0030

    private static SoundStream Open(SampleSource source)
    {
        var opened = new SoundStream(source);
        opened.BlockIfReady(0);
        opened.WaitUntilMade();
        return opened;
    }
}
