using Frostvane.Client.UI.Dialogs;
using Frostvane.Engine.Animation;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;

namespace Frostvane.Client.Features.Players.Club;

/// <summary>The strip above the seasons page: this season's games or every finished season.</summary>
public sealed class SeasonsButtons : Component
{
    public const int StripSpace = 150;

    public enum PanelState
    {
        CURRENT_SEASON_PANEL = 0,
        ALL_SEASONS_PANEL = 1,
    }

    public required Button currentSeasonButton { get; init; }
    public required Button allSeasonsButton { get; init; }
    public required ClubHistory history { get; init; }
    public ModularDialog? dialog;

    public PanelState State { get; private set; } = PanelState.CURRENT_SEASON_PANEL;

    public void CurrentSeasonClicked() => SetCurrentPanel(PanelState.CURRENT_SEASON_PANEL);

    public void AllSeasonsClicked() => SetCurrentPanel(PanelState.ALL_SEASONS_PANEL);

    public void SetCurrentPanel(PanelState state)
    {
        var current = state == PanelState.CURRENT_SEASON_PANEL;
        history.currentSeasonContainer.SetActive(current);
        history.allSeasonsContainer.SetActive(!current);
        ShowChosen(currentSeasonButton, current);
        ShowChosen(allSeasonsButton, !current);
        history.UpdateHistoryList(history.team, current, false);
        dialog?.RecalculateTables();
        State = state;
    }

    /// <summary>The chosen list's button plays its alpha tween forward, the other plays it back.</summary>
    public static void ShowChosen(Button button, bool chosen) => Fade(button)?.Play(chosen);

    /// <summary>A button's tween fades the holder around it, as the button keeps its own face solid.</summary>
    public static TweenAlpha? Fade(Button button) => button.Node.Parent?.GetComponent<TweenAlpha>();

    public void DisableTopContainer(bool disabled)
    {
        this.SetActive(!disabled);
        dialog?.SetDefaultSpacerSize(disabled ? 0 : StripSpace, 0);
        dialog?.RecalculateTables();
    }
}
