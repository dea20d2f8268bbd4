/*
 * Sends the user authentication event and, when a successful reply carries data, stores the auth
 * key and server time before the callback runs, so the callback can already read both.
 */
using Dicemoor.Engine.Assets;
using Dicemoor.Engine.Platform;

namespace VelaX;

/// <summary>The login: trades the stored user id for a fresh auth key and the server time.</summary>
public sealed class UserAuthenticationRequest
{
    public sealed class UserAuthResponse : BaseResponseData
    {
        public Data? data;
        [System.Text.Json.Serialization.JsonIgnore]
        public Response response = new();
    }

    public sealed class Data
    {
        public string detail = "";
        public string user_id = "";
        public string token = "";
        public string? current_time;
    }

    public void Execute(Action<UserAuthResponse>? onResponse) =>
        new RequestHandler().ExecuteByUserId(EventsKey.UserAuthentication, reply =>
        {
            UserAuthResponse result = new();
            if (reply.Code == StatusCodes.Success)
            {
                // Text that is not valid JSON leaves data null: the stored key and time stay
                // untouched and the callback still runs.
                try { result = Json.Deserialize<UserAuthResponse>(reply.JsonData) ?? new UserAuthResponse(); }
                catch (System.Text.Json.JsonException) { }
                if (result.data != null)
                {
                    UserData.AuthKey = result.data.token;
                    GameData.ServerTime = TrustedClock.TryParse(result.data.current_time, out var t) ? t : Clock.UtcNow;
                }
            }
            // Set after parsing, because deserializing replaces the whole result object and skips
            // this member.
            result.response = reply;
            onResponse?.Invoke(result);
        });
}
