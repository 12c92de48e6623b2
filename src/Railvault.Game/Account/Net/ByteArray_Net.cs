using System.Buffers.Binary;

namespace Railvault.Account;

/// <summary>A growable byte buffer with a read and a write index: the receive buffer, and each frame waiting to be sent.</summary>
public sealed class ByteArray_Net
{
    public const int DEFAULT_SIZE = 1024;

    // Compaction happens after a read that leaves this many unread bytes or fewer.
    private const int SmallRemainder = 7;

    public readonly int initSize;
    public byte[] bytes;
    public int readIdx;
    public int writeIdx;
    public int capacity;

    public ByteArray_Net(int size = DEFAULT_SIZE)
    {
        bytes = new byte[size];
        (initSize, capacity) = (size, size);
    }

    /// <summary>Takes over the array, all of which counts as unread.</summary>
    public ByteArray_Net(byte[] defaultBytes)
    {
        bytes = defaultBytes;
        (initSize, capacity, writeIdx) = (defaultBytes.Length, defaultBytes.Length, defaultBytes.Length);
    }

    /// <summary>Room behind the written bytes.</summary>
    public int remain => capacity - writeIdx;

    /// <summary>Unread bytes.</summary>
    public int length => writeIdx - readIdx;

    public void ReSize(int size)
    {
        if (size < length || size < initSize)
            return;
        var grown = 1;
        while (grown < size)
            grown *= 2;
        var moved = new byte[grown];
        Array.Copy(bytes, readIdx, moved, 0, length);
        (bytes, capacity, writeIdx, readIdx) = (moved, grown, length, 0);
    }

    public int Write(byte[] bs, int offset, int count)
    {
        if (remain < count)
            ReSize(length + count);
        // The room may lie only in front of the unread bytes, where a resize below the first size does not reach.
        if (remain < count)
            MoveBytes();
        Array.Copy(bs, offset, bytes, writeIdx, count);
        writeIdx += count;
        return count;
    }

    public int Read(byte[] bs, int offset, int count)
    {
        count = Math.Min(count, length);
        Array.Copy(bytes, readIdx, bs, offset, count);
        readIdx += count;
        CheckAndMoveBytes();
        return count;
    }

    public void CheckAndMoveBytes()
    {
        if (length <= SmallRemainder)
            MoveBytes();
    }

    public void MoveBytes()
    {
        if (readIdx > 0)
            Array.Copy(bytes, readIdx, bytes, 0, length);
        (writeIdx, readIdx) = (length, 0);
    }

    public short ReadInt16()
    {
        if (length < 2)
            return 0;
        var value = BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(readIdx));
        readIdx += 2;
        CheckAndMoveBytes();
        return value;
    }

    public int ReadInt32()
    {
        if (length < 4)
            return 0;
        var value = BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(readIdx));
        readIdx += 4;
        CheckAndMoveBytes();
        return value;
    }

    public override string ToString() => BitConverter.ToString(bytes, readIdx, length);

    public string Debug() =>
        string.Format(
            CultureInfo.InvariantCulture,
            "readIdx({0}) writeIdx({1}) bytes({2})",
            readIdx,
            writeIdx,
            BitConverter.ToString(bytes)
        );
}
