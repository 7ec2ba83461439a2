/*
 * Carries a rename of the arena from the button press to the answer. RenameButtonPressed works out
 * the cost and opens the dialog with the request and ArenaChangeNameCallback; the callback then
 * updates the labels or shows an error. Start puts the current name on the label.
 */
using Frostvane.Client.Features.Analytics;
using Frostvane.Client.Runtime;
using Frostvane.Client.Session.States;
using Frostvane.Client.UI.Popups;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;
using Frostvane.Protocol.Codes;
using Frostvane.State;
using Frostvane.State.Messaging.Requests;
using Frostvane.State.Model.Teams;
using NameCode = Frostvane.Protocol.Identifiers.NET.ResponseSetArenaName.ResponseCode;

namespace Frostvane.Client.Features.Development.Arena;

/// <summary>Shows the arena's name and renames it: free the first time, for coins after that.</summary>
public sealed class ArenaRenameButton : Component
{
    public const int NameLimit = 20;

    public required Label ArenaName { get; init; }
    public TeamData? myTeam;

    protected override void Start()
    {
        myTeam = DataCollection.TeamManager.MyTeam;
        SetArenaName(myTeam.ArenaName ?? "");
        ArenaName.MaxLines = 2;
    }

    public void SetArenaName(string name)
    {
        // An empty name leaves the label alone, so a default text already standing there is kept.
        if (string.IsNullOrEmpty(name))
            return;
        LabelTexts.Plain(ArenaName, name);
    }

    /// <summary>The coins of a rename: none while the arena has never been named.</summary>
    public static long RenameCost() =>
        string.IsNullOrEmpty(DataCollection.TeamManager.MyTeam.ArenaName)
            ? 0
            : DataCollection.Config.ArenaRenameCoinPrice;

    public void RenameButtonPressed()
    {
        var cost = RenameCost();
        // A free first naming skips the check of the player's coins.
        if (cost > 0 && !EngineUtilities.CanAffordTransaction(AccountType.COIN, cost, true))
            return;
        PopupManager.CreateRenameDialog(
            "general.home_screen.notifications.arena_change_header",
            cost,
            FacilityRequests.RequestSetArenaName,
            ArenaChangeNameCallback,
            false
        );
    }

    public void ArenaChangeNameCallback(byte responseCode, long cost)
    {
        switch (responseCode)
        {
            case NameCode.SUCCEEDED:
                // The name is read from the team's data, not passed in by the dialog, so that data
                // must hold the new name before this runs.
                var name = DataCollection.TeamManager.MyTeam.ArenaName ?? "";
                SetArenaName(name);
                ArenaNameUpdate.UpdateArenaName(name);
                // The cost has to be the argument: after a free first naming RenameCost() would
                // already return the price, as the name is no longer empty.
                _ = AnalyticsManager.Instance?.LogEventAsync(
                    Analytics.Strings.Arena.RenameArena,
                    new AnalyticsParameter(Analytics.Strings.Arena.Parameters.Cost, cost)
                );
                break;
            case NameCode.SERVER_ERROR:
                Feedback.ShowKey("general.lastbatch.errorfeedback.server_error");
                break;
            case NameCode.PROFANITY_DETECTED:
                Feedback.Show(Feedback.Translate("generalpopup.profanity").ToUpperInvariant());
                break;
        }
    }
}
