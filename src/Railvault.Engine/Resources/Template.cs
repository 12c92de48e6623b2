namespace Railvault.Engine.Resources;

/// <summary>A named recipe for a tree of nodes.</summary>
public sealed class Template(string name, Func<Node> build)
{
    public const string CopySuffix = "(Clone)";

    public string Name => name;

    /// <summary>A new detached tree, in which nothing has been created yet.</summary>
    public Node Build()
    {
        var root = build();
        root.Name = name + CopySuffix;
        return root;
    }

    /// <summary>A new tree under <paramref name="parent"/>, or as a root of the live scene.</summary>
    public Node Instantiate(Node? parent = null)
    {
        var root = Build();
        root.SetParent(parent);
        return root;
    }
}
