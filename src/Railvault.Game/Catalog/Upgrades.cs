/*
 * Holds one row for each item, keyed by PowerupType, from which prices, durations and spawn
 * weights are read. Items that resemble one another start from a shared row or a factory, and a
 * with expression changes what differs; since Upgrade is a struct, this makes a copy and leaves
 * the shared row alone. Whatever a row leaves out stays zero or empty, so it has no spawn weight,
 * no tiers and a price in coins. Upgrade.getPrice turns a row's base price into the current one.
 */
using static Railvault.Catalog.PowerupType;
using static Railvault.Core.StringID;

namespace Railvault.Catalog;

/// <summary>Everything the player can stock, upgrade or pick up, with the numbers of spawning and score bonuses.</summary>
public static class Upgrades
{
    /// <summary>The price of what is not sold: beyond any balance.</summary>
    public const int NONE_PRICES = 2_000_000_000;

    /// <summary>So heavy that a waiting daily letter is practically always the pick.</summary>
    public const int SPAWNRATE_FOR_LETTERS = 1_500_000_000;
    /// <summary>
    /// Takes its place among ordinary spawn weights: 14 for the jetpack, 26 for the sneakers, 29
    /// each for the magnet and the multiplier.
    /// </summary>
    public const int SPAWNRATE_FOR_MYSTERYPOWERUP = 23;
    /// <summary>
    /// An ordinary weight, unlike that of the daily letters: a character's letter competes with the
    /// other pickups and does not crowd them out.
    /// </summary>
    public const int SPAWNRATE_FOR_CHARACTER_LETTERS = 25;
    public const float UPGRADE_FIRST_SPAWN_METERS = 250;
    public const float UPGRADE_SPAWN_SPACING_METERS = 300;
    public const int SCORE_BOOSTER_MULTIPLIER_TIER1 = 5;
    public const int SCORE_BOOSTER_MULTIPLIER_TIER2 = 6;
    public const int SCORE_BOOSTER_MULTIPLIER_TIER3 = 7;
    public const int CHARACTER_DAY_MULTIPLIER = 5;
    /// <summary>
    /// The icon in the row of plusMultiplier is named icon_plus_10, so a new number here calls for
    /// another icon there.
    /// </summary>
    public const int PLUS_MULTIPLIER_MYSTERY_POWERUP = 10;
    public const int PLUS_MULTIPLIER_COMBINE_POWERUP = 5;

    /// <summary>
    /// Must stand above upgrades: static fields are set in the order of the text, and the table
    /// would otherwise copy an empty row. It has one duration and one price, so tier 0 is the only
    /// valid argument to getPrice; a higher one throws.
    /// </summary>
    private static readonly Upgrade Board = new(UPGRADES_HOVERBOARD, UPGRADES_HOVERBOARD_DESCRIPTION, "icon_upgrades_hoverboard")
    {
        mysteryBoxDescription = UPGRADES_HOVERBOARD_DESCRIPTION_MYSTERY,
        durations = [30],
        pricesRaw = [300],
    };

    /// <summary>
    /// The base of all six head start rows that follow it in the table, and so declared before it
    /// as well. The copies change durations, speed and landSpeed at most, which means that a new
    /// price, name or icon here reaches all of them. headstartShort and headstartLong also keep the
    /// 1000 as their duration.
    /// </summary>
    private static readonly Upgrade Flight = new(UPGRADES_MEGAHEADSTART, UPGRADES_MEGAHEADSTART_DESCRIPTION, "icon_upgrades_headstart2000")
    {
        nameTwoLines = UPGRADES_MEGAHEADSTART_TWO_LINES,
        mysteryBoxDescription = UPGRADES_MEGAHEADSTART_DESCRIPTION_MYSTERY,
        durations = [1000],
        pricesRaw = [2000],
    };

