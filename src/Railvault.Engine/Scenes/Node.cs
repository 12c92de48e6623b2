namespace Railvault.Engine.Scenes;

/// <summary>
/// A place in the scene tree, with children and behaviours. A new node is detached and inert: nothing in it is created or stepped until
/// it hangs in the live scene.
/// </summary>
public sealed partial class Node(string name = "")
{
    // Most nodes are leaves and carry one behaviour, so a node makes each list only when its first child or behaviour comes, sized
    // for what comes.
    private List<Node>? children;
    private List<Behaviour>? behaviours;

    public string Name { get; set; } = name;
    public string Tag { get; set; } = "";

    /// <summary>0 to 31; cameras and queries choose layers by a bit mask.</summary>
    public int Layer { get; set; }

    public Node? Parent { get; private set; }
    public IReadOnlyList<Node> Children => children ?? (IReadOnlyList<Node>)[];
    public IReadOnlyList<Behaviour> Behaviours => behaviours ?? (IReadOnlyList<Behaviour>)[];

    /// <summary>This node's own switch.</summary>
    public bool ActiveSelf
    {
        get => flags[Flag.ActiveSelf];
        set
        {
            if (ActiveSelf == value)
                return;
            flags[Flag.ActiveSelf] = value;
            RefreshActivity();
        }
    }

    /// <summary>In the live scene, and switched on together with all its ancestors.</summary>
    public bool IsActive => flags[Flag.Active];
    public bool IsDestroyed => flags[Flag.Destroyed];

    /// <summary>Whether this root stays when another scene is loaded.</summary>
    public bool SurvivesSceneChange
    {
        get => flags[Flag.SurvivesSceneChange];
        set => flags[Flag.SurvivesSceneChange] = value;
    }

    internal bool IsSceneRoot
    {
        get => flags[Flag.SceneRoot];
        set => flags[Flag.SceneRoot] = value;
    }

    private Switches<Flag> flags = new(Flag.ActiveSelf | Flag.WorldIsStale);

    [System.Flags]
    private enum Flag : byte
    {
        ActiveSelf = 1,
        Active = 2,
        Destroyed = 4,
        SurvivesSceneChange = 8,
        SceneRoot = 16,
        WorldIsStale = 32,
    }

    /// <summary>Names from the root down, for messages.</summary>
    public override string ToString() => Parent is null ? Name : $"{Parent}/{Name}";

    public Node SetActive(bool active)
    {
        ActiveSelf = active;
        return this;
    }

    /// <summary>Appends children, which keep their local placement, and returns this node.</summary>
    public Node Add(params ReadOnlySpan<Node> nodes)
    {
        if (children is null && nodes.Length > 0)
            children = new(nodes.Length);
        foreach (var node in nodes)
            node.SetParent(this);
        return this;
    }

    /// <summary>Attaches a behaviour and returns this node.</summary>
    public Node With(Behaviour behaviour)
    {
        Attach(behaviour);
        return this;
    }

    /// <summary>Attaches a behaviour and returns it. On an active node it is created and enabled before this returns.</summary>
    public T Attach<T>(T behaviour)
        where T : Behaviour
    {
        if (behaviour.Node is not null)
            throw new InvalidOperationException($"This {typeof(T).Name} already belongs to {behaviour.Node}.");
        behaviour.Node = this;
        (behaviours ??= new(1)).Add(behaviour);
        behaviour.Synchronise();
        return behaviour;
    }

    /// <summary>Makes this node the last child of <paramref name="parent"/>, or with null a root of the live scene.</summary>
    public void SetParent(Node? parent, bool keepWorldPlacement = false)
    {
        if (parent?.IsWithin(this) == true)
            throw new ArgumentException($"{this} cannot hang below itself.", nameof(parent));
        var placement = keepWorldPlacement ? (Position, Rotation, WorldScale) : default;
        Unlink();
        Parent = parent;
        if (parent is null)
            App.Scene.AddRoot(this);
        else
            (parent.children ??= new(1)).Add(this);
        InvalidateWorld();
        if (keepWorldPlacement)
            (Position, Rotation, WorldScale) = placement;
        RefreshActivity();
    }

    public void SetSiblingIndex(int index)
    {
        if (Parent?.children is not { } siblings)
            return;
        siblings.Remove(this);
        siblings.Insert(Math.Clamp(index, 0, siblings.Count), this);
    }

    public Node SetLayerRecursively(int layer)
    {
        Layer = layer;
        for (var i = 0; i < (children?.Count ?? 0); i++)
            children![i].SetLayerRecursively(layer);
        return this;
    }

    /// <summary>Removes this node and its children at the end of the frame.</summary>
    public void Destroy() => App.Scene.Condemn(this);

    /// <summary>Like <see cref="Destroy"/>, but the node is out of sight and out of any layout at once.</summary>
    public void Discard() => SetActive(false).Destroy();

    public void DiscardChildren()
    {
        foreach (var child in Children.ToArray())
            child.Discard();
    }

    internal void Remove(Behaviour behaviour) => behaviours?.Remove(behaviour);

    internal void DestroyNow()
    {
        if (IsDestroyed)
            return;
        ActiveSelf = false;
        Dismantle();
        Unlink();
    }

    private void Dismantle()
    {
        if (behaviours is not null)
        {
            for (var i = 0; i < behaviours.Count; i++)
                behaviours[i].Dismantle();
        }
        // A hook may have moved a child to safety meanwhile.
        foreach (var child in Children.ToArray())
        {
            if (child.Parent == this)
                child.Dismantle();
        }
        flags[Flag.Destroyed] = true;
    }

    private void Unlink()
    {
        Parent?.children?.Remove(this);
        Parent = null;
        if (IsSceneRoot)
            App.Scene.RemoveRoot(this);
    }

    private bool ShouldBeActive => ActiveSelf && !IsDestroyed && (Parent?.IsActive ?? IsSceneRoot);

    // The whole subtree changes state before any hook runs, so that every hook sees a consistent tree.
    private void RefreshActivity()
    {
        if (IsActive == ShouldBeActive)
            return;
        var affected = App.Scene.AffectedBehaviours;
        var first = affected.Count;
        SpreadActivity(affected);
        for (int i = first, end = affected.Count; i < end; i++)
            affected[i].Synchronise();
        affected.RemoveRange(first, affected.Count - first);
    }

    private void SpreadActivity(List<Behaviour> affected)
    {
        if (IsActive == ShouldBeActive)
            return;
        flags[Flag.Active] = !IsActive;
        if (behaviours is not null)
            affected.AddRange(behaviours);
        if (children is null)
            return;
        foreach (var child in children)
            child.SpreadActivity(affected);
    }
}
