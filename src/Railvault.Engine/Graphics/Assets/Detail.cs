namespace Railvault.Engine.Graphics;

/// <summary>How finely a mesh is built.</summary>
public enum Detail
{
    /// <summary>Seen from afar: the outline and the main colours, without trim.</summary>
    Far,

    /// <summary>Seen from near at low quality.</summary>
    Low,

    /// <summary>Seen from near at high quality.</summary>
    High,
}
