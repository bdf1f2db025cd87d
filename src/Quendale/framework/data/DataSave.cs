/// <summary>A small list container for saved data.</summary>
public class DataSave<T>
{
    public List<T> dataList = [];

    public virtual void AddData(T item) => dataList.Add(item);

    /// <summary>Removes the first element equal to <paramref name="item"/>, if any.</summary>
    public virtual void RemoveData(T item) => dataList.Remove(item);
}
