/*
 * Checks how ContentStore turns files in a temporary folder into text, JSON records, pictures and
 * sounds. Bad input must never throw: each loader gives an empty asset and logs the path once. The
 * remaining tests write known bytes and compare what comes back, using TinyPng and WavCodec to
 * build valid files. LoadsEmpty maps the kind named in a test row to its loader and to what empty
 * means for it.
 */
using Engine.Audio;
using Engine.Platform;

namespace Engine.Tests.Content;

public sealed class ContentStoreTests : IDisposable
{
    private readonly TempContent _content = new();

    public void Dispose() => _content.Dispose();

    [Theory]
    [InlineData("text", "notes/missing.txt", null)]
    [InlineData("json", "data/missing.json", null)]
    [InlineData("json", "data/broken.json", "{ \"count\": ")]
    [InlineData("json", "data/shape.json", "[1, 2, 3]")]
    [InlineData("picture", "pictures/missing.png", null)]
    [InlineData("picture", "pictures/broken.png", "not a picture")]
    [InlineData("sound", "sounds/missing.wav", null)]
    [InlineData("sound", "sounds/broken.wav", "RIFF....WAVEjunk")]
    public void MissingOrBrokenAssetsGiveEmptyAssetsAndOneErrorLine(string kind, string path, string? contents)
    {
        // Null contents stand for a missing file, so nothing is written.
        if (contents != null)
        {
            _content.Write(path, contents);
        }

        using var log = Log.Capture();
        Assert.True(LoadsEmpty(kind, path));
        // The second load of the same path must again be empty but add no second error line, as
        // the Single below requires.
        Assert.True(LoadsEmpty(kind, path));

        var error = Assert.Single(log.Messages(ELogLevel.Error));
        Assert.Contains(path, error);
    }

    [Fact]
    public void JsonRecordsBindPublicFieldsByTheirDeclaredNames()
    {
        // Comments, the trailing comma and the unknown key must all be accepted. "Name" differs
        // from the field only by case and is ignored, so name keeps its default.
        _content.Write("record.json", """
            {
              // hand-written content may carry comments
              "count": 5,
              "Name": "wrong case is not the field",
              "tags": ["a", "b"],
              "unknown": true,
            }
            """);

        var record = _content.Store.LoadJson<ContentRecord>("record.json");

        Assert.Equal(5, record.count);
        Assert.Equal("default", record.name);
        Assert.Equal(["a", "b"], record.tags);
    }

    [Fact]
    public void PicturesDecodeToRgbaRowsFromTheTop()
    {
        // Four pixels of four bytes: red and half-transparent green on top, clear blue and a faint
        // grey below. The low alphas show that colours are not multiplied by alpha.
        byte[] pixels = [255, 0, 0, 255, 0, 255, 0, 128, 0, 0, 255, 0, 10, 20, 30, 40];
        _content.Write("pictures/grid.png", TinyPng.Encode(2, 2, pixels));

        var picture = _content.Store.LoadPicture("pictures/grid.png");

        Assert.Equal((2, 2), (picture.Width, picture.Height));
        Assert.Equal(pixels, picture.Rgba.ToArray());
        Assert.Equal("grid", picture.Name);
    }

    [Fact]
    public void AssetsLoadByExtension()
    {
        _content
            .Write("a.png", TinyPng.Encode(1, 1, [1, 2, 3, 4]))
            .Write("b.wav", WavCodec.Encode(new AudioClip("b", [0.5f, -0.5f], 8000, 1)))
            .Write("c.csv", "key,en\nhello,Hello");

        Assert.IsType<Engine.Content.Picture>(_content.Store.LoadAsset("a.png"));
        Assert.Equal([0.5f, -0.5f], Assert.IsType<AudioClip>(_content.Store.LoadAsset("b.wav")).Samples.ToArray());
        Assert.Equal("key,en\nhello,Hello", Assert.IsType<Engine.Content.TextAsset>(_content.Store.LoadAsset("c.csv")).Text);
    }

    private bool LoadsEmpty(string kind, string path) => kind switch
    {
        "text" => _content.Store.LoadText(path).IsEmpty,
        "json" => _content.Store.LoadJson<ContentRecord>(path) is { count: 3, name: "default", tags.Count: 0 },
        "picture" => _content.Store.LoadPicture(path).IsEmpty,
        "sound" => _content.Store.LoadSound(path).IsEmpty,
        _ => throw new ArgumentOutOfRangeException(nameof(kind)),
    };
}
