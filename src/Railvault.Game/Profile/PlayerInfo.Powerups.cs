using Railvault.Catalog;

namespace Railvault.Profile;

// The stock of single-use items and the tiers of timed power-ups. A type is of either kind exactly when it has an entry.
public sealed partial class PlayerInfo
{
    public const int BoardsOfANewProfile = 3;

    /// <summary>Boards used since this start of the game.</summary>
    public int hoverboard_used_num;

    private readonly OrderedDictionary<PowerupType, int> _upgradeAmounts = new()
    {
        [PowerupType.hoverboard] = 0,
        [PowerupType.hoverboard125] = 0,
        [PowerupType.headstart500] = 0,
        [PowerupType.headstart2000] = 0,
        [PowerupType.mysterybox] = 0,
        [PowerupType.scorebooster] = 0,
    };

    private readonly OrderedDictionary<PowerupType, int> _upgradeTiers = new()
    {
        [PowerupType.jetpack] = 0,
        [PowerupType.supersneakers] = 0,
        [PowerupType.coinmagnet] = 0,
        [PowerupType.letters] = 0,
        [PowerupType.doubleMultiplier] = 0,
    };

    /// <summary>Carries the type and its new stock.</summary>
    public event Action<PowerupType, int>? onPowerupAmountChanged;

    public float doubleScoreMultiplierDuration => GetPowerupDuration(PowerupType.doubleMultiplier);

    public bool IsUpgradeStackable(PowerupType type) => _upgradeAmounts.ContainsKey(type);

    public bool IsUpgradeTiered(PowerupType type) => _upgradeTiers.ContainsKey(type);

    public int GetUpgradeAmount(PowerupType type) => _upgradeAmounts.GetValueOrDefault(type);

    public int GetCurrentTier(PowerupType type) => _upgradeTiers.GetValueOrDefault(type);

    /// <summary>The tiers of the four power-ups that the shop upgrades.</summary>
    public int GetUpgradeTierSum() =>
        GetCurrentTier(PowerupType.jetpack)
        + GetCurrentTier(PowerupType.doubleMultiplier)
        + GetCurrentTier(PowerupType.coinmagnet)
        + GetCurrentTier(PowerupType.supersneakers);

    public float GetPowerupSpeed(PowerupType type) => Upgrades.upgrades.GetValueOrDefault(type).speed;

    public float GetPowerupLandSpeed(PowerupType type) => Upgrades.upgrades.GetValueOrDefault(type).landSpeed;

    /// <summary>Seconds at the player's tier; 0 for what is not timed.</summary>
    public float GetPowerupDuration(PowerupType type)
    {
        if (!Upgrades.upgrades.TryGetValue(type, out var row) || row.durations.IsEmpty)
            return 0;
        if (type == PowerupType.hoverboard && IPlayerRun.Instance.MysteryHoverboardDuration() is { } mystery)
            return mystery;
        return row.durations[Math.Clamp(GetCurrentTier(type), 0, row.durations.Length - 1)];
    }

    public void IncreasePowerupTier(PowerupType type)
    {
        if (!IsUpgradeTiered(type))
        {
            Log.Error("Trying to increase tier for a non-tiered upgrade");
            return;
        }

        _upgradeTiers[type]++;
        dirty = true;
    }

    public void IncreaseUpgradeAmount(PowerupType type, int amount = 1)
    {
        if (!IsUpgradeStackable(type))
        {
            Log.Error("Trying to increase upgrade amount for a non-consumable");
            return;
        }

        _upgradeAmounts[type] = Saturating.Add(_upgradeAmounts[type], amount);
        dirty = true;
        onPowerupAmountChanged?.Invoke(type, _upgradeAmounts[type]);
    }

    /// <summary>The caller checks that there is one to use.</summary>
    public void UseUpgrade(PowerupType type)
    {
        if (!IsUpgradeStackable(type))
            return;

        IncreaseUpgradeAmount(type, -1);
        if (type == PowerupType.hoverboard)
        {
            Log.Info("Use");
            IPlayerOnline.Instance.HoverboardUsed();
            hoverboard_used_num++;
        }
    }

    /// <summary>The small headstart is no longer in the game; any left over become large ones.</summary>
    public void ConvertHeadstartsToMegaHeadstarts()
    {
        var small = GetUpgradeAmount(PowerupType.headstart500);
        if (small <= 0)
            return;
        _upgradeAmounts[PowerupType.headstart500] = 0;
        IncreaseUpgradeAmount(PowerupType.headstart2000, small);
    }

    /// <summary>Counts every catalog row whose next price the coins cover, whether or not the shop sells it for coins.</summary>
    public int GetNumberOfAffordableUpgrades() => Upgrades.upgrades.Count(row => NextPrice(row.Key, row.Value) <= amountOfCoins);

    private int? NextPrice(PowerupType type, Upgrade row)
    {
        var isSkip = type is >= PowerupType.skipmission1 and <= PowerupType.skipmission3;
        if (isSkip && IPlayerGoals.Instance.IsMissionComplete(type - PowerupType.skipmission1))
            return null;
        var tier = row.numberOfTiers > 0 ? GetCurrentTier(type) + 1 : 0;
        return tier < row.pricesRaw.Length ? row.getPrice(tier) : null;
    }

    private void ResetPowerups()
    {
        for (var i = 0; i < _upgradeAmounts.Count; i++)
            _upgradeAmounts.SetAt(i, 0);
        for (var i = 0; i < _upgradeTiers.Count; i++)
            _upgradeTiers.SetAt(i, 0);
        _upgradeAmounts[PowerupType.hoverboard] = BoardsOfANewProfile;
    }
}
