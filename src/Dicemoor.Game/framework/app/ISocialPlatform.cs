namespace V.Core;

/// <summary>The social side of a platform: the player's name and friends.</summary>
public interface ISocialPlatform
{
    string Username { get; }
    IUserProfile[] Friends { get; }
    void LoadFriends(Action<bool>? onFinished);
}
