namespace Railvault.Presentation;

/// <summary>Bobs up and down about its place and turns about its own y axis.</summary>
public sealed class BouncerRotater : Behaviour
{
    /// <summary>Degrees a second.</summary>
    public float yRotateSpeed = 0.1f;
    public float yBounceAmp = 0.1f;

    /// <summary>Radians a second.</summary>
    public float yBounceSpeed = 0.1f;
    public float timeOffset;

    private Vector3 initialTransform;

    protected override void OnCreated() => initialTransform = Node.LocalPosition;

    protected override void Update()
    {
        Node.LocalPosition = initialTransform + Vector3.UnitY * yBounceAmp * (float)Math.Sin((Time.Now + timeOffset) * yBounceSpeed);
        Node.Rotate(Vector3.UnitY * Time.Delta * yRotateSpeed);
    }
}
