/*
 * Reads a cup placement from a message and decides when two of them are the same. Cup ID, name and
 * placement must all agree, so a second win of the same cup raises one entry's Amount, while first
 * and second place stay apart.
 */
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

    public override IReadOnlyList<ushort> GetBlueprintIdentifiers() => [TrophyType.CHALLENGE];

    public override bool UpdateFrom(IBLXObject source)
    {
        base.UpdateFrom(source);
        ChallengeID = source.GetByte(Key.CHALLENGE_ID) ?? ChallengeID;
        ChallengeName = source.GetString(Key.CHALLENGE_NAME) ?? "";
        // A missing placement becomes 1 and a missing name empty, whereas a missing ID keeps its
        // old value.
        Placement = source.GetByte(Key.PLACEMENT) ?? 1;
        return true;
    }

    public override bool TryMerge(Trophy other) =>
        other.TrophyID == TrophyID
        && other is ChallengeTrophy trophy
        && trophy.ChallengeID == ChallengeID
        && trophy.Placement == Placement
        && trophy.ChallengeName == ChallengeName
        && Absorb(other);
}
