using Frostvane.Client.Legacy.Network;
using Frostvane.Protocol.Identifiers;
using Frostvane.Protocol.Wire;

namespace Frostvane.Client.Legacy.Social;

/// <summary>An operation that asks for something about a list of teams and reads one answer into its result. Its
/// activation sends nothing: the older layer binds no answer to it.</summary>
public abstract class TeamInformationRequestOperation<TResult> : NetworkOperation
    where TResult : class
{
    public List<string> teamIDs;
    public Action<TResult?, byte> callback;

    protected TeamInformationRequestOperation(
        List<string> teamIDs,
        Action<TResult?, byte> callback,
        int timeoutMilliseconds
    )
    {
        this.teamIDs = teamIDs;
        this.callback = callback;
        Timeout = timeoutMilliseconds;
    }

    /// <summary>Reads the object array at field 1 of a successful answer; any other code calls back with none.</summary>
    public void HandleAnswer(BLXDatabase message, byte responseCode)
    {
        State = OperationState.Completed;
        OnFinished?.Invoke(this);
        if (responseCode == ResponseCode.SUCCEEDED)
            callback(Read(message.GetObjects(1)), ResponseCode.SUCCEEDED);
        else
            callback(null, responseCode);
    }

    public override void OnActivation() { }

    public override void OnDeactivation() { }

    public override void OnTimeout() => callback(null, ResponseCode.TIME_OUT);

    protected abstract TResult Read(IReadOnlyList<IBLXObject> elements);
}
