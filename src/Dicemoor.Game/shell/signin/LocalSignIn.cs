/// <summary>
/// Offline stand-in for every provider and the authentication service: a guest account on the
/// device that signs in at once. Real services plug in behind the same interfaces.
/// </summary>
public sealed class LocalSignIn : ISocialNetwork, IGamesPlatform, IGameCentre, IAuthService
{
    private AuthUser? user;

    public bool IsLoggedIn { get; set; }
    public bool IsLocalUserAuthenticated { get; set; }
    public bool CancelSocialLogin { get; set; }
    public string UserId => "local-guest";
    public SignInCredential CurrentCredential => new("social", "local-social-token");
    public int SignOuts { get; private set; }
    public List<string> Calls { get; } = new();
    public AuthUser? CurrentUser => user;
    public event Action? StateChanged;

    public void Init(Action onInit, Action<bool> onHide) => onInit();
    public void ActivateApp() => Calls.Add("activate");

    /// <summary>
    /// Calls back before it returns; a cancelled login passes null instead of the permissions,
    /// which Login.SocialNetworkLogin takes as a cancel.
    /// </summary>
    public void LogInWithReadPermissions(IReadOnlyList<string> permissions, Action<IReadOnlyList<string>?> onDone)
    {
        Calls.Add("social-login");
        IsLoggedIn = !CancelSocialLogin;
        onDone(IsLoggedIn ? permissions : null);
    }

    public void LogOut() { Calls.Add("social-logout"); IsLoggedIn = false; }
    /// <summary>
    /// Explicit because IAuthService has a SignOut of the same shape: through IGamesPlatform the
    /// call is only noted, while the public SignOut below ends the user's session.
    /// </summary>
    void IGamesPlatform.SignOut() => Calls.Add("games-signout");
    public void Initialize(bool debugLog) { }
    public void Activate() { }
    public void SignIn(Action<string> onStatus) { Calls.Add("games-signin"); onStatus("Success"); }
    public void AuthenticateLocalUser(Action<bool, string> onDone) { Calls.Add("games-auth"); IsLocalUserAuthenticated = true; onDone(true, ""); }
    public SignInCredential GetServerAuthCredential() => new("games", "local-server-code");
    public void RequestCredential(Action<bool, string?, SignInCredential?> onDone) => onDone(true, null, new SignInCredential("gamecentre", "local-gc"));
    public void CheckDependencies(Action<bool, string> onDone) => onDone(true, "Available");
    public SignInCredential AccountCredential(string idToken, string accessToken) => new("account", idToken + accessToken);

    public void SignIn(SignInCredential credential, Action<AuthResult> onDone)
    {
        Calls.Add("auth:" + credential.Provider);
        // The refusal leaves user as it was and raises no StateChanged, so the error reaches the
        // caller through onDone alone.
        if (!credential.HasToken)
        {
            onDone(new AuthResult(false, "empty credential", null));
            return;
        }
        // Set before the event, because handlers such as Login.AuthStateChanged read CurrentUser.
        // The social network's credential gives the id local-social; signing in again with the
        // same provider gives an equal record, which that handler treats as no change.
        user = new AuthUser("Guest", "local-" + credential.Provider, "2024-01-01T00:00:00Z", "2024-01-01T00:00:00Z");
        // The service announces its new user before the attempt's own continuation runs.
        StateChanged?.Invoke();
        onDone(new AuthResult(false, null, user));
    }

    public void SignOut()
    {
        SignOuts++;
        Calls.Add("auth-signout");
        // Calls and SignOuts count every request, but without a user there is no change to
        // announce.
        if (user == null) return;
        user = null;
        StateChanged?.Invoke();
    }
}
