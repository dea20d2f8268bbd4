/*
 * Fetches the time from a public address and, on a success code, sets GameData.ServerTime from the
 * time_str in the reply. The callback runs after that, so it can already read the new time.
 */
using Dicemoor.Engine;
using Dicemoor.Engine.Assets;
using Dicemoor.Engine.Platform;

namespace VelaX;

/// <summary>Reads the service's public current time and sets the backend's server clock from it.</summary>
public sealed class ServerTimeSyncRequest : Component
{
    public sealed class Root
    {
        public Status? status;
        public Data? data;
    }

    public sealed class Data
    {
        public int timestamp;
        public string? time_str;
    }

    public void Execute(Action<Response>? onResponse) =>
        new PublicEventRequest().SetURL(EventsKey.ServerTimeURL).Execute(reply =>
        {
            if (reply.Code == StatusCodes.Success)
            {
                VelaLog.DebugPrivate("ServerTime " + reply.JsonData);
                Root? root = null;
                try { root = Json.Deserialize<Root>(reply.JsonData); }
                catch (System.Text.Json.JsonException) { }
                // A body that is not JSON, or lacks data, leads to null here; ServerTime keeps its
                // value unless parsing succeeds.
                if (TrustedClock.TryParse(root?.data?.time_str, out var time)) GameData.ServerTime = time;
            }
            onResponse?.Invoke(reply);
        });
}
