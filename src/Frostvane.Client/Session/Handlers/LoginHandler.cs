/*
 * Holds the outcome of one attempt in a task source: waiters take its task, and SetLoginEnded
 * completes it. Nothing here ends the attempt by itself, so a caller must report the result or the
 * waiters wait forever.
 */
namespace Frostvane.Client.Session.Handlers;

/// <summary>The part that every login attempt shares: its type and how it ended.</summary>
public abstract class LoginHandler(byte loginType) : ILoginHandler
{
    protected readonly TaskCompletionSource<bool> onLoginAttemptEndedTaskCompletionSource = new();

    public virtual byte LoginType { get; } = loginType;

    public virtual Task<bool> OnLoginAttemptEndedAsync() => onLoginAttemptEndedTaskCompletionSource.Task;

    /// <summary>
    /// A later call is ignored rather than throwing: true followed by false stays true.
    /// </summary>
    public virtual void SetLoginEnded(bool successful) =>
        onLoginAttemptEndedTaskCompletionSource.TrySetResult(successful);

    public abstract bool RequiresThirdPartyLogin { get; }

    public abstract Task<byte> PerformExternalPluginBackgroundLoginProcedureAsync();

    public abstract bool SendLoginMessage();

    public abstract Task<byte> PerformExternalPluginManualLoginProdcedureAsync();

    public abstract Task<byte> PerformThirdPartyLoginServerValidationAsync();
}
