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
    /// <summary>Larger than any picture, atlas or bundle; a peer that declares more is not believed.</summary>
    public const long MaxDownloadBytes = 256L * 1024 * 1024;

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
            var answer = await Client().ListObjectsV2Async(request).ConfigureAwait(false);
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

            request.ContinuationToken = answer.NextContinuationToken;
            if (answer.IsTruncated != true)
            {
                return [.. list];
            }
        }
    }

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

    /// <summary>Reads the declared length in small reads; a stream that ends early fails the download.</summary>
    /// <exception cref="InvalidDataException">The declared length is negative or beyond the limit.</exception>
    /// <exception cref="EndOfStreamException">The stream ended before the declared length.</exception>
    public static async Task<byte[]> ReadContentAsync(
        Stream stream,
        long length,
        string key,
        IBLXSyncDownloadProgress? progress
    )
    {
        if (length is < 0 or > MaxDownloadBytes)
        {
            throw new InvalidDataException($"AwsClient refused {key}: it declares {length} bytes.");
        }

        progress?.OnProgressReportReceived(new ProgressReport(0, null, DownloadStatus.Downloading));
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
            if (progress is not null && Ambient.UtcNow >= nextReport)
            {
                progress.OnProgressReportReceived(new ProgressReport(read, null, DownloadStatus.Downloading));
                nextReport = Ambient.UtcNow + ProgressInterval;
            }
        }

        progress?.OnProgressReportReceived(new ProgressReport(read, null, DownloadStatus.Completed));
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

    private AmazonS3Client Client()
    {
        lock (lockObject)
        {
            return s3client ??= serviceUrl is null
                ? new AmazonS3Client(credentials, regionEndpoint)
                : new AmazonS3Client(
                    credentials,
                    new AmazonS3Config
                    {
                        ServiceURL = serviceUrl,
                        ForcePathStyle = true,
                        AuthenticationRegion = regionEndpoint.SystemName,
                    }
                );
        }
    }
}
