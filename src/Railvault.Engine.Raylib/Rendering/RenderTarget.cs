using SkiaSharp;

namespace Railvault.Engine.Raylib;

/// <summary>An off-screen picture, with a depth buffer unless it only receives finished pictures.</summary>
internal sealed unsafe class RenderTarget : IDisposable
{
    private readonly Gl gl;
    private readonly uint color;
    private readonly uint depth;

    /// <param name="gl">The context's functions.</param>
    /// <param name="size">In pixels.</param>
    /// <param name="samples">Samples a pixel; 0 for no anti-aliasing.</param>
    /// <param name="hasDepth">
    /// False for a target that only finished pictures are copied or drawn flat into: without a graphics card, a depth buffer takes as
    /// much of the process's memory as the picture.
    /// </param>
    public RenderTarget(Gl gl, SKSizeI size, int samples, bool hasDepth = true)
    {
        (this.gl, Size, Samples) = (gl, size, samples);
        Id = Rlgl.LoadFramebuffer();
        Rlgl.EnableFramebuffer(Id);
        if (hasDepth)
            depth = AttachBuffer(Gl.Depth24, Gl.DepthAttachment, samples);
        if (samples > 0)
            color = AttachBuffer(Gl.Rgba8, Gl.ColorAttachment, samples);
        else
            Texture = AttachTexture();
    }

    public uint Id { get; }

    public SKSizeI Size { get; }

    public int Samples { get; }

    /// <summary>The picture of a target without anti-aliasing, to draw from.</summary>
    public uint Texture { get; }

    /// <summary>Copies the picture, its samples averaged, into a framebuffer of the same size; 0 is the window's.</summary>
    public void CopyTo(uint framebuffer) => CopyTo(framebuffer, 0, 0, Size.Width, Size.Height);

    /// <summary>Copies the picture into a part of a framebuffer, within the scissor box if the test is on, and goes on drawing there.</summary>
    public void CopyTo(uint framebuffer, int x, int y, int width, int height)
    {
        Rlgl.BindFramebuffer(Gl.ReadFramebuffer, Id);
        Rlgl.BindFramebuffer(Gl.DrawFramebuffer, framebuffer);
        gl.BlitFramebuffer(0, 0, Size.Width, Size.Height, x, y, x + width, y + height, Gl.ColorBit, Gl.Nearest);
        Rlgl.EnableFramebuffer(framebuffer);
    }

    /// <summary>The picture, or as many of its rows as asked from the top.</summary>
    public SKBitmap Read(int? rows = null)
    {
        var kept = Math.Clamp(rows ?? Size.Height, 1, Size.Height);
        using var resolved = new RenderTarget(gl, Size, 0, hasDepth: false);
        CopyTo(resolved.Id);
        var bitmap = new SKBitmap(Size.Width, kept, SKColorType.Rgba8888, SKAlphaType.Opaque);
        for (var row = 0; row < kept; row++)
            gl.ReadPixels(0, Size.Height - 1 - row, Size.Width, 1, Gl.Rgba, Gl.UnsignedByte, (void*)bitmap.GetAddress(0, row));
        return bitmap;
    }

    public void Dispose()
    {
        var ids = stackalloc uint[] { Id, color, depth };
        gl.DeleteFramebuffers(1, ids);
        gl.DeleteRenderbuffers(2, ids + 1);
        Rlgl.UnloadTexture(Texture);
    }

    private uint AttachTexture()
    {
        var texture = Rlgl.LoadTexture(null, Size.Width, Size.Height, GpuTextures.Format, 1);
        Rlgl.EnableTexture(texture);
        GpuTextures.SetSampling(gl, smooth: true, mipmapped: false, repeats: false);
        Rlgl.FramebufferAttach(
            Id,
            texture,
            Raylib_cs.FramebufferAttachType.ColorChannel0,
            Raylib_cs.FramebufferAttachTextureType.Texture2D,
            0
        );
        return texture;
    }

    private uint AttachBuffer(int format, int attachment, int samples)
    {
        uint buffer;
        gl.GenRenderbuffers(1, &buffer);
        gl.BindRenderbuffer(Gl.Renderbuffer, buffer);
        gl.RenderbufferStorage(Gl.Renderbuffer, samples, format, Size.Width, Size.Height);
        gl.FramebufferRenderbuffer(Gl.Framebuffer, attachment, Gl.Renderbuffer, buffer);
        return buffer;
    }
}
