using System.Security.Cryptography;

namespace Moravell.Desktop;

/// <summary>A password as it is kept: PBKDF2 with SHA-512 over a random salt. The password is never kept.</summary>
internal sealed record PasswordHash(byte[] Salt, byte[] Hash, int Iterations)
{
    // The number that OWASP gives for PBKDF2 with SHA-512. A record keeps its own, so it can be raised later.
    public const int DefaultIterations = 210_000;

    private const int SaltSize = 16;
    private const int HashSize = 64;

    public static PasswordHash Of(string password, int iterations = DefaultIterations)
    {
        var salt = RandomNumberGenerator.GetBytes(SaltSize);
        return new PasswordHash(salt, Derive(password, salt, iterations), iterations);
    }

    public bool Matches(string password) =>
        CryptographicOperations.FixedTimeEquals(Derive(password, Salt, Iterations), Hash);

    private static byte[] Derive(string password, byte[] salt, int iterations) =>
        Rfc2898DeriveBytes.Pbkdf2(password, salt, iterations, HashAlgorithmName.SHA512, HashSize);
}
