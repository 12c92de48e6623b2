/*
 * Finds behaviours by type and nodes by name or path, walking the tree anew on each call with no
 * index to keep up to date. Get matches only the node's own behaviours; GetInParents and
 * GetInChildren repeat it up or down the tree until one matches, while Collect passes one list
 * down and gathers them all. Types are tested with "is", so T may be a base class or an interface.
 */
namespace Railvault.Engine.Scenes;

// Searches run depth first, begin with the node itself and, unless told otherwise, include inactive nodes.
public sealed partial class Node
{
    public T? Get<T>()
        where T : class
    {
        if (behaviours is null)
            return null;
        foreach (var behaviour in behaviours)
        {
            if (behaviour is T match)
                return match;
        }
        return null;
    }

    public T Require<T>()
        where T : class => Get<T>() ?? throw new InvalidOperationException($"{this} has no {typeof(T).Name}.");

    public T? GetInParents<T>()
        where T : class => Get<T>() ?? Parent?.GetInParents<T>();

    public T? GetInChildren<T>(bool activeOnly = false)
        where T : class
    {
        var match = Get<T>();
        for (var i = 0; match is null && i < (children?.Count ?? 0); i++)
        {
            // The switch is tested on children only, so a start node that is itself off is still
            // searched. Scene.FindAll therefore filters its roots before it calls Collect, which
            // has the same rule.
            if (!activeOnly || children![i].ActiveSelf)
                match = children![i].GetInChildren<T>(activeOnly);
        }
        return match;
    }

    public List<T> GetAllInChildren<T>(bool activeOnly = false)
        where T : class
    {
        List<T> found = [];
        Collect(found, activeOnly);
        return found;
    }

    /// <summary>Like <see cref="GetAllInChildren"/>, but appends to the caller's list.</summary>
    public void Collect<T>(List<T> found, bool activeOnly = false)
        where T : class
    {
        if (behaviours is not null)
        {
            foreach (var behaviour in behaviours)
            {
                if (behaviour is T match)
                    found.Add(match);
            }
        }
        if (children is null)
            return;
        foreach (var child in children)
        {
            if (!activeOnly || child.ActiveSelf)
                child.Collect(found, activeOnly);
        }
    }

    /// <summary>The descendant at a path of child names such as "Panel/Title".</summary>
    public Node? Find(ReadOnlySpan<char> path)
    {
        var slash = path.IndexOf('/');
        if (children is null)
            return null;
        var childName = slash < 0 ? path : path[..slash];
        foreach (var child in children)
        {
            // For "Panel/Title" the slash is at 5: a child "Panel" is asked for "Title". If it has
            // none, the loop goes on to the next child named "Panel".
            if (childName.SequenceEqual(child.Name) && (slash < 0 ? child : child.Find(path[(slash + 1)..])) is { } found)
                return found;
        }
        return null;
    }

    /// <summary>The first node of that name at any depth.</summary>
    public Node? FindDeep(string nodeName, bool activeOnly = false)
    {
        // Here the start node is tested too, so Scene.FindActive can pass its roots unfiltered.
        if (activeOnly && !ActiveSelf)
            return null;
        var match = Name == nodeName ? this : null;
        for (var i = 0; match is null && i < (children?.Count ?? 0); i++)
            match = children![i].FindDeep(nodeName, activeOnly);
        return match;
    }

    /// <summary>
    /// Lazy: changing a child list while it is being walked throws, so copy the result before
    /// altering the tree.
    /// </summary>
    public IEnumerable<Node> SelfAndDescendants() => Children.SelectMany(child => child.SelfAndDescendants()).Prepend(this);

    /// <summary>True also for the node itself.</summary>
    public bool IsWithin(Node ancestor) => this == ancestor || Parent?.IsWithin(ancestor) == true;
}
