using Railvault.Core;

namespace Railvault.Content.Screens;

/// <summary>Where the player finds a code that the server mailed or texted: the server's outbox, in whichever folder it keeps.</summary>
public static class CodeWhereabouts
{
    public static string Text()
    {
        var folder = ServerSettings.Current.CodesFolder is { Length: > 0 } codes ? codes : App.DataFolder;
        var name = Path.GetFileName(Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder)));
        return SameFolder(folder, App.DataFolder)
            ? $"The code arrives in outbox.txt, in this game's data folder “{name}”."
            : $"The code arrives in outbox.txt, in the server's data folder “{name}”.";
    }

    private static bool SameFolder(string one, string other) =>
        Path.TrimEndingDirectorySeparator(Path.GetFullPath(one)) == Path.TrimEndingDirectorySeparator(Path.GetFullPath(other));
}
