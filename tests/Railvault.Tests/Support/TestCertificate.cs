using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;

namespace Railvault.Tests.Support;

/// <summary>A self-signed certificate for localhost, written with its key as the PEM file that a server is given.</summary>
public static class TestCertificate
{
    /// <returns>The certificate, and the path of its file in <paramref name="folder"/>.</returns>
    public static (X509Certificate2 Certificate, string File) Write(string folder)
    {
        using var key = RSA.Create(2048);
        var request = new CertificateRequest("CN=localhost", key, HashAlgorithmName.SHA256, RSASignaturePadding.Pkcs1);
        var certificate = request.CreateSelfSigned(DateTimeOffset.UtcNow.AddDays(-1), DateTimeOffset.UtcNow.AddDays(1));
        var file = Path.Combine(folder, "server.pem");
        File.WriteAllText(file, certificate.ExportCertificatePem() + "\n" + key.ExportPkcs8PrivateKeyPem());
        return (certificate, file);
    }
}
