namespace VelaX;

/// <summary>A canned reply record; nothing uses it.</summary>
public sealed class FakeServerEvent
{
    public string eventKey = "";
    public string eventPath = "";
}
