/*
 * Keeps the counters of a run and turns their changes into progress for the missions and the
 * festival. Most setters go through Count, which stores the value and passes an event on to
 * Report; a few also break a streak, which is a mission of doing without something. The setters of
 * four track power-ups go through CountPowerup, which keeps the one-of-each table as well.
 * ResetCounters writes zeros through the same setters, so that displays are told and the table is
 * filled while the missions hear nothing. It has to run before the first pickup of a run.
 */
using Railvault.Catalog;
using Railvault.Goals;
using Railvault.Profile;
using Festival = Railvault.Goals.DragonBoatMissionType;

namespace Railvault.Run;

// Callers raise a counter by one for each event, so every write of a value other than 0 reports one event to the missions.
public sealed partial class GameStats
{
    /// <summary><see cref="coinsWithJetpack"/> without the report.</summary>
    public int allCoinsInJetpack;
    /// <summary>
    /// From here on come plain fields: raising one of them reports nothing.
    /// </summary>
    public int coinsNotTouchingGround;
    public int grindedTrains;
    public int trackChanges;
    public int jumpHighBarrier;
    public int guardHitScreen;
    public int superMysteryBoxPickups;

    public event Action? OnCoinsChanged;
    /// <summary>
    /// Raised by a write to coins of any value but 0. The setter does not compare it with the old
    /// value, so a caller that lowered the count to 3 would raise this too.
    /// </summary>
    public event Action? OnCoinsIncreased;
    public event Action? OnJumpsChanged;
    public event Action? OnRollsChanged;

    /// <summary>For the one-of-each mission: which of the four track power-ups this run has taken.</summary>
    public Dictionary<PowerupType, bool> MissionEachPowerupPickupStatus { get; } = [];

    /// <summary>Puts down the coins that the run pays once it is over, which no pickup earned: it reports nothing.</summary>
    public void SettleCoins(int paid)
    {
        // Written to the field, because the property would report EarnCoin and break the streak of
        // running without coins.
        coinCount = paid;
        OnCoinsChanged?.Invoke();
    }

    private int coinCount;

    public int coins
    {
        get => coinCount;
        set
        {
            // Stored before the events are raised, so that a listener who reads coins gets the new
            // count.
            coinCount = value;
            OnCoinsChanged?.Invoke();
            if (value == 0)
                return;

            OnCoinsIncreased?.Invoke();
            // Double coins change the report and not the counter: going from 7 to 8 coins then
            // reports 2 earned coins.
            Report(MissionTarget.EarnCoin, Festival.EarnCoin, PlayerInfo.Instance.hasDoubleCoins ? 2 : 1);
            BreakStreak(MissionTarget.NoCoinsWithoutScore);
        }
    }

    public int coinsWithPogoStick
    {
        get;
        set => Count(ref field, value, MissionTarget.CollectCoinsWithPowerJumper);
    }

    public int coinsInAir
    {
        get;
        set => Count(ref field, value, MissionTarget.EarnCoinWithoutTouchingGround);
    }

    public int coinsCollectedOnLeftTrack
    {
        get;
        set => Count(ref field, value, MissionTarget.CollectCoinsLeftLane);
    }

    public int coinsCollectedOnCenterTrack
    {
        get;
        set => Count(ref field, value, MissionTarget.CollectCoinsCenterLane);
    }

    public int coinsCollectedOnRightTrack
    {
        get;
        set => Count(ref field, value, MissionTarget.CollectCoinsRightLane);
    }

    public int coinsCoinMagnet
    {
        get;
        set => Count(ref field, value, MissionTarget.CoinsWithMagnet, Festival.CoinsWithMagnet);
    }

    /// <summary>
    /// Shares its storage with allCoinsInJetpack. If that field was raised to 3 directly, adding
    /// one here stores 4 and reports a single event, not the three before it.
    /// </summary>
    public int coinsWithJetpack
    {
        get => allCoinsInJetpack;
        set => Count(ref allCoinsInJetpack, value, MissionTarget.CoinsWithJetpack, Festival.CoinsWithJetpack);
    }

