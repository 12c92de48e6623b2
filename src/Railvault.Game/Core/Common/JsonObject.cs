/*
 * Gives typed reading and writing over a dictionary, reducing values to what JSON can hold on the
 * way in and converting them on the way out. The instance readers rest on the static ones, which
 * take any object and treat one that is no dictionary as having no members. Plain Get lets a
 * failed conversion throw, while TryGet and the Get with a default turn it into false or the
 * default.
 */
using System.Collections;

namespace Quorvel.Common;

/// <summary>
/// The shared library's typed access to the members of a JSON object. It wraps a dictionary and never copies it. The game itself reads
/// what it is sent through <see cref="Railvault.Core.LenientJson"/>.
/// </summary>
public sealed class JsonObject(object? json = null)
{
    /// <summary>
    /// A text without a zone is read as universal and one with an offset is converted: 02:00+02:00
    /// becomes 00:00 universal.
    /// </summary>
    private const DateTimeStyles AsUniversal =
        DateTimeStyles.AllowWhiteSpaces | DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal;

    /// <summary>
    /// Wrapping another JsonObject shares its dictionary, so a change through either shows in both.
    /// Anything else that is no dictionary fails the cast.
    /// </summary>
    private readonly IDictionary _json = json switch
    {
        null => new Dictionary<string, object?>(),
        JsonObject other => other._json,
        _ => (IDictionary)json,
    };

    /// <summary>Null for an absent member. A value that JSON cannot hold is stored as its text.</summary>
    public object? this[string key]
    {
        get => _json[key];
        // A nested object is stored as its bare dictionary, which CanSerialize and the writer
        // understand; later changes to it still show here.
        set =>
            _json[key] = value switch
            {
                JsonObject nested => nested._json,
                DateTime time => TimeUtility.ToJSON(time),
                _ => CanSerialize(value) ? value : value?.ToString(),
            };
    }

    public static JsonObject Deserialize(string json) => new(Json.Parse(json));

    public static bool HasKey(object? jsonObject, string key) => (jsonObject as IDictionary)?.Contains(key) == true;

    /// <summary>
    /// Lists and dictionaries pass only if all their values do. Decimal is named because it is not
    /// a primitive type, and the native integers are excluded because they are.
    /// </summary>
    public static bool CanSerialize(object? value) =>
        value switch
        {
            null or string or decimal => true,
            IList list => list.Cast<object?>().All(CanSerialize),
            IDictionary members => members.Values.Cast<object?>().All(CanSerialize),
            _ => value.GetType().IsPrimitive && value is not (nint or nuint),
        };

    public static T? Get<T>(object? jsonObject, string key, IFormatProvider? provider = null) =>
        ConvertValue<T>((jsonObject as IDictionary)?[key], provider);

    /// <summary>
    /// The default covers an absent or unconvertible member, not one that is null: that yields
    /// default(T), so 0 for an int.
    /// </summary>
    public static T? Get<T>(object? jsonObject, string key, T defaultValue, IFormatProvider? provider = null) =>
        TryGet<T>(jsonObject, key, out var result, provider) ? result : defaultValue;

    /// <summary>False when the member is absent or does not convert. A member that is null gives true.</summary>
    public static bool TryGet<T>(object? jsonObject, string key, out T? result, IFormatProvider? provider = null)
    {
        try
        {
            result = Get<T>(jsonObject, key, provider);
            // Get also succeeds for an absent member, so presence needs its own test.
            return HasKey(jsonObject, key);
        }
        catch (Exception error) when (error is InvalidCastException or FormatException or OverflowException)
        {
            result = default;
            return false;
        }
    }

    /// <summary>
    /// The order of cases matters: a value already of type T returns untouched, and only what no
    /// earlier case takes reaches ChangeType. There "12" becomes the int 12, and 2.5 becomes 2,
    /// since halves round to the even number.
    /// </summary>
    public static T? ConvertValue<T>(object? json, IFormatProvider? provider = null)
    {
        provider ??= CultureInfo.InvariantCulture;
        return json switch
        {
            null => default,
            T same => same,
            IDictionary when typeof(T) == typeof(JsonObject) => (T)(object)new JsonObject(json),
            string text when typeof(T) == typeof(DateTime) => (T)(object)DateTime.Parse(text, provider, AsUniversal),
            _ when typeof(T) == typeof(string) => (T?)(object?)Convert.ToString(json, provider),
            _ => (T)Convert.ChangeType(json, typeof(T), provider),
        };
    }

    public string Serialize() => Json.Write(_json);

    public void Remove(string key) => _json.Remove(key);

    public bool HasKey(string key) => _json.Contains(key);

    public bool CanSerialize() => CanSerialize(_json);

    public T? Get<T>(string key, IFormatProvider? provider = null) => ConvertValue<T>(this[key], provider);

    public T? Get<T>(string key, T defaultValue, IFormatProvider? provider = null) =>
        TryGet<T>(key, out var result, provider) ? result : defaultValue;

    public bool TryGet<T>(string key, out T? result, IFormatProvider? provider = null) => TryGet(_json, key, out result, provider);
}
