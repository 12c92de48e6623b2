namespace Railvault.Engine.Audio;

/// <summary>
/// Makes a long sound a stretch at a time, so that it is never held whole: any stretch comes out sample for sample as it does within the
/// whole. Calls come from one thread at a time.
/// </summary>
public abstract class SampleSource
{
    /// <summary>In samples at <see cref="Sound.SampleRate"/>.</summary>
    public abstract int Length { get; }

    /// <summary>Fills <paramref name="into"/> with the samples from <paramref name="start"/> on, going round past the end.</summary>
    public abstract void Render(int start, Span<float> into);
}
