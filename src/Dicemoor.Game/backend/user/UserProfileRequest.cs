/*
 * Builds one profile event from options that the chainable setters collect, so they must be called
 * before Execute reads them.
 */
namespace VelaX;

/// <summary>Reads the player's profile, or another player's, through the event key "GetProfile".</summary>
public sealed class UserProfileRequest
{
    private string? otherPlayerId;
    private bool shouldIncludeInventory = true;

    internal UserProfileRequest SetOtherPlayerId(string otherPlayerId) { this.otherPlayerId = otherPlayerId; return this; }
    internal UserProfileRequest ExcludeInventory() { shouldIncludeInventory = false; return this; }

    public void Execute(Action<Response>? onResponse)
    {
        var request = new EventRequest()
            .SetEventKey(EventsKey.UserProfile)
            .SetEventQueryParams(new List<QueryParam> { new("with_inventory", shouldIncludeInventory) });
        // The other player is named by a header, not a query parameter; with a null or empty id no
        // header is added here.
        if (!string.IsNullOrEmpty(otherPlayerId))
            request.SetCustomHeader(new Dictionary<string, string> { ["User-id"] = otherPlayerId });
        request.Execute(onResponse, 0, true);
    }
}
