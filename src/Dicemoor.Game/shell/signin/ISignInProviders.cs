/// <summary>The social network's sign-in kit.</summary>
public interface ISocialNetwork
{
    void Init(Action onInit, Action<bool> onHide);
    bool IsLoggedIn { get; }
    string UserId { get; }
    /// <summary>The current access token as a credential (the token itself never leaves it).</summary>
    SignInCredential CurrentCredential { get; }
    void ActivateApp();
    void LogInWithReadPermissions(IReadOnlyList<string> permissions, Action<IReadOnlyList<string>?> onDone);
    void LogOut();
}

/// <summary>The games platform: interactive sign-in and the local user's authentication.</summary>
public interface IGamesPlatform
{
    void Initialize(bool debugLog);
    void Activate();
    void SignIn(Action<string> onStatus);
    bool IsLocalUserAuthenticated { get; }
    void AuthenticateLocalUser(Action<bool, string> onDone);
    SignInCredential GetServerAuthCredential();
    void SignOut();
}

/// <summary>The game-centre provider's credential request: completed, error text, credential.</summary>
public interface IGameCentre
{
    void RequestCredential(Action<bool, string?, SignInCredential?> onDone);
}

/// <summary>The authentication service the providers' credentials are exchanged with.</summary>
public interface IAuthService
{
    void CheckDependencies(Action<bool, string> onDone);
    AuthUser? CurrentUser { get; }
    event Action? StateChanged;
    void SignIn(SignInCredential credential, Action<AuthResult> onDone);
    SignInCredential AccountCredential(string idToken, string accessToken);
    void SignOut();
}
