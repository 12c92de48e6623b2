using System.Runtime.InteropServices;

namespace Railvault.Engine.UI;

/// <summary>
/// A widget that places its node's children and takes the size of the result. It leaves out hidden and pinned children. It acts only
/// when a setting has changed or a child has come, gone or changed its size, so children may be moved by tweens in between.
/// </summary>
public abstract class Arranger : Widget
{
    private List<Slot> placed = [];
    private List<Slot> found = [];
    private int? arrangedFor;

    /// <summary>Orders the children by their names, ordinally, instead of by their place in the tree.</summary>
    public bool SortByName { get; set; }
    public Insets Padding { get; set; }

    /// <summary>Places the children now.</summary>
    public void Arrange()
    {
        arrangedFor = null;
        Settle();
    }

    internal void Settle()
    {
        Gather();
        var settings = HashCode.Combine(Pivot, Padding, HashSettings());
        if (arrangedFor == settings && CollectionsMarshal.AsSpan(found).SequenceEqual(CollectionsMarshal.AsSpan(placed)))
            return;
        (placed, found, arrangedFor) = (found, placed, settings);
        Place(placed);
    }

    protected override void OnEnabled() => Settle();

    protected override void Layout() => Settle();

    /// <summary>A number that changes with any setting that the places depend on.</summary>
    private protected abstract int HashSettings();

    private protected abstract Rect MeasureChild(Node child);

    private protected abstract void Place(List<Slot> slots);

    private void Gather()
    {
        found.Clear();
        for (var i = 0; i < Node.Children.Count; i++)
        {
            var child = Node.Children[i];
            if (!child.ActiveSelf || child.Get<Pin>() is not null)
                continue;
            var place = found.Count;
            while (SortByName && place > 0 && string.CompareOrdinal(found[place - 1].Node.Name, child.Name) > 0)
                place--;
            found.Insert(place, new Slot(child, MeasureChild(child)));
        }
    }

    /// <summary>Bounds are in the child's own units.</summary>
    private protected readonly record struct Slot(Node Node, Rect Bounds);
}
