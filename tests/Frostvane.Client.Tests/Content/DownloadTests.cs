/*
 * Tests the parts beneath a download without a content store or frames. ReadContentAsync is fed
 * memory streams whose real length may differ from the declared one, with a Watcher recording the
 * progress it reports. SyncMethodRunner is checked for running its jobs in order, for keeping a
 * failure to its own job, and for the thread on which awaiting code resumes.
 */
using Frostvane.Client.Content.Sync;

namespace Frostvane.Client.Tests.Content;

public sealed class DownloadTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task A_stream_that_ends_before_its_declared_length_fails_the_download(bool watched)
    {
        var watcher = watched ? new Watcher() : null;
        // The stream holds 300 bytes against 1000 declared, so the reader meets the end with 700
        // still missing.
        await Assert.ThrowsAsync<EndOfStreamException>(() =>
            AwsClient.ReadContentAsync(new MemoryStream(new byte[300]), 1000, "art/hi/a.png", watcher)
        );
        Assert.DoesNotContain(DownloadStatus.Completed, watcher?.Statuses ?? []);
    }

    /// <summary>
    /// The range is broken at both ends: -1 is below zero, and int.MaxValue + 1 = 2,147,483,648 is
    /// the first length that no longer fits an int.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData((long)int.MaxValue + 1)]
    [InlineData(long.MaxValue)]
    public async Task An_unbelievable_length_fails_before_anything_is_allocated(long declared) =>
        await Assert.ThrowsAsync<InvalidDataException>(() =>
            AwsClient.ReadContentAsync(new MemoryStream([1]), declared, "a", null)
        );

    [Fact]
    public async Task A_whole_stream_is_read_in_small_reads_and_reported()
    {
        var watcher = new Watcher();
        // The cast wraps every 256 values, so byte 256 is 0 again and byte 999 is 231.
        var data = Enumerable.Range(0, 1000).Select(i => (byte)i).ToArray();
        Assert.Equal(data, await AwsClient.ReadContentAsync(new MemoryStream(data), data.Length, "a", watcher));
        Assert.Equal(DownloadStatus.Downloading, watcher.Statuses[0]);
        Assert.Equal((DownloadStatus.Completed, 1000L), (watcher.Statuses[^1], watcher.Bytes[^1]));

        var empty = new Watcher();
        // Zero is a valid length: the result is an empty array, and the watcher still gets a start
        // and an end.
        Assert.Empty(await AwsClient.ReadContentAsync(new MemoryStream(), 0, "a", empty));
        Assert.Equal([DownloadStatus.Downloading, DownloadStatus.Completed], empty.Statuses);
    }

    // Port 1 and the regional endpoint both fail here, so the warm-up passes only when nothing leaves the process.
    [Theory]
    [InlineData("http://127.0.0.1:1")]
    [InlineData(null)]
    public async Task The_warm_up_lists_and_downloads_through_the_library_without_reaching_a_store(
        string? serviceUrl
    ) => await AwsClient.WarmUpAsync("eu-west-1", serviceUrl);

    [Fact]
    public async Task Jobs_run_one_after_another_and_a_failure_fails_only_its_own_job()
    {
        var runner = new SyncMethodRunner();
        var order = new List<int>();
        // ToList queues all twenty jobs at once. Left as a lazy query, they would be queued only
        // when enumerated, behind the failing job. The plain list in the jobs needs no lock as
        // long as the runner never overlaps them.
        var jobs = Enumerable
            .Range(0, 20)
            .Select(i =>
                runner.RunAsync(() =>
                {
                    order.Add(i);
                    return i;
                })
            )
            .ToList();
        var failing = runner.RunAsync<int>(() => throw new IOException("disk"));
        var after = runner.RunAsync(() => 99);

        Assert.Equal(Enumerable.Range(0, 20), await Task.WhenAll(jobs));
        Assert.Equal(Enumerable.Range(0, 20), order);
        await Assert.ThrowsAsync<IOException>(() => failing);
        Assert.Equal(99, await after);
    }

    [Fact]
    public async Task Code_that_awaits_a_job_goes_on_on_the_worker_that_ran_it()
    {
        var runner = new SyncMethodRunner();
        // The gate holds the job open until GoOnAfter is waiting on it. An await on a task that
        // has already ended continues at once on the caller's thread, and the two thread numbers
        // would then differ.
        using var gate = new ManualResetEventSlim();
        var job = runner.RunAsync(() =>
        {
            gate.Wait();
            return Environment.CurrentManagedThreadId;
        });
        // The awaiter is in place before the job may finish.
        var goingOn = GoOnAfter(job);
        gate.Set();
        var (ranOn, wentOnOn) = await goingOn;
        Assert.Equal(ranOn, wentOnOn);

        static async Task<(int, int)> GoOnAfter(Task<int> job)
        {
            // ConfigureAwait(false) keeps a captured context from moving the continuation to
            // another thread.
            var ranOn = await job.ConfigureAwait(false);
            return (ranOn, Environment.CurrentManagedThreadId);
        }
    }

    /// <summary>
    /// Keeps statuses and byte counts in step, so the same index in both lists belongs to one
    /// report.
    /// </summary>
    private sealed class Watcher : IBLXSyncDownloadProgress
    {
        public List<DownloadStatus> Statuses { get; } = [];

        public List<long> Bytes { get; } = [];

        public void OnProgressReportReceived(IBLXSyncDownloadProgressReport report)
        {
            Statuses.Add(report.Status);
            Bytes.Add(report.BytesDownloaded);
        }
    }
}