    /// <summary>
    /// Enumerates in the order written here, so moving a row shows wherever the table is listed.
    /// Items that are not sold carry NONE_PRICES and not an empty list, which makes getPrice return
    /// a huge number; the two letter rows have no prices, and for them it logs a warning and
    /// returns -1. The huge prices and the letters' weight lie near the int limit of about 2.147
    /// billion: do not add two of them, and keep levelPriceMultiplyer at 0 beside such a price.
    /// </summary>
    public static readonly IReadOnlyDictionary<PowerupType, Upgrade> upgrades = new OrderedDictionary<PowerupType, Upgrade>
    {
        [hoverboard] = Board,
        [hoverboard125] = Board with { name = UPGRADES_HOVERBOARD125, pricesRaw = [NONE_PRICES] },
        [headstart500] = new(UPGRADES_HEADSTART, UPGRADES_HEADSTART_DESCRIPTION, "icon_upgrades_headstart500")
        {
            mysteryBoxDescription = UPGRADES_HEADSTART_DESCRIPTION_MYSTERY,
            durations = [250],
            pricesRaw = [NONE_PRICES],
        },
        [scorebooster] = new(UPGRADES_SCOREBOOSTER, UPGRADES_SCOREBOOSTER_DESCRIPTION, "icon_upgrades_scorebooster")
        {
            mysteryBoxDescription = UPGRADES_SCOREBOOSTER_DESCRIPTION_MYSTERY,
            pricesRaw = [3000],
        },
        [headstart2000] = Flight,
        [supermysterybox] = new(UPGRADES_SUPER_MYSTERY_BOX, NULL, "icon_small_superMysteryBox")
        {
            pricesRaw = [2],
            currencyType = Upgrade.Keys,
            currencyIconName = "icon_key",
        },
        [mysterybox] = new(UPGRADES_MYSTERY_BOX, NULL, "icon_upgrades_mysteryBox")
        {
            spawnProbability = 12,
            minimumMeters = 99_999,
            pricesRaw = [500],
        },
        [jetpack] = Tiered(UPGRADES_JETPACK, UPGRADES_JETPACK_DESCRIPTION, "icon_upgrades_jetpack", spawnWeight: 14) with
        {
            durations = [8, 9, 10.5f, 12.5f, 15, 19, 25],
            minimumMeters = 1000,
        },
        [supersneakers] = Tiered(
            UPGRADES_SUPERSNEAKERS,
            UPGRADES_SUPERSNEAKERS_DESCRIPTION,
            "icon_upgrades_superSneakers",
            spawnWeight: 26
        ),
        [coinmagnet] = Tiered(UPGRADES_COIN_MAGNET, UPGRADES_COIN_MAGNET_DESCRIPTION, "icon_upgrades_coinMagnet", spawnWeight: 29) with
        {
            coinmagnetRange = 2,
        },
        [doubleMultiplier] = Tiered(
            UPGRADES_DOUBLE_MULTIPLIER,
            UPGRADES_DOUBLE_MULTIPLIER_DESCRIPTION,
            "icon_upgrades_doubleScore",
            spawnWeight: 29
        ),
        [saveMeToken] = new(UPGRADES_KEY, NULL, "icon_key")
        {
            spawnProbability = 2,
            minimumMeters = 1000,
            pricesRaw = [1_500_000_000],
        },
        [skipmission1] = MissionSkip(UPGRADES_SKIP_MISSION_1, UPGRADES_SKIP_MISSION_1_DESCRIPTION, "icon_upgrades_skipMission1"),
        [skipmission2] = MissionSkip(UPGRADES_SKIP_MISSION_2, UPGRADES_SKIP_MISSION_2_DESCRIPTION, "icon_upgrades_skipMission2"),
        [skipmission3] = MissionSkip(UPGRADES_SKIP_MISSION_3, UPGRADES_SKIP_MISSION_3_DESCRIPTION, "icon_upgrades_skipMission3"),
        [letters] = new(NULL) { spawnProbability = SPAWNRATE_FOR_LETTERS },
        [characterLetter] = new(NULL) { spawnProbability = SPAWNRATE_FOR_CHARACTER_LETTERS },
        [headstartShort] = Flight with { speed = 1000, landSpeed = 140 },
        [headstartLong] = Flight with { speed = 1000, landSpeed = 200 },
        [headstart] = Flight with { durations = [6], speed = 400, landSpeed = 0.01f },
        [turboHeadstart1] = Flight with { durations = [8], speed = 550, landSpeed = 0.5f },
        [turboHeadstart2] = Flight with { durations = [10], speed = 700, landSpeed = 1 },
        [mysteryPowerup] = Tiered(UPGRADES_MYSTERY_POWERUP, NULL, "icon_upgrades_mysteryBox", SPAWNRATE_FOR_MYSTERYPOWERUP),
        [swapCharacter] = Surprise(
            MYESTERY_POWERUP_SWAP_CHARACTER,
            MYESTERY_POWERUP_SWAP_CHARACTER_DESCRIPTION,
            "icon_random_character",
            weight: 10
        ),
        [doubleCoinsMysteryPowerup] = Surprise(
            MYESTERY_POWERUP_DOUBLE_COINS,
            MYESTERY_POWERUP_DOUBLE_COINS_DESCRIPTION,
            "icon_doubleCoins",
            weight: 16
        ),
        [doubleJump] = Surprise(MYESTERY_POWERUP_DOUBLE_JUMP, MYESTERY_POWERUP_DOUBLE_JUMP_DESCRIPTION, "icon_double_jump", weight: 31),
        [plusMultiplier] = Surprise(
            MYESTERY_POWERUP_PLUS_MULTIPLIER,
            MYESTERY_POWERUP_PLUS_MULTIPLIER_DESCRIPTION,
            "icon_plus_10",
            weight: 31
        ),
    };

    /// <summary>
    /// The seven durations and seven prices are indexed by the same tier, so both lists and
    /// numberOfTiers must keep the same length. Tier 0 is free and lasts 10 seconds; tier 3 costs
    /// 3000 and lasts 15.8; going from the bottom to the top costs 105000 in all. The jetpack puts
    /// in its own durations but keeps these prices, so its list needs seven entries too. The spawn
    /// weight does not depend on the tier.
    /// </summary>
    private static Upgrade Tiered(StringID name, StringID description, string icon, int spawnWeight) =>
        new(name, description, icon)
        {
            numberOfTiers = 7,
            durations = [10, 11.5f, 13.4f, 15.8f, 19, 24, 30],
            pricesRaw = [0, 500, 1500, 3000, 10_000, 30_000, 60_000],
            spawnProbability = spawnWeight,
        };

    /// <summary>
    /// The one kind of row whose price grows: getPrice(0) adds 100 for each completed mission set,
    /// so after 4 sets a skip costs 1500 + 400 = 1900.
    /// </summary>
    private static Upgrade MissionSkip(StringID name, StringID description, string icon) =>
        new(name, description, icon) { pricesRaw = [1500], levelPriceMultiplyer = 100 };

    /// <summary>One of the effects that the mystery power-up draws from.</summary>
    private static Upgrade Surprise(StringID name, StringID description, string icon, int weight) =>
        new(name, description, icon)
        {
            durations = [15],
            pricesRaw = [0],
            weight = weight,
        };
}
