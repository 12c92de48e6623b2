/*
 * Draws the reward for one opened box. Roll counts the box first, and a player's early boxes hold
 * fixed gifts, which end the roll. Otherwise it takes the daily character turn, draws weighted
 * rows until CanGive accepts one, and lets RewardOf turn that row into a reward. Boards and
 * characters come from the shared pools and leave them as soon as they are won, while the player
 * receives them only at the payout.
 */
using Railvault.Catalog;
using Railvault.Online;
using Railvault.Profile;

namespace Railvault.Goals;

/// <summary>Decides what a mystery box holds. It grants nothing: the caller queues the reward that it returns.</summary>
public static partial class MysteryBox
{
    /// <summary>
    /// WinCoins knows a jackpot only by an amount equal to this, so a jackpot row in the loot table
    /// must give exactly this many coins.
    /// </summary>
    public const int mysteryBoxJackpotAmount = 100_000;
    public const int superMysteryBoxJackpotAmount = 300_000;
    public const int DEFAULT_MEGA_JACKPOT_MYSTERYBOX = 900_000;
    public const int DEFAULT_MEGA_JACKPOT_SUPER_MYSTERYBOX = 1_500_000;
    public const Hoverboards.BoardType boardTokenRewardType = Hoverboards.BoardType.DragonBoard;

    /// <summary>From this many coins on, a prize counts for the grand-prize mission.</summary>
    private const int GrandPrizeCoins = 5000;

    /// <summary>The characters whose tokens a box can give, with their weights.</summary>
    private static readonly ImmutableArray<(Characters.CharacterType Character, int Weight)> TokenCharacters =
    [
        (Characters.CharacterType.tango, 30),
        (Characters.CharacterType.rocco, 15),
        (Characters.CharacterType.marlow, 50),
        (Characters.CharacterType.zephyr, 5),
    ];

    public enum Type
    {
        Normal,
        Super,
    }

    /// <summary>
    /// Must stay below TokenCharacters: static initializers run in the order of the text, and the
    /// array would not be filled yet.
    /// </summary>
    public static ImmutableArray<Characters.CharacterType> tokenRewardTypes { get; } =
    [.. TokenCharacters.Select(token => token.Character)];

    private static PlayerInfo Player => PlayerInfo.Instance;

    public static CelebrationReward Roll(Type type)
    {
        var table = LootTable(type);
        if ((type == Type.Super ? CountSuperBox() : CountNormalBox()) is { } welcomeGift)
            return welcomeGift;
        // Comes before the draw, so that today's character is already in the pool that CanGive and
        // WinCharacter read.
        TakeDailyCharacterTurn();

        LootTableEntry row;
        // Rejected rows leave the odds among the others unchanged: of the weights 70, 20 and 10,
        // if the last cannot be given, the first comes up in 70 of 90 cases. The table needs a
        // weighted row that can be given, such as coins, or the loop would not end.
        do row = MakeRoll(table);
        while (!CanGive(row, type));
        return RewardOf(row, type);
    }

    /// <summary>For testers: the rewards are dropped, but the profile counts the boxes.</summary>
    public static void TestRolls(int numberOfRolls, Type type)
    {
        for (var i = 0; i < numberOfRolls; i++)
            Roll(type);
    }

    public static int JackpotOf(Type type) => type == Type.Super ? superMysteryBoxJackpotAmount : mysteryBoxJackpotAmount;

    /// <summary>What the jackpot pays during the bigger-jackpot event.</summary>
    public static int GetMegaJackpotAmount(Type type)
    {
        var key = ILiveEvents.Instance.MegaJackpotSetting(isSuperBox: type == Type.Super);
        var fallback = type == Type.Super ? DEFAULT_MEGA_JACKPOT_SUPER_MYSTERYBOX : DEFAULT_MEGA_JACKPOT_MYSTERYBOX;
        // A setting of zero or less counts as missing: 1,200,000 is paid as it is, but 0 pays
        // 900,000 for a normal box.
        return OnlineSettings.instance.GetValue(key, fallback) is > 0 and var amount ? amount : fallback;
    }

    /// <summary>Counts the box and returns its fixed content if it is one of a player's first.</summary>
    private static CelebrationReward? CountNormalBox()
    {
        switch (++Player.amountOfMysteryBoxesOpened)
        {
            case 1:
                return Reward(CelebrationRewardType.coins, 1000);
            case 2:
                var isMarlowComplete = Player.IsCollectionComplete(Characters.CharacterType.marlow);
                return Token(isMarlowComplete ? Characters.CharacterType.tango : Characters.CharacterType.marlow, 1);
            case 3:
                return Powerup(PowerupType.hoverboard, 3);
            // Reached from the fourth box on, since the cases above take the first three, and only
            // until the key has been given.
            case var _ when !Player.hasReceivedFirstMBKey:
                Player.hasReceivedFirstMBKey = true;
                return Reward(CelebrationRewardType.keys, 1);
            default:
                return null;
        }
    }

    private static CelebrationReward? CountSuperBox()
    {
        // The flag decides, not the count: the first super box sets it and gives the key, and the
        // counter goes up from the second on.
        if (Player.hasReceivedFirstSMBKey)
        {
            Player.amountOfSuperMysteryBoxesOpened++;
            return null;
        }
        Player.hasReceivedFirstSMBKey = true;
        return Reward(CelebrationRewardType.keys, 1);
    }

