using Railvault.Catalog;

namespace Railvault.Goals;

public readonly record struct Mission(MissionType type, int goal)
{
    public MissionTemplate template => MissionTemplates.All[type];
}

public enum MissionScope
{
    /// <summary>Adds up over all runs.</summary>
    Total,

    /// <summary>Starts again with each run.</summary>
    SingleRun,

    /// <summary>One report must equal the goal.</summary>
    Exact,
}

/// <summary>
/// What a kind of mission counts, and its texts. The "Single" texts are for a goal of 1; the others take the goal as {0}.
/// </summary>
public sealed record MissionTemplate(
    MissionTarget missionTarget,
    MissionScope scope,
    StringID description,
    StringID descriptionSingle,
    StringID ultraShortDescription,
    StringID ultraShortDescriptionSingle
);

/// <summary>A mission and how far it has come.</summary>
public readonly record struct MissionInfo(Mission mission, int progress)
{
    public MissionTemplate template => mission.template;
    public bool complete => progress >= mission.goal;

    public string Description => Text(template.descriptionSingle, template.description);
    public string ShortDescription => Text(template.ultraShortDescriptionSingle, template.ultraShortDescription);

    private string Text(StringID single, StringID plural) => Strings.Get(mission.goal == 1 ? single : plural, $"{mission.goal:N0}");
}
