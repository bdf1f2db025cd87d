/*
 * Turns state changes of components into guarded callbacks, using one list in creation order and
 * the flags kept on each component. Created appends a component and wakes it, and Refresh then
 * compares its effective state with EnabledCalled to choose OnEnable, OnDisable or nothing.
 * RunStarts must come before RunUpdates for a new component to update in the same frame, since
 * updates skip whatever has not started. Destruction only marks components; the list is purged at
 * the end of RunUpdates.
 */
namespace Engine.Core;

/// <summary>
/// Drives the component callbacks of one runtime: creation, enable and disable as the effective
/// state changes, Start before the first Update, pause, quit and destruction.
/// </summary>
public sealed class Lifecycle
{
    private readonly List<Component> _live = [];
    private bool _compact;

    /// <summary>True after the quit broadcast: no component callback runs any more.</summary>
    public bool Quitting { get; private set; }

    internal void Created(Component component)
    {
        _live.Add(component);
        if (Quitting)
        {
            return;
        }

        // Awake runs even when the object is inactive or the component disabled; only OnEnable
        // depends on that state.
        component.Call(c => c.Awake(), nameof(Component.Awake));
        Refresh(component);
    }

    /// <summary>Runs OnEnable or OnDisable when the component's effective state differs from the last call.</summary>
    internal void Refresh(Component component)
    {
        if (Quitting || component.Destroyed)
        {
            return;
        }

        var wanted = component.IsActiveAndEnabled;
        if (wanted == component.EnabledCalled)
        {
            return;
        }

        // Set before the callback so that a nested call sees the new state: if OnEnable sets
        // Enabled to false, the inner Refresh finds false against true and runs OnDisable.
        component.EnabledCalled = wanted;
        if (wanted)
        {
            component.Call(c => c.OnEnable(), nameof(Component.OnEnable));
        }
        else
        {
            component.Call(c => c.OnDisable(), nameof(Component.OnDisable));
        }
    }

    internal void RefreshTree(SceneObject root)
    {
        foreach (var o in root.SelfAndDescendants())
        {
            foreach (var component in o.Components.ToArray())
            {
                Refresh(component);
            }
        }
    }

    internal void Destroy(SceneObject root)
    {
        // One snapshot serves both passes, so the whole subtree gets OnDisable before any
        // OnDestroy, even if a callback changes the tree.
        var objects = root.SelfAndDescendants().ToList();
        foreach (var o in objects)
        {
            foreach (var component in o.Components.ToArray())
            {
                if (!Quitting && component.EnabledCalled && !component.Destroyed)
                {
                    component.EnabledCalled = false;
                    component.Call(c => c.OnDisable(), nameof(Component.OnDisable));
                }
            }
        }

        foreach (var o in objects)
        {
            foreach (var component in o.Components.ToArray())
            {
                if (!component.Destroyed)
                {
                    // Marked first, so a nested Destroy from OnDestroy cannot run it twice.
                    component.Destroyed = true;
                    if (!Quitting)
                    {
                        component.Call(c => c.OnDestroy(), nameof(Component.OnDestroy));
                    }
                }
            }

            o.MarkDead();
        }

        _compact = true;
    }

    /// <summary>Start for every enabled component that has not started, in creation order.</summary>
    internal void RunStarts()
    {
        // The count is fixed up front: with 3 components, one created by a Start lands at index 3
        // and waits for the next call.
        var count = _live.Count;
        for (var i = 0; i < count && !Quitting; i++)
        {
            var component = _live[i];
            if (!component.Started && component.IsActiveAndEnabled)
            {
                // Set before the call, so a Start that throws is not retried.
                component.Started = true;
                component.Call(c => c.Start(), nameof(Component.Start));
            }
        }
    }

    internal void RunUpdates()
    {
        var count = _live.Count;
        for (var i = 0; i < count && !Quitting; i++)
        {
            var component = _live[i];
            if (component.Started && component.IsActiveAndEnabled)
            {
                component.Call(c => c.Update(), nameof(Component.Update));
            }
        }

        // Removal waits until the loop is over because it would shift the indexes.
        Compact();
    }

    internal void Pause(bool paused)
    {
        if (Quitting)
        {
            return;
        }

        foreach (var component in _live.ToArray())
        {
            if (component.IsActiveAndEnabled)
            {
                component.Call(c => c.OnApplicationPause(paused), nameof(Component.OnApplicationPause));
            }
        }
    }

    /// <summary>OnApplicationQuit everywhere alive, then no more callbacks.</summary>
    internal void Quit()
    {
        if (Quitting)
        {
            return;
        }

        foreach (var component in _live.ToArray())
        {
            // Disabled and inactive components are told too, unlike in Pause.
            if (component.IsAlive)
            {
                component.Call(c => c.OnApplicationQuit(), nameof(Component.OnApplicationQuit));
            }
        }

        Quitting = true;
    }

    private void Compact()
    {
        if (_compact)
        {
            _live.RemoveAll(c => c.Destroyed);
            _compact = false;
        }
    }
}
