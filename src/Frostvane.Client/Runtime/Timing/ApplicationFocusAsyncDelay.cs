/*
 * Runs delays through one inner pausable delay that answers to both the caller's pause and the
 * application's focus. Pause and Unpause record the caller's wish in IsPaused, and the hub reports
 * focus changes to OnFocus, which consults that wish. The frame-loop hub must exist before
 * construction, and Dispose ends the registration with it.
 */
using Frostvane.Client.Runtime.Frames;

namespace Frostvane.Client.Runtime.Timing;

/// <summary>A pausable delay that also stands still while the application has no focus.</summary>
public sealed class ApplicationFocusAsyncDelay : IDisposable
{
    private readonly PausableAsyncDelay pausableDelay;
    private readonly FrameUpdateHandler hub;

    public ApplicationFocusAsyncDelay(bool startPaused)
    {
        hub =
            Session.GameManager.ExistingFrameUpdateHandler
            ?? throw new InvalidOperationException("The frame-loop hub is not made yet.");
        IsPaused = startPaused;
        pausableDelay = new PausableAsyncDelay(!startPaused);
        HasFocus = hub.IsApplicationFocused;
        hub.RegisterOnApplicationFocus(this, OnFocus);
    }

    public bool HasFocus { get; private set; }

    public bool IsPaused { get; private set; }

    public void Pause()
    {
        IsPaused = true;
        if (HasFocus)
        {
            pausableDelay.Pause();
        }
    }

    public void Unpause()
    {
        // Without focus only the flag is cleared; OnFocus resumes the delay once focus returns.
        if (HasFocus)
        {
            pausableDelay.Unpause();
        }

        IsPaused = false;
    }

    public Task PausableDelayAsync(TimeSpan timeSpan, CancellationToken cancellationToken = default) =>
        pausableDelay.PausableDelayAsync(timeSpan, cancellationToken);

    public void Dispose()
    {
        hub.RemoveOnApplicationFocus(this);
        pausableDelay.Pause();
    }

    private void OnFocus(bool focused)
    {
        HasFocus = focused;
        // A caller's pause outlasts focus changes, so regaining focus does not resume the delay.
        if (IsPaused)
        {
            return;
        }

        if (focused)
        {
            pausableDelay.Unpause();
        }
        else
        {
            pausableDelay.Pause();
        }
    }
}