    /// <summary>
    /// Written out instead of using Count, because OnJumpsChanged is raised for a 0 too, so that
    /// listeners follow a reset.
    /// </summary>
    public int jumps
    {
        get;
        set
        {
            field = value;
            OnJumpsChanged?.Invoke();
            if (value == 0)
                return;

            Report(MissionTarget.Jump, Festival.Jump);
            BreakStreak(MissionTarget.NoJumpsWithoutScore);
        }
    }

    public int jumpsOverTrains
    {
        get;
        set => Count(ref field, value, MissionTarget.JumpTrain, Festival.JumpTrain);
    }

    /// <summary>
    /// Works as jumps does: listeners hear of each write, the missions only of a value other than
    /// 0.
    /// </summary>
    public int rolls
    {
        get;
        set
        {
            field = value;
            OnRollsChanged?.Invoke();
            if (value == 0)
                return;

            Report(MissionTarget.Roll, Festival.Roll);
            BreakStreak(MissionTarget.NoRollsWithoutScore);
        }
    }

    public int rollsLeftTrack
    {
        get;
        set => Count(ref field, value, MissionTarget.RollLeft);
    }

    public int rollsCenterTrack
    {
        get;
        set => Count(ref field, value, MissionTarget.RollCenter);
    }

    public int rollsRightTrack
    {
        get;
        set => Count(ref field, value, MissionTarget.RollRight, Festival.RollRight);
    }

    /// <summary>
    /// Rolling under a barrier and jumping over one both feed DodgeBarriers. One of each gives one
    /// report to RollUnderBarriers, one to JumpBarriers and two to DodgeBarriers.
    /// </summary>
    public int dodgeBarrier
    {
        get;
        set
        {
            if (Count(ref field, value, MissionTarget.RollUnderBarriers))
                Report(MissionTarget.DodgeBarriers, Festival.DodgeBarriers);
        }
    }

    public int jumpBarrier
    {
        get;
        set
        {
            if (Count(ref field, value, MissionTarget.JumpBarriers))
                Report(MissionTarget.DodgeBarriers, Festival.DodgeBarriers);
        }
    }

    public int trainHit
    {
        get;
        set => Count(ref field, value, MissionTarget.CrashTrains);
    }

    /// <summary>
    /// Also reports CrashTrains, the target of trainHit, so a crash that raises both counters
    /// counts twice there.
    /// </summary>
    public int movingTrainHit
    {
        get;
        set
        {
            if (Count(ref field, value, MissionTarget.DieToTrain))
                Report(MissionTarget.CrashTrains);
        }
    }

    public int barrierHit
    {
        get;
        set => Count(ref field, value, MissionTarget.CrashBarriers);
    }

    /// <summary>
    /// This setter and the next three also mark their type in the one-of-each table, which a write
    /// of 0 clears again.
    /// </summary>
    public int jetpackPickups
    {
        get;
        set => CountPowerup(ref field, value, PowerupType.jetpack, MissionTarget.Jetpack, Festival.Jetpack);
    }

    public int superSneakerPickups
    {
        get;
        set => CountPowerup(ref field, value, PowerupType.supersneakers, MissionTarget.SuperSneakers, Festival.SuperSneakers);
    }

    public int coinMagnetsPickups
    {
        get;
        set => CountPowerup(ref field, value, PowerupType.coinmagnet, MissionTarget.Magnets, Festival.Magnets);
    }

    public int doubleMultiplierPickups
    {
        get;
        set => CountPowerup(ref field, value, PowerupType.doubleMultiplier, MissionTarget.DoubleMultiplier, Festival.DoubleMultiplier);
    }

    /// <summary>
    /// Goes through Count and not CountPowerup, so it plays no part in the one-of-each mission. The
    /// festival is named only in the second report, which keeps it at one event for each pickup.
    /// </summary>
    public int powerJumperPickups
    {
        get;
        set
        {
            if (Count(ref field, value, MissionTarget.PickUpPowerJumpers))
                Report(MissionTarget.PickUpPowerJumpersSingleRun, Festival.PickUpPowerJumpers);
        }
    }

    public int letterPickups
    {
        get;
        set => Count(ref field, value, MissionTarget.Letters);
    }

    public int mysteryBoxPickups
    {
        get;
        set => Count(ref field, value, MissionTarget.MysteryBoxes, Festival.MysteryBoxes);
    }

