/*
 * Keeps the pools of boards and characters that the boxes can still give, and decides whose turn
 * it is. The pools live in one Shared object, which SetUp builds on first access: it drops the
 * characters that the player owns, goes back to the saved character and then adds the board of the
 * day. Later, TakeDailyCharacterTurn moves the super box on, with RotateTo stepping through the
 * queue of waiting characters. The current board and character are saved by name, so that the
 * turns go on from there after a restart.
 */
using Railvault.Catalog;
using Railvault.Online;

namespace Railvault.Goals;

// The top prizes: a board in the normal box and characters in the super box, which take turns day by day.
public static partial class MysteryBox
{
    private const string LastBoardKey = "LastTimeRecyclableHoverboard";
    private const string KeysWereResetKey = "ResetKeyForUnlockedFacebookCharacter";

    /// <summary>Stands for "no character has had a turn yet".</summary>
    private const Characters.CharacterType NoCharacter = Characters.CharacterType.zoviv;

    public static readonly ImmutableArray<Hoverboards.BoardType> fixedListMysteryBoxRecyclableHoverboards =
    [
        Hoverboards.BoardType.DragonBoard,
        Hoverboards.BoardType.lionBoard,
    ];

    public static readonly ImmutableArray<Characters.CharacterType> fixedListSuperMysteryBoxRecyclableCharacters =
    [
        Characters.CharacterType.naZha,
        Characters.CharacterType.lionMan,
        Characters.CharacterType.zombieboy,
        Characters.CharacterType.nationalDayCharacter01,
        Characters.CharacterType.summerHolidayCharacter01,
    ];

    private sealed class Shared
    {
        public readonly ImmutableArray<LootTableEntry> normalTable = NormalTable();
        public readonly ImmutableArray<LootTableEntry> superTable = SuperTable();
        public readonly List<Hoverboards.BoardType> offeredBoards = [];
        public readonly List<Hoverboards.BoardType> boardPrizes = [];
        public readonly List<Characters.CharacterType> characterPrizes = [Characters.CharacterType.facebookRewardCharacter01];
        /// <summary>
        /// A copy, because the queue shrinks and changes its order, while NextInTurn needs the full
        /// round in the fixed list.
        /// </summary>
        public readonly List<Characters.CharacterType> waitingCharacters = [.. fixedListSuperMysteryBoxRecyclableCharacters];
        public Characters.CharacterType currentCharacter = NoCharacter;
        public int currentMysteryBoxWeightIndex;
        public int currentSuperMysteryBoxWeightIndex;
    }

    /// <summary>Set when the super box moves on to its next character; the character screen clears it as it shows the new one.</summary>
    public static ref bool hasNewRecyclableCharacter => ref CharacterScreenRequests.shared.needToRefreshSuperMysteryBoxRecyclableCharacter;

    /// <summary>The boards that have been the prize since the game started, won or not.</summary>
    public static List<Hoverboards.BoardType> fixedListMysteryBoxHoverboards => shared.offeredBoards;

    /// <summary>The boards that the normal box can still give.</summary>
    public static List<Hoverboards.BoardType> listMysteryBoxHoverboards => shared.boardPrizes;

    /// <summary>The characters that the super box can still give.</summary>
    public static List<Characters.CharacterType> listSuperMysteryBoxCharacters => shared.characterPrizes;

    /// <summary>The characters that wait for their turn.</summary>
    public static List<Characters.CharacterType> listSuperMysteryBoxRecyclableCharacters => shared.waitingCharacters;
    public static Characters.CharacterType currentRecyclableCharacter => shared.currentCharacter;

    public static string LastTimeRecyclableHoverboard
    {
        get => App.Preferences.GetString(LastBoardKey);
        set => App.Preferences.SetString(LastBoardKey, value);
    }

    private static Shared shared => App.Find<Shared>() ?? SetUp();

    /// <summary>Passes the super box's prize on to the next character, once a day, while the server offers character prizes.</summary>
    public static void TakeDailyCharacterTurn()
    {
        // While this is off, the day is not marked as used, so the turn can still be taken later
        // the same day.
        if (!OnlineSettings.instance.IsFacebookCharacterOn)
            return;
        if (!Player.HasRefreshedSuperMysteryBoxRecyclableCharacterToday)
        {
            Player.HasRefreshedSuperMysteryBoxRecyclableCharacterToday = true;
            RefreshRecyclableCharacter();
        }
        Characters.ChangeCharacterUnlockTypeToSuperMysterybox();
    }

    /// <summary>
    /// Picks the next character by the fixed list, not by the queue. After lionMan, at index 1,
    /// NextInTurn tries the indexes 2, 3, 4, 0 and at last 1 again, and takes the first that is not
    /// owned. NoCharacter is not in the list, so its index of -1 makes the search start at 0.
    /// </summary>
    public static void RefreshRecyclableCharacter()
    {
        if (shared.waitingCharacters.Count == 0)
            return;
        if (shared.waitingCharacters.Count == 1)
            ActivateNextRecyclableCharacter();
        else if (
            NextInTurn(fixedListSuperMysteryBoxRecyclableCharacters, currentRecyclableCharacter, Player.IsCollectionComplete) is { } next
        )
            RotateTo(next);
        Player.LastSuperMysteryBoxRecyclableCharacter = currentRecyclableCharacter.ToString();
    }

