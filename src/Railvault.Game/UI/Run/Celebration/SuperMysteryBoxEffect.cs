namespace Railvault.UI.Run;

/// <summary>The glow and the sparks round a precious box. The glow fades in and out; the sparks start and stop at once.</summary>
public sealed class SuperMysteryBoxEffect : Behaviour
{
    /// <summary>The share of a whole fade that passes in a second.</summary>
    private const float GLOW_ANI_SPEED = 0.5f;

    private float _glowAniFactor;
    private bool _glowShouldBeOn;

    public IReadOnlyList<ParticleEmitter> particleSystems { get; init; } = [];
    public IReadOnlyList<Widget> glowRenderers { get; init; } = [];

    public void StartEffect()
    {
        _glowShouldBeOn = true;
        foreach (var sparks in particleSystems)
            sparks.Play();
    }

    public void StopEffect()
    {
        _glowShouldBeOn = false;
        foreach (var sparks in particleSystems)
            sparks.Stop();
    }

    public void SetVisible(bool visible)
    {
        Node.ActiveSelf = visible;
        if (visible && _glowShouldBeOn)
            StartEffect();
    }

    public void ApplyGlowAniFactor()
    {
        for (var i = 0; i < glowRenderers.Count; i++)
            glowRenderers[i].Alpha = 0.5f - 0.5f * MathF.Cos(MathF.PI * _glowAniFactor);
    }

    protected override void OnCreated()
    {
        foreach (var sparks in particleSystems)
            sparks.PlaysOnEnable = false;
        ApplyGlowAniFactor();
    }

    protected override void Update()
    {
        _glowAniFactor = MathX.MoveTowards(_glowAniFactor, _glowShouldBeOn ? 1 : 0, GLOW_ANI_SPEED * Time.RealDelta);
        ApplyGlowAniFactor();
    }
}
