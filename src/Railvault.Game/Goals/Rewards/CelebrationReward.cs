using Railvault.Catalog;
using Railvault.Profile;
using Railvault.Run;

namespace Railvault.Goals;

/// <summary>One won reward, waiting to be revealed and paid. Which fields count depends on <see cref="rewardType"/>.</summary>
public sealed class CelebrationReward
{
    private const int FieldCount = 17;

    public CelebrationRewardOrigin CelebrationRewardOrigin;
    public CelebrationRewardType rewardType;
    public int amount;
    public Characters.CharacterType characterType;
    public int characterOutfitIndex;
    public Hoverboards.BoardType boardType;
    public Hoverboard.BoardAbility boardPower;
    public PowerupType powerupType;
    public Trophies.Trophy trophyType;
    public AwardTierType awardTierType;
    public string awardTitle = "";
    public string description = "";

    /// <summary>The player's rank, score and week in a tournament.</summary>
    public int rank,
        score,
        weekNumber;

    /// <summary>Which of the letters event's names was completed.</summary>
    public int characterEventCompleted;

    private long? uid;

    /// <summary>
    /// Tells this reward from every other, also after a restart. It is given when first asked for, as the profile queues the reward: the
    /// saved rewards have been read by then, and a reward made before them would otherwise take an id that one of them holds.
    /// </summary>
    public long Uid => uid ??= App.Get<UidSource>().Next();

    /// <summary>The fields between commas; texts are escaped, so that they hold no comma and no semicolon.</summary>
    public override string ToString() =>
        string.Join(
            ',',
            new object[]
            {
                Uid,
                CelebrationRewardOrigin,
                rewardType,
                amount,
                characterType,
                characterOutfitIndex,
                boardType,
                boardPower,
                powerupType,
                trophyType,
                awardTierType,
                awardTitle,
                description,
                rank,
                score,
                weekNumber,
                characterEventCompleted,
            }.Select(value => Uri.EscapeDataString(Convert.ToString(value, CultureInfo.InvariantCulture) ?? ""))
        );

    /// <summary>Reads what <see cref="ToString"/> wrote; throws on anything else.</summary>
    public void PopulateFromString(string text)
    {
        var fields = new Queue<string>(text.Split(',').Select(field => Uri.UnescapeDataString(field)));
        if (fields.Count < FieldCount)
            throw new FormatException($"'{text}' is not a reward.");

        uid = App.Get<UidSource>().Reserve(long.Parse(fields.Dequeue(), CultureInfo.InvariantCulture));
        CelebrationRewardOrigin = Member<CelebrationRewardOrigin>();
        rewardType = Member<CelebrationRewardType>();
        amount = Number();
        characterType = Member<Characters.CharacterType>();
        characterOutfitIndex = Number();
        boardType = Member<Hoverboards.BoardType>();
        boardPower = Member<Hoverboard.BoardAbility>();
        powerupType = Member<PowerupType>();
        trophyType = Member<Trophies.Trophy>();
        awardTierType = Member<AwardTierType>();
        awardTitle = fields.Dequeue();
        description = fields.Dequeue();
        rank = Number();
        score = Number();
        weekNumber = Number();
        characterEventCompleted = Number();

        int Number() => int.Parse(fields.Dequeue(), CultureInfo.InvariantCulture);

        T Member<T>()
            where T : struct, Enum => EnumNames<T>.Parse(fields.Dequeue());
    }

    /// <summary>Counts up from the clock and past every saved reward, so that a clock set back repeats no id.</summary>
    private sealed class UidSource
    {
        private long last = App.UtcNow.Ticks;

        public long Next() => ++last;

        public long Reserve(long uid)
        {
            last = Math.Max(last, uid);
            return uid;
        }
    }
}
