/*
 * Asks the service for a guest identity and stores it in UserData. Execute clears the old identity
 * and posts the device identifier; OnReply stores what comes back and then calls the caller's
 * callback, which therefore sees the updated UserData. DeviceAuthenticationRequest runs this when
 * no user id is stored, and goes on to a login when the device is already registered.
 */
using Dicemoor.Engine;
using Dicemoor.Engine.Assets;
using Dicemoor.Engine.Platform;

namespace VelaX;

/// <summary>The guest registration: trades the device identifier for a user id and an auth key.</summary>
public sealed class DeviceRegistrationRequest
{
    public sealed class DeviceRegistrationRequestBody
    {
        public string mode = "guest";
        public string device = "";
    }

    public sealed class DeviceRegistrationResponseData
    {
        public Data? data;
    }

    public sealed class Data
    {
        public string id = "";
        public string token = "";
        /// <summary>The device's UTC time when the record is made; never read from the reply.</summary>
        [System.Text.Json.Serialization.JsonIgnore]
        public DateTime current_time = Clock.UtcNow;
    }

    public sealed class DeviceRegistrationResponse : Response
    {
        public DeviceRegistrationResponseData? data;
    }

    private string deviceId = DeviceInfo.Current.DeviceId;
    private Action<DeviceRegistrationResponse>? onResponse;
    private string dummyUserId = "";

    public DeviceRegistrationRequest SetDummyUser(string userId)
    {
        dummyUserId = userId ?? "";
        return this;
    }

    public void Execute(Action<DeviceRegistrationResponse> onResponse)
    {
        this.onResponse = onResponse;
        UserData.Reset();
        // The replacement stays in deviceId, so a later Execute on this object sends it too.
        if (!string.IsNullOrEmpty(dummyUserId)) deviceId = dummyUserId;
        string body = Json.Serialize(new DeviceRegistrationRequestBody { device = deviceId });
        new RequestHandler().ExecutePost(EventsKey.DeviceRegistration, body, OnReply, false);
    }

    private void OnReply(Response reply)
    {
        DeviceRegistrationResponseData? read = null;
        if (reply.Code == StatusCodes.AlreadyRegistered)
        {
            VelaLog.DebugPrivate("On failed user ID : " + reply.status.extra_data);
            // For this code the existing user id is taken from extra_data; the login that
            // DeviceAuthenticationRequest starts next follows on from it.
            UserData.UserId = reply.status.extra_data ?? "";
        }
        else if (reply.Code == StatusCodes.Success)
        {
            // Unreadable JSON leaves read null and ends in the same failure as a missing data
            // object.
            try { read = Json.Deserialize<DeviceRegistrationResponseData>(reply.JsonData); }
            catch (System.Text.Json.JsonException) { }
            if (read?.data != null)
            {
                VelaLog.DebugPrivate("On Success device ID : " + read.data.id);
                UserData.UserId = read.data.id;
                UserData.AuthKey = read.data.token;
                GameData.ServerTime = read.data.current_time;
                VelaXSetting.Instance.IsFreshlaunch = true;
            }
            else
            {
                // A success without its "data" gives no identity: report it as a failure.
                reply = new Response(true, "No data in registration reply", reply.JsonData, reply.status);
            }
        }
        // The status is copied even when a success was turned into a failure, so HasError tells
        // the two apart; data may then be an object whose inner data is null.
        onResponse?.Invoke(new DeviceRegistrationResponse
        {
            HasError = reply.HasError,
            Error = reply.Error,
            JsonData = reply.JsonData,
            status = reply.status,
            data = reply.Code == StatusCodes.Success ? read : null,
        });
    }
}
