namespace Railvault.Catalog;

/// <summary>The row of one power-up, consumable or pickup.</summary>
public readonly record struct Upgrade(StringID name, StringID description = StringID.NULL, string iconName = "")
{
    public const int Coins = 0;
    public const int Keys = 1;

    public StringID nameTwoLines { get; init; }

    /// <summary>The line under the item when a celebration pays it out.</summary>
    public StringID mysteryBoxDescription { get; init; }

    /// <summary>0 for an item that cannot be upgraded.</summary>
    public int numberOfTiers { get; init; }

    /// <summary>Seconds, by tier.</summary>
    public ImmutableArray<float> durations { get; init; } = [];

    /// <summary>A headstart's flight speed, in units a second.</summary>
    public float speed { get; init; }
    public float landSpeed { get; init; }

    /// <summary>Weight among the pickups that the track may spawn.</summary>
    public int spawnProbability { get; init; }
    public int minimumMeters { get; init; }
    public int coinmagnetRange { get; init; }

    /// <summary>Base prices by tier; a single one for an item sold by the piece.</summary>
    public ImmutableArray<int> pricesRaw { get; init; } = [];

    /// <summary>Added to the price for each completed mission set.</summary>
    public int levelPriceMultiplyer { get; init; }

    /// <summary>Weight in the mystery power-up's draw.</summary>
    public int weight { get; init; }

    /// <summary><see cref="Coins"/> or <see cref="Keys"/>.</summary>
    public int currencyType { get; init; }
    public string? currencyIconName { get; init; }

    public StringID GetName() => Strings.Get(nameTwoLines).Length > 0 ? nameTwoLines : name;

    /// <summary>-1 for a pickup that has no price.</summary>
    public int getPrice(int tier)
    {
        if (pricesRaw.IsDefaultOrEmpty)
        {
            Log.Warning("Prices is not initialized");
            return -1;
        }

        return pricesRaw[tier] + (ICatalogHost.Instance.CompletedMissionSets * levelPriceMultiplyer);
    }
}
