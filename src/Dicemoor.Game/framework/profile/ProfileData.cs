namespace V.Core;

/// <summary>The asset holding the loaded save's profile.</summary>
public class ProfileData : ProfileDataGeneric<Profile> { }
