/*
 * Encode and Decode mirror each other around Xor, which changes the array in place and restores it
 * when run again with the same key.
 */
using System.Text;

namespace VelaX;

/// <summary>The content files' cipher: base-64 text whose bytes are combined by exclusive-or with the repeated UTF-8 key.</summary>
public static class ContentCipher
{
    public static string Decode(string base64, string key)
    {
        if (string.IsNullOrEmpty(key)) throw new ArgumentException("The content cipher needs a key.", nameof(key));
        byte[] bytes;
        // Text that is not base-64 gives "", the same result as null or empty input.
        try { bytes = Convert.FromBase64String(base64 ?? ""); }
        catch (FormatException) { return ""; }
        Xor(bytes, Encoding.UTF8.GetBytes(key));
        return Encoding.UTF8.GetString(bytes);
    }

    public static string Encode(string text, string key)
    {
        if (string.IsNullOrEmpty(key)) throw new ArgumentException("The content cipher needs a key.", nameof(key));
        byte[] bytes = Encoding.UTF8.GetBytes(text ?? "");
        Xor(bytes, Encoding.UTF8.GetBytes(key));
        return Convert.ToBase64String(bytes);
    }

    private static void Xor(byte[] bytes, byte[] key)
    {
        // With a 3-byte key, byte 4 uses key byte 1. An empty key would divide by zero, hence the
        // callers' checks.
        for (int i = 0; i < bytes.Length; i++) bytes[i] ^= key[i % key.Length];
    }
}
