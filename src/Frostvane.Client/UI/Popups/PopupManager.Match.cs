/*
 * Puts either a match screen or the settings page into a panel of the popup manager. Both openers
 * follow one path: with no panel in m_Panels they build at once, otherwise they leave the build in
 * OnClosed and call Close. A request for the match already on screen skips that path and goes
 * straight to the live screen. matchScreen and _matchGame are filled and cleared as a pair, and
 * the IsMatchPopupActive checks rest on matchScreen alone.
 */
using Frostvane.Client.Features.Analytics;
using Frostvane.Client.Features.Analytics.Strings;
using Frostvane.Client.Features.Home.Division;
using Frostvane.Engine;
using Frostvane.Engine.Nodes;
using Frostvane.Protocol.Codes;
using Frostvane.State;
using Frostvane.State.Model.Matches;

namespace Frostvane.Client.UI.Popups;

public sealed partial class PopupManager
{
    /// <summary>
    /// The match behind matchScreen; its GameGUID decides whether a new request updates the open
    /// screen or replaces it.
    /// </summary>
    private GameData? _matchGame;

    /// <summary>Makes the match screen that the match popup shows.</summary>
    public Func<Features.Match.Popup.MatchScreen>? matchPanelArchetype { get; set; }

    /// <summary>The open match screen, or none.</summary>
    public Features.Match.Popup.MatchScreen? matchScreen { get; private set; }

    /// <summary>Makes the settings page that the settings menu shows.</summary>
    public Func<Component>? settingsMenuArchetype { get; set; }

    public static bool IsMatchPopupActive() => Instance?.matchScreen is not null;

    /// <summary>The same for the manager of a known stage, as a component that looks in every frame asks.</summary>
    internal static bool IsMatchPopupActive(Stage stage) =>
        stage.Find<Registration>()?.Manager.OrNull()?.matchScreen is not null;

    public void EnableSettingsButton(bool enable) => settingsButtonDisabled = !enable;

    /// <summary>Shows a match in the sheet; a sheet that shows something else closes first.</summary>
    public void OpenMatchPopup(GameData match, bool playFromBeginning, bool useTracking, bool showTeamStrength)
    {
        // Logged before the sheet is looked at, so a repeated request for the match already
        // showing is counted too.
        if (useTracking)
        {
            var division = DivisionManager.Visuals(DataCollection.TeamManager.MyTeam.Division).DivisionName;
            var type = match.GameType == GameType.RANKED_LEAGUE_GAME ? Game.GameTypes.League : Game.GameTypes.Challenge;
            _ = AnalyticsManager.Instance?.LogEventAsync(
                match.ContainsFullData ? Game.Watching : Game.Preview,
                new AnalyticsParameter(Game.Parameters.Division, division),
                new AnalyticsParameter(Game.Parameters.GameType, type)
            );
        }

        if (m_Panels.Count == 0)
        {
            OpenMatch(match, playFromBeginning, showTeamStrength);
        }
        else if (matchScreen is null || _matchGame?.GameGUID != match.GameGUID)
        {
            // Set before Close, so the follow-up is in place when closing begins. Plain assignment
            // drops an earlier follow-up.
            OnClosed = () => OpenMatch(match, playFromBeginning, showTeamStrength);
            Close();
        }
        else
        {
            // Same GameGUID, so the panel stays and only the data and the playback are renewed.
            _matchGame = match;
            _ = matchScreen.ProcessMatchAsync(match, playFromBeginning, showTeamStrength);
        }
    }

    /// <summary>The settings page in a panel of its own; a sheet that shows something else closes first.</summary>
    public void OpenSettingsMenu(bool inGameSettings)
    {
        // Tested before Close, so a refused request leaves an open sheet as it is.
        if (settingsButtonDisabled)
        {
            return;
        }

        if (m_Panels.Count == 0)
        {
            BuildSettingsMenu(inGameSettings);
        }
        else
        {
            // Added with +=, so a follow-up that already waits is kept.
            OnClosed += () => BuildSettingsMenu(inGameSettings);
            Close();
        }
    }

    private void OpenMatch(GameData match, bool playFromBeginning, bool showTeamStrength)
    {
        // Checked before a panel is made, so a refusal leaves no empty panel behind.
        if (!TopBarExists() || matchPanelArchetype is null)
        {
            return;
        }

        CloseAllTooltipsNoCloseEvents();
        var panel = NewPanel(false, false);
        var screen = panel.Node.Add(matchPanelArchetype());
        // The top offset equals the bar's height, which keeps the screen below the top bar.
        screen.Require<Engine.Layout.Box>().SetAnchors(panel.Node, top: TopBarHeight());
        (matchScreen, _matchGame) = (screen, match);
        // The pair is filled by now, so code that runs during Open already finds the match popup
        // active.
        Open();

        _ = screen.ProcessMatchAsync(match, playFromBeginning, showTeamStrength);
    }

    /// <summary>
    /// Without a settingsMenuArchetype the panel still opens, with an empty page.
    /// </summary>
    private void BuildSettingsMenu(bool inGameSettings)
    {
        var panel = NewPanel(true, true);
        panel.SetBackgroundPattern(ModularPanel.PatternType.NORMAL);
        panel.DisableHeadDialog();
        var page = panel.AddDialog(false);
        if (settingsMenuArchetype is { } template)
        {
            var menu = page.AddWidget(template, true);
            menu?.GetComponent<Features.Home.Settings.SettingsPageHandler>()?.Setup(panel, inGameSettings);
        }

        Open();
    }

    private void ClearMatchScreen() => (matchScreen, _matchGame) = (null, null);
}
