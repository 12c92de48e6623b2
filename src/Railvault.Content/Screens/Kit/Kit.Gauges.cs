/*
 * Builds the kit's two gauges, a straight bar and a round dial. Each method makes the parts first,
 * gives them to the widget that keeps references to them, then adds them as children, the later
 * ones in front. Callers change a gauge afterwards through the returned Meter or Dial.
 */
using Railvault.Content.Art;

namespace Railvault.Content.Screens;

public static partial class Kit
{
    private const float TrackRim = 2.2f;

    /// <summary>A progress bar, with a label over it that is empty until someone fills it.</summary>
    public static Meter Bar(float width, float height = 14, Color? tone = null, float value = 0)
    {
        // The left pivot holds this end a rim's width inside the track, so a change of width moves
        // only the right end. A bar of 100 by 14 gets a fill of 95.6 by 9.6 that starts at -47.8.
        var fill = Segment(width - 2 * TrackRim, height - 2 * TrackRim, tone ?? Tone.Go).Pivoted(Pivot.Left).At(TrackRim - width / 2, 0);
        var label = Text("", TextStyle.Tag.Sized(Math.Clamp(height * 0.62f, 8, 13)), width - 8);
        var bar = new ProgressBar { Foreground = fill, Value = value };
        var meter = Make(
            "Bar",
            new Meter
            {
                Size = new(width, height),
                SpriteName = Skin.Track,
                Bar = bar,
                Label = label,
            }
        );
        return meter.Holding(fill, label).With(bar);
    }

    /// <summary>A round timer with an icon in its middle. Its <see cref="Screens.Dial.Ring"/> is a radially filled sprite.</summary>
    public static Dial Dial(float size = 56, string icon = "", Color? tone = null)
    {
        var color = tone ?? Tone.Selected;
        var ring = Picture(Skin.DialFill, size, size, color).Named("Ring");
        ring.Fill = FillMode.Radial;
        var picture = Icon(icon, size * 0.56f);
        return Make(
                "Dial",
                new Dial
                {
                    Size = new(size),
                    SpriteName = Skin.DialFace,
                    Ring = ring,
                    Icon = picture,
                }
            )
            .Holding(ring, picture);
    }

    private static Sprite Segment(float width, float height, Color tone)
    {
        var segment = Picture(Skin.Segment, width, height, tone).Named("Fill");
        var shine = Picture(Skin.Capsule, color: Color.White.WithAlpha(0.42f)).Named("Shine");
        // Stretched to the segment, so the shine follows its size. At a height of 9.6 the margins
        // take 1 and about 5.95, which leaves a streak some 2.65 high.
        return segment.Holding(shine.Filling(segment, new Insets(2, 1, 2, height * 0.62f)));
    }
}
