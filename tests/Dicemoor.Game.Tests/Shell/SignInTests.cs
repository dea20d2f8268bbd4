/*
 * Checks the Login wrapper and the GameLogin starter against LocalSignIn, an in-process provider
 * that records calls by name. The constructor installs the headless services first and then sets
 * the sign-in service to the local one. Results arrive three ways: Report collects callback
 * outcomes, logs collects message texts, and local.Calls shows which provider steps ran and in
 * what order.
 */
using Dicemoor.Engine;
using Dicemoor.Engine.Hosting;
using Dicemoor.Engine.Platform;

namespace Dicemoor.Game.Tests.Shell;

public class SignInTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly LocalSignIn local = new();
    private readonly List<(bool, string)> reports = new();
    private readonly List<string> logs = new();

    public SignInTests()
    {
        PlatformServices.InstallHeadless(host);
        host.Services.Set(SignInServices.Local(local));
        // The sink is cleared and messages are taken from the event instead, so the tests can
        // search their text.
        Log.Hub.Sink = null;
        Log.Hub.MessageLogged += m => logs.Add(m.Text);
        V.Core.MyConsole.IsLog = true;
    }

    public void Dispose() => host.Dispose();

    private void Report(bool ok, string text) => reports.Add((ok, text));

    [Fact]
    public void Logout_before_any_provider_signs_out_of_the_service_only()
    {
        var login = new Login(true, true, true);
        bool called = false;
        login.Logout(() => called = true);
        // With no provider signed in, the callback passed to Logout is not run; only the service's
        // own sign-out is counted.
        Assert.False(called);
        Assert.Equal(1, local.SignOuts);
        Assert.DoesNotContain("social-logout", local.Calls);
    }

    [Fact]
    public void Games_platform_user_already_authenticated_is_exchanged_at_once_and_reported_by_the_state_handler()
    {
        local.IsLocalUserAuthenticated = true;
        var login = new Login(false, true, true);
        login.GamesPlatformLogin(Report);
        Assert.Equal(["games-signin", "auth:games"], local.Calls);
        Assert.Equal("local-games", login.GetCurrentUser!.UserId);
        Assert.Equal([(true, "AuthStateChanged User signed in ")], reports);

        login.Logout(() => reports.Add((true, "out")));
        // Index 0 holds the sign-in report, so the logout callback must land at 1, ahead of the
        // state handler's signed-out report at 2.
        Assert.Equal((true, "out"), reports[1]);
        Assert.Equal((false, "AuthStateChanged Signed out local-games"), reports[2]);
        Assert.Contains("games-signout", local.Calls);
    }

    [Fact]
    public void Social_user_logged_in_skips_the_dialog_and_a_cancelled_dialog_is_only_logged()
    {
        local.IsLoggedIn = true;
        new Login(true, true, false).SocialNetworkLogin(Report);
        Assert.DoesNotContain("social-login", local.Calls);
        Assert.Contains("auth:social", local.Calls);

        var fresh = new LocalSignIn { CancelSocialLogin = true };
        // The new Login below must pick up the cancelling provider, so the service is replaced
        // before it is constructed.
        host.Services.Set(SignInServices.Local(fresh));
        reports.Clear();
        new Login(true, true, false).SocialNetworkLogin(Report);
        Assert.Empty(reports);
        Assert.Contains("User cancelled login", logs);
    }

    [Fact]
    public void Account_sign_in_reports_success_and_no_token_reaches_the_log()
    {
        var login = new Login(false, true, false);
        login.AccountSignIn("id-secret", "access-secret", Report);
        Assert.Contains((true, "Successfully sign in  "), reports);
        // Both tokens contain the word secret, so one substring search covers the two of them; the
        // server code is searched for separately.
        Assert.DoesNotContain(logs, l => l.Contains("secret", StringComparison.Ordinal) || l.Contains("local-server-code", StringComparison.Ordinal));
        Assert.DoesNotContain("secret", new SignInCredential("account", "secret").ToString());
    }

    [Fact]
    public void Starter_makes_one_wrapper_and_signs_in_three_seconds_later()
    {
        var starter = GameLogin.Instance;
        starter.Login();
        var first = starter.gamelogin;
        starter.Login();
        Assert.Same(first, starter.gamelogin);
        // Neither Login call reaches the provider at once; the request appears only after the
        // three-second delay, which 3.05 just passes.
        Assert.Empty(local.Calls);
        host.Advance(3.05f);
        Assert.Contains("games-signin", local.Calls);
        Assert.Null(first!.GetCurrentUser);
    }
}
