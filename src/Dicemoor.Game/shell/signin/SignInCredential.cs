/// <summary>
/// A provider's credential for the authentication service. The token stays inside: it is never
/// printed, and the record's text shows only the provider.
/// </summary>
public sealed class SignInCredential
{
    private readonly string token;

    public SignInCredential(string provider, string token)
    {
        Provider = provider;
        this.token = token;
    }

    public string Provider { get; }

    /// <summary>Handed only to the authentication service.</summary>
    internal string Token => token;

    public bool HasToken => token.Length > 0;

    public override string ToString() => Provider + " credential";
}
