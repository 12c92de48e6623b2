namespace Railvault.Run;

/// <summary>Shows the renderers of a whole tree only while it is in play.</summary>
public sealed class TrainRendererActivator : RendererActivator
{
    protected override List<Renderer> FindRenderers() => Node.GetAllInChildren<Renderer>(activeOnly: true);
}
