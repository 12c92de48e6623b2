namespace Railvault.Engine.Resources;

/// <summary>
/// Everything that is loaded by name; case does not matter. A resource is made on first use and never changes, so one filled library
/// serves every App of the process.
/// </summary>
public sealed class ResourceLibrary
{
    private readonly Dictionary<Type, OrderedDictionary<string, Lazy<object>>> shelves = [];

    public void Add<T>(string name, Func<T> create)
        where T : class
    {
        if (!shelves.TryGetValue(typeof(T), out var shelf))
            shelves[typeof(T)] = shelf = new(StringComparer.OrdinalIgnoreCase);
        if (!shelf.TryAdd(name, new Lazy<object>(create)))
            throw new ArgumentException($"There already is a {typeof(T).Name} named \"{name}\".", nameof(name));
    }

    /// <summary>Adds a template. Its copies are named after the last part of <paramref name="path"/>.</summary>
    public void AddTemplate(string path, Func<Node> build) => Add(path, () => new Template(path[(path.LastIndexOf('/') + 1)..], build));

    public void AddScene(string name, SceneSetup setUp) => Add(name, () => setUp);

    public bool Has<T>(string name) => shelves.GetValueOrDefault(typeof(T))?.ContainsKey(name) == true;

    /// <summary>A resource that may rightly be absent.</summary>
    public T? TryLoad<T>(string name)
        where T : class => shelves.TryGetValue(typeof(T), out var shelf) && shelf.TryGetValue(name, out var entry) ? (T)entry.Value : null;

    /// <summary>A resource that should be there; if it is not, that is a fault and the result is null.</summary>
    public T? Load<T>(string name)
        where T : class
    {
        var resource = TryLoad<T>(name);
        if (resource is null)
            Log.Fault($"There is no {typeof(T).Name} named \"{name}\".");
        return resource;
    }

    /// <summary>The names that start with <paramref name="prefix"/>, in the order in which they were added.</summary>
    public IEnumerable<string> Names<T>(string prefix = "") =>
        shelves.GetValueOrDefault(typeof(T))?.Keys.Where(name => name.StartsWith(prefix, StringComparison.OrdinalIgnoreCase)) ?? [];
}
