namespace Railvault.Profile;

// Reading and writing the profile's file.
public sealed partial class PlayerInfo
{
    public const int VERSION = 1;

    private const string FileName = "playerdata";

    /// <summary>There are files that would not load. Saving would overwrite them, so they are set aside first.</summary>
    private bool hasUnreadableFiles;

    /// <summary>Whether the player has been told that saving fails, since it last worked.</summary>
    private bool hasToldOfFailedSave;

    public static string SECRET => App.Get<DigestKeys>().Profile;

    public static string GetSavePath() => Path.Combine(App.DataFolder, FileName);

    /// <summary>The alternate path is null when the device saves in the data folder itself.</summary>
    public static void GetLoadPaths(out string path, out string? alternatePath)
    {
        path = Path.Combine(IPlayerOnline.Instance.SaveFolder, FileName);
        alternatePath = path == GetSavePath() ? null : GetSavePath();
    }

    /// <summary>Deletes every copy of the profile. The one in memory stays as it is.</summary>
    public static void Editor_DeleteFile()
    {
        try
        {
            GetLoadPaths(out var path, out var alternatePath);
            foreach (
                var file in FileUtil.GetFilesForPath(path).Concat(alternatePath is null ? [] : FileUtil.GetFilesForPath(alternatePath))
            )
                file.Delete();
        }
        catch (Exception error) when (error.IsFileError())
        {
            Log.Error("Error deleting file: " + error);
        }
    }

    public void SaveIfDirty()
    {
        if (dirty)
            Save();
    }

    /// <summary>Raised as a save begins, with the profile as it is about to be written.</summary>
    public event Action? Saving;

    /// <summary>
    /// Takes the profile as it is and has it written away from the frame loop. A save that fails leaves the profile dirty again, so
    /// that the next save point tries again.
    /// </summary>
    public void Save()
    {
        if (dontSaveData)
            return;

        Saving?.Invoke();
        var content = ToRecord().ToBytes();
        dirty = false;
        App.Disk.Write(GetSavePath(), () => Write(content));
    }

    // On the writer's thread: what the player is told goes to the frame loop.
    private void Write(byte[] content)
    {
        try
        {
            SetUnreadableFilesAside();
            FileUtil.Save(
                GetSavePath(),
                content,
                SECRET,
                redundancy: Globals.PLAYERINFO_REDUNDANT_FILES,
                slots: Globals.PLAYERINFO_BACKUP_SLOTS
            );
            App.Disk.OnFrameLoop(() =>
            {
                if (hasToldOfFailedSave)
                    Tell("Your progress is saved again.");
                hasToldOfFailedSave = false;
            });
        }
        catch (Exception error) when (error.IsFileError())
        {
            dirty = true;
            Log.Error("Error saving player info: " + error);
            App.Disk.OnFrameLoop(() =>
            {
                if (!hasToldOfFailedSave)
                    Tell($"Your progress could not be saved in {App.DataFolder}: the game keeps trying, but free some space there.");
                hasToldOfFailedSave = true;
            });
        }
    }

    /// <summary>
    /// Tells the player, as soon as the screens are up, of what happened to the saved files. Nothing else of the profile's
    /// troubles would be seen.
    /// </summary>
    private static void Tell(string news)
    {
        Log.Warning(news);
        App.StartRoutine(TellOnceShown(news));

        static IEnumerator<Wait> TellOnceShown(string news)
        {
            yield return Wait.Until(() => UIScreenController.isInstanced);
            UIScreenController.Instance.QueueErrorMessageSlidein(news);
        }
    }

    // The unreadable files are set aside at once, so that the player can be told where they are.
    private void StartAfresh()
    {
        InitNew();
        if (!hasUnreadableFiles)
            return;
        try
        {
            SetUnreadableFilesAside();
        }
        catch (Exception error) when (error.IsFileError())
        {
            Log.Error($"The unreadable profile could not be set aside yet: {error.Message}");
        }
        Tell($"Your saved progress could not be read, so the game starts afresh; the old files are kept in {App.DataFolder}.");
    }

