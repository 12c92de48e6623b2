/*
 * Copies the guard's current headdress onto the two nodes in every update; a node whose value does
 * not match goes inactive, and both do when no guard is found.
 */
using Railvault.Run;

namespace Railvault.Presentation;

/// <summary>Shows the headdress that the guard is to wear.</summary>
public sealed class PursuerPreview : Behaviour
{
    public required Node Headdress_1;
    public required Node Headdress_2;

    protected override void Update()
    {
        var headdress = App.Find<FollowingGuard>()?.headdress;
        Headdress_1.ActiveSelf = headdress == FollowingGuard.Headdress.head_1;
        Headdress_2.ActiveSelf = headdress == FollowingGuard.Headdress.head_2;
    }
}
