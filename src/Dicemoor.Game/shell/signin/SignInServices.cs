using Dicemoor.Engine;

/// <summary>The sign-in providers of this host; the offline stand-in unless a real set was installed.</summary>
public sealed class SignInServices
{
    public ISocialNetwork? Social;
    public IGamesPlatform? Games;
    public IGameCentre? GameCentre;
    public IAuthService? Auth;

    public static SignInServices Local(LocalSignIn local) => new() { Social = local, Games = local, GameCentre = local, Auth = local };

    public static SignInServices Current
    {
        get
        {
            var services = EngineHost.Current.Services;
            var s = services.TryGet<SignInServices>();
            if (s != null) return s;
            s = Local(new LocalSignIn());
            services.Set(s);
            return s;
        }
    }
}
