/*
 * Checks how Form.Parse turns the bytes of a body into named fields or refuses them with null, and
 * how Envelope and Answer write the bytes of a reply. Nothing here starts a server. Most parsing
 * tests go through the Parse helper, which wraps one array as a single segment, while Piece links
 * several segments to stand for a body that came in parts. The last test compares the keys that
 * Form.ClientOf gives for two remote addresses.
 */
using System.Buffers;
using System.Text;
using Railvault.Server;
using Railvault.Server.Road;

namespace Railvault.Tests.Server;

/// <summary>How a request's body is read into its fields, and how an answer is written, byte for byte as a game reads it.</summary>
public sealed class FormTests
{
    /// <summary>
    /// Expected fields are written "name:value" and joined by "|", so no sample may hold either
    /// sign in a name or value. "a=b=c" shows that only the first "=" divides a pair.
    /// </summary>
    [Theory]
    [InlineData("", "")]
    [InlineData("a=1", "a:1")]
    [InlineData("a=&b=2", "a:|b:2")]
    [InlineData("a=b=c", "a:b=c")]
    [InlineData("nick=Ann+B%20C&x=%C3%a9%E2%82%AC", "nick:Ann B C|x:é€")]
    [InlineData("raw=é", "raw:é")]
    [InlineData("%6Eame=1", "name:1")]
    public void A_form_is_read_into_its_fields(string body, string fields)
    {
        var form = Parse(Encoding.UTF8.GetBytes(body));

        Assert.NotNull(form);
        // For the empty body nothing is left to loop over, so that case rests on the form not
        // being null.
        foreach (var field in fields.Split('|', StringSplitOptions.RemoveEmptyEntries))
            Assert.Equal(field.Split(':')[1], form[field.Split(':')[0]]);
    }

    /// <summary>
    /// Refused are empty pairs, a name given twice, and escapes that are cut short or not
    /// hexadecimal. In "%E2%28" both escapes are well formed, but E2 opens a three-byte UTF-8
    /// character that 28 cannot continue.
    /// </summary>
    [Theory]
    [InlineData("junk")]
    [InlineData("a=1&")]
    [InlineData("a=1&&b=2")]
    [InlineData("a=1&a=2")]
    [InlineData("a=%4")]
    [InlineData("a=%G1")]
    [InlineData("a=%E2%28")]
    [InlineData("a=1%")]
    public void A_body_that_is_no_form_is_refused(string body) => Assert.Null(Parse(Encoding.UTF8.GetBytes(body)));

    [Fact]
    public void A_body_that_is_no_text_is_refused() => Assert.Null(Parse([(byte)'a', (byte)'=', 0xC3, 0x28]));

    [Fact]
    public void A_body_that_came_in_pieces_reads_as_the_same_form()
    {
        var bytes = Encoding.UTF8.GetBytes("first=%C3%A9t%C3%A9&second=" + new string('x', 5000));
        // Cut inside an escape and inside a character's bytes.
        var first = new Piece(bytes[..9]);
        // The pieces are "first=%C3", "%A9" and the rest, so the two bytes of the first "é" come
        // from different segments.
        var last = first.Then(bytes[9..12]).Then(bytes[12..]);

        var form = Form.Parse(new ReadOnlySequence<byte>(first, 0, last, last.Memory.Length), isEscaped: true, "");

        Assert.Equal(("été", 5000), (form?["first"], form?["second"].Length));
    }

    /// <summary>
    /// With isEscaped true the same value would read "a b ", its plus sign and its escape both
    /// turned into spaces.
    /// </summary>
    [Fact]
    public void The_account_servers_forms_keep_their_escapes() =>
        Assert.Equal("a+b%20", Form.Parse(new ReadOnlySequence<byte>("Pwd=a+b%20"u8.ToArray()), isEscaped: false, "")?["Pwd"]);

    /// <summary>
    /// A null message becomes "ok" for code 0 and "refused" for 1002. Null data leaves the property
    /// out, while a null inside the data is still written.
    /// </summary>
    [Theory]
    [InlineData(0, null, null, """{"code":0,"msg":"ok","systime":1700000000}""")]
    [InlineData(6002, null, "not a best", """{"code":6002,"msg":"not a best","systime":1700000000}""")]
    [InlineData(1002, null, null, """{"code":1002,"msg":"refused","systime":1700000000}""")]
    [InlineData(
        0,
        "data",
        null,
        """{"code":0,"msg":"ok","data":{"nick":"Zoë <b>&\"","score":12,"list":[1,2],"none":null},"systime":1700000000}"""
    )]
    [InlineData(
        0,
        "fragment",
        null,
        """{"code":0,"msg":"ok","data":{"week":3,"list":{"info":[{"nick":"Ann"}]},"also":[{"nick":"Ann"}]},"systime":1700000000}"""
    )]
    public void An_answer_is_written_as_its_envelope(int code, string? data, string? message, string expected)
    {
        // One fragment is placed at two depths of the value below, so it must bear being written
        // more than once.
        var fragment = Envelope.Fragment(json =>
        {
            json.WriteStartArray();
            json.WriteStartObject();
            json.WriteString("nick", "Ann");
            json.WriteEndObject();
            json.WriteEndArray();
        });
        object? value = data switch
        {
            "data" => new Dictionary<string, object?>
            {
                ["nick"] = "Zoë <b>&\"",
                ["score"] = 12L,
                ["list"] = new[] { 1, 2 },
                ["none"] = null,
            },
            "fragment" => new
            {
                week = 3,
                list = new { info = fragment },
                also = fragment,
            },
            _ => null,
        };

        // Written twice, the second time into a buffer that an answer has used before.
        Envelope.With(code, value, message).Write(1_700_000_000);
        var written = Envelope.With(code, value, message).Write(1_700_000_000);

        Assert.Equal(expected, Encoding.UTF8.GetString(written));
    }

    [Fact]
    public void A_text_answer_is_sent_as_it_stands() => Assert.Equal("k=v\n€"u8.ToArray(), Answer.Text("k=v\n€").Write(0));

    private static Form? Parse(byte[] body) => Form.Parse(new ReadOnlySequence<byte>(body), isEscaped: true, "");

    private sealed class Piece : ReadOnlySequenceSegment<byte>
    {
        public Piece(byte[] bytes) => Memory = bytes;

        public Piece Then(byte[] bytes)
        {
            // RunningIndex counts the bytes before a segment, here 0, 9 and 12 for the three
            // pieces. ReadOnlySequence works out its length from it.
            var next = new Piece(bytes) { RunningIndex = RunningIndex + Memory.Length };
            Next = next;
            return next;
        }
    }

    /// <summary>
    /// An IPv4 address mapped into IPv6 counts as the plain one. The IPv6 pairs agree when their
    /// first four groups do, whatever follows.
    /// </summary>
    [Theory]
    [InlineData("203.0.113.7", "203.0.113.7", true)]
    [InlineData("::ffff:203.0.113.7", "203.0.113.7", true)]
    [InlineData("203.0.113.7", "203.0.113.8", false)]
    [InlineData("2001:db8:1:2::1", "2001:db8:1:2:ffff::9", true)]
    [InlineData("2001:db8:1:2::1", "2001:db8:1:3::1", false)]
    public void A_form_counts_its_sender_as_one_subscriber_does(string first, string second, bool isSame)
    {
        static string Client(string address) =>
            Form.ClientOf(
                new Microsoft.AspNetCore.Http.DefaultHttpContext { Connection = { RemoteIpAddress = System.Net.IPAddress.Parse(address) } }
            );
        Assert.Equal(isSame, Client(first) == Client(second));
    }
}
