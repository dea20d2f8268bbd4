/*
 * Holds the values NetworkVerifier loads to choose and set up its connectivity checker; it reads
 * them through the read-only properties.
 */
namespace VelaX;

/// <summary>Settings asset "VelaX/NetworkSetting" of the connectivity verifier.</summary>
public sealed class NetworkSetting
{
    public const string assetsPath = "VelaX/NetworkSetting";

    public enum InternetCheckPluginType { ReachabilityVerifier = 0, VelaX = 1 }

    public InternetCheckPluginType internetCheckPluginType = InternetCheckPluginType.ReachabilityVerifier;
    public string pingAdress = "1.1.1.1";
    public float pingInterval = 6;
    public float latencyCap = 10;
    /// <summary>
    /// Used only for ReachabilityVerifier, where the cast to int drops the fraction, so 10.9
    /// becomes 10. The ping monitor keeps its own time-out.
    /// </summary>
    public float timeOutInterval = 10;

    public InternetCheckPluginType _InternetCheckPluginType => internetCheckPluginType;
    public string PingAdress => pingAdress;
    public float PingInterval => pingInterval;
    public float LatencyCap => latencyCap;
    public float TimeOutInterval => timeOutInterval;
}
