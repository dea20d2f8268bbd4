using System.Security.Cryptography;
using System.Text;

namespace V.Core;

/// <summary>Text digests. Despite the name nothing is enciphered.</summary>
public static class Encryptor
{
    /// <summary>SHA-1 of the text's UTF-8 bytes as 40 lower-case hexadecimal digits.</summary>
    public static string Sha1(string stringToEncrypt) =>
        Convert.ToHexStringLower(SHA1.HashData(Encoding.UTF8.GetBytes(stringToEncrypt)));
}
