namespace Railvault.Catalog;

public static partial class Characters
{
    public enum UnlockType
    {
        free,
        tokens,
        coins,
        keys,
        supermysterybox,
        missionlevel,
    }

    /// <summary>One character's row.</summary>
    /// <param name="name">The name shown to the player.</param>
    /// <param name="englishName">What the letters event spells.</param>
    /// <param name="Price">Tokens, coins or keys, by <see cref="unlockType"/>.</param>
    public readonly record struct Model(StringID name, string? englishName, int Price)
    {
        public string modelName { get; init; } = "";
        public int Price2 { get; init; }
        public UnlockType unlockType { get; init; } = UnlockType.coins;
        public StringID tokenNameId { get; init; }
        public string tokenName => Strings.Get(tokenNameId);
        public string? tokenSprite2dName { get; init; }

        /// <summary>Reported to the missions when the character is bought for coins.</summary>
        public MissionTarget missionTargetKey { get; init; }
        public StringID characterLimitedDescription { get; init; }
        public bool isNewInThisUpdate { get; init; }

        /// <summary>The character is on offer only between two dates, which the server may override.</summary>
        public bool hasOnlineSettings { get; init; }

        /// <summary>Local time; the earliest date means no end.</summary>
        public DateTime defaultExpirationDate { get; init; }
        public DateTime defaultStartDate { get; init; }
        public StringID returnCharacterPopupDescription { get; init; }
        public bool isUniqueInCurrentVersion { get; init; }

        /// <summary>Users a day, as the returning-character offer counts them.</summary>
        public int usePopulation { get; init; }
    }
}
