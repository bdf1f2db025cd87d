namespace Modules.MasterControl;

/// <summary>
/// Ad-revenue items on their way from SDK callback threads to the main thread: appended under a
/// lock, taken off the head under the same lock, so each item is handed out exactly once.
/// </summary>
internal sealed class ImpressionQueue<T> where T : class
{
    private readonly Lock _gate = new();
    private readonly Queue<T> _items = new();

    public int Count
    {
        get { lock (_gate) { return _items.Count; } }
    }

    public void Enqueue(T item)
    {
        lock (_gate)
        {
            _items.Enqueue(item);
        }
    }

    public T? TryDequeue()
    {
        lock (_gate)
        {
            return _items.TryDequeue(out var head) ? head : null;
        }
    }
}
