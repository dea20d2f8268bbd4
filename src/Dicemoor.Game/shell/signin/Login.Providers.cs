/*
 * Runs the sign-in attempts and the sign-out of Login. A provider's login stores its type and
 * callback, obtains a credential and exchanges it through auth.SignIn. When the service raises
 * StateChanged, AuthStateChanged reports the new user to the callback, while the continuations
 * here record the user and handle cancels and errors. Until the constructor's dependency check has
 * set auth, no credential can be exchanged.
 */
using System.Collections.ObjectModel;

public partial class Login
{
    private static readonly ReadOnlyCollection<string> ReadPermissions = new(["public_profile", "email"]);

    public virtual void SocialNetworkLogin(Action<bool, string> callback)
    {
        // Stored before the provider check, because Logout picks the provider by this type and
        // Report calls the callback of the latest attempt.
        currentLoginType = SocialNetworkType;
        logincallback = callback;
        if (social == null) return;
        if (social.IsLoggedIn)
        {
            SocialNetworkAuthentication(social.CurrentCredential);
            return;
        }
        social.ActivateApp();
        social.LogInWithReadPermissions(ReadPermissions, granted =>
        {
            // Null means the user backed out; IsLoggedIn is checked as well, since a list alone
            // does not prove there is a session whose credential can be read.
            if (granted == null || !social.IsLoggedIn)
            {
                Say("User cancelled login");
                return;
            }
            Say("[Login] Social user " + social.UserId + " granted: " + string.Join(", ", granted));
            SocialNetworkAuthentication(social.CurrentCredential);
        });
    }

    /// <summary>Exchanges the social network's token; the outcome reaches the callback through the state handler.</summary>
    public void SocialNetworkAuthentication(SignInCredential accessToken)
    {
        if (auth == null)
        {
            Say("[Login] No authentication service to exchange the social network's token with.");
            return;
        }
        auth.SignIn(accessToken, result =>
        {
            if (result.Cancelled) Say("[Login] Social network sign-in was cancelled.");
            else if (result.Error != null) Say("[Login] Social network sign-in failed: " + result.Error);
            else
            {
                authUser = result.User;
                Say("User signed in successfully: " + Describe(result.User!));
            }
        });
    }

    public virtual void GamesPlatformLogin(Action<bool, string> callback)
    {
        currentLoginType = GamesPlatformType;
        logincallback = callback;
        if (platform == null) return;
        // The status is only logged; IsLocalUserAuthenticated decides the next step. With
        // LocalSignIn a first login finds it false and runs games-signin, games-auth and
        // auth:games, and a second one leaves out games-auth.
        platform.SignIn(status => Say("[Login] Games platform sign-in: " + status));
        if (platform.IsLocalUserAuthenticated)
        {
            RegisterGamesPlatformCredential();
            return;
        }
        platform.AuthenticateLocalUser((ok, error) =>
        {
            if (ok) RegisterGamesPlatformCredential();
            else Say("[Login] Games platform authentication failed: " + error);
        });
    }

    public void OnAuthenticationSuccess() => RegisterGamesPlatformCredential();

    public void RegisterGamesPlatformCredential()
    {
        if (platform == null) return;
        Say("[Login] Asking the games platform for its server code.");
        var code = platform.GetServerAuthCredential();
        Say("[Login] Turning the server code into a credential.");
        Say("[Login] Signing in with the games platform credential.");
        AuthenticateWithService(code);
    }

    public void AuthenticateWithService(SignInCredential credential)
    {
        if (auth == null)
        {
            Say("[Login] No authentication service: the credential cannot be exchanged.");
            return;
        }
        auth.SignIn(credential, result =>
        {
            if (result.Cancelled) { Say("[Login] Sign-in was cancelled."); Report(false, "Sign-in was cancelled."); }
            else if (result.Error != null) { Say("[Login] Sign-in failed: " + result.Error); Report(false, "Sign-in failed: " + result.Error); }
            else
            {
                // Success is not reported here, as AuthStateChanged does that. It compares
                // CurrentUser with authUser, so it must run before this line, as it does with
                // LocalSignIn; otherwise it would find no change and report no sign-in.
                authUser = result.User;
                Say("User signed in successfully: " + Describe(result.User!));
            }
        });
    }

    public void AccountSignIn(string idToken, string accessToken, Action<bool, string> callback)
    {
        currentLoginType = AccountType;
        logincallback = callback;
        if (auth == null) return;
        auth.SignIn(auth.AccountCredential(idToken, accessToken), result =>
        {
            if (result.Cancelled) { Say("[Login] Account sign-in was cancelled."); Report(false, "Account sign-in was cancelled."); }
            else if (result.Error != null) { Say("[Login] Account sign-in failed: " + result.Error); Report(false, "Account sign-in failed: " + result.Error); }
            else
            {
                // Unlike the other logins, this one reports its own success, so with a service
                // that raises StateChanged first the callback hears two: one from
                // AuthStateChanged, then this.
                Report(true, "Successfully sign in  ");
                authUser = result.User;
            }
        });
    }

    /// <summary>
    /// Sets neither currentLoginType nor logincallback: reports go to the callback already in
    /// place, and a later Logout still follows the earlier login's type.
    /// </summary>
    public void RegisterGameCentreCredential()
    {
        Say("[Login] Requesting a game-centre credential.");
        if (gameCentre == null) return;
        gameCentre.RequestCredential((completed, error, credential) =>
        {
            Say("[Login] Game-centre request completed: " + completed);
            if (!completed) Report(false, "Task not completed ");
            else if (error != null) { Say("[Login] Game-centre credential failed: " + error); Report(false, "Credential exception: " + error); }
            else if (credential != null) AuthenticateWithService(credential);
        });
    }

    /// <summary>
    /// The provider comes first, then the callback, then the service, so a signed-in user is still
    /// in authUser while the callback runs. When the service announces the sign-out,
    /// AuthStateChanged clears authUser and reports it. authProvider steps in when auth was not
    /// set.
    /// </summary>
    public virtual void Logout(Action? callback)
    {
        switch (currentLoginType)
        {
            case SocialNetworkType: social?.LogOut(); callback?.Invoke(); break;
            case GamesPlatformType: platform?.SignOut(); callback?.Invoke(); break;
            case AccountType: callback?.Invoke(); break;
        }
        (auth ?? authProvider)?.SignOut();
    }
}
