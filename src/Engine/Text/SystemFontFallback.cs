using System.ComponentModel;
using System.Diagnostics;
using Engine.Platform;

namespace Engine.Text;

/// <summary>
/// The machine's own fonts, found through fontconfig when it is installed: for a character that
/// no face loaded so far has, <c>fc-list</c> (run directly, with an argument list) names the
/// installed fonts that have it, and the first one that passes the font check is loaded. Without
/// fontconfig this fallback covers nothing. Each character is asked about once. Main thread only.
/// </summary>
public sealed class SystemFontFallback : IFontFallback
{
    /// <summary>System font files larger than this are not read.</summary>
    public const long MAX_FILE_BYTES = 64L * 1024 * 1024;

    private const int QUERY_TIMEOUT_MS = 3000;

    private readonly string _program;
    private readonly List<FontFace> _faces = [];
    private readonly HashSet<string> _tried = [];
    private bool _unavailable;

    /// <param name="program">The fontconfig listing program; "fc-list" on the search path unless given.</param>
    public SystemFontFallback(string program = "fc-list") => _program = program;

    /// <summary>How many times the listing program has been run.</summary>
    public int Queries { get; private set; }

    public FontFace? FaceFor(int codepoint)
    {
        foreach (var face in _faces)
        {
            if (face.Covers(codepoint))
            {
                return face;
            }
        }

        if (_unavailable)
        {
            return null;
        }

        foreach (var (path, index) in Query(codepoint))
        {
            var key = $"{path}#{index}";
            if (!_tried.Add(key))
            {
                continue;
            }

            var face = Load(path, index);
            if (face == null)
            {
                continue;
            }

            _faces.Add(face);
            if (face.Covers(codepoint))
            {
                return face;
            }
        }

        return null;
    }

    private static FontFace? Load(string path, int index)
    {
        try
        {
            var info = new FileInfo(path);
            if (!info.Exists || info.Length > MAX_FILE_BYTES)
            {
                return null;
            }

            var face = FontFace.FromBytes(Path.GetFileNameWithoutExtension(path), File.ReadAllBytes(path), index);
            Log.Info($"System font '{path}' joins the text fallbacks");
            return face;
        }
        catch (Exception e)
        {
            Log.Info($"System font '{path}' is not used: {e.Message}");
            return null;
        }
    }

    /// <summary>The installed fonts that have the character, regular styles first, then by path.</summary>
    private List<(string Path, int Index)> Query(int codepoint)
    {
        var found = new List<(string Path, int Index, int Rank)>();
        try
        {
            var start = new ProcessStartInfo(_program)
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            };
            start.ArgumentList.Add($":charset={codepoint:x}");
            start.ArgumentList.Add("--format");
            start.ArgumentList.Add("%{file}\t%{index}\t%{style}\n");
            using var process = Process.Start(start);
            if (process == null)
            {
                _unavailable = true;
                return [];
            }

            Queries++;
            var output = process.StandardOutput.ReadToEndAsync();
            _ = process.StandardError.ReadToEndAsync();
            if (!process.WaitForExit(QUERY_TIMEOUT_MS))
            {
                process.Kill();
                Log.Warning($"'{_program}' did not answer in time; system fonts are not used");
                _unavailable = true;
                return [];
            }

            foreach (var line in output.Result.Split('\n', StringSplitOptions.RemoveEmptyEntries))
            {
                var parts = line.Split('\t');
                if (parts.Length >= 2 && Path.IsPathFullyQualified(parts[0]) && int.TryParse(parts[1], out var index) && index >= 0)
                {
                    found.Add((parts[0], index, Rank(parts.Length > 2 ? parts[2] : "")));
                }
            }
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or IOException)
        {
            Log.Info($"No system fonts: '{_program}' could not be run ({e.Message})");
            _unavailable = true;
            return [];
        }

        found.Sort(static (a, b) => a.Rank != b.Rank ? a.Rank.CompareTo(b.Rank) : string.CompareOrdinal(a.Path, b.Path));
        return found.ConvertAll(static f => (f.Path, f.Index));
    }

    /// <summary>Upright regular styles first, then bold, then slanted and the rest.</summary>
    private static int Rank(string styles)
    {
        var style = styles.Split(',')[0].Trim();
        return style switch
        {
            "Regular" or "Book" or "Normal" or "Roman" or "Medium" => 0,
            "Bold" => 1,
            _ => 2,
        };
    }
}
