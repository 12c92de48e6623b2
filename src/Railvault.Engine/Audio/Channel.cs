namespace Railvault.Engine.Audio;

/// <summary>The sound device's side of one take of a voice: its own cursor, and gains that glide so that no change clicks.</summary>
internal sealed class Channel
{
    private const float GlidePerSample = 1f / 200;
    private const float Inaudible = 1e-4f;

    /// <summary>A one-pole low-pass at about 2.5 kHz.</summary>
    private const float MuffleFollow = 0.3f;

    private Sound sound = null!;
    private Half[]? whole;
    private SoundStream? stream;
    private Half[]? block;
    private int blockNumber;
    private double cursor;
    private Vector2 gain;
    private Vector2 targetGain;
    private float pitch;
    private float filtered;
    private bool loops;
    private bool isSet;
    private bool hasEnded;

    public Voice Voice { get; private set; } = null!;
    public int Take { get; private set; }
    public bool IsMuffled { get; set; }

    /// <summary>No longer following its voice; it is dropped once it is silent.</summary>
    public bool IsReleased { get; private set; }
    public bool IsSilent => hasEnded || (targetGain == Vector2.Zero && gain.Length() < Inaudible);

    public Channel Assign(Voice voice)
    {
        (Voice, Take, sound, cursor) = (voice, voice.Take, voice.Sound!, (double)voice.PlayPosition * Sound.SampleRate);
        (gain, targetGain, filtered) = (Vector2.Zero, Vector2.Zero, 0);
        (IsReleased, isSet, hasEnded) = (false, false, false);
        (whole, stream, block, blockNumber) = (null, null, null, -1);
        return this;
    }

    public void Set(Vector2 newGain, float newPitch, bool loop)
    {
        // A sound that starts at its beginning keeps its attack.
        if (!isSet && cursor == 0)
            gain = newGain;
        (targetGain, pitch, loops, isSet) = (newGain, MathF.Max(newPitch, 0), loop, true);
    }

    public void Release(bool fadeOut)
    {
        IsReleased = true;
        if (fadeOut)
            targetGain = Vector2.Zero;
    }

    public void MixInto(Span<float> stereo)
    {
        if (!isSet || hasEnded)
            return;
        (whole, stream) = (sound.SamplesIfReady, sound.StreamIfReady);
        var length = whole?.Length ?? stream?.Length ?? 0;
        if (length == 0)
        {
            hasEnded = IsReleased;
            return;
        }
        for (var i = 0; i + 1 < stereo.Length; i += 2, cursor += pitch)
        {
            hasEnded = cursor >= length && !loops;
            if (hasEnded)
                return;
            // A streamed block that is late is waited for where the cursor stands, so nothing is skipped.
            if (!TryNextSample(length, out var sample))
            {
                hasEnded = IsReleased;
                return;
            }
            gain += (targetGain - gain) * GlidePerSample;
            stereo[i] += sample * gain.X;
            stereo[i + 1] += sample * gain.Y;
        }

        // The glide alone never arrives: a muted loop would go on in denormal numbers, which are slow.
        if (Vector2.Distance(gain, targetGain) < Inaudible)
            gain = targetGain;
    }

    private bool TryNextSample(int length, out float sample)
    {
        if (cursor >= length)
            cursor %= length;
        var index = (int)cursor;
        if (!TryRead(index, out var here) || !TryRead(index + 1 < length ? index + 1 : 0, out var next))
        {
            sample = 0;
            return false;
        }
        sample = float.Lerp(here, next, (float)(cursor - index));
        sample = filtered = IsMuffled ? float.Lerp(filtered, sample, MuffleFollow) : sample;
        return true;
    }

    private bool TryRead(int index, out float sample)
    {
        if (whole is not null)
        {
            sample = (float)whole[index];
            return true;
        }
        var number = index >> SoundStream.BlockShift;
        if (number != blockNumber || block is null)
            (block, blockNumber) = (stream!.BlockIfReady(number), number);
        sample = block is null ? 0 : (float)block[index & (SoundStream.BlockLength - 1)];
        return block is not null;
    }
}
