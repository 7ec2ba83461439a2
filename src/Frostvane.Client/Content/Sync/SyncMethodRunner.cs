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
        // Awaiting code goes on on the worker, unless its awaiter resumes elsewhere (the main thread's context).
        private readonly TaskCompletionSource<T> source = new();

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
