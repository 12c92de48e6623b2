using System.Collections;
using System.Reflection;
using System.Text.Json;

namespace Railvault.Core;

/// <summary>A record that <see cref="JSONReader"/> fills: its public properties are named exactly like the JSON members.</summary>
public interface IBaseDataObject
{
    /// <summary>The type of a list member's elements or of a nested object; null for the property's own type.</summary>
    Type? TypeForName(string name);
}

/// <summary>Maps parsed JSON onto data objects by member name, and writes such objects back.</summary>
public sealed class JSONReader
{
    private JsonElement? loaded;

    /// <summary>Reads the text as a JSON document, without comments, as the road reads replies; a text that is no JSON maps to nothing.</summary>
    public void LoadJson(string json)
    {
        try
        {
            using var document = JsonDocument.Parse(json);
            loaded = document.RootElement.Clone();
        }
        catch (JsonException)
        {
            loaded = null;
        }
    }

    /// <summary>Keeps a value that the road has read already, such as the "data" of a server's reply.</summary>
    public void Load(JsonElement element) => loaded = element;

    /// <summary>Maps the loaded value at a path such as "data/friends"; null if there is none.</summary>
    public object? GetObjectByClassPathWithType(string? classPath, Type type)
    {
        var value = loaded is { } element ? Json.FromElement(element, numbersAsDoubles: true) : null;
        foreach (var step in string.IsNullOrWhiteSpace(classPath) ? [] : classPath.Split('/'))
            value = (value as IDictionary)?[step];
        return Map(value, type);
    }

    /// <summary>Null when any member does not fit its property.</summary>
    public IBaseDataObject? GetObjectFromHashtableWithType(IDictionary? hashtable, Type? type)
    {
        if (hashtable is null || type is null)
            return null;
        try
        {
            var target = (IBaseDataObject)Activator.CreateInstance(type)!;
            foreach (var name in hashtable.Keys.Cast<string>().Order(StringComparer.InvariantCulture))
                Assign(target, name, hashtable[name]);
            return target;
        }
        catch (Exception error)
            when (error is FormatException or OverflowException or InvalidCastException or ArgumentException or MissingMethodException)
        {
            return null;
        }
    }

    public ArrayList GetArrayFromRawArrayWithType(IList arrayList, Type? type) =>
        new(arrayList.Cast<object?>().Select(element => Map(element, type)).ToList());

    /// <summary>Parses a text as one of the basic types; null for any other type.</summary>
    public object? RestoreType(Type type, string value) =>
        IsBasic(type) || type == typeof(DateTime) ? Convert.ChangeType(value, type, CultureInfo.InvariantCulture) : null;

    /// <summary>A JSON object whose one member is the data. Numbers and truth values are written as texts.</summary>
    public string CreateJSONFromObject(string rootKey, object? objectData) =>
        objectData is null
            ? ""
            : Json.Write(new Dictionary<string, object> { [rootKey] = objectData is IDictionary ? objectData : Unmap(objectData) });

    public Dictionary<string, object> GetPropertiesFromObject(object objectData) =>
        objectData
            .GetType()
            .GetProperties(BindingFlags.Public | BindingFlags.Instance)
            .Where(property => property.GetValue(objectData) is not null)
            .ToDictionary(property => property.Name, property => GetPropertyFromObject(property, objectData));

    public object GetPropertyFromObject(PropertyInfo propertyInfo, object objectData) =>
        propertyInfo.GetValue(objectData) switch
        {
            null => "",
            string blank when string.IsNullOrWhiteSpace(blank) => "",
            var value when IsBasic(value.GetType()) => TextOf(value),
            ValueType => new Dictionary<string, object>(),
            var value => Unmap(value),
        };

    /// <summary>Leaves absent elements out.</summary>
    public List<object> GetArrayOfObject(IList arrayList) =>
        [.. arrayList.OfType<object>().Select(element => element as string ?? Unmap(element))];

    private static bool IsBasic(Type type) => type.IsPrimitive || type == typeof(string) || type == typeof(decimal);

    private static string TextOf(object value) => Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";

    private object? Map(object? value, Type? type) =>
        value switch
        {
            IDictionary table => GetObjectFromHashtableWithType(table, type),
            IList list => GetArrayFromRawArrayWithType(list, type),
            _ => value,
        };

    private object Unmap(object value) => value is IList list ? GetArrayOfObject(list) : GetPropertiesFromObject(value);

    private void Assign(IBaseDataObject target, string name, object? value)
    {
        if (target.GetType().GetProperty(name) is not { } property)
            Log.Warning("No Property Named " + name);
        else if (value is IList list)
            property.SetValue(target, GetArrayFromRawArrayWithType(list, target.TypeForName(name)));
        else if (value is null or IDictionary && property.PropertyType == typeof(ArrayList))
            throw new InvalidCastException($"{name} is not a list.");
        else if (value is null or IDictionary)
            property.SetValue(target, Map(value, target.TypeForName(name) ?? property.PropertyType));
        else if (!string.IsNullOrWhiteSpace(TextOf(value)))
            property.SetValue(target, RestoreType(property.PropertyType, TextOf(value)));
    }
}
