/*
 * Fills the arena card of the match summary from one game's record. Setup writes the arena's name
 * and level, starts loading its picture, then branches on whether the user played at home. A home
 * game shows the crowd against Capacity and the total income; another game shows the guest side's
 * crowd figure and the away label in the income's place. The labels are built and handed over by
 * OverviewLayout.Income.
 */
using System.Globalization;
using Frostvane.Client.Content.Loaders;
using Frostvane.Client.Runtime;
using Frostvane.Client.UI.Localisation;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;
using Frostvane.Protocol.Codes;
using Frostvane.State;
using Frostvane.State.Model.Matches;

namespace Frostvane.Client.Features.Match.Summary;

/// <summary>The arena, the crowd and, at home, what the match earned.</summary>
public sealed class IncomeSummary : Component
{
    public required Label incomeLabel { get; init; }
    public required Node awayGameLabel { get; init; }
    public required Label arenaNameLabel { get; init; }
    public required TranslationLabel arenaLevelLabel { get; init; }
    public required Label spectatorsAmountLabel { get; init; }
    public required TextureWidget arenaImage { get; init; }

    /// <summary>The user's arena as the facilities know it, or as the match record gives it while they do not.</summary>
    public static int Capacity(GameData game) =>
        DataCollection.FacilityManager.ArenaFacility.ArenaCapacity is > 0 and var capacity
            ? capacity
            : game.ArenaCapacity;

    public void Setup(GameData game, string targetTeamID)
    {
        _ = targetTeamID;
        arenaNameLabel.Text = game.ArenaName is { Length: > 0 } name
            ? name
            : Translation.Instance?.GetString("club.arena.headline") ?? "";
        arenaLevelLabel.SetDynamicValue("value", game.ArenaLevel.ToString()).UpdateLabel();
        if (FacilityLoader.Instance is { } loader)
        {
            // The task is not awaited, so Setup returns before the picture arrives. A level of 0
            // asks for the level 1 thumbnail, while the label above still shows 0.
            _ = EngineUtilities.TryChangeTextureAsync(
                arenaImage,
                () => loader.GetThumbnailAsync(BuildingType.ARENA, Math.Max((byte)1, game.ArenaLevel))
            );
        }

        if (game.IsMyHomeGame)
        {
            var economy = game.HomeGameRewards.Economy;
            // A crowd of 4200 in an arena for 5000 reads "4200/5000"; the other branch writes the
            // crowd alone.
            spectatorsAmountLabel.Text = string.Format(
                CultureInfo.InvariantCulture,
                "{0}/{1}",
                economy.Crowd,
                Capacity(game)
            );
            incomeLabel.Text = string.Format(CultureInfo.InvariantCulture, "(/DOLLAR){0}", economy.TotalIncome);
            // Both branches set both nodes, so a card filled a second time cannot keep the earlier
            // game's state.
            incomeLabel.Node.SetActive(true);
            awayGameLabel.SetActive(false);
        }
        else
        {
            spectatorsAmountLabel.Text = string.Format(
                CultureInfo.InvariantCulture,
                "{0}",
                game.GuestGameRewards.Economy.Crowd
            );
            incomeLabel.Node.SetActive(false);
            awayGameLabel.SetActive(true);
        }
    }
}
