namespace Railvault.Engine.Audio;

/// <summary>
/// The blocks of a streamed sound that are near where it is heard. Asking for a block never waits: a block that is not made yet is
/// made on a background thread, together with the blocks after it, so that a sound that plays on finds them ready.
/// </summary>
internal sealed class SoundStream
{
    /// <summary>About three quarters of a second.</summary>
    public const int BlockLength = 1 << BlockShift;
    public const int BlockShift = 15;

    /// <summary>Blocks made ahead of the one being heard.</summary>
    private const int Ahead = 2;

    /// <summary>Enough for two takes heard at once, each with its blocks ahead.</summary>
    private const int Resident = 2 * (Ahead + 1) + 2;

    private readonly SampleSource source;
    private readonly Half[]?[] blocks;
    private readonly long[] lastUse;
    private readonly bool[] asked;
    private readonly Queue<int> toMake = new();
    private readonly float[] scratch = new float[BlockLength];
    private long uses;
    private int pending;
    private bool isMaking;
    private Exception? failure;

    public SoundStream(SampleSource source)
    {
        this.source = source;
        var count = (source.Length + BlockLength - 1) / BlockLength;
        (blocks, lastUse, asked) = (new Half[]?[count], new long[count], new bool[count]);
    }

    public int Length => source.Length;

    /// <summary>The block that holds sample <paramref name="block"/> × <see cref="BlockLength"/>, or null while it is being made.</summary>
    public Half[]? BlockIfReady(int block)
    {
        Half[]? found;
        var startMaking = false;
        lock (blocks)
        {
            found = blocks[block];
            lastUse[block] = ++uses;
            for (var i = 0; i <= Ahead && i < blocks.Length; i++)
            {
                var next = (block + i) % blocks.Length;
                if (blocks[next] is null && !asked[next])
                {
                    (asked[next], pending) = (true, pending + 1);
                    toMake.Enqueue(next);
                }
            }
            if (toMake.Count > 0 && !isMaking)
                startMaking = isMaking = true;
        }
        if (startMaking)
            Task.Run(MakeAsked);
        return found;
    }

    private int LengthOf(int block) => Math.Min(BlockLength, source.Length - block * BlockLength);

    /// <summary>Blocks until every block asked for is made: for a thread that prepares the sound, never for the frame loop.</summary>
    public void WaitUntilMade()
    {
        lock (blocks)
        {
            while (pending > 0)
                Monitor.Wait(blocks);
            if (failure is not null)
                throw new InvalidOperationException("A block of a streamed sound could not be made.", failure);
        }
    }

    /// <summary>The whole sound, made at once and apart from the blocks that are kept: for the workbench and tests.</summary>
    public float[] RenderWhole()
    {
        var whole = new float[source.Length];
        lock (scratch)
            source.Render(0, whole);
        for (var i = 0; i < whole.Length; i++)
            whole[i] = (float)(Half)whole[i];
        return whole;
    }

    private void MakeAsked()
    {
        while (true)
        {
            int block;
            lock (blocks)
            {
                if (!toMake.TryDequeue(out block))
                {
                    isMaking = false;
                    return;
                }
            }
            try
            {
                Make(block);
            }
            catch (Exception exception)
            {
                // Nothing more is made, and whoever waits for the blocks hears why.
                lock (blocks)
                {
                    (failure, pending, isMaking) = (exception, 0, false);
                    toMake.Clear();
                    Monitor.PulseAll(blocks);
                }
                return;
            }
        }
    }

    private void Make(int block)
    {
        var length = LengthOf(block);
        var made = new Half[length];
        lock (scratch)
        {
            var samples = scratch.AsSpan(0, length);
            source.Render(block * BlockLength, samples);
            for (var i = 0; i < samples.Length; i++)
                made[i] = (Half)samples[i];
        }
        lock (blocks)
        {
            blocks[block] = made;
            lastUse[block] = ++uses;
            asked[block] = false;
            pending--;
            LetGoOfTheOldest();
            Monitor.PulseAll(blocks);
        }
    }

    // A channel that still reads a dropped block keeps its own reference to it, so dropping one never changes what is heard.
    private void LetGoOfTheOldest()
    {
        var resident = 0;
        var oldest = -1;
        for (var i = 0; i < blocks.Length; i++)
        {
            if (blocks[i] is null)
                continue;
            resident++;
            if (oldest < 0 || lastUse[i] < lastUse[oldest])
                oldest = i;
        }
        if (resident > Resident)
            blocks[oldest] = null;
    }
}
