namespace Railvault.Run;

/// <summary>Scrolls the texture of the cloud that is shown under a flight.</summary>
public sealed class JetPackCloud : Behaviour
{
    public required Material material;

    /// <summary>Texture widths a second.</summary>
    public float scrollSpeed = 0.5f;
    public float startOffset;

    protected override void OnCreated() => material.TextureOffset = new Vector2(startOffset, 0);

    protected override void Update() => material.TextureOffset = new Vector2((material.TextureOffset.X + Time.Delta * scrollSpeed) % 1, 0);
}
