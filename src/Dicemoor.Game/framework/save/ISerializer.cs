namespace V.Core;

/// <summary>Turns records into text and back for the save system.</summary>
public interface ISerializer
{
    string Serialize<X>(X obj, bool pretty);
    X? Deserialize<X>(string text);
}
