namespace Sdk.StandIns;

/// <summary>
/// What a stand-in keeps in memory of what it was sent: the last <see cref="Capacity"/> items,
/// oldest first, so a long session never grows without limit. Not thread-safe; callers lock.
/// </summary>
public sealed class RecentList<T>
{
    /// <summary>How many items each stand-in keeps.</summary>
    public const int DEFAULT_CAPACITY = 1_000;

    private readonly Queue<T> _items = new();

    public RecentList(int capacity = DEFAULT_CAPACITY) => Capacity = Math.Max(1, capacity);

    public int Capacity { get; }

    public int Count => _items.Count;

    /// <summary>Adds <paramref name="item"/>, dropping the oldest when full.</summary>
    public void Add(T item)
    {
        if (_items.Count == Capacity)
        {
            _items.Dequeue();
        }

        _items.Enqueue(item);
    }

    public void Clear() => _items.Clear();

    public T[] ToArray() => [.. _items];
}
