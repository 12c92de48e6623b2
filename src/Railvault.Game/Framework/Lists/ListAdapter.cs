namespace Railvault.Framework;

/// <summary>The items of a <see cref="ScrollView"/>, and the rows that show them.</summary>
public abstract class ListAdapter
{
    /// <summary>Set by the list that shows this adapter.</summary>
    public Action? onNotifyDataSetChanged { get; set; }

    public abstract int GetCount();

    /// <summary>Binds a row to an item: <paramref name="container"/>, a spare of the item's model type, or without one a new row.</summary>
    public virtual Container GetContainer(Container? container, int dataIndex, bool isMeasurePass = false) =>
        throw new NotImplementedException($"{GetType().Name} makes no rows.");

    /// <summary>Items of one model type share a template, and so can share rows.</summary>
    public virtual int GetModelType(int index) => 0;

    public virtual long GetItemId(int position) => position;

    public virtual bool HasStableIds() => false;

    public void NotifyDataSetChanged() => onNotifyDataSetChanged?.Invoke();
}
