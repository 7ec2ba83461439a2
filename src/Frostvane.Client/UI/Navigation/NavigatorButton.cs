using Frostvane.Engine.Input;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;
using Frostvane.State;

namespace Frostvane.Client.UI.Navigation;

/// <summary>One tab of the bottom bar; the team tab also shows a bar while a player's potential is being analysed.</summary>
public sealed class NavigatorButton : Component, IClickHandler
{
    private const float DisabledAlpha = 0.3f;

    public Widget? buttonWidget;

    /// <summary>The touch area.</summary>
    public Widget? boxCollider;

    public Node? analyzeBar;

    public void SetEnabled(bool enabled)
    {
        buttonWidget?.Alpha = enabled ? 1 : DisabledAlpha;
        boxCollider?.Touchable = enabled;
    }

    public void EnableAnalyzeBar()
    {
        if (analyzeBar is not null && DataCollection.TeamManager.MyTeam.CurrentAnalyzedPlayer is not null)
        {
            analyzeBar.ActiveSelf = true;
        }
    }

    public void DisableAnalyzeBar() => analyzeBar?.ActiveSelf = false;

    /// <summary>A tap on the selected tab brings its screen back when another one shows.</summary>
    public void OnClick() => MainNavigator.Instance?.ShowSelectedScreen();

    protected override void OnEnable()
    {
        SetEnabled(true);
        EnableAnalyzeBar();
    }
}
