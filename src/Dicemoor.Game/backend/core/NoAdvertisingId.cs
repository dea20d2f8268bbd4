namespace VelaX;

/// <summary>Desktop stand-in: there is no advertising identifier, so it answers empty at once.</summary>
public sealed class NoAdvertisingId : IAdvertisingIdProvider
{
    public static readonly NoAdvertisingId Instance = new();

    public void Request(Action<string, bool, string> onAnswer) => onAnswer("", false, "Advertising identifier not supported");
}
