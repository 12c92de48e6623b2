using Railvault.Catalog;
using BoardType = Railvault.Catalog.Hoverboards.BoardType;

namespace Railvault.Profile;

// Which boards the player owns, has seen and rides.
public sealed partial class PlayerInfo
{
    private const float BoardCoolDownSeconds = 5;

    public event Action<BoardType>? OnBoardUnlocked;

    public BoardType currentHoverboard
    {
        get => Get(Key.CurrentHoverboard);
        set => Change(Key.CurrentHoverboard, value);
    }

    /// <summary>The board to go back to when an event takes back the one it lent.</summary>
    public BoardType previousHoverboard
    {
        get => Get(Key.PreviousHoverboard);
        set => Change(Key.PreviousHoverboard, value);
    }

    /// <summary>Board tokens: one count for all boards, which unlocking one does not lower.</summary>
    public int AmountOfRiceDumplings
    {
        get => Get(Key.AmountOfRiceDumplings);
        set => Change(Key.AmountOfRiceDumplings, value);
    }

    /// <summary>The board themes. Read it afresh each time: a load replaces the object.</summary>
    public HoverboardCustomizationData HoverboardCustomizationData
    {
        get => Get(Key.HoverboardCustomizationData);
        set
        {
            Store(Key.HoverboardCustomizationData, value);
            value.Changed = MarkDirty;
        }
    }

    /// <summary>A free board is not owned until it has been taken.</summary>
    public bool isHoverboardUnlocked(BoardType boardType) =>
        Hoverboards.boardData[boardType].unlockType == Hoverboards.UnlockType.alwaysUnlocked
        || Get(Key.UnlockedHoverboardTypes).GetValueOrDefault(boardType);

    public void UnlockHoverboard(BoardType boardType, bool forRestoreData = false)
    {
        Edit(Key.UnlockedHoverboardTypes)[boardType] = true;
        if (!forRestoreData)
            OnBoardUnlocked?.Invoke(boardType);
        IPlayerShop.Instance.UnlockThemesIfNecessary(boardType);
    }

    public void LockHoverboard(BoardType boardType)
    {
        if (Get(Key.UnlockedHoverboardTypes).ContainsKey(boardType))
            Edit(Key.UnlockedHoverboardTypes)[boardType] = false;
    }

    public void CollectBoardToken(BoardType boardType, int amount = 1)
    {
        Store(Key.AmountOfRiceDumplings, AmountOfRiceDumplings + amount);
        if (isHoverboardUnlocked(boardType) || AmountOfRiceDumplings < Hoverboards.boardData[boardType].price)
            return;

        UnlockHoverboard(boardType);
        IPlayerRun.Instance.BoardBoughtWithTokens(boardType);
    }

    public bool HasHoverboardBeenSeen(BoardType boardType) =>
        !Hoverboards.boardData[boardType].isNewInThisUpdate || Get(Key.HasHoverboardsBeenSeen).GetValueOrDefault(boardType);

    public void MarkHoverboardAsSeen(BoardType boardType) => Edit(Key.HasHoverboardsBeenSeen)[boardType] = true;

    /// <summary>Seconds between the end of one ride and the start of the next.</summary>
    public float GetHoverBoardCoolDown() => BoardCoolDownSeconds;
}
