/*
 * Asks for confirmation in a dialog and, on yes, has the server pick the team. The lines on screen
 * change only after a successful answer, through the shared LineupRefresher.
 */
using Frostvane.Client.UI.Dialogs;
using Frostvane.Client.UI.Popups;
using Frostvane.Engine;
using Frostvane.Engine.Nodes;
using Frostvane.Protocol.Codes;
using Frostvane.Protocol.Identifiers;
using Frostvane.State.Messaging.Requests;

namespace Frostvane.Client.Features.Lines;

/// <summary>The lines screen's auto-pick: asks first, then lets the coach fill the lines on the server.</summary>
public sealed class AutoPickTeamHandler : Component
{
    /// <summary>The free dialog that asks before the coach fills the lines.</summary>
    public void OpenAutoPickPopup()
    {
        if (PopupManager.CreatePopup() is not { } dialog)
            return;
        dialog.SetBackgroundColor(Colour.FromBytes(231, 238, 240));
        dialog.AddSpacer(20);
        dialog.AddText("team.tactics.Coach help.autopick", LabelSettings.Header());
        dialog.AddSpacer(35);
        dialog.AddText("team.tactics.Coach help.confirmation_text", new LabelSettings { fontSize = 50 });
        dialog.AddSpacer(100);
        // Only yes carries an action; the other button has none, so it requests nothing.
        dialog.AddMenuButtons([new DialogButton("general.yes", AutoPick), new DialogButton("general.No")], 200);
        dialog.UseDefaultSpacers(true);
    }

    public void AutoPick() =>
        TeamRequests.RequestCoachHelp(code =>
        {
            // Any other code leaves the shown lines as they were.
            if (code != ResponseCode.SUCCEEDED)
                return;
            // Looked up when the answer arrives, as the lines screen may be gone by then.
            if (LineupRefresher.Instance is not { } refresher)
                return;
            // Refresh first, so the special lines are checked after the new line-up is taken in.
            refresher.RefreshLineups(true);
            refresher.ValidateSpecialLineups();
        });
}
