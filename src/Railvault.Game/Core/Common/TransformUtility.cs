namespace Quorvel.Common;

/// <summary>Searches and changes over the scene's tree.</summary>
public static class TransformUtility
{
    /// <summary>The first node whose name matches, depth first, starting with <paramref name="transform"/> itself.</summary>
    public static Node? FindChild(
        Node transform,
        string pattern,
        StringUtility.MatchType matchType = StringUtility.MatchType.Is,
        bool ignoreCase = true
    ) => transform.SelfAndDescendants().FirstOrDefault(node => StringUtility.Match(node.Name, pattern, matchType, ignoreCase));

    public static void AddAndResetChild(Node transform, Node child)
    {
        child.SetParent(transform);
        child.At(Vector3.Zero).Turned(0, 0, 0).Scaled(1);
    }

    public static int CountAllChildren(Node parent) => parent.SelfAndDescendants().Count() - 1;

    public static void SetLayerRecursively(Node t, int layer) => t.SetLayerRecursively(layer);

    /// <summary>The nearest ancestor's; the node itself is not searched.</summary>
    public static T? GetComponentInParents<T>(Node child)
        where T : Behaviour => child.Parent?.GetInParents<T>();
}
