namespace Railvault.Content.Boards;

internal static class BoardClips
{
    public const string GlowName = "glow";

    public static HoverboardRendering Rendering(bool isPlain) => new();
}
