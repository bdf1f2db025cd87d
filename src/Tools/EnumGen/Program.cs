/*
 * Parses the command line by hand, loads the jobs through EnumManifest and hands each to an
 * EnumGenerator built on the same root. Normally each job is generated and reported; with --check
 * its rendered text is compared with the file on disk and mismatches are counted. The exit code is
 * 2 for a bad command line, 1 for a stale source or a caught failure, and 0 otherwise.
 */
using Halvern.CodeGenerator;

namespace EnumGen;

/// <summary>
/// Generates the enum sources listed in a manifest. Usage:
/// EnumGen [--root DIR] [--check] MANIFEST. With --check nothing is written and the exit code
/// says whether every checked-in source equals what would be generated.
/// </summary>
public static class Program
{
    public const string USAGE = "Usage: EnumGen [--root DIR] [--check] MANIFEST";

    public static int Main(string[] args)
    {
        var root = Directory.GetCurrentDirectory();
        var check = false;
        string? manifest = null;
        for (var i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                // The guard makes a trailing --root fall through to the unknown-argument case; ++i
                // consumes the directory so it is not taken for the manifest.
                case "--root" when i + 1 < args.Length:
                    root = args[++i];
                    break;
                case "--check":
                    check = true;
                    break;
                // Only the first plain argument matches; a second one is rejected below.
                case var a when !a.StartsWith("--", StringComparison.Ordinal) && manifest == null:
                    manifest = a;
                    break;
                default:
                    Console.Error.WriteLine($"EnumGen: unknown argument '{args[i]}'");
                    Console.Error.WriteLine(USAGE);
                    return 2;
            }
        }

        if (manifest == null)
        {
            Console.Error.WriteLine(USAGE);
            return 2;
        }

        try
        {
            var generator = new EnumGenerator(root);
            var stale = 0;
            foreach (var job in EnumManifest.Load(manifest, root))
            {
                if (check)
                {
                    var file = generator.FilePath(job.Name, job.Path);
                    var expected = generator.Render(job.Name, job.Elements, job.Path, job.AddNamespace);
                    // The existence test comes first so that a missing file counts as stale
                    // instead of throwing. The comparison is exact, line endings included.
                    if (!File.Exists(file) || File.ReadAllText(file) != expected)
                    {
                        Console.Error.WriteLine($"EnumGen: {file} is not what the generator writes");
                        stale++;
                    }
                }
                else
                {
                    Console.WriteLine($"EnumGen: wrote {generator.Generate(job.Name, job.Elements, job.Path, job.AddNamespace)}");
                }
            }

            return stale == 0 ? 0 : 1;
        }
        catch (Exception e) when (e is ArgumentException or IOException or System.Text.Json.JsonException or KeyNotFoundException or InvalidOperationException or UnauthorizedAccessException)
        {
            // The manifest is loaded completely before the first job, so a malformed one writes
            // nothing, but a later failure leaves earlier outputs in place.
            Console.Error.WriteLine($"EnumGen: {e.Message}");
            return 1;
        }
    }
}
