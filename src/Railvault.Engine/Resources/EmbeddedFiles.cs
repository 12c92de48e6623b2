using System.Reflection;

namespace Railvault.Engine.Resources;

/// <summary>The text files compiled into an assembly, by their path in its project.</summary>
public sealed class EmbeddedFiles(Assembly assembly)
{
    private readonly FrozenDictionary<string, string> resourceNames = assembly
        .GetManifestResourceNames()
        .ToFrozenDictionary(name => name.Replace('\\', '/'), name => name);

    /// <summary>The paths below a folder, in ordinal order.</summary>
    public IEnumerable<string> In(string folder) =>
        resourceNames.Keys.Where(path => path.StartsWith(folder + "/", StringComparison.Ordinal)).Order(StringComparer.Ordinal);

    public string Read(string path)
    {
        using var reader = new StreamReader(assembly.GetManifestResourceStream(resourceNames[path])!);
        return reader.ReadToEnd();
    }
}
