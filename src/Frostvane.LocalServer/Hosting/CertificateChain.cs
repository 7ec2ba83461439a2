using System.Net;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using System.Text.Json;
using Frostvane.LocalServer.Storage;
using Frostvane.Protocol.Settings;

namespace Frostvane.LocalServer.Hosting;

/// <summary>The server's own root, authority and server certificates, made at the first run.</summary>
internal sealed record CertificateChain(Deployment.PinnedChain Pinned, byte[] ServerWithKey)
{
    // The pin is what the client trusts, so the dates only have to stay out of the way.
    private static readonly DateTimeOffset NotBefore = new(2000, 1, 1, 0, 0, 0, TimeSpan.Zero);
    private static readonly DateTimeOffset NotAfter = new(2100, 1, 1, 0, 0, 0, TimeSpan.Zero);

    public static (Deployment.PinnedChain Pinned, X509Certificate2 Server) LoadOrCreate(
        string path,
        Action<string> logError
    )
    {
        try
        {
            if (File.Exists(path))
            {
                var stored = Read(File.ReadAllBytes(path));
                ReadTrustedRootsAhead(stored.Pinned.Server);
                return stored.Open();
            }
        }
        catch (Exception error) when (error is JsonException or CryptographicException or ArgumentException)
        {
            logError($"The certificates in {path} are damaged and are made anew: {error.Message}");
        }

        var chain = Create();
        PrivateFiles.Write(path, JsonSerializer.SerializeToUtf8Bytes(chain));
        ReadTrustedRootsAhead(chain.Pinned.Server);
        return chain.Open();
    }

    /// <summary>
    /// The web server builds the chain of its certificate as it starts, and the first chain built in a process reads
    /// all of the system's trusted certificates: most of the web server's start, some 100 to 200 ms, while the client
    /// already waits for its first answer. Built once on a worker from the start, from the certificate's public part
    /// and before its key is opened, the trusted certificates are read by then, or are being read.
    /// </summary>
    private static void ReadTrustedRootsAhead(string certificate) =>
        _ = Task.Run(() =>
        {
            try
            {
                using var server = X509CertificateLoader.LoadCertificate(Convert.FromBase64String(certificate));
                using var chain = new X509Chain();
                chain.ChainPolicy.RevocationMode = X509RevocationMode.NoCheck;
                chain.Build(server);
                foreach (var element in chain.ChainElements)
                    element.Certificate.Dispose();
            }
            catch (Exception error) when (error is CryptographicException or FormatException)
            {
                // The key's opening or the web server's own build meets the same fault, and reports it.
            }
        });

    // The file is read without the serializer, whose first use costs the start tens of milliseconds before the client
    // may begin; it reads what the serializer wrote. A chain with a part missing is as damaged as one that is no JSON.
    private static CertificateChain Read(byte[] json)
    {
        using var document = JsonDocument.Parse(json);
        var pinned = Member(document.RootElement, nameof(Pinned), JsonValueKind.Object);
        var key = Member(document.RootElement, nameof(ServerWithKey), JsonValueKind.String);
        return new(
            new(
                Text(pinned, nameof(Deployment.PinnedChain.Server)),
                Text(pinned, nameof(Deployment.PinnedChain.NextServer)),
                Text(pinned, nameof(Deployment.PinnedChain.Authority)),
                Text(pinned, nameof(Deployment.PinnedChain.Root))
            ),
            key.TryGetBytesFromBase64(out var bytes)
                ? bytes
                : throw new JsonException($"{nameof(ServerWithKey)} is no base64.")
        );
    }

    private static JsonElement Member(JsonElement owner, string name, JsonValueKind kind) =>
        owner.ValueKind == JsonValueKind.Object
        && owner.TryGetProperty(name, out var member)
        && member.ValueKind == kind
            ? member
            : throw new JsonException($"{name} is missing or is no {kind}.");

    private static string Text(JsonElement owner, string name) =>
        Member(owner, name, JsonValueKind.String).GetString()!;

    private (Deployment.PinnedChain, X509Certificate2) Open() =>
        (Pinned, X509CertificateLoader.LoadPkcs12(ServerWithKey, password: null));

    private static CertificateChain Create()
    {
        using var root = Issue("Frostvane local root", issuer: null, isAuthority: true);
        using var authority = Issue("Frostvane local authority", root, isAuthority: true);
        using var server = Issue("Frostvane local server", authority, isAuthority: false);
        var serverText = Convert.ToBase64String(server.RawData);
        return new(
            new(
                serverText,
                serverText,
                Convert.ToBase64String(authority.RawData),
                Convert.ToBase64String(root.RawData)
            ),
            server.Export(X509ContentType.Pkcs12)
        );
    }

    private static X509Certificate2 Issue(string name, X509Certificate2? issuer, bool isAuthority)
    {
        using var key = ECDsa.Create(ECCurve.NamedCurves.nistP256);
        var request = new CertificateRequest($"CN={name}", key, HashAlgorithmName.SHA256);
        request.CertificateExtensions.Add(new X509BasicConstraintsExtension(isAuthority, false, 0, critical: true));
        if (!isAuthority)
        {
            var names = new SubjectAlternativeNameBuilder();
            names.AddIpAddress(IPAddress.Loopback);
            request.CertificateExtensions.Add(names.Build());
        }
        if (issuer is null)
            return request.CreateSelfSigned(NotBefore, NotAfter);

        using var issued = request.Create(issuer, NotBefore, NotAfter, RandomNumberGenerator.GetBytes(12));
        return issued.CopyWithPrivateKey(key);
    }
}
