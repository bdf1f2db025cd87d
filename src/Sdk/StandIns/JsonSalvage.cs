using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization.Metadata;
using Engine.Platform;

namespace Sdk.StandIns;

/// <summary>
/// Reads a stand-in's JSON file so that damage costs only what it touches: a value that does
/// not fit its field (a null, a wrong type, an unknown name) is dropped with a warning naming
/// the field, so the field keeps its default and every other field is kept. Text that is not
/// JSON at all, or a file over <see cref="MAX_BYTES"/>, gives null with a warning.
/// </summary>
public static class JsonSalvage
{
    /// <summary>The largest stand-in file read; settings and ledgers are a few kilobytes.</summary>
    public const int MAX_BYTES = 1 << 20;

    /// <summary>How many bad values one file may drop before it is given up as a whole.</summary>
    private const int MAX_REPAIRS = 200;

    /// <summary>
    /// Reads <paramref name="path"/>; null when it is missing, unreadable or not JSON. The contract
    /// is asked for only when there is a file to parse: making one costs start-up time.
    /// </summary>
    public static T? ReadFile<T>(string path, Func<JsonTypeInfo<T>> contract, string what)
        where T : class => ReadFile(path, contract, what, out _);

    /// <summary>
    /// Reads <paramref name="path"/> as <see cref="ReadFile{T}(string, Func{JsonTypeInfo{T}}, string)"/>
    /// does, and gives the file's bytes as read (null when none were read).
    /// </summary>
    public static T? ReadFile<T>(string path, Func<JsonTypeInfo<T>> contract, string what, out byte[]? bytes)
        where T : class
    {
        bytes = null;
        string text;
        try
        {
            if (!File.Exists(path))
            {
                return null;
            }

            if (new FileInfo(path).Length > MAX_BYTES)
            {
                Log.Warning($"{what}: {Path.GetFileName(path)} is larger than {MAX_BYTES} bytes; the defaults apply");
                return null;
            }

            bytes = File.ReadAllBytes(path);
            var start = bytes.AsSpan().StartsWith(Encoding.UTF8.Preamble) ? Encoding.UTF8.Preamble.Length : 0;
            text = Encoding.UTF8.GetString(bytes, start, bytes.Length - start);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"{what}: {Path.GetFileName(path)} could not be read ({e.GetType().Name}); the defaults apply");
            return null;
        }

        return Parse(text, contract(), $"{what}: {Path.GetFileName(path)}");
    }

    /// <summary>Parses <paramref name="text"/>, dropping each value that does not fit; null when it is not a JSON object.</summary>
    public static T? Parse<T>(string text, JsonTypeInfo<T> contract, string where)
        where T : class
    {
        var options = contract.Options;
        JsonNode? root;
        try
        {
            root = JsonNode.Parse(text, new JsonNodeOptions { PropertyNameCaseInsensitive = options.PropertyNameCaseInsensitive }, new JsonDocumentOptions
            {
                CommentHandling = options.ReadCommentHandling,
                AllowTrailingCommas = options.AllowTrailingCommas,
            });
        }
        catch (JsonException e)
        {
            Log.Warning($"{where} is not JSON ({Short(e)}); the defaults apply");
            return null;
        }

        if (root is not JsonObject)
        {
            Log.Warning($"{where} does not hold a JSON object; the defaults apply");
            return null;
        }

        for (var repairs = 0; repairs <= MAX_REPAIRS; repairs++)
        {
            try
            {
                return root.Deserialize(contract);
            }
            catch (JsonException e) when (e.Path is { } path && Remove(root, path))
            {
                Log.Warning($"{where}: {path.TrimStart('$', '.')} does not fit its setting; its default applies");
            }
            catch (Exception e) when (e is JsonException or NotSupportedException or InvalidOperationException)
            {
                Log.Warning($"{where} could not be read ({Short(e)}); the defaults apply");
                return null;
            }
        }

        Log.Warning($"{where} holds more than {MAX_REPAIRS} bad values; the defaults apply");
        return null;
    }

    /// <summary>Removes the value a JSON path ("$.ads.banner['fill rate']", "$.list[2].x") names; false when it cannot be found.</summary>
    internal static bool Remove(JsonNode root, string path)
    {
        if (!TrySplit(path, out var steps) || steps.Count == 0)
        {
            return false;
        }

        var node = root;
        for (var i = 0; i < steps.Count - 1; i++)
        {
            node = Child(node, steps[i]);
            if (node == null)
            {
                return false;
            }
        }

        var last = steps[^1];
        switch (node)
        {
            case JsonObject parent when last.Name != null && FindKey(parent, last.Name) is { } key:
                parent.Remove(key);
                return true;
            case JsonArray array when last.Index is { } index && index < array.Count:
                array.RemoveAt(index);
                return true;
            default:
                return false;
        }
    }

    private static JsonNode? Child(JsonNode node, Step step) => node switch
    {
        JsonObject parent when step.Name != null && FindKey(parent, step.Name) is { } key => parent[key],
        JsonArray array when step.Index is { } index && index < array.Count => array[index],
        _ => null,
    };

    private static string? FindKey(JsonObject parent, string name) =>
        parent.ContainsKey(name) ? name : parent.Select(p => p.Key).FirstOrDefault(k => string.Equals(k, name, StringComparison.OrdinalIgnoreCase));

    private static bool TrySplit(string path, out List<Step> steps)
    {
        steps = [];
        if (!path.StartsWith('$'))
        {
            return false;
        }

        var i = 1;
        while (i < path.Length)
        {
            if (path[i] == '.')
            {
                var end = i + 1;
                while (end < path.Length && path[end] != '.' && path[end] != '[')
                {
                    end++;
                }

                steps.Add(new Step(path[(i + 1)..end], null));
                i = end;
            }
            else if (path.AsSpan(i).StartsWith("['"))
            {
                var end = path.IndexOf("']", i + 2, StringComparison.Ordinal);
                if (end < 0)
                {
                    return false;
                }

                steps.Add(new Step(path[(i + 2)..end], null));
                i = end + 2;
            }
            else if (path[i] == '[')
            {
                var end = path.IndexOf(']', i);
                if (end < 0 || !int.TryParse(path.AsSpan(i + 1, end - i - 1), out var index) || index < 0)
                {
                    return false;
                }

                steps.Add(new Step(null, index));
                i = end + 1;
            }
            else
            {
                return false;
            }
        }

        return true;
    }

    private static string Short(Exception e) => e is JsonException { LineNumber: { } line } ? $"line {line + 1}" : e.GetType().Name;

    private readonly record struct Step(string? Name, int? Index);
}
