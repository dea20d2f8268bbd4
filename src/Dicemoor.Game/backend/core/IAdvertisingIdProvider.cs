namespace VelaX;

/// <summary>The platform's advertising identifier; answers once through the callback (id, tracking enabled, error text).</summary>
public interface IAdvertisingIdProvider
{
    void Request(Action<string, bool, string> onAnswer);
}
