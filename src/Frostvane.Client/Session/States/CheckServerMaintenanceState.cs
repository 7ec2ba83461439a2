/*
 * Asks the status handler once on entry and moves the login chain to the follow-up or the failure
 * state. The check runs on after Enter returns, so the state rests with its stage text until the
 * answer arrives.
 */
using Frostvane.Client.Runtime.States;
using Frostvane.Net.Async;

namespace Frostvane.Client.Session.States;

/// <summary>Reads the server status file before anything else; down shows the maintenance message.</summary>
public sealed class CheckServerMaintenanceState(StateV2 followupState, StateV2 onFailedState) : StateV2
{
    public const string MaintenanceHeaderKey = "general.errorfeedback.server_maintenance";

    public override void Enter()
    {
        LoginChains.Post(this);
        LoginChains.SetStage("Checking server state");
        CheckAsync().Forget();
    }

    public override void Execute() { }

    public override void Exit() => LoginChains.SetStage("");

    private async Task CheckAsync()
    {
        var (up, record) = await LoginChains.Manager.ServerStatusHandler.RequestServerStateAsync();
        if (up)
        {
            LoginChains.ChangeState(followupState);
            return;
        }
        // Without a record there is no message to show, so the chain fails over without a dialog.
        if (record is not null)
            Feedback.Information(MaintenanceHeaderKey, record.Message ?? "", sticky: false);
        LoginChains.ChangeState(onFailedState);
    }
}
