/*
 * Compress and Decompress share an eight-byte header of two lengths. Comparing them tells whether
 * the block is LZ4 or raw text bytes, so no separate flag is stored, and both methods must keep
 * that rule.
 */
using System.Buffers.Binary;
using System.Text;
using K4os.Compression.LZ4;

namespace V.Core;

/// <summary>
/// Base64 of [UTF-8 byte count, uint32 LE][stored block length, uint32 LE][block]. The block is LZ4,
/// or the raw bytes when LZ4 would not be shorter (then both lengths are equal).
/// </summary>
public sealed class LZ4Compressor : ICompressor
{
    public string Compress(string text)
    {
        var raw = Encoding.UTF8.GetBytes(text);
        var packed = new byte[LZ4Codec.MaximumOutputSize(raw.Length)];
        int packedLength = raw.Length == 0 ? -1 : LZ4Codec.Encode(raw, 0, raw.Length, packed, 0, packed.Length);
        // Empty text skips the encoder and arrives as -1, which takes the raw path like a failed
        // encode. So does a block that saves nothing: 100 bytes packed into 100 are stored raw.
        bool stored = packedLength <= 0 || packedLength >= raw.Length;
        var block = stored ? raw : packed.AsSpan(0, packedLength);

        var result = new byte[8 + block.Length];
        BinaryPrimitives.WriteUInt32LittleEndian(result, (uint)raw.Length);
        BinaryPrimitives.WriteUInt32LittleEndian(result.AsSpan(4), (uint)block.Length);
        block.CopyTo(result.AsSpan(8));
        return Convert.ToBase64String(result);
    }

    public string Decompress(string text)
    {
        var data = Convert.FromBase64String(text);
        if (data.Length < 8) throw new InvalidDataException("Compressed text is too short.");
        uint textLength = BinaryPrimitives.ReadUInt32LittleEndian(data);
        uint blockLength = BinaryPrimitives.ReadUInt32LittleEndian(data.AsSpan(4));
        if (blockLength > data.Length - 8 || textLength > int.MaxValue)
            throw new InvalidDataException("Compressed block is longer than the data.");
        // Raw bytes, since LZ4 is kept only when shorter. Here textLength is at most blockLength,
        // which the check above limits to the data present.
        if (blockLength >= textLength)
            return Encoding.UTF8.GetString(data, 8, (int)textLength);
        var raw = new byte[textLength];
        int decoded = LZ4Codec.Decode(data, 8, (int)blockLength, raw, 0, raw.Length);
        if (decoded != raw.Length) throw new InvalidDataException("Compressed block could not be decoded.");
        return Encoding.UTF8.GetString(raw);
    }
}
