namespace V.Core;

/// <summary>The offline login platform: always signed in, with a fixed local identity and no friends.</summary>
public class LocalPlatform : IPlatform, ISocialPlatform
{
    public static readonly IUserProfile[] noFriends = Array.Empty<IUserProfile>();

    public string Username => "LOCAL";
    public IUserProfile[] Friends => noFriends;
    public void LoadFriends(Action<bool>? onFinished) => onFinished?.Invoke(true);
    public bool IsAuthenticated => true;
    public string Id => "LOCAL_ID";
    public void Authenticate(Action<bool>? onFinished) => onFinished?.Invoke(true);
}
