/*
 * Resolves an event key to its path and method from a list loaded from an asset, with an empty
 * list standing in when the load returns null.
 */
using Dicemoor.Engine;
using Dicemoor.Engine.Assets;

namespace VelaX;

/// <summary>The second event mapping asset "VelaX/CustomEventData", searched after the main one.</summary>
public sealed class CustomEventData
{
    public const string assetsName = "VelaX/CustomEventData";

    private static readonly HostLocal<CustomEventData> instance = new(() => Resources.Load<CustomEventData>(assetsName) ?? new CustomEventData());

    public List<ServerEvent> customEvents = new();

    /// <summary>
    /// The match is exact, the first of duplicate keys wins, and an unknown key gives null.
    /// </summary>
    public static ServerEvent? GetCustomEvent(string eventKey) => instance.Value.customEvents.Find(e => e.eventKey == eventKey);

    public static void RefreshEvents() => Log.Info("WIP");
}
