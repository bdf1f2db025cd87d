using System.Diagnostics;
using System.Reflection;

namespace StoreWriter;

/// <summary>
/// How a test starts this program as a child process: through the dotnet host the tests run on,
/// with the built program's path that the test assembly carries as "StoreWriterPath" metadata.
/// Compiled into the test projects, not into the program.
/// </summary>
public static class WriterStart
{
    public static ProcessStartInfo For(Assembly tests, params string[] arguments)
    {
        var writer = tests.GetCustomAttributes<AssemblyMetadataAttribute>().Single(a => a.Key == "StoreWriterPath").Value!;
        if (!File.Exists(writer))
        {
            throw new FileNotFoundException($"{writer} is not built", writer);
        }

        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(writer);
        foreach (var argument in arguments)
        {
            start.ArgumentList.Add(argument);
        }

        return start;
    }
}
