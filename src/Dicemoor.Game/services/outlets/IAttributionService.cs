/// <summary>The install-attribution service as the game uses it.</summary>
public interface IAttributionService
{
    void Start();
    void SendEvent(string name, Dictionary<string, object> attributes);
    void SetUninstallToken(string token);
    void SetCustomUserId(string id);
    void SendRevenue(string name, string currency, double amount);
}
