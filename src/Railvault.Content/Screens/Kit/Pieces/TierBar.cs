/*
 * Setting Level recolours the whole row of segments, so lowering it works as well as raising it.
 */
namespace Railvault.Content.Screens;

public sealed class TierBar : Sprite
{
    public required IReadOnlyList<Sprite> Segments { get; init; }

    /// <summary>How many segments are lit.</summary>
    public int Level
    {
        get;
        set
        {
            field = value;
            // With five segments, level 3 lights three in Tone.Go, and level 5 lights all in
            // Tone.Selected.
            var lit = value >= Segments.Count ? Tone.Selected : Tone.Go;
            foreach (var (index, segment) in Segments.Index())
            {
                segment.Color = index < value ? lit : Tone.Dusk;
                // Each segment needs a first child, which shows only while the segment is lit.
                segment.Node.Children[0].SetActive(index < value);
            }
        }
    }
}
