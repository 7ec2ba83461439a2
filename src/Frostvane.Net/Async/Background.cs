using System.Runtime.CompilerServices;
using Frostvane.Net.Logging;

namespace Frostvane.Net.Async;

/// <summary>The one way to start work that nobody awaits.</summary>
public static class Background
{
    /// <summary>Lets the task run on its own and logs its failure. Cancellation is not a failure.</summary>
    public static void Forget(this Task task, [CallerMemberName] string caller = "") =>
        task.ContinueWith(
            failed => Debug.LogFailure($"{caller} ", failed.Exception?.InnerException ?? new TaskSchedulerException()),
            CancellationToken.None,
            TaskContinuationOptions.OnlyOnFaulted | TaskContinuationOptions.ExecuteSynchronously,
            TaskScheduler.Default
        );
}
