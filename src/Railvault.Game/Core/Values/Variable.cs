/*
 * Holds one value and raises OnChange after an assignment that CompareTo reports as different, so
 * a listener that reads Value already finds the new one.
 */
namespace Railvault.Core;

/// <summary>A value that tells its listeners when it changes.</summary>
public sealed class Variable<T>(T initialValue)
    where T : IComparable<T>
{
    private T value = initialValue;

    public delegate void OnChangeDelegate(T value);

    public event OnChangeDelegate? OnChange;

    public T Value
    {
        get => value;
        set
        {
            var changed = value.CompareTo(this.value) != 0;
            // Stored even when CompareTo returns 0; such an assignment is just not announced.
            this.value = value;
            if (changed)
                FireOnChange();
        }
    }

    public void FireOnChange() => OnChange?.Invoke(value);
}
