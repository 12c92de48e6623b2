using System.Runtime.CompilerServices;

namespace Railvault.Tests.Support;

/// <summary>The game's source files, for tests of names that only the code holds.</summary>
public static class Sources
{
    public static IEnumerable<string> Of(string project) =>
        Directory.EnumerateFiles(Path.Combine(Root(), "src", project), "*.cs", SearchOption.AllDirectories);

    public static string Root([CallerFilePath] string thisFile = "")
    {
        var folder = new FileInfo(thisFile).Directory!;
        while (!File.Exists(Path.Combine(folder.FullName, "Railvault.slnx")))
            folder = folder.Parent!;
        return folder.FullName;
    }
}
