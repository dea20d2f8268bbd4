/*
 * Gathers fixed strings for backend requests, among them the standard Content-Type and
 * Authorization header names, which HTTP matches case-insensitively.
 */
namespace VelaX;

public static class APIConstants
{
    public const string ContentTypeKey = "Content-Type";
    public const string SecretKeyKey = "secret-key";
    public const string AutherizationKey = "Authorization";
    public const string UserKey = "User";
    public const string ContentTypeJson = "application/json";
    public const string ValidateKey = "VALIDATE";
    public const string ValidateValue = "GOOGLE";
}
