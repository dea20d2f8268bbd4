/*
 * Pins the exact output of two text compressors and the JSON serializer, so that a change of
 * format shows up here. Both compressors return Base64 text whose bytes start with little-endian
 * lengths: LZ4 writes the text length and then the stored block length, GZip only the text length.
 * The tests decode the Base64 and read those headers directly, then check that Decompress gives
 * the text back.
 */
using System.Buffers.Binary;
using System.Text;
using V.Core;

namespace Dicemoor.Game.Tests.Framework;

public class CompressorAndJsonTests
{
    [Fact]
    public void LZ4BlockFormStoresShortOrIncompressibleTextRaw()
    {
        var lz4 = new LZ4Compressor();
        Assert.Equal(new byte[8], Convert.FromBase64String(lz4.Compress("")));
        Assert.Equal("", lz4.Decompress(lz4.Compress("")));

        var raw = Convert.FromBase64String(lz4.Compress("abc"));
        Assert.Equal(3u, BinaryPrimitives.ReadUInt32LittleEndian(raw));
        // Equal lengths go with a block stored as it is, so "abc" can be read straight from offset
        // 8.
        Assert.Equal(3u, BinaryPrimitives.ReadUInt32LittleEndian(raw.AsSpan(4)));
        Assert.Equal("abc", Encoding.UTF8.GetString(raw, 8, 3));

        var repeated = string.Concat(Enumerable.Repeat("dice and pegs ", 200));
        var packed = Convert.FromBase64String(lz4.Compress(repeated));
        // The text is 14 × 200 = 2800 ASCII characters, so its Length equals its UTF-8 byte count
        // and can be compared with the packed length.
        Assert.True(BinaryPrimitives.ReadUInt32LittleEndian(packed.AsSpan(4)) < (uint)repeated.Length);
        Assert.Equal(repeated, lz4.Decompress(lz4.Compress(repeated)));
    }

    [Theory]
    [InlineData(new byte[] { 1, 0, 0 })]                              // shorter than the two lengths
    [InlineData(new byte[] { 50, 0, 0, 0, 40, 0, 0, 0, 1, 2, 3 })]   // block longer than the data
    public void LZ4RejectsTruncatedData(byte[] data)
    {
        // ThrowsAny accepts derived exception types, so the test fixes that bad data is refused
        // and not which exception is thrown.
        Assert.ThrowsAny<Exception>(() => new LZ4Compressor().Decompress(Convert.ToBase64String(data)));
    }

    [Fact]
    public void GZipPrefixesTheUtf8ByteCount()
    {
        var gzip = new GZipCompressor();
        var bytes = Convert.FromBase64String(gzip.Compress("né"));
        // The prefix counts bytes and not characters: "né" has two characters, but é takes two
        // bytes in UTF-8, which makes 3.
        Assert.Equal(3, BinaryPrimitives.ReadInt32LittleEndian(bytes));
        Assert.Equal(0x1f, bytes[4]); // gzip magic follows the length
        Assert.Equal("né", gzip.Decompress(gzip.Compress("né")));
    }

    /// <summary>
    /// Each field stands for one value form in the JSON; callback and skipped are here because they
    /// must be left out of it.
    /// </summary>
    private sealed class Sample
    {
        public float whole = 5f;
        public double tiny = 1e-20;
        public TimeSpan span = new(1, 2, 3, 4, 500);
        public Dictionary<int, double> byId = new() { [3] = 1.5 };
        public Dictionary<int, double> empty = new();
        public int[] list = { 1, 2 };
        public Action? callback = () => { };
        [NonSerialized] public int skipped = 9;
    }

    [Fact]
    public void JsonValueForms()
    {
        var json = new JsonTextSerializer().Serialize(new Sample(), false);
        // A whole float keeps its ".0", a filled dictionary becomes an array of Key/Value objects,
        // and an empty one becomes {}. Fields appear in declaration order.
        Assert.Equal(
            "{\"whole\":5.0,\"tiny\":1E-20,\"span\":\"1.02:03:04.5000000\",\"byId\":[{\"Key\":3,\"Value\":1.5}],\"empty\":{},\"list\":[1,2]}",
            json);
        var back = new JsonTextSerializer().Deserialize<Sample>(json)!;
        Assert.Equal(1.5, back.byId[3]);
        Assert.Equal(new TimeSpan(1, 2, 3, 4, 500), back.span);
        // The JSON literal null gives a null reference, not a Sample with default values.
        Assert.Null(new JsonTextSerializer().Deserialize<Sample>("null"));
        // A value of the wrong kind throws instead of being converted: text for a float here, a
        // fraction for an int element below.
        Assert.ThrowsAny<Exception>(() => new JsonTextSerializer().Deserialize<Sample>("{\"whole\":\"x\"}"));
        Assert.ThrowsAny<Exception>(() => new JsonTextSerializer().Deserialize<Sample>("{\"list\":[1.5]}"));
    }
}
