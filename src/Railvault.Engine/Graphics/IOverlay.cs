namespace Railvault.Engine.Graphics;

/// <summary>Something drawn over the world, such as a tree of menus.</summary>
public interface IOverlay
{
    /// <summary>Renderers below this node are the overlay's to draw; no camera sees them.</summary>
    Node Root { get; }

    /// <summary>Higher is drawn later.</summary>
    int Order { get; }

    void Draw(DrawList list);
}
