namespace Railvault.Core;

/// <summary>Tumbles its node slowly about its x axis, whatever the time scale.</summary>
public sealed class Rotato : Behaviour
{
    private const float DegreesPerFrame = 0.5f;

    protected override void LateUpdate() => Node.Rotate(Vector3.UnitX * DegreesPerFrame);
}
