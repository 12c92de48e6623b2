namespace Railvault.Run;

/// <summary>Shows a pickup while it can be taken, and hides it and switches its volume off once it has been.</summary>
public abstract class PickupPresenter : Behaviour
{
    /// <summary>The visible part.</summary>
    public required Node meshRenderer;
    public Glow? glow;
    public bool ShouldSpawnParticles;

    private Volume? parentCollider;

    public virtual void SetVisible(bool visible)
    {
        meshRenderer.ActiveSelf = visible;
        glow?.SetVisible(visible);
    }

    protected override void OnCreated()
    {
        parentCollider = Node.GetInParents<Volume>();
        if (parentCollider is null)
            Log.Info("Error: No collider for PickupDefault.");
        SetVisible(false);
    }

    protected void Show()
    {
        parentCollider?.Enabled = true;
        SetVisible(true);
    }

    protected void OnCollected(CharacterPickupParticles particles)
    {
        parentCollider?.Enabled = false;
        SetVisible(false);
        if (ShouldSpawnParticles)
            particles.PickedUpDefaultPowerUp();
    }
}
