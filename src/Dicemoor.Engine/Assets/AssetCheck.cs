using System.Text;
using System.Text.Json;

namespace Dicemoor.Engine.Assets;

/// <summary>
/// Reads every shipped data file once before the game starts: text must be valid UTF-8 and a .json file valid JSON,
/// so a damaged file is named at start-up rather than failing somewhere inside the game.
/// </summary>
public static class AssetCheck
{
    private static readonly UTF8Encoding StrictUtf8 = new(false, throwOnInvalidBytes: true);
    // Some shipped files explain themselves in comments, which their readers skip.
    private static readonly JsonDocumentOptions Document = new() { CommentHandling = JsonCommentHandling.Skip };

    /// <summary>The first damaged file under the folder, or null when all read.</summary>
    public static AssetDataException? Find(string root)
    {
        if (!Directory.Exists(root)) return null;
        foreach (string file in Directory.EnumerateFiles(root, "*", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
        {
            string ext = Path.GetExtension(file);
            if (ext is not (".json" or ".txt")) continue;
            string name = Path.GetRelativePath(root, file).Replace('\\', '/');
            string text;
            try { text = StrictUtf8.GetString(File.ReadAllBytes(file)); }
            catch (DecoderFallbackException e) { return new AssetDataException(name, "not valid UTF-8 text at byte " + e.Index, e); }
            catch (IOException e) { return new AssetDataException(name, "cannot be read: " + e.Message, e); }
            if (ext != ".json") continue;
            try { using var _ = JsonDocument.Parse(text, Document); }
            catch (JsonException e) { return new AssetDataException(name, $"not valid JSON at line {e.LineNumber + 1}, byte {e.BytePositionInLine + 1}", e); }
        }
        return null;
    }
}
