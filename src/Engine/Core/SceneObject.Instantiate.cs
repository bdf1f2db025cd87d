using System.Collections;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace Engine.Core;

public sealed partial class SceneObject
{
    /// <summary>
    /// Deep-copies <paramref name="template"/> with its subtree and components under
    /// <paramref name="parent"/> (a root when null). References between objects and components
    /// inside the copied tree are remapped to the copies; lists and arrays are copied; anything
    /// else is shared. Every copied component then gets its creation steps (Awake, and OnEnable
    /// when active), parents first.
    /// </summary>
    public static SceneObject Instantiate(SceneObject template, SceneObject? parent = null)
    {
        if (!template.IsAlive)
        {
            throw new InvalidOperationException($"Cannot instantiate destroyed object '{template.Name}'.");
        }

        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var copy = CopyTree(template, map);
        var copied = new List<(Component Original, Component Copy)>();
        foreach (var (original, clone) in map)
        {
            if (original is Component c)
            {
                copied.Add((c, (Component)clone));
            }
        }

        foreach (var (_, clone) in copied)
        {
            RemapFields(clone, map);
        }

        foreach (var (original, clone) in copied)
        {
            clone.Call(c => c.OnCloned(original), nameof(Component.OnCloned));
        }

        if (parent != null)
        {
            copy.Parent = parent;
            parent._children.Add(copy);
        }
        else
        {
            copy.Runtime.Scene.AddRoot(copy);
        }

        foreach (var o in copy.SelfAndDescendants())
        {
            foreach (var component in o._components.ToArray())
            {
                o.Runtime.Lifecycle.Created(component);
            }
        }

        return copy;
    }

    /// <summary>A template that is a factory: it builds the object itself under the parent.</summary>
    public static SceneObject Instantiate(Func<SceneObject?, SceneObject> factory, SceneObject? parent = null) => factory(parent);

    private static SceneObject CopyTree(SceneObject source, Dictionary<object, object> map)
    {
        var copy = new SceneObject(source.Runtime, source.Name) { _activeSelf = source._activeSelf };
        map[source] = copy;
        copy.Rect.CopyFrom(source.Rect);
        foreach (var component in source._components)
        {
            if (component.Destroyed)
            {
                continue;
            }

            var clone = component.CloneShallow();
            clone.Attach(copy);
            copy._components.Add(clone);
            map[component] = clone;
        }

        foreach (var child in source._children)
        {
            var childCopy = CopyTree(child, map);
            childCopy.Parent = copy;
            copy._children.Add(childCopy);
        }

        return copy;
    }

    private static void RemapFields(Component clone, Dictionary<object, object> map)
    {
        for (var type = clone.GetType(); type != null && type != typeof(Component); type = type.BaseType)
        {
            foreach (var field in DeclaredFields(type))
            {
                if (field.IsInitOnly && !field.FieldType.IsArray && !IsList(field.FieldType))
                {
                    continue;
                }

                var value = field.GetValue(clone);
                var remapped = Remap(value, map);
                if (!ReferenceEquals(value, remapped))
                {
                    field.SetValue(clone, remapped);
                }
            }
        }
    }

    // Component's field annotation holds for every class derived from it, so each class on the way
    // up from the copy's own class keeps its declared fields; the analyzer cannot follow BaseType.
    [UnconditionalSuppressMessage("Trimming", "IL2070", Justification = "Every class between a component's own class and Component carries Component's field annotation.")]
    private static FieldInfo[] DeclaredFields(Type type) =>
        type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly);

    // A copied list is a new List<T> of the same T; the dependency keeps List<T>'s parameterless
    // constructor reachable for every List<T> in an ahead-of-time build.
    [DynamicDependency(DynamicallyAccessedMemberTypes.PublicParameterlessConstructor, typeof(List<>))]
    [UnconditionalSuppressMessage("Trimming", "IL2072", Justification = "Only List<T> is created here, and its parameterless constructor is kept by the dependency above.")]
    private static object? Remap(object? value, Dictionary<object, object> map)
    {
        switch (value)
        {
            case null:
                return null;
            case SceneObject or Component:
                return map.TryGetValue(value, out var mapped) ? mapped : value;
            case Array array:
            {
                var copy = (Array)array.Clone();
                for (var i = 0; i < copy.Length; i++)
                {
                    copy.SetValue(Remap(copy.GetValue(i), map), i);
                }

                return copy;
            }

            case IList list when IsList(value.GetType()):
            {
                var copy = (IList)Activator.CreateInstance(value.GetType())!;
                foreach (var item in list)
                {
                    copy.Add(Remap(item, map));
                }

                return copy;
            }

            default:
                return value;
        }
    }

    private static bool IsList(Type type) => type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>);
}
