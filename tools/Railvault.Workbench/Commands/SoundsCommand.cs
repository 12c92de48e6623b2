/*
 * Writes each sound in the content library to a WAV file and reports the ones a listener would
 * mind. Run goes through the sounds one by one and writes each before checking it, so a flawed
 * sound still leaves a file to listen to. Both steps work on the sound's float samples, which
 * WriteWav turns into 16-bit mono.
 */
using System.CommandLine;
using Railvault.Content;

namespace Railvault.Workbench;

public sealed class SoundsCommand : WorkbenchCommand
{
    private readonly Option<DirectoryInfo> folder = OutputFolder("Where the WAV files go");

    public SoundsCommand()
        : base("sounds", "Write every sound and loop as a WAV file, and check their levels") => Add(folder);

    public static IEnumerable<Sound> AllSounds =>
        GameContent.Library.Names<Sound>().Select(name => GameContent.Library.TryLoad<Sound>(name)!);

    /// <summary>What a listener would mind about a sound.</summary>
    public static IEnumerable<string> Flaws(Sound sound)
    {
        const float Audible = 0.05f;
        const float Clipping = 0.99f;
        const float Click = 0.02f;

        // At least 100 samples are needed, loop or not, because the slope below is taken over the
        // last 100.
        var samples = sound.WaitForSamples();
        var peak = samples.Max(MathF.Abs);
        // Max passes over NaN when other samples are numbers, so the peak alone would not show
        // one.
        if (!samples.All(float.IsFinite) || peak is < Audible or > Clipping)
            yield return $"{sound.Name} peaks at {peak}.";

        // A loop's seam may be as steep as the waveform around it; any other sound starts and ends in silence.
        var slope = samples[^100..].Zip(samples[^99..], (a, b) => MathF.Abs(a - b)).Max();
        // For a loop, a seam step of 0.05 where the steepest late step is 0.04 leaves 0.01, which
        // passes.
        var jump = sound.IsSeamless
            ? MathF.Abs(samples[0] - samples[^1]) - slope
            : MathF.Max(MathF.Abs(samples[0]), MathF.Abs(samples[^1]));
        if (jump > Click)
            yield return $"{sound.Name} clicks at its ends by {jump}.";
    }

    protected override void Run(ParseResult given, Report report)
    {
        var target = given.GetRequiredValue(folder);
        target.Create();
        // AllSounds is lazy and would look up the library again for each count below.
        List<Sound> sounds = [.. AllSounds];
        foreach (var sound in sounds)
        {
            WriteWav(Path.Combine(target.FullName, $"{Path.GetFileName(sound.Name)}.wav"), sound.WaitForSamples());
            report.AddFaults(Flaws(sound));
        }
        report["sounds"] = sounds.Count(sound => !sound.IsSeamless);
        report["loops"] = sounds.Count(sound => sound.IsSeamless);
    }

    private static void WriteWav(string path, float[] samples)
    {
        const short Pcm = 1;
        const short Channels = 1;
        const short BytesPerSample = sizeof(short);
        const int FormatBytes = 16;
        // Counts what follows the size field besides the samples: 4 for WAVE, 8 + 16 for the
        // format chunk and 8 for the data chunk's header.
        const int HeaderBytesAfterSize = 36;

        using var wav = new BinaryWriter(File.Create(path));
        wav.Write("RIFF"u8);
        wav.Write(HeaderBytesAfterSize + samples.Length * BytesPerSample);
        wav.Write("WAVEfmt "u8);
        wav.Write(FormatBytes);
        wav.Write(Pcm);
        wav.Write(Channels);
        wav.Write(Sound.SampleRate);
        wav.Write(Sound.SampleRate * BytesPerSample);
        wav.Write(BytesPerSample);
        // Without the cast the product is an int, and BinaryWriter would write four bytes where
        // the header has two.
        wav.Write((short)(8 * BytesPerSample));
        wav.Write("data"u8);
        wav.Write(samples.Length * BytesPerSample);
        foreach (var sample in samples)
            wav.Write((short)(sample * short.MaxValue));
    }
}
