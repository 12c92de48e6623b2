using Railvault.Presentation;

namespace Railvault.UI.Collection;

/// <summary>
/// The swaying pedestal of a showroom. It carries the menu's character, and gives each new item a twirl and a colour of its own.
/// </summary>
public sealed class Turntable : Behaviour
{
    private const float SwayDegrees = 16;
    private const float SwayRadiansPerSecond = 0.9f;
    private const float TwirlDegrees = 80;
    private const float TwirlShrink = 0.18f;

    /// <summary>Per second.</summary>
    private const float TwirlDecay = 11;

    private Enum? item;

    /// <summary>1 when an item has just arrived, falling to 0.</summary>
    private float twirl;

    /// <summary>Turns about its upright.</summary>
    public required Node platter { get; init; }

    /// <summary>On the platter, where the character's feet go.</summary>
    public required Node stand { get; init; }

    public required Material rim { get; init; }
    public required Widget namePlate { get; init; }
    public required ImmutableArray<Color> tones { get; init; }

    public void Present(Enum shown)
    {
        if (shown.Equals(item))
            return;
        (item, twirl) = (shown, 1);
        rim.Tint = namePlate.Color = tones[Convert.ToInt32(shown, CultureInfo.InvariantCulture) % tones.Length];
    }

    protected override void Layout()
    {
        twirl *= MathF.Exp(-TwirlDecay * Time.RealDelta);
        platter.Turned(0, SwayDegrees * (float)Math.Sin(Time.RealNow * SwayRadiansPerSecond) + TwirlDegrees * twirl, 0);
        var anchor = UIModelController.Instance.CharacterAnchor;
        (anchor.Position, anchor.Rotation, anchor.WorldScale) = (
            stand.Position,
            stand.Rotation,
            stand.WorldScale * (1 - TwirlShrink * twirl)
        );
    }
}
