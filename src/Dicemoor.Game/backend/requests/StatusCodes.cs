namespace VelaX;

/// <summary>Status codes of backend outcomes; 7860000 to 7860003 and 2000000 are made on the device.</summary>
public static class StatusCodes
{
    public const int Success = 200;
    public const int TimeOut = 7860000;
    public const int HttpError = 7860001;
    public const int Refused = 7860002;
    public const int NoCachedData = 7860003;
    public const int UnknownUser = 1100001;
    public const int AlreadyRegistered = 1100010;
    public const int AlreadyInProgress = 2000000;
}
