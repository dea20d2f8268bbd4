/*
 * Posts a messaging token, set with SetToken before Execute, together with a fixed carrier name,
 * and gives the caller's callback straight to RequestHandler.
 */
using Dicemoor.Engine.Assets;

namespace VelaX;

/// <summary>Registers the device's push-messaging token with the service.</summary>
public sealed class PushNotificationRegistrationRequest
{
    public sealed class Body
    {
        public string token = "";
        public string carrier = "fcm";
    }

    public sealed class PushNotificationRegistrationResponse : Response { }

    private string token = "";

    public PushNotificationRegistrationRequest SetToken(string token) { this.token = token ?? ""; return this; }

    public void Execute(Action<Response> onResponse)
    {
        if (string.IsNullOrEmpty(token))
        {
            // The refusal reaches the callback before Execute returns, and no request is sent.
            onResponse?.Invoke(Response.Refused("Please check Token"));
            return;
        }
        new RequestHandler().ExecutePost(EventsKey.PushNotificationRegistration, Json.Serialize(new Body { token = token }), onResponse, false);
    }
}
