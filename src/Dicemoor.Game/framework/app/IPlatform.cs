namespace V.Core;

/// <summary>A login platform: whether the player is signed in, their id, and sign-in.</summary>
public interface IPlatform
{
    bool IsAuthenticated { get; }
    string Id { get; }
    void Authenticate(Action<bool>? onFinished);
}
