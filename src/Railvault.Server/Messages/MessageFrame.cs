using System.Buffers.Binary;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Railvault.Server.Messages;

/// <summary>
/// One frame of the message server's wire: a signed 16-bit little-endian count of the bytes that follow, a signed 16-bit name
/// length, the name, and the message as UTF-8 JSON, all of whose members are the message's fields and its "protoName".
/// </summary>
public sealed record MessageFrame(string Name, JsonObject Body)
{
    public const int MaxLength = short.MaxValue;

    private const int MaxNameLength = 64;

    public static MessageFrame Of(string name, params (string Field, JsonNode? Value)[] fields)
    {
        var body = new JsonObject { ["protoName"] = name };
        foreach (var (field, value) in fields)
            body[field] = value;
        return new MessageFrame(name, body);
    }

    public string Text(string field) => Body[field] is JsonValue value && value.TryGetValue<string>(out var text) ? text : "";

    public int Number(string field) => Body[field] is JsonValue value && value.TryGetValue<int>(out var number) ? number : 0;

    public byte[] ToBytes()
    {
        var name = Encoding.UTF8.GetBytes(Name);
        var body = JsonSerializer.SerializeToUtf8Bytes(Body);
        var length = 2 + name.Length + body.Length;
        if (length > MaxLength)
            throw new ArgumentException($"The message {Name} is too long for a frame.");
        var frame = new byte[length + 2];
        BinaryPrimitives.WriteInt16LittleEndian(frame, (short)length);
        BinaryPrimitives.WriteInt16LittleEndian(frame.AsSpan(2), (short)name.Length);
        name.CopyTo(frame, 4);
        body.CopyTo(frame, 4 + name.Length);
        return frame;
    }

    /// <summary>The next frame; null at the end of the stream. A frame that breaks the format throws <see cref="InvalidDataException"/>.</summary>
    public static async Task<MessageFrame?> ReadAsync(Stream stream, CancellationToken cancel)
    {
        var header = new byte[2];
        if (!await FillAsync(stream, header, cancel))
            return null;
        int length = BinaryPrimitives.ReadInt16LittleEndian(header);
        if (length < 2)
            throw new InvalidDataException($"A frame said it held {length} bytes.");
        var frame = new byte[length];
        if (!await FillAsync(stream, frame, cancel))
            throw new InvalidDataException("The stream ended inside a frame.");
        int nameLength = BinaryPrimitives.ReadInt16LittleEndian(frame);
        if (nameLength is < 1 or > MaxNameLength || 2 + nameLength > length)
            throw new InvalidDataException($"A frame's name said it held {nameLength} bytes.");
        var name = Encoding.UTF8.GetString(frame, 2, nameLength);
        try
        {
            var body = JsonNode.Parse(frame.AsSpan(2 + nameLength)) as JsonObject;
            return new MessageFrame(name, body ?? throw new InvalidDataException($"The body of {name} is no object."));
        }
        catch (JsonException exception)
        {
            throw new InvalidDataException($"The body of {name} is no JSON: {exception.Message}");
        }
    }

    private static async Task<bool> FillAsync(Stream stream, byte[] buffer, CancellationToken cancel)
    {
        var read = await stream.ReadAtLeastAsync(buffer, buffer.Length, throwOnEndOfStream: false, cancel);
        return read == buffer.Length;
    }
}
