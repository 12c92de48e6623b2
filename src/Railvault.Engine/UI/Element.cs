using System.Diagnostics.CodeAnalysis;

namespace Railvault.Engine.UI;

/// <summary>
/// A behaviour that takes part in the UI's order. A node is drawn, and picked, above its parent and its earlier siblings.
/// </summary>
public abstract class Element : Behaviour
{
    /// <summary>Lifts this node with all its children above siblings of a lower depth, whatever their place in the tree.</summary>
    public int Depth { get; set; }

    /// <summary>Multiplies the opacity of this node and all below it. At 0 nothing there is drawn or can be pressed.</summary>
    public float Alpha { get; set; } = 1;

    /// <summary>Lets a template pass a widget or a button wherever a node is wanted.</summary>
    [return: NotNullIfNotNull(nameof(element))]
    public static implicit operator Node?(Element? element) => element?.Node;
}
