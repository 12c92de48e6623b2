using Railvault.Catalog;
using Railvault.Online;
using Railvault.Profile;
using Origin = Railvault.Profile.CelebrationRewardOrigin;

namespace Railvault.Goals;

// What each kind of reward adds to the profile.
public static partial class RewardManager
{
    /// <summary>Enough for a first mystery box. A headstart and a score booster come with them.</summary>
    public const int FirstPlayGiftCoins = 500;
    public const int RedEnvelopeCoins = 188;

    private static PlayerInfo Player => PlayerInfo.Instance;

    /// <summary>Credits a reward, strikes it from the pending ones and saves.</summary>
    public static void Payout(CelebrationReward reward)
    {
        // Struck first, because whoever hears of the credit may save.
        Player.RemovePendingReward(reward);
        Credit(reward);
        if (IsFromBox(reward))
            CountBox(reward);
        Player.SaveIfDirty();
    }

    /// <summary>Moves the coins that the last run is still owed into the wallet.</summary>
    public static void PayoutRunCoins()
    {
        var coins = Player.UnbookedRunCoins;
        Player.UnbookedRunCoins = 0;
        Player.amountOfCoins += coins;
        EventLog.BalanceFlow(EventLog.add, EventLog.GOLD, coins, EventLog.PLAYGAMES);
    }

    private static void Credit(CelebrationReward reward)
    {
        switch (reward.rewardType)
        {
            case CelebrationRewardType.coins:
                CreditCoins(reward, reward.amount);
                break;
            case CelebrationRewardType.hongbao:
                CreditCoins(reward, RedEnvelopeCoins);
                break;
            case CelebrationRewardType.keys:
                Player.amountOfKeys = Saturating.Add(Player.amountOfKeys, reward.amount);
                ReportIncome(reward, EventLogType.GetKeys, reward.amount);
                break;
            case CelebrationRewardType.powerup:
                Player.IncreaseUpgradeAmount(reward.powerupType, reward.amount);
                break;
            case CelebrationRewardType.token:
                Player.CollectToken(reward.characterType, reward.amount);
                break;
            case CelebrationRewardType.boardToken:
                Player.CollectBoardToken(reward.boardType, reward.amount);
                break;
            case CelebrationRewardType.trophy:
                Player.UnlockTrophy(reward.trophyType);
                Player.OldTrophySpawned(reward.trophyType);
                break;
            // An unlock only announces what has been granted already, or is merely lent.
            case CelebrationRewardType.character when reward.CelebrationRewardOrigin != Origin.CharacterUnlock:
                CreditCharacter(reward.characterType);
                break;
            case CelebrationRewardType.specialBoard when reward.CelebrationRewardOrigin != Origin.BoardUnlock:
                Player.UnlockHoverboard(reward.boardType);
                break;
            case CelebrationRewardType.firstplaygift:
                Player.IncreaseUpgradeAmount(PowerupType.headstart2000);
                Player.IncreaseUpgradeAmount(PowerupType.scorebooster);
                CreditCoins(reward, FirstPlayGiftCoins);
                break;
            case CelebrationRewardType.topRun:
                CountTopRunMedal(reward);
                break;
        }
    }

    /// <summary>Counts a claimed tournament result by its medal; only the statistics change.</summary>
    public static void CountTopRunMedal(CelebrationReward reward)
    {
        var stats = Player.stats;
        if (reward.rank is >= 1 and <= 10)
            stats[Stat.TopRunRank1 + (reward.rank - 1)] += 1;
        else
            stats[Stat.NotSet] += 1;
        if (reward.rank is >= 1 and <= 4)
            stats[Stat.TopRunRank5orBetter] += 1;
    }

    private static void CreditCoins(CelebrationReward reward, int coins)
    {
        Player.amountOfCoins = Saturating.Add(Player.amountOfCoins, coins);
        ReportIncome(reward, EventLogType.GetCoins, coins);
        App.Get<Shared>().CoinsPaid?.Invoke(coins);
    }

    private static void CreditCharacter(Characters.CharacterType character)
    {
        if (!Player.IsCollectionComplete(character))
            Player.CollectToken(character, Characters.characterData[character].Price);

        // A full set of tokens queues an unlock, which would bring on the same character a second time.
        Pending.RemoveAll(reward =>
            reward is { CelebrationRewardOrigin: Origin.CharacterUnlock, characterOutfitIndex: 0 } && reward.characterType == character
        );
    }

    private static void CountBox(CelebrationReward reward)
    {
        Player.stats[Stat.MysteryBoxesOpened]++;
        if (IsJackpot(reward))
            Player.stats[Stat.JackpotsWon]++;
        if (reward.CelebrationRewardOrigin == Origin.SuperMysteryBox)
            Player.willShowSMBAfterDailyChallenge = false;
    }

    private static void ReportIncome(CelebrationReward reward, EventLogType type, int amount)
    {
        var currency = type == EventLogType.GetKeys ? EventLog.KEY : EventLog.GOLD;
        EventLog.BalanceFlow(EventLog.add, currency, amount, IsFromBox(reward) ? EventLog.MYSTERYBOX : EventLog.WEEKLYCHALLENGE);
        EventLog.LogEarnings(type, amount);
    }
}
