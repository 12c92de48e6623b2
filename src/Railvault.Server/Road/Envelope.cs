using System.Buffers;
using System.Collections.Concurrent;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Railvault.Server.Road;

/// <summary>The JSON envelope of every game-server answer: a code, a message, the server's time and the route's own data.</summary>
internal static class Envelope
{
    public const int Success = 0;

    public static readonly JsonSerializerOptions Options = new()
    {
        Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    /// <summary>The same escaping, for answers written member by member.</summary>
    public static readonly JsonWriterOptions WriterOptions = new() { Encoder = Options.Encoder };

    /// <summary>Success, with "data" when it is given.</summary>
    public static Answer Ok(object? data = null) => With(Success, data);

    /// <summary>A refusal that changes nothing.</summary>
    public static Answer Refuse(int code, string message = "refused") => With(code, null, message);

    /// <summary>Any code, with "data" beside "code", "msg" and "systime" when it is given.</summary>
    public static Answer With(int code, object? data = null, string? message = null) =>
        new(code, message ?? (code == Success ? "ok" : "refused"), data);

    public static string Write(object value) => JsonSerializer.Serialize(value, Options);

    public static byte[] Utf8(object value) => JsonSerializer.SerializeToUtf8Bytes(value, Options);

    /// <summary>
    /// A value that writes itself into the answer as it is sent, member by member, with no objects built to be written. It is written
    /// after the answer's reads are over, and so reads no table.
    /// </summary>
    public static JsonWriting Writing(Action<Utf8JsonWriter> write) => new(write);

    /// <summary>A value written as JSON once, to stand as it is in the answers that share it.</summary>
    public static JsonFragment Fragment(Action<Utf8JsonWriter> write)
    {
        using var buffer = AnswerBuffer.Rent();
        var json = buffer.Json;
        write(json);
        json.Flush();
        return new JsonFragment(buffer.Bytes.WrittenSpan.ToArray());
    }
}

/// <summary>What a route answers: a JSON envelope, or a text as it stands.</summary>
internal sealed class Answer
{
    private readonly int code;
    private readonly string? message;
    private readonly object? data;
    private readonly string? text;

    public Answer(int code, string message, object? data) => (this.code, this.message, this.data) = (code, message, data);

    private Answer(string text) => this.text = text;

    public static Answer Text(string text) => new(text);

    /// <summary>In UTF-8, as it is sent: "code", "msg", "data" when there is one, and "systime".</summary>
    public void Write(AnswerBuffer into, long systime)
    {
        if (text is not null)
        {
            var bytes = into.Bytes.GetSpan(Encoding.UTF8.GetMaxByteCount(text.Length));
            into.Bytes.Advance(Encoding.UTF8.GetBytes(text, bytes));
            return;
        }
        var json = into.Json;
        json.WriteStartObject();
        json.WriteNumber("code", code);
        json.WriteString("msg", message);
        if (data is not null)
        {
            json.WritePropertyName("data");
            JsonSerializer.Serialize(json, data, Envelope.Options);
        }
        json.WriteNumber("systime", systime);
        json.WriteEndObject();
        json.Flush();
    }

    /// <summary>As it is sent, in an array of its own.</summary>
    public byte[] Write(long systime)
    {
        using var buffer = AnswerBuffer.Rent();
        Write(buffer, systime);
        return buffer.Bytes.WrittenSpan.ToArray();
    }
}

/// <summary>JSON written once, which an answer carries as it stands, as the value of a member or an item of a list.</summary>
[JsonConverter(typeof(JsonFragmentConverter))]
internal sealed class JsonFragment(byte[] utf8)
{
    public ReadOnlySpan<byte> Utf8 => utf8;
}

internal sealed class JsonFragmentConverter : JsonConverter<JsonFragment>
{
    public override JsonFragment Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
        throw new NotSupportedException("Fragments are only written.");

    public override void Write(Utf8JsonWriter writer, JsonFragment value, JsonSerializerOptions options) =>
        writer.WriteRawValue(value.Utf8, skipInputValidation: true);
}

/// <summary>A value of an answer that writes itself, as the value of a member or an item of a list.</summary>
[JsonConverter(typeof(JsonWritingConverter))]
internal sealed class JsonWriting(Action<Utf8JsonWriter> write)
{
    public void Write(Utf8JsonWriter json) => write(json);
}

internal sealed class JsonWritingConverter : JsonConverter<JsonWriting>
{
    public override JsonWriting Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
        throw new NotSupportedException("Written values are only written.");

    public override void Write(Utf8JsonWriter writer, JsonWriting value, JsonSerializerOptions options) => value.Write(writer);
}

/// <summary>
/// Room to write an answer in before it is sent, kept from one answer to the next, so that an answer costs no array of its own. Give it
/// back once what was written has been sent.
/// </summary>
internal sealed class AnswerBuffer : IDisposable
{
    /// <summary>Buffers kept for the answers to come, about as many as answers are written at once.</summary>
    private const int MostKept = 256;

    /// <summary>A buffer that a large answer has grown beyond this is let go rather than kept.</summary>
    private const int MostKeptBytes = 64 * 1024;

    private static readonly ConcurrentQueue<AnswerBuffer> Kept = new();

    private AnswerBuffer()
    {
        Bytes = new ArrayBufferWriter<byte>(4096);
        Json = new Utf8JsonWriter(Bytes, Envelope.WriterOptions);
    }

    public ArrayBufferWriter<byte> Bytes { get; }

    /// <summary>Writes into <see cref="Bytes"/>; flush it before reading them.</summary>
    public Utf8JsonWriter Json { get; }

    public ReadOnlyMemory<byte> Written => Bytes.WrittenMemory;

    public static AnswerBuffer Rent() => Kept.TryDequeue(out var buffer) ? buffer : new AnswerBuffer();

    public void Dispose()
    {
        if (Bytes.Capacity > MostKeptBytes || Kept.Count >= MostKept)
            return;
        Bytes.ResetWrittenCount();
        Json.Reset(Bytes);
        Kept.Enqueue(this);
    }
}
