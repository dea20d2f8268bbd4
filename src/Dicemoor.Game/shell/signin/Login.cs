/*
 * Holds the state of one sign-in client: the providers it may use, the latest login's type and
 * callback, and the last known user. The constructor wires up the enabled services, and the login
 * methods then fetch a credential and pass it to auth. AuthStateChanged compares the service's
 * user with authUser and turns a difference into a log line and a callback.
 */
using Dicemoor.Engine;
using V.Core;

/// <summary>
/// Signs the player in to the authentication service through a social network, a games platform, a
/// generic account or the game centre, and out again through the provider used. Dormant: nothing in
/// the game's flows creates it. Tokens are never logged.
/// </summary>
public partial class Login
{
    public const string SocialNetworkType = "SocialNetwork", GamesPlatformType = "GamesPlatform", AccountType = "Account";
    public static readonly Action<bool, string> LoginCallback = (_, _) => { };

    public Action<bool, string> logincallback;
    /// <summary>
    /// Empty until a login method sets it; Logout reads it to choose the provider.
    /// </summary>
    public string currentLoginType;
    public AuthUser? authUser;
    /// <summary>
    /// Null until the dependency check calls back, so a login started earlier stops without an
    /// exchange; authProvider holds the configured service from the start.
    /// </summary>
    public IAuthService? auth;
    public IGamesPlatform? platform;
    private readonly ISocialNetwork? social;
    private readonly IGameCentre? gameCentre;
    private readonly IAuthService? authProvider;
    private bool signOutReported;

    public Login(bool socialEnabled, bool authEnabled, bool gamesEnabled) : this(socialEnabled, authEnabled, gamesEnabled, SignInServices.Current) { }

    public Login(bool socialEnabled, bool authEnabled, bool gamesEnabled, SignInServices services)
    {
        logincallback = LoginCallback;
        currentLoginType = "";
        social = services.Social;
        gameCentre = services.GameCentre;
        authProvider = services.Auth;
        if (socialEnabled) social?.Init(() => { }, _ => { });
        if (authEnabled && authProvider != null)
        {
            authProvider.CheckDependencies((ok, status) =>
            {
                Say(ok ? "[Login] Dependencies resolved." : "[Login] Could not resolve all dependencies: " + status);
                auth = authProvider;
                // Subscribed after auth is set, because the handler returns at once while auth is
                // null.
                auth.StateChanged += AuthStateChanged;
            });
        }
        if (gamesEnabled && services.Games != null)
        {
            services.Games.Initialize(true);
            services.Games.Activate();
            platform = services.Games;
        }
    }

    public AuthUser? GetCurrentUser => authUser;

    private void Report(bool ok, string text) => logincallback?.Invoke(ok, text);

    private static void Say(string text) => MyConsole.Log = text;

    private static string Describe(AuthUser u) => string.Format(System.Globalization.CultureInfo.InvariantCulture,
        "{0} ({1}) : {2} : {3}", u.DisplayName, u.UserId, u.CreationTime, u.LastSignInTime);

    public void GamesPlatformActivate() => Log.Info("[Login] Games platform activated without keeping it.");

    /// <summary>
    /// Traced with LocalSignIn: a sign-in finds Guest against null and reports true. A sign-out
    /// finds null against Guest, reports false and sets signOutReported, which keeps the last line
    /// from reporting the same sign-out again. An event with null on both sides reaches only that
    /// last line.
    /// </summary>
    private void AuthStateChanged()
    {
        if (auth == null) return;
        signOutReported = false;
        var current = auth.CurrentUser;
        if (!Equals(current, authUser))
        {
            bool signedIn = current != null;
            if (!signedIn && authUser != null)
            {
                string text = "AuthStateChanged Signed out " + authUser.UserId;
                Say(text);
                Report(false, text);
                signOutReported = true;
            }
            // Updated before the success report, so the callback already sees the new user in
            // GetCurrentUser.
            authUser = current;
            if (signedIn)
            {
                Say("AuthStateChanged User signed in : " + Describe(current!));
                Report(true, "AuthStateChanged User signed in ");
            }
        }
        if (auth.CurrentUser == null && !signOutReported) Report(false, "AuthStateChanged curreny user is null");
    }
}
