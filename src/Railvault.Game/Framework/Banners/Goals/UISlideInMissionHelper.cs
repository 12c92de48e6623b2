/*
 * Puts the mission's text above a fixed closing line, then calls SlideIn, which measures the
 * labels as filled.
 */
namespace Railvault.Framework;

/// <summary>Announces a completed mission.</summary>
public sealed class UISlideInMissionHelper : UISlideIn
{
    public required Label line1 { get; init; }
    public required Label line2 { get; init; }

    public void SetupSlideInMission(string mission)
    {
        line1.Text = mission;
        line2.Text = Strings.Get(StringID.MISSION_DONE);
        SlideIn();
    }
}
