/*
 * Draws the current missions, the set's number and the reward for finishing it. Everything is
 * redrawn when the panel is enabled and when a mission or a set completes, while Update checks the
 * skip prices against the coins on each frame. A line's place in the list is also its mission's
 * index and, through SkipOf, picks the power-up that skips it.
 */
using Railvault.Catalog;
using Railvault.Goals;
using Railvault.Profile;

namespace Railvault.UI.Run;

/// <summary>The three current missions and what finishing them earns.</summary>
public sealed class MissionPanel : Behaviour
{
    /// <param name="Offer">The button that skips the mission, where there is one.</param>
    public sealed record Line(Label Description, ProgressBar Bar, Label Progress, Node Number, Node Tick, SkipOffer? Offer);

    public sealed record SkipOffer(Node Button, Label Price);

    /// <summary>
    /// Must stand in the order of the missions, as the index is all that ties a line to its mission
    /// and skip.
    /// </summary>
    public required ImmutableArray<Line> lines { get; init; }
    public required Label setLabel { get; init; }

    /// <summary>The multiplier that the set earns. Once that is at its top, a box is shown in its place.</summary>
    public required Label nextMultiplier { get; init; }
    public required Node superMysteryBox { get; init; }

    /// <summary>
    /// Relies on the skip power-ups having consecutive values: mission 0 gives skipmission1 and
    /// mission 2 gives skipmission3. MissionPopup subtracts the same base to get back to the
    /// mission.
    /// </summary>
    public static PowerupType SkipOf(int mission) => PowerupType.skipmission1 + mission;

    protected override void OnEnabled()
    {
        MissionsManager.Instance.onMissionComplete += OnMissionComplete;
        MissionsManager.Instance.onMissionSetComplete += _UpdateMissions;
        // Runs before the redraw, so that the lines already show whatever it changes.
        PlayerInfo.Instance.CheckIfWeShouldRemoveProgressForDailyQuestInRow();
        _UpdateMissions();
    }

    protected override void OnDisabled()
    {
        MissionsManager.Instance.onMissionComplete -= OnMissionComplete;
        MissionsManager.Instance.onMissionSetComplete -= _UpdateMissions;
    }

    // A skip that the coins don't cover looks so; a press still says what is missing.
    protected override void Update()
    {
        // For a line without an offer or a button the assignment is skipped, and the price isn't
        // looked up either.
        foreach (var (index, line) in lines.Index())
            line.Offer?.Button.Get<Button>()?.LooksUnavailable =
                PlayerInfo.Instance.amountOfCoins < Upgrades.upgrades[SkipOf(index)].getPrice(0);
    }

    public void _UpdateMissions()
    {
        var (player, missions) = (PlayerInfo.Instance, MissionsManager.Instance);
        setLabel.Text = Strings.Get(StringID.MISSION_POPUP_MISSION_SET_NUMBER, player.missionCompletedSum);
        nextMultiplier.Text = $"x{player.rawMultiplier + 1}";
        // With a count of 30, set 29 still shows the multiplier and set 30 is the first to show
        // the box. The next line keeps exactly one of the two visible.
        superMysteryBox.ActiveSelf = missions.currentMissionSet >= missions.missionSetStoryCount;
        nextMultiplier.Node.ActiveSelf = !superMysteryBox.ActiveSelf;
        foreach (var (index, line) in lines.Index())
            LabelAndNumberUpdate(index, line);
    }

    private static void LabelAndNumberUpdate(int index, Line line)
    {
        var info = MissionsManager.Instance.GetMissionInfo(index);
        line.Description.Text = info.Description;
        // Cast for the fraction: 1 of 4 fills the bar to 0.25 and not to 0.
        line.Bar.Value = (float)info.progress / info.mission.goal;
        line.Progress.Text = info.complete
            ? Strings.Get(StringID.MISSION_POPUP_PROGRESS_DONE)
            : $"{info.progress:N0} / {info.mission.goal:N0}";
        (line.Number.ActiveSelf, line.Tick.ActiveSelf) = (!info.complete, info.complete);
        line.Offer?.Button.ActiveSelf = !info.complete;
        line.Offer?.Price.SetNumber(Upgrades.upgrades[SkipOf(index)].getPrice(0));
    }

    private void OnMissionComplete(string mission) => _UpdateMissions();
}
