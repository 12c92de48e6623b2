namespace Railvault.Workbench;

/// <summary>Finds commands and exhibits by their type, so that adding one takes only its own file.</summary>
public static class Discovery
{
    /// <summary>One new instance of each of this assembly's concrete classes that is a <typeparamref name="T"/>, by name.</summary>
    public static IEnumerable<T> All<T>() =>
        typeof(Discovery)
            .Assembly.GetTypes()
            .Where(type => !type.IsAbstract && type.IsAssignableTo(typeof(T)))
            .OrderBy(type => type.Name, StringComparer.Ordinal)
            .Select(type => (T)Activator.CreateInstance(type)!);
}
