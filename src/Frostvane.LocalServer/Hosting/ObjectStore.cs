using System.Collections.Concurrent;
using System.Security.Cryptography;
using System.Xml.Linq;
using Microsoft.AspNetCore.Http;

namespace Frostvane.LocalServer.Hosting;

/// <summary>Serves folders as both content buckets, through the list and get calls of the S3 interface.</summary>
/// <param name="folders">In order of precedence.</param>
internal sealed class ObjectStore(params string[] folders)
{
    public static readonly IReadOnlyList<string> Buckets = ["eu-fvx", "us-fvx"];

    private const int PageSize = 1000;
    private static readonly XNamespace S3 = "http://s3.amazonaws.com/doc/2006-03-01/";

    private readonly ConcurrentDictionary<(string Path, long Length, DateTime Written), string> tags = new();

    /// <summary>While set, each download sends the first half of its file and the rest once this completes.</summary>
    public Task? DownloadGate { get; set; }

    public Task AnswerAsync(HttpContext http, string bucket, string key) =>
        key.Length == 0 ? ListAsync(http, bucket) : GetAsync(http, key);

    private Task ListAsync(HttpContext http, string bucket)
    {
        var prefix = http.Request.Query["prefix"].ToString();
        var after = http.Request.Query["continuation-token"].ToString();
        var remaining = Objects()
            .Where(entry => entry.Key.StartsWith(prefix, StringComparison.Ordinal))
            .Where(entry => string.CompareOrdinal(entry.Key, after) > 0)
            .ToList();
        var page = remaining.Take(PageSize).ToList();
        var truncated = remaining.Count > page.Count;

        return WriteAsync(
            http,
            new XElement(
                S3 + "ListBucketResult",
                new XElement(S3 + "Name", bucket),
                new XElement(S3 + "Prefix", prefix),
                new XElement(S3 + "KeyCount", page.Count),
                new XElement(S3 + "IsTruncated", truncated),
                truncated ? new XElement(S3 + "NextContinuationToken", page[^1].Key) : null,
                page.Select(entry => new XElement(
                    S3 + "Contents",
                    new XElement(S3 + "Key", entry.Key),
                    new XElement(S3 + "ETag", EntityTag(entry.Value)),
                    new XElement(S3 + "Size", entry.Value.Length)
                ))
            )
        );
    }

    private Task GetAsync(HttpContext http, string key)
    {
        // Keys are looked up among the listed files and never joined to a path, so none can leave the bucket.
        if (!Objects().TryGetValue(key, out var file))
        {
            http.Response.StatusCode = StatusCodes.Status404NotFound;
            return WriteAsync(http, new XElement("Error", new XElement("Code", "NoSuchKey")));
        }
        http.Response.Headers.ETag = EntityTag(file);
        http.Response.ContentLength = file.Length;
        http.Response.ContentType = "application/octet-stream";
        return DownloadGate is { } gate
            ? SendHeldAsync(http, file, gate)
            : http.Response.SendFileAsync(file.FullName, http.RequestAborted);
    }

    private static async Task SendHeldAsync(HttpContext http, FileInfo file, Task gate)
    {
        var half = file.Length / 2;
        await http.Response.SendFileAsync(file.FullName, 0, half, http.RequestAborted);
        await http.Response.Body.FlushAsync(http.RequestAborted);
        await gate.WaitAsync(http.RequestAborted);
        await http.Response.SendFileAsync(file.FullName, half, file.Length - half, http.RequestAborted);
    }

    /// <summary>
    /// Works out every stored object's tag beside the start, which the client's first listing of the art would
    /// otherwise wait for; a file that cannot be read now is left to the listing to tell.
    /// </summary>
    public void WarmUp()
    {
        try
        {
            foreach (var file in Objects().Values)
                EntityTag(file);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // The listing reads it again and answers as it always has.
        }
    }

    private SortedDictionary<string, FileInfo> Objects()
    {
        SortedDictionary<string, FileInfo> objects = new(StringComparer.Ordinal);
        foreach (var folder in folders.Where(Directory.Exists))
        foreach (var file in new DirectoryInfo(folder).EnumerateFiles("*", SearchOption.AllDirectories))
        {
            if (file.Extension != ".tmp")
                objects.TryAdd(
                    Path.GetRelativePath(folder, file.FullName).Replace(Path.DirectorySeparatorChar, '/'),
                    file
                );
        }
        return objects;
    }

    private string EntityTag(FileInfo file) =>
        tags.GetOrAdd(
            (file.FullName, file.Length, file.LastWriteTimeUtc),
            version => $"\"{Convert.ToHexStringLower(MD5.HashData(File.ReadAllBytes(version.Path)))}\""
        );

    private static Task WriteAsync(HttpContext http, XElement document)
    {
        http.Response.ContentType = "application/xml";
        return http.Response.WriteAsync(document.ToString(SaveOptions.DisableFormatting), http.RequestAborted);
    }
}
