using System.Security.Cryptography;
using System.Text;

namespace VelaX;

/// <summary>
/// Password-based AES text cipher with base-64 output. The default password is the settings' encryption
/// key. Each text gets its own random salt and initialisation vector, carried in front of the cipher text.
/// </summary>
public static class VelaSecurity
{
    private const int SaltBytes = 16;
    private const int IvBytes = 16;
    private const int KeyBytes = 32;
    private const int Iterations = 100_000;

    /// <summary>Base-64 text of the enciphered value; empty when no password is known.</summary>
    public static string Encrypt(string value, string? password = null)
    {
        password = Password(password);
        if (password.Length == 0) return "";
        byte[] salt = RandomNumberGenerator.GetBytes(SaltBytes);
        byte[] iv = RandomNumberGenerator.GetBytes(IvBytes);
        using var aes = Aes.Create();
        aes.Key = Rfc2898DeriveBytes.Pbkdf2(password, salt, Iterations, HashAlgorithmName.SHA256, KeyBytes);
        byte[] cipher = aes.EncryptCbc(Encoding.UTF8.GetBytes(value ?? ""), iv);
        var all = new byte[SaltBytes + IvBytes + cipher.Length];
        salt.CopyTo(all, 0);
        iv.CopyTo(all, SaltBytes);
        cipher.CopyTo(all, SaltBytes + IvBytes);
        return Convert.ToBase64String(all);
    }

    /// <summary>The plain text, or null when the text was not made with this password.</summary>
    public static string? Decrypt(string value, string? password = null)
    {
        password = Password(password);
        if (password.Length == 0 || string.IsNullOrEmpty(value)) return null;
        try
        {
            byte[] all = Convert.FromBase64String(value);
            if (all.Length < SaltBytes + IvBytes + 16) return null;
            using var aes = Aes.Create();
            aes.Key = Rfc2898DeriveBytes.Pbkdf2(password, all.AsSpan(0, SaltBytes), Iterations, HashAlgorithmName.SHA256, KeyBytes);
            byte[] plain = aes.DecryptCbc(all.AsSpan(SaltBytes + IvBytes), all.AsSpan(SaltBytes, IvBytes));
            return Encoding.UTF8.GetString(plain).TrimEnd('\0');
        }
        catch (FormatException) { return null; }
        catch (CryptographicException) { return null; }
    }

    private static string Password(string? password) => string.IsNullOrEmpty(password) ? VelaXSetting.EncryptionKey ?? "" : password;
}
