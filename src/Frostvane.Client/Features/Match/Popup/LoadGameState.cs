using Frostvane.Client.Runtime.States;
using Frostvane.Client.Runtime.Timing;
using Frostvane.Client.Session;
using Frostvane.Client.Session.States;
using Frostvane.Protocol.Identifiers;
using Frostvane.State;
using Frostvane.State.Messaging;
using Frostvane.State.Messaging.Requests;
using Frostvane.State.Model.Matches;

namespace Frostvane.Client.Features.Match.Popup;

/// <summary>Asks the server for part of a game's record until it holds it, a bounded number of times.</summary>
public abstract class LoadGameDataState(
    GameData game,
    DateTime firstTryTime,
    TimeSpan retryFrequency,
    int maximumTries,
    StateV2 nextState,
    StateV2 failedState,
    Action<GameData?>? onFinished
) : StateV2, IListener
{
    protected readonly GameData game = game;
    protected readonly StateV2 nextState = nextState;
    protected readonly Action<GameData?>? onFinished = onFinished;
    private readonly StateV2 failedState = failedState;

    public DateTime nextTryTime { get; private set; } = firstTryTime;
    public int currentTry { get; private set; }
    private TimeoutHandler? timeoutHandler;
    private TimeoutHandler? answerDeadline;
    private int awaitedTry;
    private bool isListener;

    /// <summary>
    /// How long a try waits for its answer before it counts as unanswered: the hub's own time-out and some more. The
    /// hub ends a request with a time-out of its own; this bound keeps the chain moving should an answer be lost.
    /// </summary>
    public static TimeSpan AnswerPatience =>
        TimeSpan.FromMilliseconds(GameManager.Existing?.DefaultMessageTimeoutMilliseconds ?? 20_000)
        + TimeSpan.FromSeconds(10);

    /// <summary>The dialog's text on giving up, the same in every language.</summary>
    protected abstract string FailureText { get; }

    /// <summary>Moves on when the record is complete; true when it did.</summary>
    protected abstract bool CheckCompletion();

    protected abstract void Send(Action<byte, GameData?> callback);

    public override void Enter()
    {
        if (CheckCompletion())
        {
            return;
        }

        game.AddListener(this);
        isListener = true;
        if (nextTryTime < DateTimeServer.UtcNow)
        {
            nextTryTime = DateTimeServer.UtcNow;
        }

        Schedule();
    }

    public override void Execute() { }

    public override void Exit()
    {
        if (isListener)
        {
            game.RemoveListener(this);
            isListener = false;
        }

        timeoutHandler?.Stop();
        timeoutHandler = null;
        StopAwaiting();
    }

    public void StateUpdate()
    {
        if (StateMachine?.CurrentState == this)
        {
            CheckCompletion();
        }
    }

    private void Schedule()
    {
        var wait = nextTryTime - DateTimeServer.UtcNow;
        if (wait <= TimeSpan.Zero)
        {
            SendNow();
        }
        else
        {
            timeoutHandler = new TimeoutHandler(SendNow, wait);
        }
    }

    private void SendNow()
    {
        timeoutHandler = null;
        currentTry++;
        if (currentTry > maximumTries)
        {
            try
            {
                Feedback.Window?.SetText(FailureText, true);
            }
            catch (Exception)
            {
                // The dialog decides its own faults; the popup closes either way.
            }

            onFinished?.Invoke(null);
            StateMachine?.ChangeState(failedState);
            return;
        }

        var attempt = awaitedTry = currentTry;
        answerDeadline = new TimeoutHandler(() => OnAnswer(attempt, ResponseCode.TIME_OUT), AnswerPatience);
        Send((code, _) => OnAnswer(attempt, code));
    }

    private void StopAwaiting()
    {
        awaitedTry = 0;
        answerDeadline?.Stop();
        answerDeadline = null;
    }

    // Only the answer to the try in flight counts, and only once: a try given up on ignores its late answer.
    private void OnAnswer(int attempt, byte code)
    {
        if (attempt != awaitedTry)
        {
            return;
        }

        StopAwaiting();
        if (StateMachine?.CurrentState != this)
        {
            return;
        }

        if (code == ResponseCode.SUCCEEDED && CheckCompletion())
        {
            return;
        }

        nextTryTime += retryFrequency;
        Schedule();
    }
}

/// <summary>Loads a game's full record.</summary>
public sealed class LoadGameState(
    GameData game,
    DateTime firstTryTime,
    TimeSpan retryFrequency,
    int maximumTries,
    StateV2 nextState,
    StateV2 failedState,
    Action<GameData?>? onFinished
) : LoadGameDataState(game, firstTryTime, retryFrequency, maximumTries, nextState, failedState, onFinished)
{
    protected override string FailureText => "REQUEST GAME DATA FAILED";

    public override void Enter()
    {
        GameManager.Existing?.LoginManager?.LoginStateSubscriptionManager.Post((this, 0));
        base.Enter();
    }

    protected override bool CheckCompletion()
    {
        if (!game.ContainsFullData)
        {
            return false;
        }

        StateMachine?.ChangeState(nextState);
        return true;
    }

    protected override void Send(Action<byte, GameData?> callback) => GameRequests.RequestGame(game.GameGUID, callback);
}

/// <summary>Loads a game's event stream; the end of the loading chain.</summary>
public sealed class LoadGameEventsState(
    GameData game,
    DateTime firstTryTime,
    TimeSpan retryFrequency,
    int maximumTries,
    StateV2 nextState,
    StateV2 failedState,
    Action<GameData?>? onFinished
) : LoadGameDataState(game, firstTryTime, retryFrequency, maximumTries, nextState, failedState, onFinished)
{
    protected override string FailureText => "REQUEST GAME EVENTS FAILED";

    protected override bool CheckCompletion()
    {
        if (!game.ContainsEvents)
        {
            return false;
        }

        onFinished?.Invoke(game);
        StateMachine?.ChangeState(nextState);
        return true;
    }

    protected override void Send(Action<byte, GameData?> callback) =>
        GameRequests.RequestGameEvents(game.GameGUID, callback);
}
