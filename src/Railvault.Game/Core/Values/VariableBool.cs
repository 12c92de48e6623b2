/*
 * Keeps a set of holder objects and derives Value from whether it is empty; Add, Remove and Clear
 * change the set, then Refresh raises OnChange only when the flag flips.
 */
namespace Railvault.Core;

/// <summary>A flag that is true while at least one holder holds it.</summary>
public sealed class VariableBool
{
    private readonly HashSet<object> objects = [];

    public delegate void OnChangeDelegate(bool value);

    public event OnChangeDelegate? OnChange;

    public bool Value { get; private set; }

    public void Add(object o)
    {
        // Holders are not counted: one added twice is let go by a single Remove.
        objects.Add(o);
        Refresh();
    }

    public void Remove(object o)
    {
        objects.Remove(o);
        Refresh();
    }

    public void Clear()
    {
        objects.Clear();
        Refresh();
    }

    public void FireOnChange() => OnChange?.Invoke(Value);

    private void Refresh()
    {
        var held = objects.Count > 0;
        if (Value != held)
        {
            Value = held;
            FireOnChange();
        }
    }
}
