/*
 * Compress puts the UTF-8 byte count ahead of the gzip stream so that Decompress can size its
 * buffer before unpacking; both must keep the same four-byte prefix.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace V.Core;

/// <summary>Base64 of [UTF-8 byte count, int32 little-endian][gzip stream of the UTF-8 text].</summary>
public sealed class GZipCompressor : ICompressor
{
    public string Compress(string text)
    {
        var raw = Encoding.UTF8.GetBytes(text);
        using var buffer = new MemoryStream();
        Span<byte> length = stackalloc byte[4];
        BinaryPrimitives.WriteInt32LittleEndian(length, raw.Length);
        buffer.Write(length);
        // Closing the gzip stream writes its last block and trailer, so this must end before
        // buffer is read; leaveOpen keeps buffer usable.
        using (var gzip = new GZipStream(buffer, CompressionLevel.Optimal, leaveOpen: true))
            gzip.Write(raw, 0, raw.Length);
        return Convert.ToBase64String(buffer.ToArray());
    }

    public string Decompress(string text)
    {
        var data = Convert.FromBase64String(text);
        if (data.Length < 4) throw new InvalidDataException("Compressed text is too short.");
        int length = BinaryPrimitives.ReadInt32LittleEndian(data);
        if (length < 0) throw new InvalidDataException("Compressed text has a negative length.");
        var raw = new byte[length];
        // ReadExactly throws when the stream unpacks to fewer bytes than the prefix says.
        using (var gzip = new GZipStream(new MemoryStream(data, 4, data.Length - 4), CompressionMode.Decompress))
            gzip.ReadExactly(raw);
        return Encoding.UTF8.GetString(raw);
    }
}
