using Dicemoor.Engine;
using Dicemoor.Engine.Assets;
using Dicemoor.Engine.Platform;

namespace VelaX;

/// <summary>
/// The backend identity: the user id (kept in the stored setting "velax_user_id"), the auth key and a
/// social access token (both for this run only). The first read of a run clears the auth key.
/// </summary>
public sealed class UserData
{
    public const string velaXSettingAssetName = "VelaX/UserData";
    public const string USER_ID_PREF_KEY = "velax_user_id";

    private static readonly HostLocal<UserData> instance = new(Load);

    public string userId = "";
    public string authKey = "";
    public string socialAccessToken = "";

    public static UserData Instance => instance.Value;

    private static UserData Load()
    {
        var asset = Resources.Load<UserData>(velaXSettingAssetName);
        // The asset is shared read-only data; the identity of the run is a copy of it.
        var data = new UserData { userId = asset?.userId ?? "", socialAccessToken = asset?.socialAccessToken ?? "" };
        data.authKey = "";
        return data;
    }

    public static string UserId
    {
        get => PlayerPrefs.GetString(USER_ID_PREF_KEY, "");
        set
        {
            PlayerPrefs.SetString(USER_ID_PREF_KEY, value ?? "");
            PlayerPrefs.Save();
            Instance.userId = value ?? "";
        }
    }

    public static string AuthKey
    {
        get => Instance.authKey;
        set => Instance.authKey = value ?? "";
    }

    public static string SocialAccessToken
    {
        get => Instance.socialAccessToken;
        set => Instance.socialAccessToken = value ?? "";
    }

    public static void Reset()
    {
        PlayerPrefs.DeleteKey(USER_ID_PREF_KEY);
        PlayerPrefs.Save();
        Instance.userId = "";
        Instance.authKey = "";
        Instance.socialAccessToken = "";
    }

    public static void ResetAuthKey() => Instance.authKey = "";

    /// <summary>A registration of this run set the user id (a login does not).</summary>
    public static bool IsRegistered => !string.IsNullOrEmpty(Instance.userId);

    public static bool IsAutherized => !string.IsNullOrEmpty(UserId) && !string.IsNullOrEmpty(AuthKey);

    public static bool IsSocialAutherized => !string.IsNullOrEmpty(SocialAccessToken);
}
