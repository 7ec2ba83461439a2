/*
 * Adds a trophy to those of the user's club, once per reward; UpdateFrom has to supply the trophy
 * before Apply is called.
 */
namespace Frostvane.State.Model.Rewards;

/// <summary>A trophy for the club's cabinet.</summary>
public sealed class TrophyReward() : Reward(RewardType.TROPHY)
{
    public Trophy? Trophy { get; set; }

    public override void Apply(Account.CurrencySource source)
    {
        // The claim comes first, so applying a reward without a trophy still marks it as claimed.
        if (TryClaim() && Trophy is not null)
            Trophy.Add(Trophy, DataCollection.TeamManager.MyTeam.ClubInfo.Trophies);
    }

    public override IFactoryBlueprint<byte, IBLXObject> CreateFrom(byte identifier) => new TrophyReward();

    public override IReadOnlyList<byte> GetBlueprintIdentifiers() => [RewardType.TROPHY];

    public override bool UpdateFrom(IBLXObject source)
    {
        base.UpdateFrom(source);
        // The base fields are already read when a missing trophy gives false.
        if (source.GetObject(NET.Rewards.TrophyReward.TROPHY) is not { } trophy)
            return false;
        Trophy = TrophyFactory.Instance.CreateFrom(trophy);
        return true;
    }
}
