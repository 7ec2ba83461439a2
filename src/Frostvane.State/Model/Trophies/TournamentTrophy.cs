/*
 * Reads a tournament placement from a message and merges repeated ones. ID, name and placement
 * must all match, so two trophies with the same ID but different names remain two entries.
 */
using Key = Frostvane.Protocol.Identifiers.NET.BaseClass.TournamentTrophy;

namespace Frostvane.State.Model.Trophies;

/// <summary>A top placement in a tournament.</summary>
public sealed class TournamentTrophy(ushort trophyID) : Trophy(trophyID)
{
    public TournamentTrophy()
        : this(TrophyType.TOURNAMENT) { }

    public string TournamentID { get; set; } = "";
    public string TournamentName { get; set; } = "";
    public byte Placement { get; set; }

    public override TournamentTrophy CreateFrom(ushort identifier) => new();

    public override IReadOnlyList<ushort> GetBlueprintIdentifiers() => [TrophyType.TOURNAMENT];

    public override bool UpdateFrom(IBLXObject source)
    {
        base.UpdateFrom(source);
        TournamentID = source.GetString(Key.TOURNAMENT_ID) ?? TournamentID;
        TournamentName = source.GetString(Key.TOURNAMENT_NAME) ?? "";
        // Name and placement fall back to fixed defaults, empty and 1, while a missing ID leaves
        // the current one in place.
        Placement = source.GetByte(Key.PLACEMENT) ?? 1;
        return true;
    }

    /// <summary>
    /// Absorb stands last because it changes Amount; a failed comparison leaves both trophies
    /// untouched.
    /// </summary>
    public override bool TryMerge(Trophy other) =>
        other.TrophyID == TrophyID
        && other is TournamentTrophy trophy
        && trophy.TournamentID == TournamentID
        && trophy.Placement == Placement
        && trophy.TournamentName == TournamentName
        && Absorb(other);
}
