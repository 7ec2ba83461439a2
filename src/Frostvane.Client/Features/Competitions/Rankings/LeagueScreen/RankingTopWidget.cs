using Frostvane.Client.UI.Bars;
using Frostvane.Client.UI.Localisation;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;

namespace Frostvane.Client.Features.Competitions.Rankings.LeagueScreen;

/// <summary>The top of the ranking panel: the day of the season, the tab strip and a back button.</summary>
public sealed class RankingTopWidget : Component
{
    public ScrollMenu? topScrollMenu { get; set; }
    public required Button backButton { get; init; }
    public required TranslationLabel label { get; init; }
    public Action? backButtonAction { get; set; }

    protected override void Start() => backButton.SetActive(false);

    public void BackButtonPressed() => backButtonAction?.Invoke();

    public void ResizedWidget() { }
}
