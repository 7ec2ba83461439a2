/*
 * Slides a box by its own height to open and back to close, and reports the end of the close
 * through both a task and a one-time callback. The first opening records the rest position, which
 * later ones reuse. Each opening also starts a fresh task, so OnClosedAsync has to be called after
 * OpenScreen to await that opening's close.
 */
using System.Numerics;
using Frostvane.Engine.Animation;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Nodes;

namespace Frostvane.Client.Features.Match.Popup.Breaks;

/// <summary>What a period break can slide into view on the scoreboard.</summary>
public interface IAdvertisementScreenContent
{
    bool IsAvailable { get; }

    void Enable();

    void Disable();

    void OpenScreen();

    void CloseScreen();
}

/// <summary>A screen that slides one height down into view and back up again.</summary>
public sealed class AdvertisementScreen : Component
{
    public required Box ScreenWidget { get; init; }
    public required TweenPosition TweenPosition { get; init; }

    public Vector2? startPosition { get; private set; }
    public Action? OnClosed { get; set; }

    private TaskCompletionSource closed = new(TaskCreationOptions.RunContinuationsAsynchronously);

    public Task OnClosedAsync() => closed.Task;

    public void OpenScreen()
    {
        if (startPosition is null)
        {
            var from = ScreenWidget.Node.LocalPosition;
            startPosition = from;
            TweenPosition.From = from;
            // With the box at y 50 and a height of 200, the target is y -150.
            TweenPosition.To = from - new Vector2(0, ScreenWidget.Height);
            TweenPosition.ResetToBeginning();
        }

        closed = new(TaskCreationOptions.RunContinuationsAsynchronously);
        TweenPosition.OnFinished = null;
        TweenPosition.PlayForward();
    }

    public void CloseScreen()
    {
        TweenPosition.PlayReverse();
        TweenPosition.OnFinished = () =>
        {
            TweenPosition.OnFinished = null;
            closed.TrySetResult();
            // Cleared before the call, so the callback runs once and may itself set a new one for
            // the next close.
            var action = OnClosed;
            OnClosed = null;
            action?.Invoke();
        };
    }
}
