namespace VelaX;

/// <summary>
/// Logs in with the stored user id, or registers as a guest when there is none, switching between the
/// two on the service codes 1100001 (unknown user) and 1100010 (already registered).
/// </summary>
public sealed class DeviceAuthenticationRequest
{
    /// <summary>Switches between login and registration allowed before the flow gives up.</summary>
    public const int MaxSwitches = 4;
    public const string LoopMessage = "Authentication did not settle";

    private Action<AuthenticationResponse>? onResponse;
    private string dummyUserId = "";
    private int switches;

    public DeviceAuthenticationRequest SetDummyUser(string userId)
    {
        dummyUserId = userId ?? "";
        return this;
    }

    /// <param name="retryCount">Unused: the executor's retry count applies.</param>
    public void Execute(Action<AuthenticationResponse>? onResponse, int retryCount = 0)
    {
        this.onResponse = onResponse;
        switches = 0;
        if (string.IsNullOrEmpty(UserData.UserId)) Register();
        else Login();
    }

    private void Register() =>
        new DeviceRegistrationRequest().SetDummyUser(dummyUserId).Execute(result =>
        {
            if (result.Code == StatusCodes.AlreadyRegistered && Switch()) Login();
            else Finish(result);
        });

    private void Login() =>
        new UserAuthenticationRequest().Execute(result =>
        {
            if (result.response.Code == StatusCodes.UnknownUser && Switch()) Register();
            else Finish(result.response);
        });

    // The service could answer 1100010 and 1100001 for ever (an empty "extra_data"); the flow stops after a few switches.
    private bool Switch()
    {
        if (++switches <= MaxSwitches) return true;
        onResponse?.Invoke(new AuthenticationResponse(Response.Refused(LoopMessage)));
        onResponse = null;
        return false;
    }

    private void Finish(Response result) => onResponse?.Invoke(new AuthenticationResponse(result));
}
