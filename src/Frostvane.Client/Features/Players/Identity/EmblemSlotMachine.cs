/*
 * Scrolls two emblems down past a window so that they look like an endless reel. StartAnimation
 * restores the positions that Awake recorded, fills both emblems at random and sets the state to
 * Spinning; Update does the rest, frame by frame. After enough turns the upper emblem gets the
 * opponent's design and the state becomes Stopping, until that emblem reaches the centre. Awake
 * must run before the first start, since the recorded positions are zero until then.
 */
using System.Numerics;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Nodes;
using Frostvane.State.Model.Teams;

namespace Frostvane.Client.Features.Players.Identity;

/// <summary>Reveals an opponent's emblem like the reel of a slot machine, stopping it at the window's centre.</summary>
public sealed class EmblemSlotMachine : Component
{
    private const int RandomBorders = 8;
    private const int RandomSymbols = 17;
    private const int RandomColours = 27;

    private float contentStartPosition;
    private float emblem1StartPosition;
    private float emblem2StartPosition;
    private float emblemDistance;
    private JerseyData? opponentEmblem;
    private EmblemDisplayer? bottomEmblem;
    private EmblemDisplayer? topEmblem;
    private Action? finishedCallback;
    private readonly TaskCompletionSource onDestroyedTaskCompletionSource = new(
        TaskCreationOptions.RunContinuationsAsynchronously
    );

    /// <summary>Holds both emblems; moving it scrolls the reel.</summary>
    public required Node slotMachineContent { get; init; }

    /// <summary>Marks the centre of the window.</summary>
    public required Box centerObject { get; init; }

    public required EmblemDisplayer emblem1 { get; init; }

    /// <summary>Starts above <see cref="emblem1"/>.</summary>
    public required EmblemDisplayer emblem2 { get; init; }

    /// <summary>Units per second.</summary>
    public float slotMachineSpeed { get; init; } = 2400;

    /// <summary>Turns before the reel starts to stop.</summary>
    public int NumberOfSpins { get; init; } = 8;

    public int spinIndex { get; private set; }

    public AnimationState state { get; private set; } = AnimationState.Stopped;

    public enum AnimationState
    {
        Spinning,
        Stopping,
        Stopped,
    }

    public void StartAnimation(JerseyData opponentEmblem, Action? finishedCallback)
    {
        this.opponentEmblem = opponentEmblem;
        this.finishedCallback = finishedCallback;
        state = AnimationState.Spinning;
        slotMachineContent.LocalPosition = new Vector2(0, contentStartPosition);
        emblem1.Node.LocalPosition = new Vector2(0, emblem1StartPosition);
        emblem2.Node.LocalPosition = new Vector2(0, emblem2StartPosition);
        spinIndex = 0;
        RandomizeEmblem(emblem1);
        RandomizeEmblem(emblem2);
        (bottomEmblem, topEmblem) = (emblem1, emblem2);
    }

    /// <summary>Completes when the reel has stopped, or when the reel is destroyed first.</summary>
    public async Task StartAnimationAsync(JerseyData opponentEmblem)
    {
        // Continuations run asynchronously, so whoever awaits the reel does not resume inside
        // Update.
        var stopped = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        StartAnimation(opponentEmblem, () => stopped.TrySetResult());
        await Task.WhenAny(stopped.Task, onDestroyedTaskCompletionSource.Task);
    }

    protected override void Awake()
    {
        contentStartPosition = slotMachineContent.LocalPosition.Y;
        emblem1StartPosition = emblem1.Node.LocalPosition.Y;
        emblem2StartPosition = emblem2.Node.LocalPosition.Y;
        emblemDistance = Vector2.Distance(emblem1.Node.LocalPosition, emblem2.Node.LocalPosition);
    }

    protected override void Update()
    {
        if (state == AnimationState.Stopped || bottomEmblem is null || topEmblem is null)
            return;

        slotMachineContent.LocalPosition -= new Vector2(0, slotMachineSpeed * Stage.Clock.Delta);
        if (state == AnimationState.Spinning)
        {
            var bottom = bottomEmblem.Node.Require<Box>().WorldBounds;
            // The content sinks while the emblems climb within it. With emblems 280 apart, the
            // first goes from 0 to 560 once it is clear of the centre, then the second from 280 to
            // 840. Swapping the two references afterwards keeps bottomEmblem the lower one.
            if (
                !bottom.Overlaps(centerObject.WorldBounds)
                && bottomEmblem.Node.LocalPosition.Y < topEmblem.Node.LocalPosition.Y
            )
            {
                bottomEmblem.Node.LocalPosition = topEmblem.Node.LocalPosition + new Vector2(0, emblemDistance);
                RandomizeEmblem(bottomEmblem);
                (bottomEmblem, topEmblem) = (topEmblem, bottomEmblem);
                spinIndex++;
            }

            if (spinIndex >= NumberOfSpins)
            {
                state = AnimationState.Stopping;
                // After the swap the top emblem is the one just moved up, so the opponent's design
                // goes on it while it is still on its way to the centre. The drawing is not
                // awaited; the reel keeps moving.
                _ = topEmblem.ApplyAsync(opponentEmblem, true);
            }

            return;
        }

        // Negative while the emblem is above the centre. At 2400 units a second and 60 frames a
        // second a step is 40, so an emblem 25 above ends up 15 below; lifting the content by
        // those 15 puts it exactly on the centre.
        var passedBy = centerObject.Node.WorldPosition.Y - topEmblem.Node.WorldPosition.Y;
        if (passedBy >= 0)
        {
            slotMachineContent.LocalPosition += new Vector2(0, passedBy);
            state = AnimationState.Stopped;
            var callback = finishedCallback;
            // Cleared before the call, so that a callback which starts the reel again keeps the
            // new callback it sets.
            finishedCallback = null;
            callback?.Invoke();
        }
    }

    protected override void OnDestroy() => onDestroyedTaskCompletionSource.TrySetResult();

    private void RandomizeEmblem(EmblemDisplayer emblem)
    {
        var colours = JerseyColorManager.Instance.colors;
        var random = Stage.Random;
        // Next excludes its bound, so borders run from 0 to 7, symbols from 0 to 16 and the first
        // two colours from 0 to 26.
        emblem.Apply(
            new EngineTeamJersey(
                (byte)random.Next(RandomBorders),
                (byte)random.Next(RandomSymbols),
                colours[random.Next(RandomColours)],
                colours[random.Next(RandomColours)],
                colours[0]
            ),
            true
        );
    }
}
