/*
 * Damages one server reply per call, drawing from the random source passed in. A draw picks
 * between a changed status, a cut text, a substituted text, a changed date and, for the remaining
 * numbers, spoiling values inside the text. That last path tells signed settings from JSON by
 * their form, and passes other text through unchanged.
 */
using System.Security.Cryptography;
using System.Text;
using System.Text.Json.Nodes;

namespace Railvault.Workbench;

/// <summary>
/// Spoils a reply. Most often it keeps the shape, and the signature of the settings, so that the nonsense gets past the door.
/// </summary>
public sealed class Garbler(RandomSource chance, string requestSalt)
{
    /// <summary>
    /// Drawn for each settings line and at each level of JSON, so a value two levels deep keeps its
    /// place with a chance of 0.8 * 0.8 = 0.64.
    /// </summary>
    private const float ShareOfValuesSpoiled = 0.2f;

    // csharpier-ignore
    private static readonly ImmutableArray<string> Texts =
    [
        "", " ", "0", "1", "-1", "2147483647", "-2147483648", "99999999999999999999", "1e400", "NaN", "true", "null", "{", "{}", "[]",
        "clear_data", "a;b,c|d:e", "00010101", "99991231", "31-02-2026", "31-12-9999", "<html>Log in to use this network</html>",
    ];

    // csharpier-ignore
    private static readonly ImmutableArray<string> JsonValues =
    [
        "0", "1", "2", "3", "1", "2", "-1", "0.5", "2147483647", "9223372036854775807", "1e300",
        "null", "true", "\"\"", "\"junk\"", "[]", "[null]", "[[1]]", "{}",
    ];

    public FickleServer.Reply Garble(FickleServer.Reply reply) =>
        chance.Range(0, 10) switch
        {
            0 => reply with { Status = chance.Pick([302, 404, 500]) },
            1 => reply with { Text = reply.Text[..chance.Range(0, reply.Text.Length)] },
            2 => reply with { Text = chance.Pick(Texts) },
            3 => reply with { Date = chance.Pick(["yesterday", $"{DateTimeOffset.MinValue:R}", $"{DateTimeOffset.MaxValue:R}"]) },
            _ => reply with { Text = SpoilValues(reply.Text) },
        };

    /// <summary>
    /// Settings are known by a second line that starts with '['; the first line, their old
    /// signature, is dropped and made anew.
    /// </summary>
    private string SpoilValues(string text) =>
        text.Split('\n') is [_, ['[', ..], ..] lines ? SpoilSettings(lines[1..])
        : text is ['{', .., '}'] or ['[', .., ']'] ? Spoil(JsonNode.Parse(text))?.ToJsonString() ?? "null"
        : text;

    private string SpoilSettings(string[] lines)
    {
        // Trimmed before hashing, so that the signature covers exactly the body that is sent.
        var body = string.Join('\n', lines.Select(SpoilSetting)).Trim();
        return $"{Convert.ToHexStringLower(SHA1.HashData(Encoding.UTF8.GetBytes(body + requestSalt)))}\n{body}";
    }

    /// <summary>
    /// Keeps the name up to the first space: "speed 5" may become "speed -1".
    /// </summary>
    private string SpoilSetting(string line) => chance.Chance(ShareOfValuesSpoiled) ? $"{line.Split(' ')[0]} {chance.Pick(Texts)}" : line;

    /// <summary>
    /// The outermost object or array is never replaced itself. Leaves are cloned because a JsonNode
    /// can have only one parent.
    /// </summary>
    private JsonNode? Spoil(JsonNode? node) =>
        node switch
        {
            JsonObject fields => new JsonObject(fields.Select(field => KeyValuePair.Create(field.Key, MaybeReplace(field.Value)))),
            JsonArray items => new JsonArray([.. items.Select(MaybeReplace)]),
            _ => node?.DeepClone(),
        };

    private JsonNode? MaybeReplace(JsonNode? node) =>
        chance.Chance(ShareOfValuesSpoiled) ? JsonNode.Parse(chance.Pick(JsonValues)) : Spoil(node);
}
