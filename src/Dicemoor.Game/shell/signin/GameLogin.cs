using V.Core;

/// <summary>Ready-made starter: social network and games platform on, games-platform sign-in 3 s later. Nothing starts it.</summary>
public class GameLogin : GameSingleton<GameLogin>
{
    public Login? gamelogin;

    public void Login()
    {
        if (gamelogin != null) return;
        gamelogin = new Login(true, false, true);
        gamelogin.logincallback += LoginCallback;
        var started = gamelogin;
        _ = GameUtils.CallMethodWithDelay(() => started.GamesPlatformLogin((ok, text) => MyConsole.Log = " isLogin " + ok + " data " + text), 3000);
    }

    public void Logout(Action? callback) => gamelogin?.Logout(callback);

    public static void LoginCallback(bool isLogin, string data) => MyConsole.Log = " isLogin " + isLogin + " data " + data;
}
