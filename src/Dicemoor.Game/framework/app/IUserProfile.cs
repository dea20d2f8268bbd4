namespace V.Core;

/// <summary>A user of the social platform.</summary>
public interface IUserProfile
{
    string Id { get; }
    string UserName { get; }
}
