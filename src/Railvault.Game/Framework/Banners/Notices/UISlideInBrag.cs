/*
 * Fills both lines from the string table, so the caller passes nothing, then calls SlideIn to fit
 * the plate and start the visit.
 */
namespace Railvault.Framework;

/// <summary>Confirms that a brag was posted.</summary>
public sealed class UISlideInBrag : UISlideIn
{
    public required Label firstLine { get; init; }
    public required Label secondLine { get; init; }

    public void SetupSlideInBrag()
    {
        firstLine.Text = Strings.Get(StringID.SLIDE_IN_BRAG_FIRST_LINE);
        secondLine.Text = Strings.Get(StringID.SLIDE_IN_BRAG_SECOND_LINE);
        SlideIn();
    }
}
