using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;

namespace Velmor.Http;

/// <summary>A certificate as a <see cref="CertificateCheck"/> sees it.</summary>
public sealed class Certificate
{
    internal Certificate(X509Certificate certificate, bool isTrusted)
    {
        (Subject, Issuer, IsTrusted) = (certificate.Subject, certificate.Issuer, isTrusted);
        Fingerprint = Convert.ToHexStringLower(certificate.GetCertHash(HashAlgorithmName.SHA256));
    }

    public string Subject { get; }

    public string Issuer { get; }

    /// <summary>The SHA-256 of the certificate, in lower-case hexadecimal.</summary>
    public string Fingerprint { get; }

    /// <summary>Whether the system accepts the server's chain for the host that was asked for.</summary>
    public bool IsTrusted { get; }
}
