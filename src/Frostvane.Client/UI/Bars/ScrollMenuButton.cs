/*
 * Answers a tab's click by centring the tab at once and then running the assigned action, and
 * shows or hides an analysis bar, playing its alpha tweens forward on each showing.
 */
using Frostvane.Engine.Animation;
using Frostvane.Engine.Nodes;
using Frostvane.State;

namespace Frostvane.Client.UI.Bars;

/// <summary>One tab of a strip.</summary>
public sealed class ScrollMenuButton : Component
{
    public CentreOnClick? centerClick;
    public Node? analyzeBar;

    public Action? onClick { get; set; }

    public void OnClick()
    {
        centerClick?.Centre(instant: true);
        onClick?.Invoke();
    }

    public void EnableAnalyzeBar()
    {
        // With no player under analysis the bar keeps its present state; it is not hidden here.
        if (analyzeBar is not null && DataCollection.TeamManager.MyTeam.CurrentAnalyzedPlayer is not null)
        {
            analyzeBar.ActiveSelf = true;
            foreach (var tween in analyzeBar.GetComponentsInChildren<TweenAlpha>(includeInactive: true))
            {
                tween.PlayForward();
            }
        }
    }

    public void DisableAnalyzeBar() => analyzeBar?.ActiveSelf = false;
}
