/*
 * Holds the state of a letters event and turns it into JSON text and back. ToJson writes every
 * property, and FromJson builds a new record from such a text or returns null, which the caller
 * has to handle. Both take the keys from the property names, so renaming a property cuts it off
 * from the values already stored under the old name.
 */
using System.Text;
using System.Text.Json;
using Railvault.Catalog;

namespace Railvault.Events;

/// <summary>The progress of one letters event, kept in the profile as one compact JSON object.</summary>
public sealed class CharacterNameEventData(
    List<Characters.CharacterType> charactersList,
    Characters.CharacterType currentCharacter,
    int collectedLetterIndex,
    int completedCharacters,
    int skippedCharacters,
    bool wasLastCharacterCompleted,
    long eventID
)
{
    /// <summary>
    /// The list passed in is kept, not copied, so a caller that changes it later changes this
    /// record too.
    /// </summary>
    public List<Characters.CharacterType> charactersList { get; set; } = charactersList;
    public Characters.CharacterType currentCharacter { get; set; } = currentCharacter;
    public int collectedLetterIndex { get; set; } = collectedLetterIndex;
    public int completedCharacters { get; set; } = completedCharacters;
    public int skippedCharacters { get; set; } = skippedCharacters;
    public bool wasLastCharacterCompleted { get; set; } = wasLastCharacterCompleted;
    public long eventID { get; set; } = eventID;

    public string ToJson()
    {
        using var buffer = new MemoryStream();
        // This inner block must end before the buffer is read: disposing the writer flushes it,
        // and an earlier read could miss text.
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            json.WriteStartArray(nameof(charactersList));
            // Characters are stored by number, so changing the enum's values would change which
            // characters a saved event means.
            foreach (var character in charactersList)
                json.WriteNumberValue((int)character);
            json.WriteEndArray();
            json.WriteNumber(nameof(currentCharacter), (int)currentCharacter);
            json.WriteNumber(nameof(collectedLetterIndex), collectedLetterIndex);
            json.WriteNumber(nameof(completedCharacters), completedCharacters);
            json.WriteNumber(nameof(skippedCharacters), skippedCharacters);
            json.WriteBoolean(nameof(wasLastCharacterCompleted), wasLastCharacterCompleted);
            json.WriteNumber(nameof(eventID), eventID);
            json.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.ToArray());
    }

    /// <summary>Members match by name in any case; a missing one reads as zero. Null when the text is no such record.</summary>
    public static CharacterNameEventData? FromJson(string text)
    {
        try
        {
            using var document = JsonDocument.Parse(text);
            if (document.RootElement.ValueKind != JsonValueKind.Object)
                return null;
            var members = document.RootElement.EnumerateObject().ToDictionary(m => m.Name, m => m.Value, StringComparer.OrdinalIgnoreCase);
            JsonElement? Member(string name) => members.TryGetValue(name, out var value) ? value : null;
            // A missing member gives 0, but one that is present and is not a whole 32-bit number,
            // such as 2.5 or a quoted 3, throws and makes the whole result null.
            int Number(string name) => Member(name)?.GetInt32() ?? 0;
            // The one member that must be there: without an array the result is null, while an
            // empty array is accepted. ToList reads the entries before the document is disposed.
            var list = Member(nameof(charactersList)) is { ValueKind: JsonValueKind.Array } array
                ? array.EnumerateArray().Select(entry => (Characters.CharacterType)entry.GetInt32()).ToList()
                : null;
            return list is null
                ? null
                : new(
                    list,
                    (Characters.CharacterType)Number(nameof(currentCharacter)),
                    Number(nameof(collectedLetterIndex)),
                    Number(nameof(completedCharacters)),
                    Number(nameof(skippedCharacters)),
                    Member(nameof(wasLastCharacterCompleted))?.GetBoolean() ?? false,
                    Member(nameof(eventID))?.GetInt64() ?? 0
                );
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or FormatException)
        {
            return null;
        }
    }
}
