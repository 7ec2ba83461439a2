namespace Frostvane.State.Model.Rewards;

/// <summary>An invitation to a tournament. The server keeps it, so there is nothing to book.</summary>
public sealed class TournamentInvitationReward() : Reward(RewardType.TOURNAMENT_INVITATION)
{
    public string? TournamentID { get; set; }

    public override void Apply(Account.CurrencySource source) { }

    public override IFactoryBlueprint<byte, IBLXObject> CreateFrom(byte identifier) => new TournamentInvitationReward();

    public override IReadOnlyList<byte> GetBlueprintIdentifiers() => [RewardType.TOURNAMENT_INVITATION];

    public override bool UpdateFrom(IBLXObject source)
    {
        TournamentID = source.GetString(NET.Rewards.TournamentInvitationReward.TOURNAMENT_ID) ?? TournamentID;
        return base.UpdateFrom(source);
    }
}
