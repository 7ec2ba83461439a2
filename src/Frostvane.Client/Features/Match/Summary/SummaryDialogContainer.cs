/*
 * Base for the pages of a match summary: SetupDialog stores the game, team and history flag for
 * derived pages to read, which must supply the enter and exit hooks, while the three button hooks
 * answer true unless overridden.
 */
using Frostvane.Client.UI.Dialogs;
using Frostvane.Client.UI.Popups;
using Frostvane.Engine.Nodes;
using Frostvane.State.Model.Matches;

namespace Frostvane.Client.Features.Match.Summary;

/// <summary>One page of the match summary, filled for a game and the team it is shown to.</summary>
public abstract class SummaryDialogContainer : Component
{
    public ModularPanel? Panel { get; set; }
    public ModularDialog? Dialog { get; set; }
    public int DialogIndex { get; set; } = -1;

    protected GameData? game;
    protected string targetTeamID = "";
    protected bool isHistory;

    public GameData? Game => game;

    /// <summary>
    /// A null team is stored as an empty string, so targetTeamID can be compared without a null
    /// check.
    /// </summary>
    public virtual void SetupDialog(GameData match, string targetTeam, bool history) =>
        (game, targetTeamID, isHistory) = (match, targetTeam ?? "", history);

    public abstract void OnDialogEnter();

    public abstract void OnDialogExit();

    public virtual bool OnLeftButtonPressed() => true;

    public virtual bool OnCenterButtonPressed() => true;

    public virtual bool OnRightButtonPressed() => true;
}
