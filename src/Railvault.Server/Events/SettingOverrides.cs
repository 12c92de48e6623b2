namespace Railvault.Server.Events;

/// <summary>Settings that the owner of the data folder lays over the server's own: one key=value a line, # for a comment.</summary>
public static class SettingOverrides
{
    public const string FileName = "server-settings.txt";

    internal static IEnumerable<(string Key, string Value)> Read(string dataFolder)
    {
        var path = Path.Combine(dataFolder, FileName);
        foreach (var line in File.Exists(path) ? File.ReadAllLines(path) : [])
        {
            // Brackets frame the keys on the wire, so a line with one could not be sent.
            if (!line.StartsWith('#') && line.IndexOfAny(['[', ']']) < 0 && line.Split('=', 2) is [var key, var value])
                yield return (key.Trim(), value.Trim());
        }
    }
}