    private static LootTableEntry MakeRoll(IReadOnlyList<LootTableEntry> table)
    {
        // With weights 70, 20 and 10 and a random value of 0.75, the threshold is 75; the running
        // total reaches 70 and then 90, so the second row wins. The last row stands in if rounding
        // keeps the total below the threshold.
        var threshold = table.Sum(row => row.weight) * App.Random.Value;
        var total = 0f;
        return table.FirstOrDefault(row => (total += row.weight) >= threshold) ?? table[^1];
    }

    /// <summary>
    /// Keeps RewardOf from picking out of an empty pool, and stops tokens that the player has no
    /// more use for.
    /// </summary>
    private static bool CanGive(LootTableEntry row, Type type) =>
        row.itemType switch
        {
            CelebrationRewardType.trophy => GetAvailableTrophyList(type).Count > 0,
            CelebrationRewardType.token => tokenRewardTypes.Any(Player.IsTokenUseful),
            CelebrationRewardType.character => listSuperMysteryBoxCharacters.Count > 0,
            CelebrationRewardType.specialBoard => listMysteryBoxHoverboards.Count > 0,
            CelebrationRewardType.boardToken => !Player.isHoverboardUnlocked(boardTokenRewardType),
            _ => true,
        };

    private static CelebrationReward RewardOf(LootTableEntry row, Type type)
    {
        // Boards, characters and the consolation ignore this and set their own amount.
        var amount = App.Random.Range(row.min, row.max);
        return row.itemType switch
        {
            CelebrationRewardType.coins => WinCoins(amount, type),
            CelebrationRewardType.powerup => Powerup(row.powerupType, amount),
            CelebrationRewardType.token => Token(DrawTokenCharacter(), amount),
            CelebrationRewardType.trophy => new()
            {
                rewardType = row.itemType,
                amount = amount,
                trophyType = App.Random.Pick(GetAvailableTrophyList(type)),
            },
            CelebrationRewardType.specialBoard => WinBoard(),
            CelebrationRewardType.character => WinCharacter(),
            CelebrationRewardType.boardToken when IsBoardTokenActive => new()
            {
                rewardType = row.itemType,
                amount = amount,
                boardType = boardTokenRewardType,
            },
            CelebrationRewardType.boardToken => Consolation(type),
            _ => Reward(row.itemType, amount),
        };
    }

    private static CelebrationReward WinCoins(int amount, Type type)
    {
        if (amount >= GrandPrizeCoins)
            MissionsManager.Instance.PlayerDidThis(MissionTarget.MysteryBoxGrandPrize);
        // Tested before the event replaces the amount: in a normal box, 100,000 is the jackpot and
        // becomes 900,000 by default during the event.
        var isJackpot = amount == JackpotOf(type);
        if (isJackpot && ILiveEvents.Instance.IsJackpotEventOn)
            amount = GetMegaJackpotAmount(type);
        return Reward(CelebrationRewardType.coins, amount);
    }

    private static CelebrationReward WinBoard()
    {
        var board = App.Random.Pick(listMysteryBoxHoverboards);
        // Taken out at once, because the board is unlocked only at the payout and a box opened
        // before that could draw it again.
        listMysteryBoxHoverboards.Remove(board);
        Player.AmountOfCoinsToOpenMysterybox = 0;
        return new()
        {
            rewardType = CelebrationRewardType.specialBoard,
            boardType = board,
            amount = Hoverboards.boardData[board].price,
        };
    }

    private static CelebrationReward WinCharacter()
    {
        var character = App.Random.Pick(listSuperMysteryBoxCharacters);
        listSuperMysteryBoxCharacters.Remove(character);
        Player.AmountOfKeysToOpenSuperMysterybox = 0;
        ResetKeyForUnlockedFacebookCharacter();
        return new()
        {
            rewardType = CelebrationRewardType.character,
            characterType = character,
            amount = Characters.characterData[character].Price,
        };
    }

    // A new record each time, since the reward queue writes the origin into it.
    private static CelebrationReward Consolation(Type type)
    {
        Log.Info("Mystery box consolation reward");
        return Reward(CelebrationRewardType.coins, type == Type.Super ? 1500 : 500);
    }

    /// <summary>
    /// A trophy must be wanted by the player and belong to this type of box; one without an entry
    /// in trophyData is left out.
    /// </summary>
    private static List<Trophies.Trophy> GetAvailableTrophyList(Type type) =>
        [
            .. Enum.GetValues<Trophies.Trophy>()
                .Where(trophy =>
                    Player.shouldSpawnTrophy(trophy) && Trophies.trophyData.TryGetValue(trophy, out var data) && data.obtainSource == type
                ),
        ];

    /// <summary>
    /// Weights count only among characters whose tokens are still useful: without marlow, 50 of 100
    /// remain, and tango's 30 make 60 percent. CanGive has made sure that at least one is left.
    /// </summary>
    private static Characters.CharacterType DrawTokenCharacter() =>
        App
            .Random.PickByWeight([.. TokenCharacters.Where(token => Player.IsTokenUseful(token.Character))], token => token.Weight)
            .Character;

    private static CelebrationReward Reward(CelebrationRewardType type, int amount) => new() { rewardType = type, amount = amount };

    private static CelebrationReward Token(Characters.CharacterType character, int amount) =>
        new()
        {
            rewardType = CelebrationRewardType.token,
            characterType = character,
            amount = amount,
        };

    private static CelebrationReward Powerup(PowerupType powerup, int amount) =>
        new()
        {
            rewardType = CelebrationRewardType.powerup,
            powerupType = powerup,
            amount = amount,
        };
}
