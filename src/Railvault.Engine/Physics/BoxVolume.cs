/*
 * A box volume that is filed anew whenever its size is set.
 */
namespace Railvault.Engine.Physics;

public class BoxVolume : Volume
{
    public Vector3 Size
    {
        get;
        set
        {
            field = value;
            Refile();
        }
    } = Vector3.One;

    protected override Vector3 LocalSize => Size;
}
