using Frostvane.Protocol.Codes;
using Frostvane.Protocol.Rules;
using Frostvane.State;
using Frostvane.State.Model.Players;

namespace Frostvane.Client.Features.Lines;

/// <summary>Form and position tests on one player, with the chemistry configuration of the login.</summary>
public static class PlayerDataExtensions
{
    /// <summary>At or above the hot threshold; the player himself is not read.</summary>
    public static bool IsHot(this PlayerData? player, float rating) =>
        DataCollection.Config.ChemistryConfiguration is { } configuration
        && TemperatureManager.IsHot(rating, configuration);

    /// <summary>Above zero and at or below the cold threshold.</summary>
    public static bool IsCold(this PlayerData? player, float rating) =>
        DataCollection.Config.ChemistryConfiguration is { } configuration
        && TemperatureManager.IsCold(rating, configuration);

    /// <summary>Asks the form loader for the player's recent rating, then says whether he is hot.</summary>
    public static void IsHot(this PlayerData? player, Action<bool>? callback)
    {
        if (player is null)
        {
            callback?.Invoke(false);
            return;
        }
        Rating(player, rating => callback?.Invoke(player.IsHot(rating)));
    }

    /// <summary>As <see cref="IsHot(PlayerData?, Action{bool}?)"/>; a player without a league game this season is not cold.</summary>
    public static void IsCold(this PlayerData? player, Action<bool>? callback)
    {
        if (player is null || player.CurrentSeasonStats.Ranked.GamesPlayed == 0)
        {
            callback?.Invoke(false);
            return;
        }
        Rating(player, rating => callback?.Invoke(player.IsCold(rating)));
    }

    public static bool IsForward(this PlayerData player) =>
        player.Position is PlayerPosition.LEFT_WING or PlayerPosition.CENTER or PlayerPosition.RIGHT_WING;

    public static bool IsDefender(this PlayerData player) => player.Position == PlayerPosition.DEFENDER;

    private static void Rating(PlayerData player, Action<float> then)
    {
        if (HotColdManager.Instance is { } manager)
            manager.GetPlayerRating(player.PlayerGUID, then);
        else
            then(0);
    }
}
