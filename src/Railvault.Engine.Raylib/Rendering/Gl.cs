/*
 * Fetches the addresses of OpenGL functions from the system's driver library and offers them as
 * typed function pointers, beside the constants they take. The addresses are looked up by field
 * initialisers, through Find, so the context must be current when an instance is constructed, not
 * only when a pointer is called. Calls go straight to the driver and act on whatever is bound at
 * that moment, in state shared with the Rlgl calls. IsSoftware and Stream are small helpers built
 * on those pointers.
 */
using System.Runtime.InteropServices;

namespace Railvault.Engine.Raylib;

/// <summary>
/// The few OpenGL calls that Raylib does not pass on: 32-bit indices, multisampled targets, shadow samplers. Needs a current context.
/// </summary>
internal sealed unsafe class Gl
{
    /// <summary>
    /// The values are fixed by the OpenGL standard and reach the driver unchanged. They are int to
    /// match the pointer signatures; the native enum is 32 bits wide too.
    /// </summary>
    public const int UnsignedByte = 0x1401;
    public const int UnsignedShort = 0x1403;
    public const int UnsignedInt = 0x1405;
    public const int Float = 0x1406;
    public const int PackedSigned = 0x8D9F;
    public const int Triangles = 4;
    public const int Clockwise = 0x0900;
    public const int CounterClockwise = 0x0901;
    public const int DepthBit = 0x0100;
    public const int ColorBit = 0x4000;
    public const int Texture2D = 0x0DE1;
    public const int MagFilter = 0x2800;
    public const int MinFilter = 0x2801;
    public const int WrapS = 0x2802;
    public const int WrapT = 0x2803;
    public const int Nearest = 0x2600;
    public const int Linear = 0x2601;
    public const int LinearMipmapLinear = 0x2703;
    public const int Repeat = 0x2901;
    public const int ClampToEdge = 0x812F;
    public const int MaxAnisotropy = 0x84FE;
    public const int CompareMode = 0x884C;
    public const int CompareToTexture = 0x884E;
    public const int ArrayBuffer = 0x8892;
    public const int StreamDraw = 0x88E0;
    public const int Rgba = 0x1908;
    public const int Rgba8 = 0x8058;
    public const int Depth24 = 0x81A6;
    public const int ReadFramebuffer = 0x8CA8;
    public const int DrawFramebuffer = 0x8CA9;
    public const int Framebuffer = 0x8D40;
    public const int Renderbuffer = 0x8D41;
    public const int ColorAttachment = 0x8CE0;
    public const int DepthAttachment = 0x8D00;
    public const int RendererName = 0x1F01;
    /// <summary>
    /// Counted in pixels, not bytes, and kept by the context until set again; 0 means that rows
    /// follow each other without a gap.
    /// </summary>
    public const int UnpackRowLength = 0x0CF2;

