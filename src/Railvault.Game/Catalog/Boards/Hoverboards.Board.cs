namespace Railvault.Catalog;

public static partial class Hoverboards
{
    public enum UnlockType
    {
        alwaysUnlocked,
        free,
        coins,
        eggHunt,
        itemHunt,
        hiddenUntillUnlocked,
        money,
        keys,
        mysterybox,
        boardToken,
    }

    /// <summary>One board's row.</summary>
    /// <param name="name">The name shown to the player.</param>
    /// <param name="boardModelName">The name of its model.</param>
    /// <param name="price">Coins, tokens, keys or money, by <see cref="unlockType"/>.</param>
    public readonly record struct Board(StringID name, string boardModelName, int price)
    {
        public UnlockType unlockType { get; init; } = UnlockType.coins;
        public string? tokenSprite2dName { get; init; }

        /// <summary>Describes the board's special power, if it has one.</summary>
        public StringID description { get; init; }
        public StringID limitedDescription { get; init; }
        public bool isNewInThisUpdate { get; init; }

        /// <summary>The board is on offer only between two dates, which the server may override.</summary>
        public bool hasOnlineTimeLimit { get; init; }

        /// <summary>Local time; the earliest date means no end.</summary>
        public DateTime defaultExpirationTime { get; init; }
        public DateTime defaultStartDate { get; init; }
        public StringID returnBoardPopupDescription { get; init; }

        /// <summary>The payment tier when sold for money; 0 for a board that never is.</summary>
        public int replacePrice { get; init; }

        /// <summary>Users a day, as the game-over offer counts them.</summary>
        public int usePopulation { get; init; }
        public bool isUniqueInCurrentVersion { get; init; }
    }
}
