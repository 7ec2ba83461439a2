/*
 * Keeps fan clubs in two dictionaries by club id: details in FanClubs and presentations in
 * FanClubPresentation. A private index leads from a club's name to its id and is built from the
 * presentations. Lookups by name therefore need CreateFanClubPresentationList, or
 * SetupClubNameToIdDictionary after the presentations are changed in another way.
 */
using System.Diagnostics.CodeAnalysis;

namespace Frostvane.State.Model.FanClubs;

/// <summary>The fan clubs that the client knows, and which of them the user's team supports.</summary>
public sealed class FansManager
{
    private readonly Dictionary<string, string> fanClubNameToId = [];

    public Dictionary<string, ClubInfoData> FanClubs { get; set; } = [];
    public Dictionary<string, ClubPresentation> FanClubPresentation { get; set; } = [];
    public string? TeamClubId { get; set; }

    public ClubInfoData GetOrCreateFanClub(string clubId) => FanClubs.GetOrAdd(clubId, _ => new ClubInfoData());

    /// <summary>
    /// Scans the team lists, so it finds only clubs whose teams have already been received.
    /// </summary>
    public bool TryGetClubByTeamId(string teamID, [NotNullWhen(true)] out ClubInfoData? club) =>
        (club = FanClubs.Values.FirstOrDefault(known => known.Teams.Exists(team => team.TeamId == teamID))) is not null;

    public bool TryGetMyTeamClub([NotNullWhen(true)] out ClubInfoData? club) =>
        (club = string.IsNullOrEmpty(TeamClubId) ? null : FanClubs.GetValueOrDefault(TeamClubId)) is not null;

    /// <summary>
    /// Needs both the name in the index and the club in FanClubs; a club known only by its
    /// presentation gives false.
    /// </summary>
    public bool TryGetClubInfoFromClubName(string name, [NotNullWhen(true)] out ClubInfoData? club) =>
        (club = TryGetClubId(name, out var id) ? FanClubs.GetValueOrDefault(id) : null) is not null;

    public bool TryGetClubId(string name, out string clubId)
    {
        // An unknown name gives an empty id, never null.
        clubId = fanClubNameToId.GetValueOrDefault(name, "");
        return fanClubNameToId.ContainsKey(name);
    }

    /// <summary>Replaces the presentations. Of a repeated id or name, the first counts.</summary>
    public Dictionary<string, ClubPresentation> CreateFanClubPresentationList(BLXObjectArray objectArray)
    {
        // Cleared in place and returned itself, so the next call also changes what earlier callers
        // hold.
        FanClubPresentation.Clear();
        foreach (var presentation in objectArray.Objects.Select(ClubPresentation.CreateFrom))
        {
            if (presentation.clubId is { } id)
                FanClubPresentation.TryAdd(id, presentation);
        }
        SetupClubNameToIdDictionary();
        return FanClubPresentation;
    }

    public void SetupClubNameToIdDictionary()
    {
        fanClubNameToId.Clear();
        foreach (var (id, presentation) in FanClubPresentation)
        {
            if (presentation.Name is { } name)
                fanClubNameToId.TryAdd(name, id);
        }
    }

    /// <summary>
    /// Clubs without a name are left out; a name shared by two clubs appears twice.
    /// </summary>
    public List<string> CreateAutoCompleteList() =>
        [.. FanClubPresentation.Values.Select(club => club.Name).OfType<string>()];
}
