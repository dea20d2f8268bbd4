namespace VelaX;

/// <summary>The outcome of the device authentication flow; JsonData is always empty.</summary>
public sealed class AuthenticationResponse : Response
{
    public AuthenticationResponse() { }

    public AuthenticationResponse(Response from) : base(from.HasError, from.Error, "", from.status) { }
}
