/*
 * Checks a Curve3 through keys added out of order and then moved.
 */
using Railvault.Account;
using Railvault.Run;

namespace Railvault.Tests.Run;

public class CurveTests
{
    [Fact]
    public void A_path_orders_its_keys_holds_its_ends_and_follows_later_changes()
    {
        var curve = new Curve3();
        Assert.Equal(Vector3.Zero, curve.Evaluate(1));

        curve.AddKey(4, new(4, 8, 0));
        curve.AddKey(0, new(0, 0, 2));
        Assert.Equal([new(0, 0, 2), new(2, 4, 1), new(4, 8, 0)], ((float[])[-1, 2, 9]).Select(curve.Evaluate));

        curve.MoveKey(1, 8, new(8, 0, 2));
        curve.SmoothTangents(0, weight: 0);
        curve.SmoothTangents(1, weight: 0);
        Assert.Equal(new Vector3(2, 0, 2), curve.Evaluate(2));
        // Key 1 now lies at 8, which puts x at 2 when evaluated at 2, yet max keeps the 4 given to
        // AddKey.
        Assert.Equal((0, 4), (curve.min, curve.max));
    }
}
