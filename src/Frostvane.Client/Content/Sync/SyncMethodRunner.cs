namespace Frostvane.Client.Content.Sync;

/// <summary>Runs blocking file-system calls one after another on a single background worker.</summary>
public sealed class SyncMethodRunner
{
    private readonly Lock lockObject = new();
    private Queue<Job> jobs = new();
    private Queue<Job> tempJobs = new();
    private Task? performJobsTask;

    public Task<T> RunAsync<T>(Func<T> function)
    {
        var job = new FunctionJob<T>(function);
        lock (lockObject)
        {
            jobs.Enqueue(job);
        }

        TryPerformJobs();
        return job.Task;
    }

    private void TryPerformJobs()
    {
        lock (lockObject)
        {
            performJobsTask ??= Task.Factory.StartNew(
                PerformJobs,
                CancellationToken.None,
                TaskCreationOptions.LongRunning | TaskCreationOptions.DenyChildAttach,
                TaskScheduler.Default
            );
        }
    }

    private void PerformJobs()
    {
        while (true)
        {
            lock (lockObject)
            {
                (jobs, tempJobs) = (tempJobs, jobs);
                if (tempJobs.Count == 0)
                {
                    performJobsTask = null;
                    return;
                }
            }

            foreach (var job in tempJobs)
            {
                job.Perform();
            }

            tempJobs.Clear();
        }
    }

    private abstract class Job
    {
        public abstract void Perform();
    }

    private sealed class FunctionJob<T>(Func<T> function) : Job
    {
        private readonly TaskCompletionSource<T> source = new(TaskCreationOptions.RunContinuationsAsynchronously);

        public Task<T> Task => source.Task;

        public override void Perform()
        {
            try
            {
                source.SetResult(function());
            }
            catch (Exception failure)
            {
                source.SetException(failure);
            }
        }
    }
}

/// <summary>The library's one tool box and its job worker.</summary>
public sealed class ToolBox
{
    private static readonly Lock instanceLock = new();
    private static ToolBox? instance;

    public static ToolBox Instance
    {
        get
        {
            if (instance is null)
            {
                lock (instanceLock)
                {
                    instance ??= new ToolBox();
                }
            }

            return instance;
        }
    }

    public SyncMethodRunner Runner { get; } = new();
}

/// <summary>Folder calls on the library's worker.</summary>
public static class AsyncDirectory
{
    public static Task CreateDirectoryAsync(string path) =>
        ToolBox.Instance.Runner.RunAsync(() => Directory.CreateDirectory(path));

    /// <summary>The folder's own matches first, then each sub-folder's, depth first.</summary>
    public static Task<string[]> GetFilesFromDirectoryAndSubdirectoriesAsync(string path, string searchPattern) =>
        ToolBox.Instance.Runner.RunAsync(() => Collect(path, searchPattern).ToArray());

    private static IEnumerable<string> Collect(string path, string searchPattern)
    {
        foreach (var file in Directory.GetFiles(path, searchPattern))
        {
            yield return file.Replace('\\', '/');
        }

        foreach (var folder in Directory.GetDirectories(path))
        {
            foreach (var file in Collect(folder.Replace('\\', '/') + "/", searchPattern))
            {
                yield return file;
            }
        }
    }
}

public static class AsyncFile
{
    public static Task<bool> ExistsAsync(string path) => ToolBox.Instance.Runner.RunAsync(() => File.Exists(path));
}
