/*
 * Collects the renderers once, when the node is created, and hides them; from then on the track
 * object's activation and deactivation, hooked up by the base class, switch that same list on and
 * off.
 */
namespace Railvault.Run;

/// <summary>Shows its node's renderer only while the node is in play.</summary>
public class RendererActivator : TrackBehaviour
{
    private List<Renderer> renderers = [];

    protected override void OnCreated()
    {
        base.OnCreated();
        renderers = FindRenderers();
        Show(false);
    }

    protected virtual List<Renderer> FindRenderers() => [.. Node.Behaviours.OfType<Renderer>()];

    protected override void OnActivate() => Show(true);

    protected override void OnDeactivate() => Show(false);

    private void Show(bool visible)
    {
        foreach (var renderer in renderers)
            renderer.Enabled = visible;
    }
}
