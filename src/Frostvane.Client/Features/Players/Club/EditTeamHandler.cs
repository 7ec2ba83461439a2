/*
 * Runs the two paid edits of the player's own club, a new name and a new jersey.
 * OpenEditTeamDialog offers the choice, and each choice opens a dialog that is handed a request
 * method and a response method from here. The request methods check the input and the coins before
 * anything is sent. The response methods turn the code of the answer into a message, a reset or a
 * refresh of the screens. The jersey dialog is kept in editJerseyDialog, because its response gets
 * only a code and still has to close or reset that dialog.
 */
using Frostvane.Client.Features.Home.Screen;
using Frostvane.Client.Features.Players.Information;
using Frostvane.Client.Runtime;
using Frostvane.Client.Session.States;
using Frostvane.Client.UI.Dialogs;
using Frostvane.Client.UI.Localisation;
using Frostvane.Client.UI.Popups;
using Frostvane.Engine.Nodes;
using Frostvane.Protocol.Codes;
using Frostvane.Protocol.Identifiers;
using Frostvane.State;
using Frostvane.State.Messaging.Requests;

namespace Frostvane.Client.Features.Players.Club;

/// <summary>
/// The club's own edit: the choice between a new name and a new jersey, both paid for in coins. Made with the club
/// popup.
/// </summary>
public sealed class EditTeamHandler
{
    public ModularDialog? editJerseyDialog;

    public void OpenEditTeamDialog() =>
        Above(
            PopupManager.CreateEditTeamDialog(
                this,
                "general.team_information.configure",
                () => CreateRenameDialog(),
                () => CreateEditJerseyDialog()
            )
        );

    public ModularDialog? CreateRenameDialog() =>
        Above(
            PopupManager.CreateRenameDialog(
                "general.team_information.edit.new_team_name",
                DataCollection.Config.EditTeamNameCost,
                RequestEditTeamName,
                ResponseEditTeamName,
                true
            )
        );

    public ModularDialog? CreateEditJerseyDialog()
    {
        editJerseyDialog = Above(PopupManager.CreateEditJerseyDialog(RequestEditJersey, ResponseEditJersey));
        return editJerseyDialog;
    }

    /// <summary>
    /// Raises a dialog to the depth of the player dialogs. A null passes straight through, so a
    /// creation that gave no dialog can be wrapped without a check.
    /// </summary>
    private static ModularDialog? Above(ModularDialog? dialog)
    {
        dialog?.SetDepth(Information.PlayersLayout.DialogDepth);
        return dialog;
    }

    /// <summary>Line feeds become blanks and the ends are trimmed; a malformed name is refused without a request.</summary>
    public static string Clean(string name) => name.Replace('\n', ' ').Trim();

    /// <summary>
    /// The cleaned text is both what is checked and what is sent, so " Ice\nWolves " goes out as
    /// "Ice Wolves". When the name is malformed or the coins do not suffice, the callback is not
    /// called from here.
    /// </summary>
    public void RequestEditTeamName(string newTeamName, Action<byte, long> callback)
    {
        var name = Clean(newTeamName);
        if (EngineUtilities.IsMalformed(name))
        {
            Feedback.ShowKey("general.lastbatch.errorfeedback.MALFORMED");
            return;
        }
        if (EngineUtilities.CanAffordTransaction(AccountType.COIN, DataCollection.Config.EditTeamNameCost, true))
            TeamRequests.RequestEditTeamName(name, callback);
    }

    public void ResponseEditTeamName(byte code, long cost)
    {
        // The cost is taken only to fit the callback's two values; what happens depends on the
        // code alone.
        _ = cost;
        switch (code)
        {
            case ResponseCode.SUCCEEDED:
                Refreshed();
                break;
            case NET.ResponseEditTeamName.ResponseCode.PROFANITY_DETECTED:
                // The text is looked up here because it is shown in capitals; without a
                // Translation the key itself is shown.
                Feedback.Show(
                    (
                        Translation.Instance?.GetString("generalpopup.profanity") ?? "generalpopup.profanity"
                    ).ToUpperInvariant()
                );
                break;
            case ResponseCode.TEAM_ALREADY_REGISTERED:
                Feedback.ShowKey("general.errorfeedback.team_already_registered");
                break;
            default:
                ShowCommon(code);
                break;
        }
    }

    public void RequestEditJersey(
        bool edited,
        string color1,
        string color2,
        string color3,
        int emblem,
        int symbol,
        Action<byte> callback
    )
    {
        // The test for an edit comes first, so an unchanged jersey ends here with no coin check,
        // no request and no callback.
        if (
            edited
            && EngineUtilities.CanAffordTransaction(AccountType.COIN, DataCollection.Config.EditTeamJerseyCost, true)
        )
            TeamRequests.RequestEditTeamJersey(color1, color2, color3, emblem, symbol, callback);
    }

    public void ResponseEditJersey(byte code)
    {
        switch (code)
        {
            case ResponseCode.SUCCEEDED:
                editJerseyDialog.CloseOnce();
                Refreshed();
                break;
            // A time-out leaves the dialog open and puts the club's jersey back into the editor
            // and the picker's boxes. The codes handled below only show a message, so the player's
            // edits stay.
            case ResponseCode.TIME_OUT:
                editJerseyDialog?.GetComponentInChildren<EditJersey>()?.ResetJersey();
                editJerseyDialog?.GetComponentInChildren<Identity.ColorPicker>()?.ResetColorBoxes();
                break;
            default:
                ShowCommon(code);
                break;
        }
    }

    /// <summary>
    /// Covers the codes that both edits share. A code that is not listed gives a null key and shows
    /// nothing.
    /// </summary>
    private static void ShowCommon(byte code)
    {
        var key = code switch
        {
            ResponseCode.SERVER_ERROR => "general.lastbatch.errorfeedback.server_error",
            ResponseCode.MALFORMED => "general.lastbatch.errorfeedback.MALFORMED",
            ResponseCode.FAILED => "general.lastbatch.errorfeedback.failed",
            _ => null,
        };
        if (key is not null)
            Feedback.ShowKey(key);
    }

    private static void Refreshed()
    {
        // Either screen may be absent, and is then passed over.
        ClubInformationPanel.Instance?.UpdateTeam(DataCollection.TeamManager.MyTeam.TeamGUID);
        MainScreenManager.Instance?.UpdateHeader();
    }
}
