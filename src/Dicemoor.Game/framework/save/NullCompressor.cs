namespace V.Core;

/// <summary>Leaves text unchanged; the compressor the game's save uses.</summary>
public sealed class NullCompressor : ICompressor
{
    public string Compress(string text) => text;
    public string Decompress(string text) => text;
}
