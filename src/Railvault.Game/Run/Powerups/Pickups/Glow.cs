/*
 * Switches a pickup's glow renderer on and off, and removes it from coins on low-performance
 * devices.
 */
using Railvault.Online;

namespace Railvault.Run;

/// <summary>The glow behind a pickup. Coins go without one on weak devices.</summary>
public sealed class Glow : Behaviour
{
    private Renderer? meshRenderer;

    public void SetVisible(bool visible)
    {
        if (meshRenderer is not null)
            Enabled = meshRenderer.Enabled = visible;
    }

    protected override void OnCreated()
    {
        meshRenderer = Node.GetInChildren<Renderer>();
        // Looks at the parent and grandparent only, and the match is case-sensitive: "coin_a"
        // counts, "Coin" does not.
        if (DeviceInfo.Instance.performanceLevel == DeviceInfo.PerformanceLevel.Low && (IsCoin(Node.Parent) || IsCoin(Node.Parent?.Parent)))
            Strip();
    }

    private static bool IsCoin(Node? node) => node?.Name.Contains("coin") == true;

    private void Strip()
    {
        foreach (var child in Node.Children)
            child.Destroy();
        SetVisible(false);
        meshRenderer?.Destroy();
        // With this null, later SetVisible calls from the presenter do nothing and never reach the
        // destroyed renderer.
        meshRenderer = null;
    }
}
