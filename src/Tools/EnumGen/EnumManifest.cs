using System.Text.Json;

namespace EnumGen;

/// <summary>
/// Reads the list of enumerations to generate. Each entry names the enum and either lists its
/// members with a folder, or points at an audio configuration whose entry keys are the members
/// and whose "_path" is the folder (the sound-effect ids follow the clip list that way).
/// Paths are relative to the root folder (the repository).
/// </summary>
public static class EnumManifest
{
    public static List<EnumJob> Load(string manifestFile, string root)
    {
        using var manifest = JsonDocument.Parse(File.ReadAllText(manifestFile));
        var jobs = new List<EnumJob>();
        foreach (var entry in manifest.RootElement.GetProperty("enums").EnumerateArray())
        {
            var name = entry.GetProperty("name").GetString() ?? "";
            var addNamespace = entry.TryGetProperty("addNamespace", out var ns) && ns.GetBoolean();
            if (entry.TryGetProperty("audioConfig", out var audioConfig))
            {
                var (elements, path) = ReadAudioConfig(Path.Combine(root, audioConfig.GetString() ?? ""));
                jobs.Add(new EnumJob(name, elements, path, addNamespace));
            }
            else
            {
                var elements = entry.GetProperty("elements").EnumerateArray().Select(e => e.GetString() ?? "").ToList();
                jobs.Add(new EnumJob(name, elements, entry.GetProperty("path").GetString() ?? "", addNamespace));
            }
        }

        return jobs;
    }

    /// <summary>The keys of the clip entries in list order, and the folder the enum goes to.</summary>
    public static (List<string> Keys, string Path) ReadAudioConfig(string file)
    {
        using var config = JsonDocument.Parse(File.ReadAllText(file));
        var keys = config.RootElement.GetProperty("_entries").EnumerateArray()
            .Select(e => e.GetProperty("key").GetString() ?? "")
            .ToList();
        return (keys, config.RootElement.GetProperty("_path").GetString() ?? "");
    }
}
