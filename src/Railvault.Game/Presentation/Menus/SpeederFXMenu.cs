namespace Railvault.Presentation;

/// <summary>A fast board's engines in a menu: they smoulder, and flare up for its signature move.</summary>
public sealed class SpeederFXMenu : Behaviour
{
    public required Node idleEffects;
    public required Node speedEffects;

    private HoverboardModelPreviewFactory? factory;

    protected override void OnCreated()
    {
        Smoulder();
        factory = HoverboardModelPreviewFactory.Instance;
        factory.OnSpeederStart += Flare;
        factory.OnSpeederEnd += Smoulder;
    }

    protected override void OnDestroyed()
    {
        factory?.OnSpeederStart -= Flare;
        factory?.OnSpeederEnd -= Smoulder;
    }

    private void Flare() => (idleEffects.ActiveSelf, speedEffects.ActiveSelf) = (false, true);

    private void Smoulder() => (idleEffects.ActiveSelf, speedEffects.ActiveSelf) = (true, false);
}
