namespace Dicemoor.Engine.Assets;

/// <summary>A shipped data asset that cannot be used: the message names the file and what is wrong, in one line.</summary>
public sealed class AssetDataException(string file, string problem, Exception? inner = null)
    : IOException($"{file}: {problem.ReplaceLineEndings(" ")}", inner)
{
    /// <summary>The asset file, relative to the assets folder.</summary>
    public string File { get; } = file;
}
