namespace Railvault.Framework;

/// <summary>Shows a list that the caller goes on owning. After a change the caller tells the view itself.</summary>
public class ArrayAdapter<T>(List<T> list) : ListAdapter
{
    public List<T> dataList { get; set; } = list;

    public override int GetCount() => dataList.Count;

    public virtual T GetItem(int index) => dataList[index];

    public void AddItem(T element) => dataList.Add(element);

    public void AddMany(IEnumerable<T> elements) => dataList.AddRange(elements);

    public void Insert(int index, T element) => dataList.Insert(index, element);

    public void RemoveItem(T element) => dataList.Remove(element);

    /// <summary>Does nothing on an empty list.</summary>
    public void RemoveItemAt(int index)
    {
        if (dataList.Count > 0)
            dataList.RemoveAt(index);
    }

    public void Clear() => dataList.Clear();
}
