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
}
