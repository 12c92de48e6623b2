namespace Railvault.Run;

/// <summary>What a pickup does. It acts once each time it is armed, however often it is touched.</summary>
public abstract class PickupEffect : Behaviour
{
    public bool canPickup { get; set; }

    protected override void OnCreated()
    {
        if (Node.Get<PickupController>() is { } controller)
        {
            controller.OnActivate += Arm;
            Node.Require<PickupEvent>().OnPickup += OnPickup;
        }
        else
        {
            Node.Require<PickupDefault>().ActivatePickup += Arm;
            Node.Require<Pickup>().OnPickup += OnPickup;
        }
    }

    protected virtual void Arm() => canPickup = true;

    protected abstract void Collect(CharacterPickupParticles particles);

    private void OnPickup(CharacterPickupParticles particles)
    {
        if (!canPickup)
            return;
        canPickup = false;
        Collect(particles);
    }
}
