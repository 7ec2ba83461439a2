/*
 * Shows the coach's comment on a player as a translated text with his name filled in, and loads
 * the coach's photo beside it.
 */
using Frostvane.Client.Content.Loaders;
using Frostvane.Client.UI.Localisation;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;
using Frostvane.State;
using Frostvane.State.Model.Players;

namespace Frostvane.Client.Features.Players.Information;

/// <summary>What the coach says of a player, beside his photo.</summary>
public sealed class PlayerCoachAnalyze : Component
{
    public required TranslationLabel assessmentLabel { get; init; }
    public required TextureWidget coachTexture { get; init; }
    public PlayerData? currentPlayer;

    public void Setup(PlayerData player)
    {
        currentPlayer = player;
        assessmentLabel.SetKey(TypeToStringUtility.AnalyzeString(player.PlayerAnalysis.CoachComment));
        assessmentLabel.SetDynamicValue("name", player.Name);
        // The photo load is not awaited, so the text stands before the picture arrives. Without a
        // coach or a loader the texture keeps what it had.
        if (DataCollection.TeamManager.MyTeam.Coach is { } coach && CoachLoader.Instance is { } loader)
            _ = Runtime.EngineUtilities.TryChangeTextureAsync(coachTexture, () => loader.GetCoachAsync(coach.PhotoID));
    }

    /// <summary>
    /// Runs Setup again for the remembered player; before the first Setup it does nothing.
    /// </summary>
    public void Refresh()
    {
        if (currentPlayer is { } player)
            Setup(player);
    }
}
