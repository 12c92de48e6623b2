namespace Railvault.Profile;

// Where the player stands in the missions, and the score multiplier that follows from it. The rules are the missions' own.
public sealed partial class PlayerInfo
{
    public const int AchievementCount = 41;

    /// <summary>Progress is addressed by one index: the current set's missions first, then the achievements.</summary>
    public const int MissionsPerSet = 3;

    public event Action? onScoreMultiplierChanged;

    /// <summary>Raised by every write of <see cref="missionCompletedSum"/>.</summary>
    public event Action? eventMissionCompleted;

    /// <summary>From 0; -1 until the missions have set up the first.</summary>
    public int currentMissionSet => Get(Key.CurrentMissionSet);

    public int[] achievementProgress => Get(Key.AchievementProgress);

    /// <summary>The version of the mission data that the saved progress has been brought up to.</summary>
    public int missionsVersionLastUpdate
    {
        get => Get(Key.MissionsVersionLastUpdate);
        set => Change(Key.MissionsVersionLastUpdate, value);
    }

    public int lastMissionCompleted => -1;

    /// <summary>The player's level: 1 plus the completed sets. It goes on growing when the sets repeat.</summary>
    public int missionCompletedSum
    {
        get
        {
            if (Get(Key.MissionCompletedSum) == 0)
                Slot(Key.MissionCompletedSum) = currentMissionSet + 1;
            return Get(Key.MissionCompletedSum);
        }
        set
        {
            Store(Key.MissionCompletedSum, value);
            eventMissionCompleted?.Invoke();
        }
    }

    /// <summary>What the missions alone are worth; 0 before the first set.</summary>
    public int rawMultiplier => Math.Clamp(currentMissionSet + 1, 0, Globals.MAX_MULTIPLIER);

    /// <summary>The running score's multiplier, with every bonus of the moment.</summary>
    public int scoreMultiplier => (Math.Max(rawMultiplier, 1) + IPlayerRun.Instance.ScoreMultiplierBonus(this)) * (doubleScore ? 2 : 1);

    /// <summary>The score doubler is running; not saved.</summary>
    public bool doubleScore
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            TriggerOnScoreMultiplierChanged();
        }
    }

    public void TriggerOnScoreMultiplierChanged() => onScoreMultiplierChanged?.Invoke();

    public bool IsNewUser() => currentMissionSet < 1;

    public int GetCurrentRank() => currentMissionSet / IPlayerGoals.Instance.NumberOfBasicMissionSets;

    public bool IsCurrentMissionSetInited() => false;

    /// <summary>Does nothing for the set that is already current, even with <paramref name="resetProgress"/>.</summary>
    public void InitCurrentMissionSet(int missionSet, int missionCount, bool resetProgress)
    {
        if (!Change(Key.CurrentMissionSet, missionSet))
            return;
        if (resetProgress)
            Store(Key.CurrentMissionSetProgress, new int[missionCount]);
        TriggerOnScoreMultiplierChanged();
    }

    public int GetCurrentMissionProgress(int mission) => Progress(mission);

    public void SetCurrentMissionProgress(int mission, int progress) => Change(ref Progress(mission), progress);

    /// <summary>Counts one more, up to the target; true only for the step that reaches it.</summary>
    public bool IncrementCurrentMissionProgress(int mission, int target)
    {
        ref var progress = ref Progress(mission);
        if (progress >= target)
            return false;
        Store(ref progress, progress + 1);
        return progress == target;
    }

    private ref int Progress(int mission)
    {
        if (mission >= MissionsPerSet)
            return ref achievementProgress[mission - MissionsPerSet];

        // A set can have been saved without its progress.
        ref var missions = ref Slot(Key.CurrentMissionSetProgress);
        if (missions.Length <= mission)
            Array.Resize(ref missions, MissionsPerSet);
        return ref missions[mission];
    }
}
