namespace VelaX;

/// <summary>An entry of the content index "Index.txt".</summary>
public sealed class FileData
{
    public string name = "";
    public float ver;
    public string url = "";
    public uint size;
    public string type = "";
    public string fullpath = "";
    public bool is_encrypted;
    /// <summary>MD5 digest of the file as hexadecimal digits, when the store lists one; absent from indexes that have none.</summary>
    [System.Text.Json.Serialization.JsonIgnore(Condition = System.Text.Json.Serialization.JsonIgnoreCondition.WhenWritingNull)]
    public string? md5;
}
