namespace Railvault.Presentation;

/// <summary>Has the shaders compiled before the first run needs them.</summary>
public sealed class WarmUpShader : Behaviour
{
    protected override void OnStarted() => RenderScene.Current.WantsWarmUp = true;
}
