namespace VelaX;

/// <summary>Connects a social-network account: registers it, or logs in again when this run already connected the same one.</summary>
public sealed class SocialConnectRequest
{
    private string accessToken = "";
    private bool shouldLinkAccount = true;
    private Action<Response>? onResponse;

    public SocialConnectRequest SetAccessToken(string accessToken) { this.accessToken = accessToken ?? ""; return this; }
    public SocialConnectRequest ShouldLinkAccount(bool shouldLinkAccount) { this.shouldLinkAccount = shouldLinkAccount; return this; }

    public void Execute(Action<Response> onResponse)
    {
        this.onResponse = onResponse;
        if (!ValidateRequest()) return;
        ExecuteRequest();
    }

    private bool ValidateRequest()
    {
        if (!string.IsNullOrEmpty(accessToken)) return true;
        OnResponse(Response.Refused("Please check Access-Token"));
        return false;
    }

    private void ExecuteRequest()
    {
        // A different account's token registers that account; only the same token logs in again.
        if (UserData.IsSocialAutherized && string.Equals(UserData.SocialAccessToken, accessToken, StringComparison.Ordinal))
        {
            if (UserData.IsRegistered) new UserAuthenticationRequest().Execute(r => OnResponse(r.response));
            else OnResponse(Response.Refused("Aisa to ho hi nahi shakta."));
            return;
        }
        new SocialRegistrationRequest().Execute(accessToken, shouldLinkAccount, OnResponse);
    }

    private void OnResponse(Response response) => onResponse?.Invoke(response);
}
