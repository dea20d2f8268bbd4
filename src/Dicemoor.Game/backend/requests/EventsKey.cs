namespace VelaX;

/// <summary>Fixed paths of the calls that bypass the event mapping.</summary>
public static class EventsKey
{
    public const string DeviceRegistration = "profile/register";
    public const string UserAuthentication = "profile/login";
    public const string MasterConfig = "common/get/config";
    public const string SocialRegistration = "profile/register";
    public const string PushNotificationRegistration = "notification/register";
    public const string UserProfile = "GetProfile";

    /// <summary>The public current-time address on the current environment's host.</summary>
    public static string ServerTimeURL => VelaXSetting.ServiceHost + "/v2/play/vela-admin/currentTime";
}
