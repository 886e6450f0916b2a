using System.Security.Cryptography;
using System.Text.Json;

namespace VelmorEngine;

/// <summary>
/// Passwords and tokens by name, in a file encrypted with AES-GCM. The key is in the platform's key store or,
/// where that cannot be used, in a file that only the user can read.
/// </summary>
public static class Credentials
{
    private const int NonceSize = 12;
    private const int TagSize = 16;

    private static Dictionary<string, string>? values;
    private static bool hasChanges;

    private static string FilePath => Path.Combine(Application.DataFolder, "credentials");

    private static string KeyPath => $"{FilePath}.key";

    private static Dictionary<string, string> Values => values ??= Read();

    public static string? Get(string name) => Values.GetValueOrDefault(name);

    /// <summary>Sets a value, or forgets it if that is null.</summary>
    public static void Set(string name, string? value)
    {
        hasChanges |= value != Get(name);
        if (value is null)
            Values.Remove(name);
        else
            Values[name] = value;
    }

    /// <summary>Writes only after a change, so a run behind a locked key store spares what it could not read.</summary>
    public static void Save()
    {
        if (!hasChanges)
            return;

        var storeKey = StoreKey();
        var encrypted = Encrypt(JsonSerializer.SerializeToUtf8Bytes(Values), storeKey ?? FileKey() ?? MakeFileKey());
        AtomicFile.Write(FilePath, encrypted, isSecret: true);
        hasChanges = false;
        if (storeKey is not null)
            File.Delete(KeyPath);
    }

    private static byte[]? StoreKey() => Engine.Current.Platform.KeyStore?.GetKey();

    private static byte[]? FileKey() =>
        File.Exists(KeyPath) && File.ReadAllBytes(KeyPath) is { Length: IKeyStore.KeySize } key ? key : null;

    private static byte[] MakeFileKey()
    {
        var key = RandomNumberGenerator.GetBytes(IKeyStore.KeySize);
        AtomicFile.Write(KeyPath, key, isSecret: true);
        return key;
    }

    private static Dictionary<string, string> Read()
    {
        if (!File.Exists(FilePath))
            return [];

        var encrypted = File.ReadAllBytes(FilePath);
        if ((Decrypt(encrypted, FileKey()) ?? Decrypt(encrypted, StoreKey())) is { } plain)
            return JsonSerializer.Deserialize<Dictionary<string, string>>(plain)!;

        Log.Warning($"The saved login in {FilePath} cannot be read: the key store is locked, or the file is damaged.");
        return [];
    }

    private static byte[] Encrypt(byte[] plain, byte[] key)
    {
        var nonce = RandomNumberGenerator.GetBytes(NonceSize);
        var (tag, body) = (new byte[TagSize], new byte[plain.Length]);
        using var cipher = new AesGcm(key, TagSize);
        cipher.Encrypt(nonce, plain, body, tag);
        return [.. nonce, .. tag, .. body];
    }

    private static byte[]? Decrypt(ReadOnlySpan<byte> encrypted, byte[]? key)
    {
        if (key is null || encrypted.Length < NonceSize + TagSize)
            return null;

        var body = encrypted[(NonceSize + TagSize)..];
        var plain = new byte[body.Length];
        using var cipher = new AesGcm(key, TagSize);
        try
        {
            cipher.Decrypt(encrypted[..NonceSize], body, encrypted.Slice(NonceSize, TagSize), plain);
            return plain;
        }
        catch (AuthenticationTagMismatchException)
        {
            return null;
        }
    }
}
