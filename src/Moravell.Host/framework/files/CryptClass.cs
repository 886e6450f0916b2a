using System.Diagnostics.CodeAnalysis;
using System.Security.Cryptography;
using System.Text;

/// <summary>The script cipher: Base64 text of DES-CBC with PKCS#7 padding. It deters the curious, no more.</summary>
public static class CryptClass
{
    private const int KeyLength = 8;

    /// <summary>The key that the package's scripts were made with.</summary>
    public static string EncryptKey => Application.Manifest.ScriptKey;

    /// <summary>The initialisation vector that the package's scripts were made with.</summary>
    public static byte[] Keys => Application.Manifest.ScriptIv;

    /// <inheritdoc cref="EncryptDES(string, string, byte[])"/>
    public static string EncryptDES(string encryptString, string encryptKey) =>
        EncryptDES(encryptString, encryptKey, Keys);

    /// <summary>The plain text, or the empty text if it does not decrypt.</summary>
    public static string DecryptDES(string decryptString, string decryptKey) =>
        TryDecrypt(decryptString, decryptKey, Keys, out var plain) ? Encoding.UTF8.GetString(plain) : "";

    /// <summary>Encrypts under the first eight characters of the key. A key or an IV that is unfit raises.</summary>
    public static string EncryptDES(string encryptString, string encryptKey, byte[] iv)
    {
        if (encryptKey.Length < KeyLength)
            throw new ArgumentException($"A script key has {KeyLength} characters, not {encryptKey.Length}.");

        using var cipher = CreateCipher(encryptKey[..KeyLength]);
        return Convert.ToBase64String(cipher.EncryptCbc(Encoding.UTF8.GetBytes(encryptString), iv));
    }

    /// <summary>Tells a script that is empty from one that does not decrypt.</summary>
    public static bool TryDecrypt(string cipherText, string key, byte[] iv, [NotNullWhen(true)] out byte[]? plain)
    {
        try
        {
            using var cipher = CreateCipher(key);
            plain = Convert.FromBase64String(cipherText) is [_, ..] bytes ? cipher.DecryptCbc(bytes, iv) : [];
            return true;
        }
        catch (Exception error) when (error is FormatException or ArgumentException or CryptographicException)
        {
            plain = null;
            return false;
        }
    }

    private static DES CreateCipher(string key)
    {
        var cipher = DES.Create();
        cipher.Key = Encoding.UTF8.GetBytes(key);
        return cipher;
    }
}
