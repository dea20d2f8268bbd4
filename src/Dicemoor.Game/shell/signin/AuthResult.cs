/// <summary>How a sign-in attempt ended: cancelled, failed with an error, or with a user.</summary>
public sealed record AuthResult(bool Cancelled, string? Error, AuthUser? User)
{
    public bool Succeeded => !Cancelled && Error == null && User != null;
}
