using Railvault.Catalog;
using Railvault.Goals;
using Railvault.Profile;

namespace Railvault.Run;

/// <summary>The scoreboard of the current run: score, distance, counters and the timers of the active power-ups.</summary>
public sealed partial class GameStats
{
    public const int SCORE_FOR_PICKUPS = 30;

    public bool bragNotifyDone;
    public bool bragFacebookDone;

    /// <summary>Seconds from the start of the intro to the fatal hit.</summary>
    public float duration;

    /// <summary>Whole metres run.</summary>
    public float meters;

    // Distances by lane and by kind of ground, in track units.
    public float metersRunLeftTrack;
    public float metersRunCenterTrack;
    public float metersRunRightTrack;
    public float metersFly;
    public float metersRunGround;
    public float metersRunTrain;
    public float metersRunStation;

    private float _metersLastUsedForScore;
    private int _amountLeftToConsume;

    public event Action? OnScoreChanged;

    /// <summary>A deed that the festival counts, with its amount; raised after the missions have been told.</summary>
    public event Action<DragonBoatMissionType, int>? OnFestivalDeed;

    /// <summary>A streak that the festival counts was broken.</summary>
    public event Action<DragonBoatMissionType>? OnFestivalStreakBroken;

    public static GameStats Instance => App.Get<GameStats>();

    public int score { get; set; }

    public bool scoreBoosterActivated
    {
        get;
        set => SetMultiplierPart(ref field, value);
    }

    public bool combinationActivated
    {
        get;
        set => SetMultiplierPart(ref field, value);
    }

    public int scoreBoosterTier
    {
        get;
        set => SetMultiplierPart(ref field, value);
    }

    public bool characterDayEventActivated
    {
        get;
        set => SetMultiplierPart(ref field, value);
    }

    /// <summary>Clears the run. The counters that only feed missions across runs keep counting.</summary>
    public void Reset()
    {
        MissionsManager.Instance.ClearRun();
        duration = 0;
        bragNotifyDone = bragFacebookDone = false;
        ResetScore();
        ResetAmountNeededToAdjustScoreBy();
        scoreBoosterActivated = false;
        combinationActivated = false;
        meters = metersRunLeftTrack = metersRunCenterTrack = metersRunRightTrack = 0;
        metersFly = metersRunGround = metersRunTrain = metersRunStation = 0;
        ResetCounters();
    }

    public void ResetScore()
    {
        score = 0;
        _metersLastUsedForScore = 0;
    }

    /// <summary>Adds the score of the metres run since the last call.</summary>
    public void CalculateScore()
    {
        if (meters <= _metersLastUsedForScore)
            return;

        var points = (int)((meters - _metersLastUsedForScore) * PlayerInfo.Instance.scoreMultiplier);
        _metersLastUsedForScore = meters;
        AddScore(points, withoutPowerups: _listOfActivePowerups is [] or [{ type: PowerupType.hoverboard }]);
        if (scoreBoosterActivated)
            Report(MissionTarget.ScoreWithScorebooster, amount: points);
        OnScoreChanged?.Invoke();
    }

    public void AddScoreForPickup(PowerupType type)
    {
        var isKeepsake = type is PowerupType.mysterybox or PowerupType.letters;
        var isPowerup = type is PowerupType.jetpack or PowerupType.supersneakers or PowerupType.coinmagnet or PowerupType.doubleMultiplier;
        if (isKeepsake || isPowerup)
            AddScore(PlayerInfo.Instance.scoreMultiplier * SCORE_FOR_PICKUPS, withoutPowerups: isKeepsake);
    }

    public static int CoinToScoreConversion(int coins) => coins * PlayerInfo.Instance.rawMultiplier * 2;

    public void IncreaseAmountNeededToAdjustScoreBy(int amount) => _amountLeftToConsume += amount;

    /// <summary>Takes up to <paramref name="wanted"/> points of the pending adjustment and returns what it took.</summary>
    public int ConsumeAmountNeededToAdjustScoreBy(int wanted)
    {
        var taken = Math.Max(0, Math.Min(wanted, _amountLeftToConsume));
        _amountLeftToConsume -= taken;
        return taken;
    }

    public void ResetAmountNeededToAdjustScoreBy() => _amountLeftToConsume = 0;

    private void AddScore(int points, bool withoutPowerups)
    {
        score += points;
        Report(MissionTarget.Score, amount: points);
        Report(MissionTarget.NoCoinsWithoutScore, amount: points);
        Report(MissionTarget.NoRollsWithoutScore, amount: points);
        Report(MissionTarget.NoJumpsWithoutScore, amount: points);
        if (withoutPowerups)
            Report(MissionTarget.NoPowerUpsWithoutScore, DragonBoatMissionType.NoPowerUpsWithoutScore, points);
    }

    private static void SetMultiplierPart<T>(ref T part, T value)
    {
        part = value;
        PlayerInfo.Instance.TriggerOnScoreMultiplierChanged();
    }

    /// <summary>Tells the missions of an event, and the festival too where it has a type for it.</summary>
    internal static void Report(MissionTarget target, DragonBoatMissionType festival = DragonBoatMissionType.none, int amount = 1)
    {
        MissionsManager.Instance.PlayerDidThis(target, amount);
        if (festival != DragonBoatMissionType.none)
            Instance.OnFestivalDeed?.Invoke(festival, amount);
    }

    private static void BreakStreak(MissionTarget target) => MissionsManager.Instance.RemoveProgressForThis(target);
}
