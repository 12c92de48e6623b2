namespace Railvault.Engine.Graphics;

public enum Quality
{
    /// <summary>For software OpenGL: no multisampling, blob shadows, coarser meshes.</summary>
    Low,

    /// <summary>For a graphics card: anti-aliasing, cast shadows, outlines and full detail.</summary>
    High,
}
