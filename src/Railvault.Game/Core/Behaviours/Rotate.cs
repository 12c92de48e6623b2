namespace Railvault.Core;

/// <summary>Spins its node about its own axes, in degrees a second.</summary>
public sealed class Rotate : Behaviour
{
    public float Rotate_X;
    public float Rotate_Y;
    public float Rotate_Z;

    protected override void LateUpdate()
    {
        var rates = new Vector3(Rotate_X, Rotate_Y, Rotate_Z);
        if (rates != Vector3.Zero)
            Node.Rotate(rates * Time.Delta);
    }
}
