using Key = Frostvane.Protocol.Identifiers.NET.BaseClass.ChallengeTrophy;

namespace Frostvane.State.Model.Trophies;

/// <summary>A top placement in a cup.</summary>
public sealed class ChallengeTrophy(ushort trophyID) : Trophy(trophyID)
{
    public ChallengeTrophy()
        : this(TrophyType.CHALLENGE) { }

    public byte ChallengeID { get; set; }
    public string ChallengeName { get; set; } = "";
    public byte Placement { get; set; }

    public override ChallengeTrophy CreateFrom(ushort identifier) => new();

    public override bool UpdateFrom(IBLXObject source)
    {
        ChallengeID = source.GetByte(Key.CHALLENGE_ID) ?? ChallengeID;
        ChallengeName = source.GetString(Key.CHALLENGE_NAME) ?? "";
        Placement = source.GetByte(Key.PLACEMENT) ?? 1;
        return base.UpdateFrom(source);
    }

    protected override bool IsAlike(Trophy other) =>
        other is ChallengeTrophy trophy
        && trophy.ChallengeID == ChallengeID
        && trophy.Placement == Placement
        && trophy.ChallengeName == ChallengeName;
}
