namespace Railvault.Engine.Scenes;

/// <summary>Fills the live scene. It is a resource, and the order in which it adds its roots is their order of creation.</summary>
public delegate void SceneSetup(Scene scene);

/// <summary>The live tree of nodes.</summary>
public sealed class Scene
{
    private readonly List<Node> roots = [];
    private readonly HookList[] hookLists = [new(Hook.Update), new(Hook.Animate), new(Hook.LateUpdate), new(Hook.Layout)];
    private readonly Queue<Behaviour> unstarted = new();
    private readonly Queue<Node> condemnedNodes = new();
    private readonly Queue<Behaviour> condemnedBehaviours = new();
    private string? requestedScene;
    private long lastSerial;

    /// <summary>The scene that was loaded last.</summary>
    public string Name { get; private set; } = "";
    public IReadOnlyList<Node> Roots => roots;

    /// <summary>A stack of the behaviours whose nodes are being switched; shared so that switching allocates nothing.</summary>
    internal List<Behaviour> AffectedBehaviours { get; } = [];

    /// <summary>Puts a tree into the live scene; its active behaviours are created and enabled before this returns.</summary>
    public Node Add(Node root)
    {
        root.SetParent(null);
        return root;
    }

    /// <summary>Adds a root that carries one behaviour and survives scene changes.</summary>
    public T AddPersistent<T>(T behaviour, string? name = null)
        where T : Behaviour
    {
        Add(new Node(name ?? typeof(T).Name) { SurvivesSceneChange = true }.With(behaviour));
        return behaviour;
    }

    /// <summary>Replaces the scene at the start of the next frame.</summary>
    public void Load(string name) => requestedScene = name;

    /// <summary>Adds a scene's nodes to those that are there, at once.</summary>
    public void LoadAdditive(string name)
    {
        Name = name;
        if (App.Resources.Load<SceneSetup>(name) is { } setUp)
            Log.Guard(() => setUp(this));
    }

    /// <summary>The first active node of that name. It walks the tree, so keep the result.</summary>
    public Node? FindActive(string name)
    {
        foreach (var root in roots)
        {
            if (root.FindDeep(name, activeOnly: true) is { } found)
                return found;
        }
        return null;
    }

    /// <summary>The first such behaviour on an active node. It walks the tree, so keep the result.</summary>
    public T? FindActive<T>()
        where T : class => FindAll<T>(activeOnly: true).FirstOrDefault();

    public List<T> FindAll<T>(bool activeOnly = false)
        where T : class
    {
        List<T> found = [];
        foreach (var root in roots.Where(root => !activeOnly || root.ActiveSelf))
            root.Collect(found, activeOnly);
        return found;
    }

    internal void AddRoot(Node node)
    {
        node.IsSceneRoot = true;
        roots.Add(node);
    }

    internal void RemoveRoot(Node node)
    {
        node.IsSceneRoot = false;
        roots.Remove(node);
    }

    internal void Condemn(Node node) => condemnedNodes.Enqueue(node);

    internal void Condemn(Behaviour behaviour) => condemnedBehaviours.Enqueue(behaviour);

    internal void Enlist(Behaviour behaviour)
    {
        if (behaviour.Serial == 0)
            behaviour.Serial = ++lastSerial;
        var overrides = HookList.OverridesOf(behaviour);
        foreach (var list in hookLists)
            list.Offer(behaviour, overrides);
        if ((overrides & (1 << (int)Hook.OnStarted)) == 0)
            behaviour.IsStarted = true;
        else if (!behaviour.IsStarted)
            unstarted.Enqueue(behaviour);
    }

    internal void Run(Hook hook)
    {
        StartNewcomers();
        hookLists[(int)hook].Run();
    }

    internal void Notify(Hook hook)
    {
        foreach (var behaviour in FindAll<Behaviour>(activeOnly: true))
            behaviour.Raise(hook);
    }

    internal void LoadRequestedScene()
    {
        if (requestedScene is not { } name)
            return;
        requestedScene = null;
        foreach (var root in roots.Where(root => !root.SurvivesSceneChange))
            root.Destroy();
        RemoveDestroyed();
        LoadAdditive(name);
    }

    /// <summary>Also removes whatever the last hooks of the destroyed condemn in their turn.</summary>
    internal void RemoveDestroyed()
    {
        while (condemnedBehaviours.Count + condemnedNodes.Count > 0)
        {
            if (condemnedBehaviours.TryDequeue(out var behaviour))
            {
                behaviour.Dismantle();
                behaviour.Node.Remove(behaviour);
            }
            else
                condemnedNodes.Dequeue().DestroyNow();
        }
    }

    private void StartNewcomers()
    {
        while (unstarted.TryDequeue(out var behaviour))
        {
            if (!behaviour.IsRunning || behaviour.IsStarted)
                continue;
            behaviour.IsStarted = true;
            behaviour.Raise(Hook.OnStarted);
        }
    }
}
