namespace Railvault.Engine.Audio;

/// <summary>
/// Mono samples at <see cref="SampleRate"/>. They are made on a background thread when first wanted, so a headless game makes none and
/// no frame waits for them; the length is known beforehand.
/// </summary>
public sealed class Sound(string name, float length, Func<float[]> synthesise)
{
    public const int SampleRate = 44100;

    // Halves are as fine as the ear needs, and a minute of music in floats would take 10 MB.
    private readonly Lazy<Task<Half[]>> samples = new(() => Task.Run(() => Array.ConvertAll(synthesise(), sample => (Half)sample)));

    public string Name => name;

    /// <summary>In seconds.</summary>
    public float Length => length;

    /// <summary>Whether its end runs into its beginning, so that it can be looped.</summary>
    public bool IsSeamless { get; init; }

#pragma warning disable RS0030 // Each wait here is reasoned: none is on the frame loop's path.
    /// <summary>The samples, or null while they are being made. It never waits: the task has ended when it reads the result.</summary>
    public Half[]? SamplesIfReady => samples.Value.IsCompletedSuccessfully ? samples.Value.Result : null;

    /// <summary>Blocks until the samples are made: for a thread of its own that prepares sounds ahead of their use.</summary>
    public void Prepare() => samples.Value.Wait();

    /// <summary>Blocks until the samples are made, and gives a copy: for the workbench, which writes them out.</summary>
    public float[] WaitForSamples() => Array.ConvertAll(samples.Value.Result, sample => (float)sample);
#pragma warning restore RS0030
}
