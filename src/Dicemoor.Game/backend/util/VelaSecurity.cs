using System.Security.Cryptography;
using System.Text;

namespace VelaX;

/// <summary>
/// Password-based AES text cipher with base-64 output. The default password is the settings' encryption
/// key. Each text gets its own random salt and initialisation vector, carried in front of the cipher text,
/// and a keyed digest behind it: without it a wrong password or a changed text would often decipher to
/// garbage instead of being refused.
/// </summary>
public static class VelaSecurity
{
    private const int SaltBytes = 16;
    private const int IvBytes = 16;
    private const int KeyBytes = 32;
    private const int TagBytes = 32;
    private const int Iterations = 100_000;

    /// <summary>Base-64 text of the enciphered value; empty when no password is known.</summary>
    public static string Encrypt(string value, string? password = null)
    {
        password = Password(password);
        if (password.Length == 0) return "";
        byte[] salt = RandomNumberGenerator.GetBytes(SaltBytes);
        byte[] iv = RandomNumberGenerator.GetBytes(IvBytes);
        var (key, tagKey) = Keys(password, salt);
        using var aes = Aes.Create();
        aes.Key = key;
        byte[] cipher = aes.EncryptCbc(Encoding.UTF8.GetBytes(value ?? ""), iv);
        var all = new byte[SaltBytes + IvBytes + cipher.Length + TagBytes];
        salt.CopyTo(all, 0);
        iv.CopyTo(all, SaltBytes);
        cipher.CopyTo(all, SaltBytes + IvBytes);
        HMACSHA256.HashData(tagKey, all.AsSpan(0, all.Length - TagBytes), all.AsSpan(all.Length - TagBytes));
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
            if (all.Length < SaltBytes + IvBytes + 16 + TagBytes) return null;
            var (key, tagKey) = Keys(password, all.AsSpan(0, SaltBytes));
            int signed = all.Length - TagBytes;
            if (!CryptographicOperations.FixedTimeEquals(HMACSHA256.HashData(tagKey, all.AsSpan(0, signed)), all.AsSpan(signed))) return null;
            using var aes = Aes.Create();
            aes.Key = key;
            byte[] plain = aes.DecryptCbc(all.AsSpan(SaltBytes + IvBytes, signed - SaltBytes - IvBytes), all.AsSpan(SaltBytes, IvBytes));
            return Encoding.UTF8.GetString(plain).TrimEnd('\0');
        }
        catch (FormatException) { return null; }
        catch (CryptographicException) { return null; }
    }

    /// <summary>The cipher key and the digest key, both drawn from one slow derivation of the password.</summary>
    private static (byte[] Key, byte[] TagKey) Keys(string password, ReadOnlySpan<byte> salt)
    {
        byte[] master = Rfc2898DeriveBytes.Pbkdf2(Encoding.UTF8.GetBytes(password), salt, Iterations, HashAlgorithmName.SHA256, KeyBytes);
        return (HKDF.Expand(HashAlgorithmName.SHA256, master, KeyBytes, "cipher"u8.ToArray()),
            HKDF.Expand(HashAlgorithmName.SHA256, master, TagBytes, "digest"u8.ToArray()));
    }

    private static string Password(string? password) => string.IsNullOrEmpty(password) ? VelaXSetting.EncryptionKey ?? "" : password;
}
