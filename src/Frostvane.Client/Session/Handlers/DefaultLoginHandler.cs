/*
 * Wraps a send action as a login attempt whose sign-in and validation steps succeed at once, so it
 * can go through the same calls as a login with an outside provider.
 */
using Frostvane.Net.Logging;
using Frostvane.Protocol.Identifiers;

namespace Frostvane.Client.Session.Handlers;

/// <summary>A login that needs no outside sign-in: it only sends its login message.</summary>
public sealed class DefaultLoginHandler(Action sendLoginMessage, byte loginType) : LoginHandler(loginType)
{
    /// <summary>
    /// One completed task serves all three steps, since a finished Task can be awaited any number
    /// of times.
    /// </summary>
    private static readonly Task<byte> Succeeded = Task.FromResult(ResponseCode.SUCCEEDED);

    public override bool RequiresThirdPartyLogin => false;

    public override Task<byte> PerformExternalPluginBackgroundLoginProcedureAsync() => Succeeded;

    public override Task<byte> PerformExternalPluginManualLoginProdcedureAsync() => Succeeded;

    public override Task<byte> PerformThirdPartyLoginServerValidationAsync() => Succeeded;

    public override bool SendLoginMessage()
    {
        try
        {
            sendLoginMessage();
            // Says that the action returned without throwing, not that the login succeeded.
            return true;
        }
        catch (Exception failure)
        {
            Debug.LogFailure("DefaultLoginHandler SendLoginMessage: ", failure);
            return false;
        }
    }
}
