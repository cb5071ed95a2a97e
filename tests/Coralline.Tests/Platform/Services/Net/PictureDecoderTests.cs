/*
 * Checks PictureDecoder.TryDecode on PNG bytes built by TestPictures, and the rule of TextureData
 * that a buffer must match its width and height. A good picture yields four bytes per pixel with
 * the top row first; a bad one yields null and an error that contains the expected reason.
 */
namespace Coralline.Tests.Platform.Services.Net;

public class PictureDecoderTests
{
    [Fact]
    public void A_real_picture_becomes_its_pixels_top_row_first()
    {
        var png = TestPictures.Png(3, 2, (x, y) => ((byte)(x * 100), (byte)(y * 200), 7, 255));
        var t = PictureDecoder.TryDecode(png, 64, "p", out var error);
        Assert.True(t != null, error);
        // 3 x 2 pixels of 4 bytes make 24; pixel (2, 1) starts at (1 * 3 + 2) * 4 = 20.
        Assert.Equal((3, 2, 24), (t!.width, t.height, t.pixels.Length));
        // Pixel (2, 1): the last of the second row.
        Assert.Equal(new byte[] { 200, 200, 7, 255 }, t.pixels[20..24]);
    }

    public static TheoryData<string, byte[], string> BadPictures()
    {
        var good = TestPictures.Png(16, 16);
        // The 20 bytes cut off are the whole 12-byte IEND chunk, the IDAT checksum and the last 4
        // bytes of compressed data.
        var truncated = good[..(good.Length - 20)];
        var scrambled = (byte[])good.Clone();
        // Signature (8), IHDR chunk (25) and the IDAT length and type (8) add up to 41, so the
        // header stays readable and only the data and its checksum are spoiled.
        for (int i = 41; i < scrambled.Length - 12; i++) scrambled[i] ^= 0x5A;
        return new()
        {
            { "empty", Array.Empty<byte>(), "empty" },
            { "a web page", "<html>not found</html>"u8.ToArray(), "not a picture" },
            { "a huge claimed size", TestPictures.PngClaiming(100_000, 100_000), "at most 64x64" },
            { "one side too long", TestPictures.PngClaiming(65, 1), "at most 64x64" },
            { "a zero width", TestPictures.PngClaiming(0, 16), "claims 0x16" },
            { "a negative height", TestPictures.PngClaiming(16, -5), "claims 16x-5" },
            { "cut short", truncated, "could not be decoded" },
            { "scrambled data", scrambled, "could not be decoded" },
        };
    }

    [Theory]
    [MemberData(nameof(BadPictures))]
    public void Bad_pictures_are_refused_with_a_reason(string what, byte[] bytes, string reason)
    {
        var t = PictureDecoder.TryDecode(bytes, 64, what, out var error);
        Assert.Null(t);
        Assert.Contains(reason, error);
    }

    [Fact]
    public void Texture_data_refuses_a_buffer_that_does_not_match_its_size()
    {
        var t = new TextureData(2, 2, new byte[16]);
        // 3 x 3 needs 36 bytes, so 16 are refused, and the refusal must leave size and version as
        // they were.
        Assert.False(t.Replace(3, 3, new byte[16]));
        Assert.Equal((2, 2, 1), (t.width, t.height, t.version));
        Assert.Throws<ArgumentException>(() => new TextureData(1, 1, new byte[3]));
    }
}
