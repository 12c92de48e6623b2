using Railvault.Goals;

namespace Railvault.Profile;

// Rewards that are won but not yet shown, the mystery boxes' counters, and trophies.
public sealed partial class PlayerInfo
{
    public event Action<Trophies.Trophy>? OnTrophyUnlocked;

    /// <summary>In the order in which the celebration reveals them.</summary>
    public List<CelebrationReward> pendingRewards => Get(Key.PendingRewards);

    /// <summary>
    /// What a finished run has earned, while the wallet waits for its celebration to close. Saved, so that a kill loses nothing.
    /// </summary>
    public int UnbookedRunCoins
    {
        get => Get(Key.UnbookedRunCoins);
        set => Change(Key.UnbookedRunCoins, value);
    }

    public int amountOfMysteryBoxesOpened
    {
        get => Get(Key.AmountOfMysteryBoxesOpened);
        set => Change(Key.AmountOfMysteryBoxesOpened, value);
    }

    public int amountOfSuperMysteryBoxesOpened
    {
        get => Get(Key.AmountOfSuperMysteryBoxesOpened);
        set => Change(Key.AmountOfSuperMysteryBoxesOpened, value);
    }

    public bool hasReceivedFirstMBKey
    {
        get => Get(Key.HasFirstMBKey);
        set => Change(Key.HasFirstMBKey, value);
    }

    public bool hasReceivedFirstSMBKey
    {
        get => Get(Key.HasFirstSMBKey);
        set => Change(Key.HasFirstSMBKey, value);
    }

    public string LastSuperMysteryBoxRecyclableCharacter
    {
        get => Get(Key.LastSuperMysteryBoxRecyclableCharacter);
        set => Store(Key.LastSuperMysteryBoxRecyclableCharacter, value);
    }

    public bool hasCollectedFirstAwardReward
    {
        get => Get(Key.HasCollectedFirstAwardReward);
        set => Change(Key.HasCollectedFirstAwardReward, value);
    }

    /// <summary>The awards' own record.</summary>
    public string trophyMissionData
    {
        get => Get(Key.AwardStatus);
        set => Change(Key.AwardStatus, value);
    }

    /// <summary>The reward last offered to <see cref="AddPendingReward"/>, even if it was already queued.</summary>
    public CelebrationReward? lastAddedReward { get; private set; }

    /// <summary>Coins spent on boxes since one last held a board; the more, the likelier the next does.</summary>
    public int AmountOfCoinsToOpenMysterybox
    {
        get => Get(Key.AmountOfCoinsToOpenMysterybox);
        set
        {
            if (Change(Key.AmountOfCoinsToOpenMysterybox, value))
                IPlayerRun.Instance.MysteryboxSpendingChanged();
        }
    }

    /// <summary>Keys spent on super boxes since one last held a character.</summary>
    public int AmountOfKeysToOpenSuperMysterybox
    {
        get => Get(Key.AmountOfKeysToOpenSuperMysterybox);
        set
        {
            if (Change(Key.AmountOfKeysToOpenSuperMysterybox, value))
                IPlayerRun.Instance.SuperMysteryboxSpendingChanged();
        }
    }

    /// <summary>The rewards between semicolons, each in its own text form.</summary>
    public static string GetStringFromRewards(IEnumerable<CelebrationReward> rewards) => string.Join(';', rewards);

    /// <summary>Reads what <see cref="GetStringFromRewards"/> wrote; throws on anything else.</summary>
    public static List<CelebrationReward> GetRewardsFromString(string text) =>
        [.. text.Split(';', StringSplitOptions.RemoveEmptyEntries).Select(ReadReward)];

    /// <summary>Queues a reward once. A new high score stays behind the others, and an event's super boxes go last of all.</summary>
    public void AddPendingReward(CelebrationReward reward)
    {
        lastAddedReward = reward;
        if (IndexOfPending(reward) >= 0)
            return;

        var place = -1;
        if (reward.CelebrationRewardOrigin != CelebrationRewardOrigin.CharacterEventSuperMysteryBox)
        {
            var highScore = IndexOfPending(CelebrationRewardOrigin.NewHighScore);
            place = highScore >= 0 ? highScore : IndexOfPending(CelebrationRewardOrigin.CharacterEventSuperMysteryBox);
        }

        Edit(Key.PendingRewards).Insert(place >= 0 ? place : pendingRewards.Count, reward);
    }

    /// <summary>A box that is not itself pending stands for the first pending box of its kind.</summary>
    public void RemovePendingReward(CelebrationReward reward)
    {
        var index = IndexOfPending(reward);
        if (index < 0 && reward.CelebrationRewardOrigin is CelebrationRewardOrigin.MysteryBox or CelebrationRewardOrigin.SuperMysteryBox)
            index = IndexOfPending(reward.CelebrationRewardOrigin);
        if (index >= 0)
            Edit(Key.PendingRewards).RemoveAt(index);
    }

    public bool[] GetUnlockedTrophies() => Get(Key.UnlockedTrophies);

    public bool isTrophyUnlocked(Trophies.Trophy trophy) => GetUnlockedTrophies()[(int)trophy];

    public int NumberOfUnlockedTrophyForFirstAchievement() => GetUnlockedTrophies().Count(unlocked => unlocked);

    public void UnlockTrophy(Trophies.Trophy trophy)
    {
        if (Change(ref GetUnlockedTrophies()[(int)trophy], true))
            OnTrophyUnlocked?.Invoke(trophy);
    }

    public Stat StatForTrophyType(Trophies.Trophy trophy) => Enum.IsDefined(trophy) ? Stat.Diamond + (int)trophy : Stat.NotSet;

    public void OldTrophySpawned(Trophies.Trophy trophy) => stats[StatForTrophyType(trophy)]++;

    public bool shouldSpawnTrophy(Trophies.Trophy trophy) => IPlayerGoals.Instance.ShouldSpawnOldTrophyForStat(StatForTrophyType(trophy));

    private static CelebrationReward ReadReward(string text)
    {
        var reward = new CelebrationReward();
        reward.PopulateFromString(text);
        return reward;
    }

    private int IndexOfPending(CelebrationReward reward) => pendingRewards.FindIndex(pending => pending.Uid == reward.Uid);

    private int IndexOfPending(CelebrationRewardOrigin origin) =>
        pendingRewards.FindIndex(pending => pending.CelebrationRewardOrigin == origin);
}
