using System.Net;
using Amazon;
using Amazon.Runtime;
using Amazon.S3;
using Amazon.S3.Model;
using Frostvane.Client.Content.Storage;
using Frostvane.Net;

namespace Frostvane.Client.Content.Sync;

/// <summary>The client of one bucket of an S3 object store: it lists a prefix and downloads objects.</summary>
public sealed class AwsClient : IBLXSyncClient
{
    private const int ReadSize = 128;
    private const int ReadTimeoutMilliseconds = 30000;
    private static readonly TimeSpan ProgressInterval = TimeSpan.FromMilliseconds(15);

    private readonly BasicAWSCredentials credentials;
    private readonly string bucket;
    private readonly RegionEndpoint regionEndpoint;
    private readonly string? serviceUrl;
    private readonly Lock lockObject = new();
    private AmazonS3Client? s3client;

    /// <param name="serviceUrl">The deployment's endpoint; none for the region's own.</param>
    public AwsClient(string accessKey, string secretAccessKey, string region, string bucket, string? serviceUrl = null)
    {
        credentials = new BasicAWSCredentials(accessKey, secretAccessKey);
        this.bucket = bucket;
        regionEndpoint = RegionEndpoint.GetBySystemName(region);
        this.serviceUrl = serviceUrl;
    }

    public string Bucket => bucket;

    public async Task<BLXFileMetaData[]?> GetFileListAsync(string prefix)
    {
        var request = new ListObjectsV2Request { BucketName = bucket, Prefix = prefix };
        var list = new List<BLXFileMetaData>();
        while (true)
        {
            ListObjectsV2Response answer;
            try
            {
                answer = await Client().ListObjectsV2Async(request).ConfigureAwait(false);
            }
            catch (AmazonServiceException refused) when (IsStatus(refused.StatusCode))
            {
                // The library throws where the store answers a page with an error status: that listing gives none.
                return null;
            }

            if (answer.HttpStatusCode != HttpStatusCode.OK)
            {
                return null;
            }

            // The library gives null, not an empty list, for a page without objects.
            foreach (var item in answer.S3Objects ?? [])
            {
                if (item is not null)
                {
                    list.Add(new(item.Key, item.ETag, (ulong?)item.Size, 418));
                }
            }

            if (answer.IsTruncated != true)
            {
                return [.. list];
            }

            // A store that says more follows but names no new place to go on would be asked the same page for ever.
            if (
                string.IsNullOrEmpty(answer.NextContinuationToken)
                || answer.NextContinuationToken == request.ContinuationToken
            )
            {
                return null;
            }

            request.ContinuationToken = answer.NextContinuationToken;
        }
    }

    /// <summary>Whether the store answered with a status other than 200, not failed to answer at all.</summary>
    private static bool IsStatus(HttpStatusCode status) => status != default && status != HttpStatusCode.OK;

    public async Task<DownloadResponse> DownloadAsync(
        DownloadRequest request,
        IBLXSyncDownloadProgress? progress = null
    )
    {
        progress?.OnProgressReportReceived(new ProgressReport(0, null, DownloadStatus.NotStarted));
        using var answer = await Client()
            .GetObjectAsync(new GetObjectRequest { BucketName = bucket, Key = request.Path })
            .ConfigureAwait(false);
        await using var stream = answer.ResponseStream;
        var length = answer.ContentLength;
        var buffer = await ReadContentAsync(stream, length, request.Path, progress).ConfigureAwait(false);
        return new DownloadResponse
        {
            file = new BLXFile
            {
                data = buffer,
                metaData = new(answer.Key, answer.ETag, 0, (int)answer.HttpStatusCode),
            },
            statusCode = (int)answer.HttpStatusCode,
        };
    }

    /// <summary>
    /// Reads the declared length: without a watcher at once, with one in small reads that report. A stream that ends
    /// early fails the download.
    /// </summary>
    /// <exception cref="InvalidDataException">The declared length is negative or more than one buffer can hold.</exception>
    /// <exception cref="EndOfStreamException">The stream ended before the declared length.</exception>
    public static async Task<byte[]> ReadContentAsync(
        Stream stream,
        long length,
        string key,
        IBLXSyncDownloadProgress? progress
    )
    {
        if (length < 0 || length > Array.MaxLength)
        {
            throw new InvalidDataException($"AwsClient refused {key}: it declares {length} bytes.");
        }

        if (progress is null)
        {
            var whole = new byte[length];
            // A stream that ends early would leave zeros behind a good tag, so a short read fails.
            await stream.ReadExactlyAsync(whole).ConfigureAwait(false);
            return whole;
        }

        progress.OnProgressReportReceived(new ProgressReport(0, null, DownloadStatus.Downloading));
        var buffer = new byte[length];
        var read = 0;
        var nextReport = Ambient.UtcNow;
        while (read < length)
        {
            var got = await ReadAsync(stream, buffer.AsMemory(read, (int)Math.Min(ReadSize, length - read)))
                .ConfigureAwait(false);
            if (got == 0)
            {
                // A stream that ends early would leave zeros behind a good tag.
                throw new EndOfStreamException($"AwsClient download of {key} ended at {read} of {length} bytes.");
            }

            read += got;
            if (Ambient.UtcNow >= nextReport)
            {
                progress.OnProgressReportReceived(new ProgressReport(read, null, DownloadStatus.Downloading));
                nextReport = Ambient.UtcNow + ProgressInterval;
            }
        }

        progress.OnProgressReportReceived(new ProgressReport(read, null, DownloadStatus.Completed));
        return buffer;
    }