    public static void InitMysteryBoxHoverboards()
    {
        AddRecyclableHoverboardToMysterybox();
        // Boards of earlier days stay in the pool while the game runs, so one that has been
        // unlocked since must be taken out here.
        listMysteryBoxHoverboards.RemoveAll(Player.isHoverboardUnlocked);
        UpdateMysteryboxWeightIfNecessary();
    }

    // Registered before it is filled in, because the profile's setters call back into this class.
    private static Shared SetUp()
    {
        var state = App.Set(new Shared());
        state.characterPrizes.RemoveAll(Player.IsCollectionComplete);
        state.waitingCharacters.RemoveAll(Player.IsCollectionComplete);
        RestoreRecyclableCharacter();
        if (Player.IsCollectionComplete(Characters.CharacterType.facebookRewardCharacter01))
            ResetKeyForUnlockedFacebookCharacter();
        UpdateSuperMysteryboxWeightIfNecessary();
        InitMysteryBoxHoverboards();
        SetBoardTokenActive();
        return state;
    }

    /// <summary>
    /// Brings back the character whose turn it was. An owned one has left the queue, so no rotation
    /// could reach it; it is only marked as current, which lets the next turn go on from its place
    /// without making it a prize.
    /// </summary>
    private static void RestoreRecyclableCharacter()
    {
        if (!EnumNames<Characters.CharacterType>.TryParse(Player.LastSuperMysteryBoxRecyclableCharacter, out var stored))
            Player.LastSuperMysteryBoxRecyclableCharacter = currentRecyclableCharacter.ToString();
        else if (Player.IsCollectionComplete(stored))
            shared.currentCharacter = stored;
        else
            RotateTo(stored);
    }

    private static void RotateTo(Characters.CharacterType character)
    {
        // From a fresh start with a full queue, a saved zombieboy takes three steps: naZha,
        // lionMan, zombieboy. The limit of five ends the loop if the character is not in the
        // queue.
        for (var turns = 0; currentRecyclableCharacter != character && turns < fixedListSuperMysteryBoxRecyclableCharacters.Length; turns++)
            ActivateNextRecyclableCharacter();
    }

    /// <summary>
    /// Hands the turn to the first character in the queue. The old one stops being a prize and goes
    /// to the back, or leaves the round if the player owns it.
    /// </summary>
    private static void ActivateNextRecyclableCharacter()
    {
        var (prizes, queue, last) = (shared.characterPrizes, shared.waitingCharacters, currentRecyclableCharacter);
        prizes.Remove(last);
        if (!Player.IsCollectionComplete(last) && !queue.Contains(last))
            queue.Add(last);
        if (queue.Count == 0)
            return;
        shared.currentCharacter = queue[0];
        queue.RemoveAt(0);
        if (!prizes.Contains(currentRecyclableCharacter))
            prizes.Add(currentRecyclableCharacter);
        hasNewRecyclableCharacter = true;
    }

    private static void AddRecyclableHoverboardToMysterybox()
    {
        var boards = fixedListMysteryBoxRecyclableHoverboards;
        // With DragonBoard saved and a new day, lionBoard comes up, or DragonBoard again if only
        // lionBoard is owned. If both are owned, the saved one stays, as it does for the rest of
        // the same day.
        if (!EnumNames<Hoverboards.BoardType>.TryParseIgnoringCase(LastTimeRecyclableHoverboard, out var board))
            board = boards[0];
        else if (!Player.HasRefreshedMysteryBoxRecyclableHoverboardToday)
            board = NextInTurn(boards, board, Player.isHoverboardUnlocked) ?? board;
        LastTimeRecyclableHoverboard = board.ToString();
        // Set only after the choice above, which reads it to tell whether a turn is due.
        if (!Player.HasRefreshedMysteryBoxRecyclableHoverboardToday)
            Player.HasRefreshedMysteryBoxRecyclableHoverboardToday = true;

        if (Player.isHoverboardUnlocked(board) || listMysteryBoxHoverboards.Contains(board))
            return;
        fixedListMysteryBoxHoverboards.Add(board);
        listMysteryBoxHoverboards.Add(board);
    }

    /// <summary>The first prize after <paramref name="last"/>, going round, that the player does not own.</summary>
    private static T? NextInTurn<T>(ImmutableArray<T> prizes, T last, Func<T, bool> isOwned)
        where T : struct =>
        Enumerable
            .Range(prizes.IndexOf(last) + 1, prizes.Length)
            .Select(index => (T?)prizes[index % prizes.Length])
            .FirstOrDefault(prize => !isOwned(prize!.Value));

    /// <summary>
    /// Clears the key count only while the saved mark is missing. WinCharacter has cleared the
    /// count already and calls this for the mark, so that the next start does not clear newly spent
    /// keys when the Facebook character is owned.
    /// </summary>
    private static void ResetKeyForUnlockedFacebookCharacter()
    {
        if (App.Preferences.GetInt(KeysWereResetKey) != 0)
            return;
        App.Preferences.SetInt(KeysWereResetKey, 1);
        Player.AmountOfKeysToOpenSuperMysterybox = 0;
    }
}
