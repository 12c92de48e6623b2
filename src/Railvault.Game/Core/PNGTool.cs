using System.Diagnostics.CodeAnalysis;

namespace Railvault.Core;

public static class PNGTool
{
    /// <summary>Decodes a packaged picture; false if there is none at that path.</summary>
    public static bool LoadFromBytes([NotNullWhen(true)] out Texture? destination, string? pngPath)
    {
        destination =
            !string.IsNullOrEmpty(pngPath) && App.Resources.TryLoad<byte[]>(pngPath) is { } bytes ? Texture.Decode(pngPath, bytes) : null;
        return destination is not null;
    }
}