    /// <summary>
    /// Has the profile as it is now written by the disk writer to a dated file that no save replaces; once it is on disk,
    /// <paramref name="copied"/> runs on the frame loop. If no copy can be made, it is logged and nothing follows.
    /// </summary>
    public void SetCopyAside(Action copied)
    {
        var (name, content) = ($"{GetSavePath()}-{App.UtcNow:yyyyMMdd-HHmmss-fff}", ToRecord().ToBytes());
        App.Disk.Write(
            name,
            () =>
            {
                try
                {
                    // A clock set back could give a later copy the name of an earlier one.
                    var path = Enumerable
                        .Range(0, int.MaxValue)
                        .Select(number => number == 0 ? $"{name}.before-wipe" : $"{name}-{number}.before-wipe")
                        .First(candidate => !File.Exists(candidate));
                    FileUtil.Save(path, content, SECRET);
                }
                catch (Exception error) when (error.IsFileError())
                {
                    Log.Error($"No copy of the profile could be made: {error.Message}");
                    return;
                }
                App.Disk.OnFrameLoop(copied);
            }
        );
    }

    /// <summary>Has every file of the profile deleted by the disk writer, after every write asked for before.</summary>
    public static void DeleteFilesLater() => App.Disk.Write(GetSavePath(), Editor_DeleteFile);

    /// <summary>Replaces every saved value with the file's, dropping unsaved changes. If no file can be read, nothing changes.</summary>
    public void Load() => TryLoad();

    private bool TryLoad()
    {
        Log.Info("Load");
        ProfileRecord record;
        try
        {
            GetLoadPaths(out var path, out var alternatePath);
            record = ProfileRecord.FromBytes(FileUtil.Load(path, SECRET, alternatePath, useLastModifiedPathIfNoSlots: true));
        }
        catch (Exception error) when (error.IsFileError() || error is FormatException)
        {
            Log.Warning("Error loading player info: " + error.Message);
            hasUnreadableFiles = error is not FileNotFoundException;
            return false;
        }

        Adopt(record);
        return true;
    }

    private ProfileRecord ToRecord()
    {
        Slot(Key.Lottery) = IPlayerOnline.Instance.Lottery;
        var texts = new OrderedDictionary<string, string>();
        foreach (var key in Key.All)
        {
            if (key.Write(boxes[key.Index]) is { } text)
                texts.Add(key.Name, text);
        }

        if (currentMissionSet < 0)
            texts.Remove(Key.CurrentMissionSetProgress.Name);
        return new ProfileRecord(texts, _upgradeAmounts, _upgradeTiers);
    }

    private void Adopt(ProfileRecord record)
    {
        var (coins, keys, best) = (amountOfCoins, amountOfKeys, highestScore);
        ReadValues(record.Texts);
        foreach (var (type, amount) in record.Stock)
            _upgradeAmounts[type] = amount;
        foreach (var (type, tier) in record.Tiers)
            _upgradeTiers[type] = tier;

        IPlayerOnline.Instance.Lottery = Get(Key.Lottery);
        oldHighestScore = highestScore;
        firstPlayGiftIsDue = firstPlayIsTimed = !tutorialCompleted;
        hasUnreadableFiles = false;
        dirty = false;

        if (coins != amountOfCoins)
            onCoinsChanged?.Invoke();
        if (keys != amountOfKeys)
            onKeysChanged?.Invoke();
        if (best != highestScore)
            onHighScoreChanged?.Invoke();
    }

    private void ReadValues(IReadOnlyDictionary<string, string> texts)
    {
        foreach (var key in Key.All)
        {
            if (texts.TryGetValue(key.Name, out var text))
                boxes[key.Index] = key.Read(text);
            else if (key != Key.UnlockedHoverboardTypes)
                boxes[key.Index] = key.NewBox();
        }

        // Profiles from before the revive offer had a flag of its own got the offer with the tutorial.
        if (!texts.ContainsKey(Key.IsSaveMePopupEnabled.Name))
            Slot(Key.IsSaveMePopupEnabled) = tutorialCompleted;
        WatchNestedValues();
    }

    private void SetUnreadableFilesAside()
    {
        if (!hasUnreadableFiles)
            return;

        foreach (var file in FileUtil.GetFilesForPath(GetSavePath()))
        {
            var keepsake = string.Create(
                CultureInfo.InvariantCulture,
                $"{file.FullName}.{file.LastWriteTimeUtc:yyyyMMdd-HHmmss-fff}.unreadable"
            );
            try
            {
                file.CopyTo(keepsake, overwrite: true);
            }
            catch (Exception error) when (error.IsFileError())
            {
                // A file that cannot even be opened can still be renamed.
                file.MoveTo(keepsake, overwrite: true);
            }
        }

        hasUnreadableFiles = false;
    }
}
