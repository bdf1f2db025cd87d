/*
 * Gives tests one shared ContentStore over the repository's content folder, created on first use.
 * Find climbs from the test binaries towards the drive root until a folder holds the solution
 * file, and throws if none does.
 */
using Engine.Content;

namespace Engine.Tests.Content;

/// <summary>The repository's own content folder, found above the test binaries.</summary>
public static class RepoContent
{
    public static ContentStore Store { get; } = new(Find());

    private static string Find()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Quendale.slnx")))
            {
                return Path.Combine(dir.FullName, "content");
            }
        }

        throw new DirectoryNotFoundException("The repository's content folder was not found above " + AppContext.BaseDirectory);
    }
}
