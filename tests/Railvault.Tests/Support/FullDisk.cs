using Railvault.Core;
using Railvault.Workbench;

namespace Railvault.Tests.Support;

public static class FullDisk
{
    /// <summary>Makes every write to a saved file and its slots fail, by putting a folder where its draft would go.</summary>
    /// <returns>What lets writes through again.</returns>
    public static Action BlockWrites(this HeadlessApp app, string path)
    {
        var name = Path.GetFileName(path);
        var names = Enumerable.Range(0, Globals.PLAYERINFO_BACKUP_SLOTS).Select(slot => $"{name}.{slot}").Append(name);
        var folders = names.Select(file => Directory.CreateDirectory(Path.Combine(app.DataFolder, $".{file}.draft"))).ToList();
        return () => folders.ForEach(folder => folder.Delete());
    }
}
