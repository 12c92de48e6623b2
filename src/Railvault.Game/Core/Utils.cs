namespace Railvault.Core;

public static class Utils
{
    public static DateTime StringToDateTime(string? value, DateTime defaultValue) =>
        DateTime.TryParse(value, CultureInfo.InvariantCulture, out var date)
        || DateTime.TryParse(value, CultureInfo.CurrentCulture, out date)
            ? date
            : defaultValue;

    /// <summary>Words that are all capitals stay so.</summary>
    public static string toTitleCase(string value) => CultureInfo.InvariantCulture.TextInfo.ToTitleCase(value);

    /// <summary>Searches the whole scene for its one active <typeparamref name="T"/>, so keep the result.</summary>
    public static T? FindObject<T>()
        where T : Behaviour
    {
        var found = App.Scene.FindAll<T>(activeOnly: true);
        if (found.Count == 0)
            Log.Warning($"Could not find object of type {typeof(T).Name}.");
        else if (found.Count > 1)
            Log.Warning($"More than one instance found of type {typeof(T).Name}.");
        return found.FirstOrDefault();
    }

    /// <summary>The first active <typeparamref name="T"/>; the warning for none names who asked.</summary>
    public static T? FindObject<T>(Behaviour obj)
        where T : Behaviour
    {
        var found = App.Scene.FindActive<T>();
        if (found is null)
            Log.Warning($"Game object '{obj.Node.Name}' could not find object of type {typeof(T).Name}.");
        return found;
    }

    public static T? FindComponentInThisOrParents<T>(Node t)
        where T : Behaviour => t.GetInParents<T>();

    public static T? FindComponentInParents<T>(Behaviour obj)
        where T : Behaviour => obj.Node.Parent?.GetInParents<T>();

    /// <summary>The node's path: "/root/child".</summary>
    public static string GetLongName(Node? transform) => transform is null ? "" : $"/{transform}";

    public static string GetLongNameList(IEnumerable<Behaviour> components) =>
        string.Join(", ", components.Select(component => GetLongName(component.Node)));
}
