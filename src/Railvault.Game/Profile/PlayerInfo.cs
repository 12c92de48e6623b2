using System.Runtime.CompilerServices;
using Railvault.Catalog;

namespace Railvault.Profile;

/// <summary>
/// The player's whole saved state. A change marks it dirty, and whoever reaches a good moment calls <see cref="SaveIfDirty"/>;
/// there is no timer. What is saved, and how, stands in the one table <see cref="Key"/>.
/// </summary>
public sealed partial class PlayerInfo
{
    private const float SecondsBeforeRestart = 1.5f;

    /// <summary>Set once the profile has moved to another device.</summary>
    public bool dontSaveData;

    /// <summary>When this start of the game began, in local time.</summary>
    public DateTime LoadingTime = App.Now;

    private readonly IStrongBox[] boxes = [.. Key.All.Select(key => key.NewBox())];
    private bool firstPlayGiftIsDue = true;
    private bool firstPlayIsTimed = true;

    // Nothing that this calls may use Instance, which has no value until it returns.
    private PlayerInfo()
    {
        // Only a profile from before board themes existed needs them introduced.
        Slot(Key.HasShownHoverboardCustmoizationPopup) = true;
        stats.Changed = MarkDirty;
        if (!TryLoad())
            StartAfresh();
    }

    /// <summary>Loaded from its file on first use.</summary>
    public static PlayerInfo Instance => App.Get(static () => new PlayerInfo());

    /// <summary>Whether anything has changed since the last save or load.</summary>
    public bool dirty { get; private set; }

    /// <summary>The same object through every load and reset, so that its listeners stay attached.</summary>
    public Statistics stats { get; } = new();

    /// <summary>For whoever edits one of the profile's lists in place.</summary>
    public void MarkDirty() => dirty = true;

    /// <summary>Starts progress afresh, keeping who the player is, gifts and board themes. Neither saves nor marks dirty.</summary>
    public void InitNew()
    {
        foreach (var key in Key.All.Where(key => !key.SurvivesReset))
            boxes[key.Index] = key.NewBox();
        oldHighestScore = 0;
        ResetPowerups();
        WatchNestedValues();
    }

    /// <summary>Saves a new profile over this one, says so, and restarts the game.</summary>
    public void Clear_Data()
    {
        InitNew();
        Save();
        App.AfterReal(SecondsBeforeRestart, IPlayerOnline.Instance.Restart);
        IPlayerAccount.Instance.ShowTip("清除数据中。。。");
    }

    /// <summary>Takes over a freshly read or reset statistics object and board-theme state, whose changes are the profile's.</summary>
    private void WatchNestedValues()
    {
        stats.CopyFrom(Get(Key.Stats));
        Slot(Key.Stats) = stats;
        HoverboardCustomizationData.Changed = MarkDirty;
    }

    /// <summary>A saved value itself: writing through this does not mark the profile dirty.</summary>
    private ref T Slot<T>(SavedKey<T> key) => ref ((StrongBox<T>)boxes[key.Index]).Value!;

    private T Get<T>(SavedKey<T> key) => Slot(key);

    /// <summary>Stores a value and marks the profile dirty if it differs, and says whether it did.</summary>
    private bool Change<T>(SavedKey<T> key, T value) => Change(ref Slot(key), value);

    private bool Change<T>(ref T stored, T value)
    {
        if (EqualityComparer<T>.Default.Equals(stored, value))
            return false;
        Store(ref stored, value);
        return true;
    }

    /// <summary>Stores a value and marks the profile dirty even if it is the same.</summary>
    private void Store<T>(SavedKey<T> key, T value) => Store(ref Slot(key), value);

    private void Store<T>(ref T stored, T value)
    {
        stored = value;
        dirty = true;
    }

    /// <summary>A saved collection that is about to be changed in place.</summary>
    private T Edit<T>(SavedKey<T> key)
        where T : class
    {
        dirty = true;
        return Get(key);
    }
}
