/*
 * Creates a uniquely named folder under the system's temp path and a ContentStore over it, so
 * tests running side by side cannot see each other's files. The owner must dispose it to delete
 * the folder.
 */
using Engine.Content;

namespace Engine.Tests.Content;

/// <summary>A content folder of its own for one test, deleted afterwards.</summary>
public sealed class TempContent : IDisposable
{
    public TempContent()
    {
        Root = Path.Combine(Path.GetTempPath(), "quendale-content-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Root);
        Store = new ContentStore(Root);
    }

    public string Root { get; }

    public ContentStore Store { get; }

    public TempContent Write(string path, string text) => Write(path, System.Text.Encoding.UTF8.GetBytes(text));

    public TempContent Write(string path, byte[] bytes)
    {
        var full = Path.Combine(Root, path);
        // The path may name subfolders, such as "text/intro.txt", that do not exist yet.
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        File.WriteAllBytes(full, bytes);
        return this;
    }

    public void Dispose() => Directory.Delete(Root, recursive: true);
}
