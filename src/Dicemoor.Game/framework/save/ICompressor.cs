namespace V.Core;

/// <summary>Text-to-text compression offered to the save system.</summary>
public interface ICompressor
{
    string Compress(string text);
    string Decompress(string text);
}
