/// <summary>A user signed in to the authentication service.</summary>
public sealed record AuthUser(string DisplayName, string UserId, string CreationTime, string LastSignInTime);
