using Frostvane.Client.Features.Players.Identity;
using Frostvane.Client.Legacy.Network;
using Frostvane.Client.Legacy.Ranking;
using Frostvane.Protocol.Identifiers;

namespace Frostvane.Client.Legacy.Social;

/// <summary>An operation made of child operations: it completes when every child it made has, and fails with the first
/// child that fails, cancelling the rest. Its own time-out is the children's plus two seconds.</summary>
public abstract class CompositeRequestOperation<TResult> : NetworkOperation
    where TResult : class
{
    /// <summary>How much longer the whole may take than each of its children.</summary>
    public const int Margin = 2000;

    private readonly Action<TResult?, byte> callback;

    protected CompositeRequestOperation(Action<TResult?, byte> callback, int timeoutMilliseconds)
    {
        this.callback = callback;
        Timeout = timeoutMilliseconds + Margin;
    }

    public List<NetworkOperation> networkOperations { get; } = [];

    protected int ChildTimeout => Timeout - Margin;

    public override void OnDeactivation() { }

    public override void OnTimeout() => callback(null, ResponseCode.TIME_OUT);

    protected abstract TResult Result { get; }

    /// <summary>The emblem of a ranking entry: its border, symbol and two colours.</summary>
    protected static EngineTeamJersey JerseyOf(RankingObject ranking) =>
        new(
            (byte)ranking.BadgeType,
            (byte)ranking.BadgeMotiveType,
            ranking.JerseyColor1,
            ranking.JerseyColor2,
            default
        );

    /// <summary>Call from each child's answer: a success completes the whole once all children are done.</summary>
    protected void ChildAnswered(byte responseCode)
    {
        if (State != OperationState.InProgress)
            return;
        if (responseCode != ResponseCode.SUCCEEDED)
        {
            State = OperationState.Completed;
            OnFinished?.Invoke(this);
            foreach (var child in networkOperations.Where(child => child.State == OperationState.InProgress))
            {
                child.Cancel();
                child.State = OperationState.Cancelled;
            }
            callback(null, responseCode);
            return;
        }
        if (networkOperations.All(child => child.State == OperationState.Completed))
        {
            State = OperationState.Completed;
            OnFinished?.Invoke(this);
            callback(Result, ResponseCode.SUCCEEDED);
        }
    }
}
