/*
 * Trades a social network's access token for a user id and an auth key. Execute keeps the token
 * and posts it; OnResponseSuccess handles failed replies too, stores the identity when there is
 * one, then passes the reply on unchanged, so UserData is up to date when the callback runs.
 */
using Dicemoor.Engine.Assets;

namespace VelaX;

/// <summary>Registers a social-network account ("profile/register" in the mode "fb").</summary>
public sealed class SocialRegistrationRequest
{
    public sealed class SocialRegistrationRequestBody
    {
        public string mode = "fb";
        public string token = "";
    }

    public class ResponseData
    {
        public Status? status;
    }

    public sealed class SocialRegistrationResponse : ResponseData
    {
        public Data? data;
    }

    public sealed class Data
    {
        public string id = "";
        public string token = "";
    }

    private string accessToken = "";
    private Action<Response>? onResponse;

    /// <param name="shouldLinkAccount">True leaves the Authorization header out.</param>
    public void Execute(string accessToken, bool shouldLinkAccount, Action<Response>? onResponse)
    {
        this.accessToken = accessToken ?? "";
        this.onResponse = onResponse;
        new RequestHandler().ExecutePost(EventsKey.SocialRegistration, GetRequestBody(), OnResponseSuccess, shouldLinkAccount);
    }

    private string GetRequestBody() => Json.Serialize(new SocialRegistrationRequestBody { token = accessToken });

    private void OnResponseSuccess(Response reply)
    {
        if (!reply.HasError)
        {
            SocialRegistrationResponse? read = null;
            try { read = Json.Deserialize<SocialRegistrationResponse>(reply.JsonData); }
            catch (System.Text.Json.JsonException) { }
            // Storing needs a success code in the body's own status as well as a data object;
            // without either, or with unreadable JSON, UserData keeps its values.
            if (read?.status?.code == StatusCodes.Success && read.data != null) SetUserData(read.data);
        }
        OnResponse(reply);
    }

    private void SetUserData(Data data)
    {
        UserData.UserId = data.id;
        UserData.AuthKey = data.token;
        // SocialConnectRequest compares this with the next token to choose between a login and a
        // new registration.
        UserData.SocialAccessToken = accessToken;
    }

    private void OnResponse(Response response) => onResponse?.Invoke(response);
}