    /// <summary>Every timed power-up started.</summary>
    public int pickedUpPowerups
    {
        get;
        set
        {
            // The lifetime statistic rises by one for each event, whatever the value written.
            // BreakStreak is given a mission target only, so the festival's streak is broken by
            // its own event.
            if (Count(ref field, value, MissionTarget.Powerups, Festival.Powerups))
            {
                PlayerInfo.Instance.stats[Stat.PickupPowerup] += 1;
                BreakStreak(MissionTarget.NoPowerUpsWithoutScore);
                OnFestivalStreakBroken?.Invoke(Festival.NoPowerUpsWithoutScore);
            }
        }
    }

    /// <summary>Keys picked up.</summary>
    public int saveMeTokenPickup
    {
        get;
        set => Count(ref field, value, MissionTarget.PickupKeys, Festival.PickupKeys);
    }

    public int friendsDueled
    {
        get;
        set => Count(ref field, value, MissionTarget.DuelFriends);
    }

    /// <summary>
    /// Each win also extends the row of wins, which a loss or a draw breaks: win, win, draw gives
    /// two reports of WinDuelsInARow and then a broken streak.
    /// </summary>
    public int duelWins
    {
        get;
        set
        {
            if (Count(ref field, value, MissionTarget.WinDuels))
                Report(MissionTarget.WinDuelsInARow);
        }
    }

    public int duelLosses
    {
        get;
        set => CountDuelNotWon(ref field, value);
    }

    public int duelDraws
    {
        get;
        set => CountDuelNotWon(ref field, value);
    }

    /// <summary>
    /// The zeros raise OnCoinsChanged, OnJumpsChanged and OnRollsChanged but report nothing.
    /// Writing 0 to coinsWithJetpack clears allCoinsInJetpack too.
    /// </summary>
    private void ResetCounters()
    {
        coins = coinsWithJetpack = coinsCoinMagnet = 0;
        jumps = jumpsOverTrains = grindedTrains = trackChanges = 0;
        rolls = rollsLeftTrack = rollsCenterTrack = rollsRightTrack = 0;
        dodgeBarrier = jumpBarrier = jumpHighBarrier = 0;
        trainHit = barrierHit = guardHitScreen = 0;
        // These zeros put the four types into the one-of-each table as not taken. A type that is
        // missing from the table is never counted for that mission.
        jetpackPickups = superSneakerPickups = coinMagnetsPickups = doubleMultiplierPickups = 0;
        letterPickups = mysteryBoxPickups = pickedUpPowerups = 0;
    }

    /// <summary>Stores the value and tells whether it was an event, which it then has reported.</summary>
    private static bool Count(ref int counter, int value, MissionTarget target, Festival festival = Festival.none)
    {
        // Stored first, so that whatever the report sets off reads the new count.
        counter = value;
        // Neither the old value nor the size of the step matters: going from 2 to 5 reports one
        // event, and so does writing 5 over 5.
        if (value != 0)
            Report(target, festival);
        return value != 0;
    }

    /// <summary>
    /// With the one-of-each mission active, the first jetpack marks its type and reports
    /// OneOfEachPowerup, and a second one reports only the jetpack. While the mission is not active
    /// the mark stays off, so a later pickup of that type can still count.
    /// </summary>
    private void CountPowerup(ref int counter, int value, PowerupType type, MissionTarget target, Festival festival)
    {
        if (value == 0)
            MissionEachPowerupPickupStatus[type] = false;
        else if (IsStillWantedForOneOfEach(type))
        {
            MissionEachPowerupPickupStatus[type] = true;
            Report(MissionTarget.OneOfEachPowerup);
        }
        // Done in each case, so a 0 is stored as well and a repeated type still reaches its own
        // mission.
        Count(ref counter, value, target, festival);
    }

    private bool IsStillWantedForOneOfEach(PowerupType type) =>
        MissionsManager.Instance.IsMissionTargetActive(MissionTarget.OneOfEachPowerup)
        && MissionEachPowerupPickupStatus.TryGetValue(type, out var isTaken)
        && !isTaken;

    /// <summary>
    /// A duel that was not won has no mission of its own; it only ends the row of wins that
    /// duelWins builds.
    /// </summary>
    private static void CountDuelNotWon(ref int counter, int value)
    {
        counter = value;
        if (value != 0)
            BreakStreak(MissionTarget.WinDuelsInARow);
    }
}
