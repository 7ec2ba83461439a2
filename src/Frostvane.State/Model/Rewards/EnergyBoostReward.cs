/*
 * Raises or lowers the energy of single players in the user's team. UpdateFrom collects the
 * changes from the network object, and Apply then books them together under one claim, so the
 * object must be read before Apply runs.
 */
using Key = Frostvane.Protocol.Identifiers.NET.Rewards.EnergyBoostReward;

namespace Frostvane.State.Model.Rewards;

/// <summary>Energy for single players of the user's club.</summary>
public sealed class EnergyBoostReward() : Reward(RewardType.ENERGY_BOOST)
{
    public List<EnergyChange> EnergyChanges { get; } = [];

    public override void Apply(Account.CurrencySource source)
    {
        if (!TryClaim())
            return;

        foreach (var change in EnergyChanges)
        {
            // A player who is no longer found is skipped, and the claim stays spent.
            var player = DataCollection.TeamManager.MyTeam.GetPlayer(change.PlayerID);
            // The two calls take different units: a change of 25 boosts by 0.25, while -10 reduces
            // by the whole number 10.
            if (change.Change >= 0)
                player?.BoostEnergy(change.ChangeAsFloatDividedBy100);
            else
                player?.ReduceEnergy((byte)-change.Change);
        }
    }

    public override IFactoryBlueprint<byte, IBLXObject> CreateFrom(byte identifier) =>
        new EnergyBoostReward { Type = identifier };

    public override IReadOnlyList<byte> GetBlueprintIdentifiers() => [RewardType.ENERGY_BOOST];

    public override bool UpdateFrom(IBLXObject source)
    {
        base.UpdateFrom(source);
        if (source.GetObjectArray(Key.ENERGY_CHANGES) is not { } changes)
            return false;

        foreach (var change in changes.Objects)
        {
            // The signed change travels as an unsigned byte, so 246 is read as -10. Entries add to
            // the list, so reading a second object extends it.
            if (change.GetString(Key.PlayerEnergyChange.PLAYER_ID) is { } playerID)
                EnergyChanges.Add(new(playerID, (sbyte)(change.GetByte(Key.PlayerEnergyChange.ENERGY_CHANGE) ?? 0)));
        }
        return true;
    }

    /// <summary>One player's change, in hundredths of full energy.</summary>
    public sealed record EnergyChange(string PlayerID, sbyte Change)
    {
        public float ChangeAsFloatDividedBy100 => Change / 100f;
    }
}
