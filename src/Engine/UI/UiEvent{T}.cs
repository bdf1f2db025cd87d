/*
 * Holds listeners in an array that adding and removing replace rather than edit, so a running
 * Invoke keeps walking the array it started with.
 */
using Engine.Platform;

namespace Engine.UI;

/// <summary>A <see cref="UiEvent"/> whose listeners take one argument; the same guard and ordering rules.</summary>
public sealed class UiEvent<T>
{
    private Action<T>[] _listeners = [];

    public int Count => _listeners.Length;

    public void AddListener(Action<T> listener) => _listeners = [.. _listeners, listener];

    public void RemoveListener(Action<T> listener)
    {
        // Finds the first match only: a listener added twice stays registered once, and an unknown
        // one changes nothing.
        var index = Array.IndexOf(_listeners, listener);
        if (index >= 0)
        {
            _listeners = [.. _listeners[..index], .. _listeners[(index + 1)..]];
        }
    }

    public void RemoveAllListeners() => _listeners = [];

    public void Invoke(T value)
    {
        var listeners = _listeners;
        foreach (var listener in listeners)
        {
            Guard.Run(listener, value, "UI event listener");
        }
    }
}
