using System.Buffers.Binary;
using System.Text;
using System.Text.Json;

namespace Railvault.Account;

/// <summary>
/// The base of every message of the message server. On the wire a frame is a signed 16-bit little-endian count of what follows, a
/// signed 16-bit name length, the name, and the message as UTF-8 JSON.
/// </summary>
public class MsgBase
{
    /// <summary>The most that the two counts of a frame can say.</summary>
    public const int MaxFrameLength = short.MaxValue;

    private static readonly JsonSerializerOptions Wire = new() { IncludeFields = true };

    // Every message class by its wire name, so that a received frame becomes an object of the class that its name names.
    private static readonly FrozenDictionary<string, Type> Classes = typeof(MsgBase)
        .Assembly.GetTypes()
        .Where(type => type.IsSubclassOf(typeof(MsgBase)) && !type.IsAbstract)
        .ToFrozenDictionary(type => type.Name);

    public string protoName = "null";

    public MsgBase()
    {
        if (GetType() != typeof(MsgBase))
            protoName = GetType().Name;
    }

    public static IReadOnlyCollection<string> Names => Classes.Keys;

    public static byte[] EncodeName(MsgBase msgBase)
    {
        var name = Encoding.UTF8.GetBytes(msgBase.protoName);
        var field = new byte[name.Length + 2];
        BinaryPrimitives.WriteInt16LittleEndian(field, (short)name.Length);
        name.CopyTo(field, 2);
        return field;
    }

    public static byte[] Encode(MsgBase msgBase) => JsonSerializer.SerializeToUtf8Bytes(msgBase, msgBase.GetType(), Wire);

    /// <summary>The whole frame in one array of its final size; null when it would not fit the two signed counts.</summary>
    public static byte[]? Frame(MsgBase msgBase)
    {
        var name = Encoding.UTF8.GetBytes(msgBase.protoName);
        var body = Encode(msgBase);
        var length = 2 + name.Length + body.Length;
        if (length > MaxFrameLength)
            return null;
        var frame = new byte[length + 2];
        BinaryPrimitives.WriteInt16LittleEndian(frame, (short)length);
        BinaryPrimitives.WriteInt16LittleEndian(frame.AsSpan(2), (short)name.Length);
        name.CopyTo(frame, 4);
        body.CopyTo(frame, 4 + name.Length);
        return frame;
    }

    /// <summary>The name at <paramref name="offset"/>; the empty string and a count of 0 when it cannot be read.</summary>
    public static string DecodeName(byte[] bytes, int offset, out int count) => DecodeName(bytes, offset, bytes.Length, out count);

    /// <summary>As the other form, with the name bounded by <paramref name="end"/>, the end of its frame, rather than by the array.</summary>
    public static string DecodeName(byte[] bytes, int offset, int end, out int count)
    {
        count = 0;
        end = Math.Min(end, bytes.Length);
        if (offset < 0 || offset + 2 > end)
            return "";
        int nameLength = BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(offset));
        // A negative length cannot come from a sound frame, and reading with it would run backwards.
        if (nameLength < 0 || offset + 2 + nameLength > end)
            return "";
        count = nameLength + 2;
        return Encoding.UTF8.GetString(bytes, offset + 2, nameLength);
    }

    /// <summary>A message of the class that <paramref name="protoName"/> names; null for an unknown name or a body it cannot read.</summary>
    public static MsgBase? Decode(string protoName, byte[] bytes, int offset, int count)
    {
        if (!Classes.TryGetValue(protoName, out var type) || count < 0 || offset < 0 || offset + count > bytes.Length)
            return null;
        try
        {
            return JsonSerializer.Deserialize(bytes.AsSpan(offset, count), type, Wire) as MsgBase;
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
