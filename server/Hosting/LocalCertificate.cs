using System.Net;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using Brask.Engine;

namespace Brask.Server.Hosting;

/// <summary>The self-signed certificate of one profile's server. The client pins it; nothing else trusts it.</summary>
public static class LocalCertificate
{
    private const int YearsValid = 30;

    // In bytes: many times the certificate and key that it holds.
    private const long LargestFile = 64 * 1024;

    /// <summary>Reads the certificate with its key, or makes one. A damaged one is replaced, which costs nothing.</summary>
    public static X509Certificate2 LoadOrCreate(string path)
    {
        if (TryLoad(path) is { } known)
            return known;

        var content = Create();
        WriteForOwner(path, content);
        return X509CertificateLoader.LoadPkcs12(content, password: null);
    }

    private static X509Certificate2? TryLoad(string path)
    {
        try
        {
            return NewFile.ReadPlain(path, LargestFile) is { } content
                ? X509CertificateLoader.LoadPkcs12(content, password: null)
                : null;
        }
        catch (Exception failure) when (failure is CryptographicException or InvalidDataException)
        {
            return null;
        }
    }

    // Beside any set aside before, which it cannot replace.
    private static string AsideName(string path)
    {
        var aside = path + ".damaged";
        return Path.Exists(aside) || new FileInfo(aside).LinkTarget is not null
            ? $"{aside}-{Guid.NewGuid().ToString("N")[..8]}"
            : aside;
    }

    private static byte[] Create()
    {
        using var key = ECDsa.Create(ECCurve.NamedCurves.nistP256);
        var request = new CertificateRequest("CN=Brask local server", key, HashAlgorithmName.SHA256);
        var names = new SubjectAlternativeNameBuilder();
        names.AddIpAddress(IPAddress.Loopback);
        request.CertificateExtensions.Add(names.Build());

        var now = DateTimeOffset.UtcNow;
        using var certificate = request.CreateSelfSigned(now.AddDays(-1), now.AddYears(YearsValid));
        return certificate.Export(X509ContentType.Pkcs12);
    }

    // The mode is given at creation, so the key is never readable by others, not even briefly. On Windows the file
    // takes the rights of the user's own folder.
    private static void WriteForOwner(string path, byte[] content)
    {
        var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows())
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;

        // A folder at its name is set aside, as a damaged certificate is replaced; a link is replaced, never followed.
        if (new FileInfo(path).LinkTarget is null && Directory.Exists(path))
            Directory.Move(path, AsideName(path));
        File.Delete(path);
        using var file = new FileStream(path, options);
        file.Write(content);
    }
}
