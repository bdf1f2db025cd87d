using Engine.Platform;

namespace Engine.UI;

/// <summary>
/// A list of listeners invoked in the order added. Each listener runs in its own guard, so one
/// that throws is logged and the rest still run. Listeners may add or remove listeners while
/// the event runs; the change applies from the next invocation. Main thread only.
/// </summary>
public sealed class UiEvent
{
    private Action[] _listeners = [];

    public int Count => _listeners.Length;

    public void AddListener(Action listener) => _listeners = [.. _listeners, listener];

    public void RemoveListener(Action listener)
    {
        var index = Array.IndexOf(_listeners, listener);
        if (index >= 0)
        {
            _listeners = [.. _listeners[..index], .. _listeners[(index + 1)..]];
        }
    }

    public void RemoveAllListeners() => _listeners = [];

    public void Invoke()
    {
        var listeners = _listeners;
        foreach (var listener in listeners)
        {
            Guard.Run(listener, "UI event listener");
        }
    }
}
