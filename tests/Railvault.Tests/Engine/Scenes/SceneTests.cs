/*
 * Checks the life of nodes and behaviours in a scene: the order of their hooks, switching,
 * destruction, faults and placement. Probe appends each hook it hears to a list that probes can
 * share, so one list shows the order across behaviours; Leaver runs a given action as it is
 * destroyed. Adding to the scene calls the first hooks at once, while starting, updates and the
 * end of a destroyed node wait for a step of the app.
 */
using Railvault.Account;
using Railvault.Tests.Support;

namespace Railvault.Tests.Engine;

public class SceneTests
{
    private sealed class Probe(List<string> heard, string name = "") : Behaviour
    {
        public Action? WhenCreated { get; init; }

        protected override void OnCreated()
        {
            // Noted before the action runs, so the entry is there even if the action throws or
            // hides the node.
            heard.Add(name + "created");
            WhenCreated?.Invoke();
        }

        protected override void OnEnabled() => heard.Add(name + "enabled");

        protected override void OnStarted() => heard.Add(name + "started");

        protected override void Update() => heard.Add(name + "update");

        protected override void LateUpdate() => heard.Add(name + "late");

        protected override void OnDisabled() => heard.Add(name + "disabled");

        protected override void OnDestroyed() => heard.Add(name + "destroyed");
    }

    [Fact]
    public void A_behaviour_hears_its_life_in_order_and_goes_at_the_end_of_the_frame()
    {
        using var app = new TestApp();
        List<string> heard = [];
        var node = new Node().Add(new Node().With(new Probe(heard)));
        Assert.Empty(heard);

        App.Scene.Add(node);
        Assert.Equal(["created", "enabled"], heard);

        node.Destroy();
        Assert.True(node.IsAlive());
        // The first of the two frames brings everything from the start to the destruction, even
        // though the node is already condemned. The second shows that nothing is heard afterwards.
        app.Step(2);
        Assert.Equal(["created", "enabled", "started", "update", "late", "disabled", "destroyed"], heard);
        Assert.False(node.Children[0].IsAlive());
    }

    [Fact]
    public void A_behaviour_that_hides_its_node_at_creation_is_never_enabled_nor_are_its_children_created()
    {
        using var app = new TestApp();
        List<string> heard = [];
        var node = new Node().Add(new Node().With(new Probe(heard, "child ")));
        // The probe on the node itself is created before those of its children, so hiding the node
        // here comes early enough to keep the child from being created.
        App.Scene.Add(node.With(new Probe(heard) { WhenCreated = () => node.SetActive(false) }));
        app.Step();
        Assert.Equal(["created"], heard);
    }

    [Fact]
    public void Updates_keep_the_order_of_creation_however_nodes_are_switched()
    {
        using var app = new TestApp();
        List<string> heard = [];
        var first = App.Scene.Add(new Node().With(new Probe(heard, "a ")));
        App.Scene.Add(new Node().With(new Probe(heard, "b ")));
        // Hidden before its first frame, so a has not started when b already has. Its start is
        // heard only in the last step, yet its update still comes before b's.
        first.SetActive(false);
        app.Step();
        first.SetActive(true).SetActive(false).SetActive(true);
        // Drops what the switching itself added, so that only the hooks of the next frame are
        // compared.
        heard.Clear();
        app.Step();
        Assert.Equal(["a started", "a update", "b update", "a late", "b late"], heard);
    }

    [Fact]
    public void What_a_hook_throws_is_a_fault_and_the_frame_goes_on()
    {
        using var app = new TestApp();
        List<string> heard = [];
        App.Scene.Add(new Node().With(new Probe(heard) { WhenCreated = () => throw new InvalidOperationException("oops") }));
        app.Step();
        Assert.Contains("update", heard);
        Assert.Contains("oops", Assert.Single(app.App.Journal.TakeFaults()));
    }

    [Fact]
    public void Placement_follows_a_turned_and_scaled_parent_both_ways()
    {
        using var app = new TestApp();
        var child = new Node().At(0, 0, 1);
        var parent = App.Scene.Add(new Node().At(10, 0, 400_000).Turned(0, 90, 0).Scaled(2).Add(child));
        // The child's offset of 1 is doubled and the quarter turn takes it from z to x, so 10
        // becomes 12. At z 400,000 floats are 1/32 apart, so this tolerance demands exactly that
        // z.
        Assert.True(Vector3.Distance(new Vector3(12, 0, 400_000), child.Position) < 0.01f);

        parent.LocalPosition = Vector3.Zero;
        child.Position = new Vector3(0, 4, 0);
        // A world height of 4 under a parent scaled by 2 is a local height of 2.
        Assert.True(Vector3.Distance(new Vector3(0, 2, 0), child.LocalPosition) < 0.001f);

        child.LocalEuler = new Vector3(53, -170, 20);
        // The angles must come back as they were set, not as an equal turn written otherwise, such
        // as 190 for -170.
        Assert.True(Vector3.Distance(new Vector3(53, -170, 20), child.LocalEuler) < 0.01f);
    }

    private sealed class Leaver : Behaviour
    {
        public required Action WhenDestroyed { get; init; }

        protected override void OnDestroyed() => WhenDestroyed();
    }

    [Fact]
    public void A_behaviour_cannot_switch_itself_back_on_while_it_is_destroyed()
    {
        using var app = new TestApp();
        Leaver? leaver = null;
        // The action needs the behaviour it belongs to, so the variable is declared first and read
        // only when the hook runs.
        leaver = App.Scene.AddPersistent(new Leaver { WhenDestroyed = () => leaver!.Enabled = true });
        leaver.Destroy();
        app.Step();
        Assert.False(leaver.IsRunning);
    }

    [Fact]
    public void What_a_last_hook_condemns_goes_in_the_same_frame_and_what_it_moves_away_lives()
    {
        using var app = new TestApp();
        var (bystander, rescued) = (App.Scene.AddPersistent(new Probe([])), new Node());
        var leaver = new Leaver
        {
            WhenDestroyed = () =>
            {
                bystander.Destroy();
                // The rescued node sits below the condemned one, after the leaver. Moving it to no
                // parent during the leaver's hook must take it out of the destruction already
                // under way.
                rescued.SetParent(null);
            },
        };
        App.Scene.Add(new Node().Add(new Node().With(leaver), rescued)).Destroy();
        app.Step();
        Assert.False(bystander.IsAlive());
        Assert.True(rescued.IsAlive());
    }

    [Fact]
    public void A_node_cannot_be_hung_below_itself()
    {
        using var app = new TestApp();
        var child = new Node();
        var parent = new Node().Add(child);
        // Allowing this would close a loop in which each node is the other's parent.
        Assert.Throws<ArgumentException>(() => parent.SetParent(child));
    }
}
