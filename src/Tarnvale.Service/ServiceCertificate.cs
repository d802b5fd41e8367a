using System.Net;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using Tarnvale.Service.Storage;

namespace Tarnvale.Service;

/// <summary>
/// The service's self-signed certificate for 127.0.0.1 and localhost: made once and kept in the data folder
/// (readable by its owner only), so the fingerprint a client pinned stays valid across starts. Clients trust it
/// only by that SHA-256 fingerprint.
/// </summary>
public static class ServiceCertificate
{
    public const string FileName = "certificate.pfx";

    public static X509Certificate2 LoadOrCreate(string dataDir)
    {
        string path = Path.Combine(dataDir, FileName);
        if (File.Exists(path))
        {
            try
            {
                return X509CertificateLoader.LoadPkcs12FromFile(path, null);
            }
            catch (CryptographicException)
            {
                // A damaged file is replaced; clients that pinned the old one must pin the new fingerprint.
            }
        }
        byte[] pfx = CreateSelfSigned("Tarnvale local service").Export(X509ContentType.Pfx);
        AtomicFile.Write(path, pfx, UnixFileMode.UserRead | UnixFileMode.UserWrite);
        return X509CertificateLoader.LoadPkcs12(pfx, null);
    }

    /// <summary>A certificate of the same form that nobody pinned (the "unpinned certificate" fault).</summary>
    public static X509Certificate2 CreateUnpinned() =>
        X509CertificateLoader.LoadPkcs12(CreateSelfSigned("Tarnvale impostor").Export(X509ContentType.Pfx), null);

    /// <summary>The SHA-256 fingerprint as 64 upper-case hex digits.</summary>
    public static string FingerprintOf(X509Certificate2 certificate) => certificate.GetCertHashString(HashAlgorithmName.SHA256);

    static X509Certificate2 CreateSelfSigned(string name)
    {
        using var key = ECDsa.Create(ECCurve.NamedCurves.nistP256);
        var request = new CertificateRequest("CN=" + name, key, HashAlgorithmName.SHA256);
        var names = new SubjectAlternativeNameBuilder();
        names.AddIpAddress(IPAddress.Loopback);
        names.AddDnsName("localhost");
        request.CertificateExtensions.Add(names.Build());
        request.CertificateExtensions.Add(new X509EnhancedKeyUsageExtension([new Oid("1.3.6.1.5.5.7.3.1")], critical: false));
        request.CertificateExtensions.Add(new X509BasicConstraintsExtension(false, false, 0, critical: true));
        var now = DateTimeOffset.UtcNow;
        return request.CreateSelfSigned(now.AddDays(-1), now.AddYears(10));
    }
}