    public void Dispose()
    {
        lock (lockObject)
        {
            s3client?.Dispose();
            s3client = null;
        }
    }

    private static async Task<int> ReadAsync(Stream stream, Memory<byte> into)
    {
        if (stream.CanTimeout)
        {
            return await stream.ReadAsync(into).ConfigureAwait(false);
        }

        using var stall = new CancellationTokenSource();
        var reading = stream.ReadAsync(into, stall.Token).AsTask();
        var timeout = Ambient.Delay(TimeSpan.FromMilliseconds(ReadTimeoutMilliseconds), stall.Token);
        if (await Task.WhenAny(reading, timeout).ConfigureAwait(false) != reading)
        {
            await stall.CancelAsync().ConfigureAwait(false);
            throw new TimeoutException($"AwsClient download timeout out after {ReadTimeoutMilliseconds}ms");
        }

        await stall.CancelAsync().ConfigureAwait(false);
        return await reading.ConfigureAwait(false);
    }

    /// <summary>
    /// Pays the library's first-use costs away from the login's path: its configuration and endpoint rules, the
    /// signing, and the writing and reading of a listing and of a download, which a handler in this process answers,
    /// so nothing is sent. The first listing otherwise spends some 100 ms in the library before it leaves.
    /// </summary>
    public static async Task WarmUpAsync(string region, string? serviceUrl)
    {
        using var client = Create(
            new BasicAWSCredentials(WarmUp.Bucket, WarmUp.Bucket),
            RegionEndpoint.GetBySystemName(region),
            serviceUrl,
            new WarmUp()
        );
        await client
            .ListObjectsV2Async(new ListObjectsV2Request { BucketName = WarmUp.Bucket, Prefix = WarmUp.Bucket })
            .ConfigureAwait(false);
        using var answer = await client
            .GetObjectAsync(new GetObjectRequest { BucketName = WarmUp.Bucket, Key = WarmUp.Key })
            .ConfigureAwait(false);
        await using var stream = answer.ResponseStream;
        await ReadContentAsync(stream, answer.ContentLength, WarmUp.Key, null).ConfigureAwait(false);
    }

    private AmazonS3Client Client()
    {
        lock (lockObject)
        {
            return s3client ??= Create(credentials, regionEndpoint, serviceUrl, null);
        }
    }

    private static AmazonS3Client Create(
        AWSCredentials credentials,
        RegionEndpoint regionEndpoint,
        string? serviceUrl,
        HttpClientFactory? http
    )
    {
        var config = serviceUrl is null
            ? new AmazonS3Config { RegionEndpoint = regionEndpoint }
            : new AmazonS3Config
            {
                ServiceURL = serviceUrl,
                ForcePathStyle = true,
                AuthenticationRegion = regionEndpoint.SystemName,
            };
        if (http is not null)
        {
            config.HttpClientFactory = http;
        }

        return new AmazonS3Client(credentials, config);
    }

    /// <summary>Answers the warm-up's two requests in the process: a listing of one object, and that object.</summary>
    private sealed class WarmUp : HttpClientFactory
    {
        public const string Bucket = "warm-up";
        public const string Key = "warm-up/file";

        // The file is one zero byte, and this the digest of it, which the library checks.
        private const string ETag = "\"93b885adfe0da089cdf634904fd59f71\"";

        private const string Listing =
            "<?xml version=\"1.0\" encoding=\"UTF-8\"?>"
            + "<ListBucketResult xmlns=\"http://s3.amazonaws.com/doc/2006-03-01/\"><Name>warm-up</Name>"
            + "<Prefix>warm-up</Prefix><KeyCount>1</KeyCount><MaxKeys>1000</MaxKeys><IsTruncated>false</IsTruncated>"
            + "<Contents><Key>"
            + Key
            + "</Key><ETag>"
            + ETag
            + "</ETag><Size>1</Size></Contents></ListBucketResult>";

        public override HttpClient CreateHttpClient(IClientConfig clientConfig) => new(new Answers());

        public override bool UseSDKHttpClientCaching(IClientConfig clientConfig) => false;

        public override bool DisposeHttpClientsAfterUse(IClientConfig clientConfig) => true;

        private sealed class Answers : HttpMessageHandler
        {
            protected override Task<HttpResponseMessage> SendAsync(
                HttpRequestMessage request,
                CancellationToken cancellationToken
            )
            {
                var listing = request.RequestUri?.Query.Contains("list-type", StringComparison.Ordinal) == true;
                var answer = new HttpResponseMessage(HttpStatusCode.OK)
                {
                    RequestMessage = request,
                    Content = listing
                        ? new StringContent(Listing, System.Text.Encoding.UTF8, "application/xml")
                        : new ByteArrayContent([0]),
                };
                answer.Headers.ETag = new System.Net.Http.Headers.EntityTagHeaderValue(ETag);
                return Task.FromResult(answer);
            }
        }
    }
}
