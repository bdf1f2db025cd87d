using System.Reflection;
using System.Text.Json.Serialization.Metadata;

namespace Engine.Storage;

/// <summary>
/// Shapes each record's contract: its public instance fields that can be set, no properties,
/// in declaration order with the base class's fields first. The generated contracts list each
/// class's members in declaration order, so a stable sort by class depth gives that order.
/// </summary>
internal static class RecordContract
{
    public static void Apply(JsonTypeInfo info)
    {
        if (info.Kind != JsonTypeInfoKind.Object)
        {
            return;
        }

        var fields = info.Properties
            .Where(property => property.AttributeProvider is FieldInfo { IsStatic: false, IsInitOnly: false, IsPublic: true })
            .Select((property, index) => (Property: property, Index: index))
            .OrderBy(entry => Depth(entry.Property.DeclaringType))
            .ThenBy(entry => entry.Index)
            .Select(entry => entry.Property)
            .ToList();

        info.Properties.Clear();
        for (var i = 0; i < fields.Count; i++)
        {
            fields[i].Order = i;
            info.Properties.Add(fields[i]);
        }
    }

    private static int Depth(Type? type)
    {
        var depth = 0;
        for (var t = type?.BaseType; t != null; t = t.BaseType)
        {
            depth++;
        }

        return depth;
    }
}
