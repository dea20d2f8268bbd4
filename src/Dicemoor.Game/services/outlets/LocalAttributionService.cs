/// <summary>The stand-in for the attribution service: keeps what it is given in memory.</summary>
public sealed class LocalAttributionService : IAttributionService
{
    /// <summary>
    /// Turns true on the first Start call and stays true, as nothing here resets it.
    /// </summary>
    public bool Started { get; private set; }
    public List<(string Name, Dictionary<string, object> Attributes)> Events { get; } = new();
    public List<string> Tokens { get; } = new();
    public string? CustomUserId { get; private set; }

    public void Start() => Started = true;

    public void SendEvent(string name, Dictionary<string, object> attributes)
    {
        Events.Add((name, attributes));
        // Removing the oldest entry after a 257th is added keeps the latest 256 in arrival order.
        if (Events.Count > 256) Events.RemoveAt(0);
    }

    public void SetUninstallToken(string token) => Tokens.Add(token);
    public void SetCustomUserId(string id) => CustomUserId = id;
    /// <summary>
    /// Revenue becomes an ordinary event with "currency" and "amount" entries, so it lands in
    /// Events and counts towards the same cap.
    /// </summary>
    public void SendRevenue(string name, string currency, double amount) =>
        SendEvent(name, new Dictionary<string, object> { ["currency"] = currency, ["amount"] = amount });
}
