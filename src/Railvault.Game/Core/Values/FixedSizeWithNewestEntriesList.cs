using System.Collections.ObjectModel;

namespace Railvault.Core;

/// <summary>A list of distinct values that drops its oldest to make room.</summary>
public sealed class FixedSizeWithNewestEntriesList<T> : Collection<T>
{
    /// <summary>The newest value is kept even when this is 0.</summary>
    public int MaxItems { get; set; }

    protected override void InsertItem(int index, T item)
    {
        if (Count > 0 && Count >= MaxItems)
            RemoveAt(0);

        if (Contains(item))
            throw new ArgumentException("The list already holds this value.", nameof(item));

        base.InsertItem(Count, item);
    }
}
