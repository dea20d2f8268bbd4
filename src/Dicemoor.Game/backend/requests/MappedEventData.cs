using Dicemoor.Engine;
using Dicemoor.Engine.Assets;

namespace VelaX;

/// <summary>The main event mapping asset "MappedEventData".</summary>
public sealed class MappedEventData
{
    public const string assetsName = "MappedEventData";

    private static readonly HostLocal<MappedEventData> instance = new(() => Copy(Resources.Load<MappedEventData>(assetsName)));

    public List<ServerEvent> mappedEvents = new();

    public static ServerEvent? GetMappedEvent(string eventKey) => instance.Value.mappedEvents.Find(e => e.eventKey == eventKey);

    public static void Clear() => instance.Value.mappedEvents.Clear();

    public static void RefreshEvents() { }

    // The loaded asset is shared read-only; Clear works on this host's copy.
    private static MappedEventData Copy(MappedEventData? asset) => new() { mappedEvents = asset?.mappedEvents == null ? new() : new(asset.mappedEvents) };
}
