using SkiaSharp;

namespace Railvault.Engine.Raylib;

internal sealed unsafe class GpuTextures : GpuCache<Texture, uint>
{
    public const Raylib_cs.PixelFormat Format = Raylib_cs.PixelFormat.UncompressedR8G8B8A8;

    private readonly Gl gl;
    private readonly bool keepsPixels;
    private readonly Texture.AreaReader writeArea;
    private uint target;

    public GpuTextures(Gl gl, bool keepsPixels)
    {
        this.gl = gl;
        this.keepsPixels = keepsPixels;
        writeArea = WriteArea;
    }

    /// <summary>Binds a texture to the active slot, with whatever has been painted on it since it was last drawn.</summary>
    public void Bind(Texture texture)
    {
        var id = Get(texture);
        if (texture.HasChanges)
            Refresh(texture, id, onlyChanged: true);
        Rlgl.EnableTexture(id);
    }

    /// <summary>Uploads a texture, or whatever has been painted on it since, unless the card has all of it; whether it was painted on.</summary>
    public bool Send(Texture texture)
    {
        var id = Get(texture);
        if (!texture.HasChanges)
            return false;
        Refresh(texture, id, onlyChanged: true);
        return true;
    }

    /// <summary>Sets how the bound texture is sampled.</summary>
    public static void SetSampling(Gl gl, bool smooth, bool mipmapped, bool repeats)
    {
        var filter = smooth ? Gl.Linear : Gl.Nearest;
        gl.TexParameter(Gl.Texture2D, Gl.MagFilter, filter);
        gl.TexParameter(Gl.Texture2D, Gl.MinFilter, mipmapped ? Gl.LinearMipmapLinear : filter);
        gl.TexParameter(Gl.Texture2D, Gl.WrapS, repeats ? Gl.Repeat : Gl.ClampToEdge);
        gl.TexParameter(Gl.Texture2D, Gl.WrapT, repeats ? Gl.Repeat : Gl.ClampToEdge);
    }

    protected override uint Upload(Texture texture)
    {
        var id = Rlgl.LoadTexture(null, texture.Width, texture.Height, Format, 1);
        Refresh(texture, id, onlyChanged: false);
        SetSampling(gl, texture.Smooth, texture.Mipmapped, texture.Repeats);
        return id;
    }

    // A picture that its paint function makes, such as a board's deck, is painted again when it is next drawn: a few milliseconds
    // once, where keeping the card's copy of every board once shown would take the process's own memory for good.
    protected override bool CanUploadAgain(Texture texture) => texture.CanBeRead;

    protected override void Free(uint id) => Rlgl.UnloadTexture(id);

    private void Refresh(Texture texture, uint id, bool onlyChanged)
    {
        target = id;
        texture.ReadPixels(onlyChanged, writeArea);
        Rlgl.EnableTexture(id);
        if (texture.Mipmapped)
            gl.GenerateMipmap(Gl.Texture2D);
        // Without a graphics card of its own the process would otherwise hold each picture twice, and each page of new places.
        if (!keepsPixels)
            texture.LetGoOfPixels();
    }

    // Only the area's own columns are sent, read from rows as long as the picture's.
    private void WriteArea(Texture texture, SKRectI area, ReadOnlySpan<byte> pixels)
    {
        gl.PixelStore(Gl.UnpackRowLength, texture.Width);
        fixed (byte* data = pixels)
            Rlgl.UpdateTexture(target, area.Left, area.Top, area.Width, area.Height, Format, data);
        gl.PixelStore(Gl.UnpackRowLength, 0);
    }
}
