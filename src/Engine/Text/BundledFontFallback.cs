using System.Diagnostics;
using Engine.Platform;

namespace Engine.Text;

/// <summary>
/// A font file shipped with the game, read only when the first character the UI faces lack is
/// laid out, so a start that shows only plain text never pays for it. A damaged file is logged
/// once and then covers nothing.
/// </summary>
public sealed class BundledFontFallback : IFontFallback
{
    private readonly string _path;
    private FontFace? _face;
    private bool _loaded;

    public BundledFontFallback(string path) => _path = path;

    /// <summary>A fallback over a face already loaded.</summary>
    public BundledFontFallback(FontFace face)
    {
        _path = face.Name;
        _face = face;
        _loaded = true;
    }

    /// <summary>Whether the file has been read (successfully or not).</summary>
    public bool IsLoaded => _loaded;

    public FontFace? FaceFor(int codepoint)
    {
        if (!_loaded)
        {
            _loaded = true;
            var watch = Stopwatch.StartNew();
            _face = FontFace.TryLoad(_path);
            if (_face != null)
            {
                Log.Info($"Font '{_face.Name}' loaded for a character the UI font lacks, in {watch.Elapsed.TotalMilliseconds:0.0} ms");
            }
        }

        return _face != null && _face.Covers(codepoint) ? _face : null;
    }
}
