namespace Railvault.Goals;

// PENDING: goals
/// <summary>Counts what the player does towards the current missions and the achievements.</summary>
public sealed class MissionsManager
{
    public Action<string>? onMissionComplete;
    public Action? onMissionSetComplete;

    public static MissionsManager Instance => App.Get<MissionsManager>();

    public bool inRun { get; set; }
    public int missionSetStoryCount => Globals.MAX_MULTIPLIER - 1;

    public int currentMissionSet
    {
        get => PlayerInfo.Instance.currentMissionSet;
        set =>
            PlayerInfo.Instance.InitCurrentMissionSet(
                Math.Clamp(value, 0, missionSetStoryCount),
                PlayerInfo.MissionsPerSet,
                resetProgress: true
            );
    }

    public int GetNumberOfBasicMission() => missionSetStoryCount;

    public MissionInfo GetMissionInfo(int missionNumber) =>
        new(PlayerInfo.Instance.GetCurrentMissionProgress(missionNumber), complete: false);

    public MissionInfo[] GetMissionInfo() => [.. Enumerable.Range(0, PlayerInfo.MissionsPerSet).Select(GetMissionInfo)];

    public bool IsMissionTargetActive(MissionTarget target) => false;

    public void PlayerDidThis(MissionTarget myTask, int magnitude = 1, bool forRestoreData = false) { }

    public void RemoveProgressForThis(MissionTarget myTask) { }

    public void OnChangeIsCharacterOnGround(Node runner) { }
}
