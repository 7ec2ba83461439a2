/*
 * Switches between two views of a jersey by activating one and deactivating the other, so a call
 * to either method leaves just one of them active; TryShowCustomJersey hands over to
 * ShowFrontJersey when CustomJerseyFront is null.
 */
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;
using Frostvane.State.Model.Players;
using Frostvane.State.Model.Teams;

namespace Frostvane.Client.Features.Players.Identity;

/// <summary>Shows a player's own jersey picture where the player has one, else the team's jersey.</summary>
public sealed class PlayerDisplayer : Component
{
    public required TextureWidget CustomPlayerTexture { get; init; }

    public required JerseyDisplayer JerseyDisplayer { get; init; }

    public void TryShowCustomJersey(PlayerData player, JerseyData? teamJersey)
    {
        if (player.CustomJerseyFront is null)
        {
            ShowFrontJersey(teamJersey);
            return;
        }

        CustomPlayerTexture.SetActive(true);
        JerseyDisplayer.Node.SetActive(false);
    }

    public void ShowFrontJersey(JerseyData? jersey)
    {
        // Both states are set on each call, because the displayer may last have shown a player's
        // own picture.
        CustomPlayerTexture.SetActive(false);
        JerseyDisplayer.Node.SetActive(true);
        JerseyDisplayer.ShowFront(jersey, true);
    }
}
