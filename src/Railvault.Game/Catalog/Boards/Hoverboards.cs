/*
 * Builds the board rows and lets the game change them while it runs. JoinTables merges the tables
 * Rows, Offers and Limited into one dictionary when Shared is created, and boardData then hands
 * out that live dictionary, so a change made by either unlock method is seen by every later
 * reader. Shared also holds the advertised list, which may be the promotion popup's own object.
 * GetUniqueHoverboardInCurrentVersion takes the first flagged row, or the board type with value 0
 * if none is flagged.
 */
namespace Railvault.Catalog;

/// <summary>The boards. The server can change how some are unlocked, so each game has its own rows.</summary>
public static partial class Hoverboards
{
    public const string ONLINE_SETTINGS_BOARD_PREFIX_EXPIRE = "hoverboard_expiretime_";
    public const string ONLINE_SETTINGS_BOARD_PREFIX_START = "hoverboard_starttime_";

    /// <summary>The coin price of <see cref="BoardType.lionBoard"/> while mystery boxes give it away.</summary>
    public const int Price2 = 380_000;

    /// <summary>
    /// Becomes the board's price when it is switched to tokens.
    /// </summary>
    private const int BoardTokensNeeded = 60;

    public static readonly ImmutableArray<BoardType> listRmbToBuyBoards = [BoardType.fireBoard, BoardType.cloudBoard];
    public static readonly ImmutableArray<BoardType> listBoardTypeCannotBuyWithoutSimCard = [BoardType.DragonBoard];
    public static readonly ImmutableArray<BoardType> game_over_ad_board_list_2 = [];

    public static OrderedDictionary<BoardType, Board> boardData => App.Get<Shared>().Rows;

    /// <summary>The boards advertised after a run: the promotion popup's own list. A write counts only while it is empty.</summary>
    public static List<BoardType> game_over_ad_board_list
    {
        get
        {
            var shared = App.Get<Shared>();
            // Adopts the host's list itself, not a copy, so edits reach both. While the list is
            // empty each read asks the host again, and a null answer leaves the empty list in
            // place.
            if (shared.Advertised.Count == 0 && ICatalogHost.Instance.PromotedBoards is { } promoted)
                shared.Advertised = promoted;

            return shared.Advertised;
        }
        set
        {
            var shared = App.Get<Shared>();
            // With two boards in the list a write is dropped silently. The stored list is checked
            // without asking the host, so a write made before the first read can still win over
            // the promoted boards.
            if (shared.Advertised.Count == 0)
                shared.Advertised = value;
        }
    }

    /// <summary>
    /// Clears the time limit as well, so the row no longer counts as limited by dates; the price
    /// and the dates themselves stay. A board without a row throws on the read.
    /// </summary>
    public static void ChangeHoverboardUnlockTypeToMysterybox()
    {
        foreach (var board in ICatalogHost.Instance.MysteryBoxBoards)
            boardData[board] = boardData[board] with { unlockType = UnlockType.mysterybox, hasOnlineTimeLimit = false };
    }

    /// <summary>
    /// Overwrites the price with 60, and the row keeps no record of the old one. Unlike the mystery
    /// box change, this leaves hasOnlineTimeLimit as it was.
    /// </summary>
    public static void ChangeHoverboardUnlockTypeToCollectBoardTokens(BoardType boardType) =>
        boardData[boardType] = boardData[boardType] with
        {
            price = BoardTokensNeeded,
            unlockType = UnlockType.boardToken,
            tokenSprite2dName = "collect_m",
        };

    /// <summary>The board that this version features.</summary>
    public static BoardType GetUniqueHoverboardInCurrentVersion() =>
        boardData.FirstOrDefault(row => row.Value.isUniqueInCurrentVersion).Key;

    /// <summary>
    /// Rows must come first, because the later passes read the row they extend and throw if the
    /// board has none. Add also throws if a board is listed twice in Rows.
    /// </summary>
    private static OrderedDictionary<BoardType, Board> JoinTables()
    {
        var rows = new OrderedDictionary<BoardType, Board>();
        foreach (var (type, board) in Rows)
            rows.Add(type, board);

        // A Board is a struct, so the changed copy has to be stored back. Replacing the value of
        // an existing key keeps its place in the order.
        foreach (var (type, payTier, usersADay, tip) in Offers)
            rows[type] = rows[type] with { replacePrice = payTier, usePopulation = usersADay, returnBoardPopupDescription = tip };

        foreach (var (type, start, expiry, text) in Limited)
        {
            rows[type] = rows[type] with
            {
                hasOnlineTimeLimit = true,
                defaultStartDate = start,
                defaultExpirationTime = expiry,
                limitedDescription = text,
            };
        }

        return rows;
    }

    private sealed class Shared
    {
        /// <summary>
        /// Here JoinTables reads the outer class's Rows table, not this field of the same name.
        /// </summary>
        public readonly OrderedDictionary<BoardType, Board> Rows = JoinTables();
        public List<BoardType> Advertised = [];
    }
}
