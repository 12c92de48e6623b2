using Railvault.Catalog;
using Railvault.Profile;

namespace Railvault.Goals;

/// <summary>
/// Counts what the player does towards the three current missions and the achievements. One index addresses both, as in the profile: the
/// missions first. A finished set raises the score multiplier.
/// </summary>
public sealed class MissionsManager
{
    private const int PerSet = PlayerInfo.MissionsPerSet;

    /// <summary>
    /// For each target, the entries that may count it: the current missions, whatever they are, and its own achievements.
    /// </summary>
    private static readonly ImmutableArray<ImmutableArray<int>> Candidates =
    [
        .. EnumNames<MissionTarget>.All.Select(target =>
            Enumerable
                .Range(0, PerSet + Achievements.All.Length)
                .Where(entry => entry < PerSet || Achievements.All[entry - PerSet].template.missionTarget == target)
                .ToImmutableArray()
        ),
    ];

    private readonly PlayerInfo player = PlayerInfo.Instance;

    /// <summary>The counts of single-run entries. Only a mission's completion and an achievement's best are saved.</summary>
    private readonly int[] runCounts = new int[PerSet + Achievements.All.Length];

    public MissionsManager() => currentMissionSet = currentMissionSet;

    /// <summary>Carries the mission's short text.</summary>
    public event Action<string>? onMissionComplete;

    /// <summary>Raised when the next set has already begun.</summary>
    public event Action? onMissionSetComplete;

    /// <summary>Everything that is reported, whether or not a mission counts it.</summary>
    public event Action<MissionTarget, int>? Reported;
    public event Action<MissionTarget>? StreakBroken;

    /// <summary>Carries the identifier of an achievement that has just been completed.</summary>
    public event Action<string>? onAchievementReached;

    /// <summary>Raised as a run ends, and again as the next begins.</summary>
    public event Action? RunCleared;

    public static MissionsManager Instance => App.Get<MissionsManager>();

    public int missionSetStoryCount => MissionsData.StorySets.Length;

    public bool inRun
    {
        get;
        set
        {
            field = value;
            if (!value)
                ClearRun();
        }
    }

    public int currentMissionSet
    {
        get => player.currentMissionSet;
        set
        {
            Array.Clear(runCounts, 0, PerSet);
            player.InitCurrentMissionSet(Math.Clamp(value, 0, MissionsData.Sets.Length - 1), PerSet, resetProgress: true);
        }
    }

    public int GetNumberOfBasicMission() => MissionsData.Sets.Length;

    public MissionInfo GetMissionInfo(int missionNumber) =>
        new(MissionAt(missionNumber), Math.Max(player.GetCurrentMissionProgress(missionNumber), runCounts[missionNumber]));

    public MissionInfo[] GetMissionInfo() => [.. Enumerable.Range(0, PerSet).Select(GetMissionInfo)];

    public bool IsMissionTargetActive(MissionTarget target)
    {
        foreach (var entry in Candidates[(int)target])
        {
            if (IsWaitingFor(entry, target))
                return true;
        }
        return false;
    }

    public void PlayerDidThis(MissionTarget myTask, int magnitude = 1, bool forRestoreData = false)
    {
        if (magnitude <= 0)
            return;
        foreach (var entry in Candidates[(int)myTask])
        {
            if (IsWaitingFor(entry, myTask))
                Advance(entry, magnitude, forRestoreData);
        }
        Reported?.Invoke(myTask, magnitude);

        // Only now, or the deed that ends one set would count towards the next as well.
        MoveOnIfSetIsDone(forRestoreData);
    }

    public void RemoveProgressForThis(MissionTarget myTask)
    {
        foreach (var entry in Candidates[(int)myTask])
        {
            if (!IsWaitingFor(entry, myTask))
                continue;
            runCounts[entry] = 0;
            if (MissionAt(entry).template.scope != MissionScope.SingleRun)
                player.SetCurrentMissionProgress(entry, 0);
        }
        StreakBroken?.Invoke(myTask);
    }

    public void SkipMission(int missionNumber) => Skip(missionNumber, forRestoreData: false);

    /// <summary>Moves on by one set with no banner and no prize, as restoring a backup does.</summary>
    public void SkipAllMission()
    {
        foreach (var entry in Enumerable.Range(0, PerSet).Where(entry => !IsDone(entry)).ToList())
            Skip(entry, forRestoreData: true);
    }

    /// <summary>Forgets the counts of single-run missions.</summary>
    public void ClearRun()
    {
        Array.Clear(runCounts);
        RunCleared?.Invoke();
    }

    /// <summary>The runner has landed. Roofs and platforms do not count as the ground.</summary>
    public void OnChangeIsCharacterOnGround(Node runner)
    {
        const float GroundLevel = 1;
        if (runner.Position.Y < GroundLevel)
            RemoveProgressForThis(MissionTarget.EarnCoinWithoutTouchingGround);
    }

    private Mission MissionAt(int entry) =>
        entry < PerSet
            ? MissionsData.Sets[Math.Clamp(currentMissionSet, 0, MissionsData.Sets.Length - 1)][entry]
            : Achievements.All[entry - PerSet];

    private bool IsDone(int entry) => player.GetCurrentMissionProgress(entry) >= MissionAt(entry).goal;

    private bool IsWaitingFor(int entry, MissionTarget target) => MissionAt(entry).template.missionTarget == target && !IsDone(entry);

    private void Advance(int entry, int magnitude, bool quietly)
    {
        var (mission, saved) = (MissionAt(entry), player.GetCurrentMissionProgress(entry));
        var progress = mission.template.scope switch
        {
            MissionScope.SingleRun => runCounts[entry] = AddUpTo(mission.goal, runCounts[entry], magnitude),
            MissionScope.Exact => magnitude == mission.goal ? mission.goal : 0,
            _ => AddUpTo(mission.goal, saved, magnitude),
        };
        if (progress == mission.goal)
            Complete(entry, quietly);
        else if (entry >= PerSet || mission.template.scope == MissionScope.Total)
            player.SetCurrentMissionProgress(entry, Math.Max(saved, progress));
    }

    private static int AddUpTo(int goal, int progress, int magnitude) => progress + Math.Min(magnitude, goal - progress);

    private void Skip(int entry, bool forRestoreData)
    {
        if (IsDone(entry))
            return;
        Complete(entry, forRestoreData);
        PlayerDidThis(MissionTarget.SkipMission, 1, forRestoreData);
    }

    private void Complete(int entry, bool quietly)
    {
        var mission = MissionAt(entry);
        player.SetCurrentMissionProgress(entry, mission.goal);
        if (entry >= PerSet)
        {
            onAchievementReached?.Invoke(Achievements.IdOf(mission));
            return;
        }
        player.stats[Stat.MissionCompleted]++;
        if (!quietly)
            onMissionComplete?.Invoke(GetMissionInfo(entry).ShortDescription);
    }

    private void MoveOnIfSetIsDone(bool quietly)
    {
        for (var entry = 0; entry < PerSet; entry++)
        {
            if (!IsDone(entry))
                return;
        }

        var (finished, level) = (currentMissionSet, player.missionCompletedSum);
        currentMissionSet = finished + 1 < MissionsData.Sets.Length ? finished + 1 : missionSetStoryCount;
        player.missionCompletedSum = level + 1;
        player.stats[Stat.MissionSetCompleted]++;
        if (quietly)
            return;
        if (finished >= missionSetStoryCount)
            RewardManager.AddRewardToUnlock(CelebrationRewardOrigin.SuperMysteryBox);
        onMissionSetComplete?.Invoke();
    }
}
