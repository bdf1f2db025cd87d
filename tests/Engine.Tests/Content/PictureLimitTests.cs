/*
 * Tests PictureLimit.Refusal on its own, then through the two loaders that have to respect it,
 * ContentStore.LoadPicture and Sprite.Load. Refusal returns null when a picture may go on to the
 * decoder, and otherwise the reason as text. TinyPng.Claiming supplies files whose header names a
 * large size while the file stays tiny, so no test needs a really large image.
 */
using Engine.Content;
using Engine.Platform;
using Engine.Rendering;

namespace Engine.Tests.Content;

/// <summary>Oversized pictures are refused from their size and header, before a pixel is decoded.</summary>
public sealed class PictureLimitTests : IDisposable
{
    /// <summary>
    /// 16777216 bytes. As a constant it can be used in the InlineData rows, which test the last
    /// allowed length and the one after it.
    /// </summary>
    private const int LIMIT_BYTES = (int)PictureLimit.MAX_FILE_BYTES;

    private readonly TempContent _content = new();

    public void Dispose() => _content.Dispose();

    /// <summary>Rows: the size the header claims, the file's length (0: as small as it comes), and how the refusal begins ("" when it may be decoded).</summary>
    [Theory]
    [InlineData(4096, 4096, 0, "")]
    [InlineData(4097, 1, 0, "the picture is 4097x1 pixels, over the limit of 4096x4096")]
    [InlineData(1, 4097, 0, "the picture is 1x4097 pixels")]
    [InlineData(12000, 12000, 0, "the picture is 12000x12000 pixels")]
    [InlineData(1, 1, LIMIT_BYTES, "")]
    [InlineData(1, 1, LIMIT_BYTES + 1, "the file is 16777217 bytes, over the limit of 16777216 bytes (16 MiB)")]
    public void PicturesOverTheLimitAreRefusedFromTheirHeader(int width, int height, int fileLength, string refusal)
    {
        var png = TinyPng.Claiming(width, height);
        if (fileLength > 0)
        {
            // The first build shows how long the bare file is. The second adds as many trailing
            // bytes as bring it to exactly fileLength.
            png = TinyPng.Claiming(width, height, fileLength - png.Length);
        }

        using var stream = new MemoryStream(png);
        var refused = PictureLimit.Refusal(stream);

        Assert.Equal(fileLength == 0 ? png.Length : fileLength, stream.Length);
        Assert.Equal(refusal.Length == 0, refused == null);
        // Every string starts with "", so for allowed pictures the null check above does the real
        // work.
        Assert.StartsWith(refusal, refused ?? "", StringComparison.Ordinal);
        // The check reads from the stream and must return it to the start, so that a decoder can
        // use the same stream afterwards.
        Assert.Equal(0, stream.Position);
    }

    [Fact]
    public void TextThatIsNoPicturePassesTheCheckAndIsLeftToTheDecoder()
    {
        using var stream = new MemoryStream("not a picture"u8.ToArray());
        Assert.Null(PictureLimit.Refusal(stream));
    }

    [Fact]
    public void BothPictureLoadersRefuseAnOversizedFileWithAnErrorAndGiveAnEmptyPicture()
    {
        _content.Write("pictures/huge.png", TinyPng.Claiming(12000, 12000)).Write("pictures/fine.png", TinyPng.Encode(1, 1, [9, 8, 7, 255]));
        using var log = Log.Capture();

        var picture = _content.Store.LoadPicture("pictures/huge.png");
        var sprite = Sprite.Load(Path.Combine(_content.Root, "pictures/huge.png"));

        Assert.True(picture.IsEmpty);
        Assert.Equal((0, 0), (sprite.Width, sprite.Height));
        // Collection demands exactly two errors in this order: the store names the relative path,
        // and the sprite loader names the full one.
        Assert.Collection(
            log.Messages(ELogLevel.Error),
            e => Assert.Contains("'pictures/huge.png'", e),
            e => Assert.EndsWith("huge.png' could not be loaded: the picture is 12000x12000 pixels, over the limit of 4096x4096", e));
        Assert.Contains("the picture is 12000x12000 pixels, over the limit of 4096x4096", log.Messages(ELogLevel.Error).First());
        // A picture within the limit still loads through both loaders, so the refusals above come
        // from the size and not from the folder or format.
        Assert.Equal(1, _content.Store.LoadPicture("pictures/fine.png").Width);
        Assert.Equal(1, Sprite.Load(Path.Combine(_content.Root, "pictures/fine.png")).Width);
    }
}