    public readonly delegate* unmanaged<int, byte*> GetString = (delegate* unmanaged<int, byte*>)Find("glGetString");
    /// <summary>
    /// Obeys the scissor rectangle and the write masks, so a full clear needs the scissor test off,
    /// and a depth clear needs the depth mask on.
    /// </summary>
    public readonly delegate* unmanaged<int, void> Clear = (delegate* unmanaged<int, void>)Find("glClear");
    public readonly delegate* unmanaged<void> Finish = (delegate* unmanaged<void>)Find("glFinish");
    public readonly delegate* unmanaged<int, void> FrontFace = (delegate* unmanaged<int, void>)Find("glFrontFace");
    public readonly delegate* unmanaged<int, int, void> PixelStore = (delegate* unmanaged<int, int, void>)Find("glPixelStorei");
    public readonly delegate* unmanaged<int, void> GenerateMipmap = (delegate* unmanaged<int, void>)Find("glGenerateMipmap");
    public readonly delegate* unmanaged<int, int, int, void> TexParameter = (delegate* unmanaged<int, int, int, void>)Find(
        "glTexParameteri"
    );
    public readonly delegate* unmanaged<int, nint, void*, int, void> BufferData = (delegate* unmanaged<int, nint, void*, int, void>)Find(
        "glBufferData"
    );
    /// <summary>
    /// The second argument counts matrices, not floats; the byte is the one-byte native boolean
    /// that asks for transposing.
    /// </summary>
    public readonly delegate* unmanaged<int, int, byte, void*, void> UniformMatrices = (delegate* unmanaged<
        int,
        int,
        byte,
        void*,
        void>)Find("glUniformMatrix4fv");
    /// <summary>
    /// The instanced call: mode, index count, index type, offset, instance count. With an index
    /// buffer bound the offset is in bytes: starting at index 6 means 24 for 32-bit indices and 12
    /// for 16-bit ones.
    /// </summary>
    public readonly delegate* unmanaged<int, int, int, nint, int, void> DrawElements = (delegate* unmanaged<
        int,
        int,
        int,
        nint,
        int,
        void>)Find("glDrawElementsInstanced");
    public readonly delegate* unmanaged<int, uint*, void> GenRenderbuffers = (delegate* unmanaged<int, uint*, void>)Find(
        "glGenRenderbuffers"
    );
    public readonly delegate* unmanaged<int, uint*, void> DeleteRenderbuffers = (delegate* unmanaged<int, uint*, void>)Find(
        "glDeleteRenderbuffers"
    );
    public readonly delegate* unmanaged<int, uint*, void> DeleteFramebuffers = (delegate* unmanaged<int, uint*, void>)Find(
        "glDeleteFramebuffers"
    );
    public readonly delegate* unmanaged<int, uint, void> BindRenderbuffer = (delegate* unmanaged<int, uint, void>)Find(
        "glBindRenderbuffer"
    );
    /// <summary>
    /// The multisample call, so the sample count comes second, before format, width and height; 0
    /// samples gives ordinary storage.
    /// </summary>
    public readonly delegate* unmanaged<int, int, int, int, int, void> RenderbufferStorage = (delegate* unmanaged<
        int,
        int,
        int,
        int,
        int,
        void>)Find("glRenderbufferStorageMultisample");
    public readonly delegate* unmanaged<int, int, int, uint, void> FramebufferRenderbuffer = (delegate* unmanaged<
        int,
        int,
        int,
        uint,
        void>)Find("glFramebufferRenderbuffer");
    /// <summary>
    /// Takes two opposite corners of the source, then two of the destination, not widths and
    /// heights, followed by the buffer bits and the filter. Depth can be copied only with Nearest.
    /// </summary>
    public readonly delegate* unmanaged<int, int, int, int, int, int, int, int, int, int, void> BlitFramebuffer = (delegate* unmanaged<
        int,
        int,
        int,
        int,
        int,
        int,
        int,
        int,
        int,
        int,
        void>)Find("glBlitFramebuffer");
    public readonly delegate* unmanaged<int, int, int, int, int, int, void*, void> ReadPixels = (delegate* unmanaged<
        int,
        int,
        int,
        int,
        int,
        int,
        void*,
        void>)Find("glReadPixels");

    /// <summary>Whether the processor, and not a graphics card, does the drawing.</summary>
    public bool IsSoftware
    {
        get
        {
            // The driver owns this text, so it is copied and not freed. A null becomes an empty
            // name, which matches no word and counts as a graphics card.
            var name = Marshal.PtrToStringUTF8((nint)GetString(RendererName)) ?? "";
            string[] software = ["llvmpipe", "softpipe", "software", "swiftshader", "basic render"];
            return software.Any(word => name.Contains(word, StringComparison.OrdinalIgnoreCase));
        }
    }

    /// <summary>Replaces the contents of a vertex buffer that changes every frame.</summary>
    public void Stream<T>(uint buffer, ReadOnlySpan<T> items)
        where T : unmanaged
    {
        // The buffer stays bound afterwards. BufferData replaces the whole store, so its size
        // follows the items: 10 items of 64 bytes make 640. An empty span pins as null with size
        // 0.
        Rlgl.EnableVertexBuffer(buffer);
        fixed (T* data = items)
            BufferData(ArrayBuffer, items.Length * sizeof(T), data, StreamDraw);
    }

    private static nint Find(string name)
    {
        // The framework exports its functions directly, so no finder is needed; a missing name
        // throws.
        if (OperatingSystem.IsMacOS())
            return NativeLibrary.GetExport(NativeLibrary.Load("/System/Library/Frameworks/OpenGL.framework/OpenGL"), name);

        // Plain exports are tried first because wglGetProcAddress does not return the oldest
        // functions, such as glClear, which opengl32.dll exports itself. Newer ones, such as
        // glGenerateMipmap, are missing there and come from the finder, which on Windows answers
        // for the current context.
        var (file, finder) = OperatingSystem.IsWindows() ? ("opengl32.dll", "wglGetProcAddress") : ("libGL.so.1", "glXGetProcAddressARB");
        var library = NativeLibrary.Load(file);
        return NativeLibrary.TryGetExport(library, name, out var address)
            ? address
            : Marshal.GetDelegateForFunctionPointer<ProcedureFinder>(NativeLibrary.GetExport(library, finder))(name);
    }

    /// <summary>
    /// Both finders take a zero-terminated string of single bytes, hence the explicit marshalling.
    /// </summary>
    private delegate nint ProcedureFinder([MarshalAs(UnmanagedType.LPStr)] string name);
}
