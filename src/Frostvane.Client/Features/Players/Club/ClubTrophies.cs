using Frostvane.Engine.Nodes;

namespace Frostvane.Client.Features.Players.Club;

/// <summary>
/// The section around the club's trophy strip: an empty strip says so, and the trophy room lists the strip's trophies.
/// The popup fills the strip itself.
/// </summary>
public sealed class ClubTrophies : Component
{
    public required Missions.Trophies.TrophyContainer strip { get; init; }
    public required Node emptyLabel { get; init; }
    public Node? trophyRoomButton { get; init; }

    protected override void Update()
    {
        var empty = strip.trophyObjects.Count == 0;
        if (emptyLabel.ActiveSelf != empty)
            emptyLabel.SetActive(empty);
        if (trophyRoomButton is { } room && room.ActiveSelf == empty)
            room.SetActive(!empty);
    }

    /// <summary>Opens the trophy room over the club's popup, with the trophies of the club it shows.</summary>
    public void OpenTrophyRoom()
    {
        var club = Node.GetComponentInParent<UI.Popups.ModularPanel>();
        if (club?.GetComponent<ClubInformationPanel>()?.Team?.ClubInfo.Trophies is not { } trophies)
            return;
        if (UI.Popups.PopupManager.CreateTrophyRoomPanel() is not { } room)
            return;
        room.GetComponent<Missions.Trophies.TrophyPanel>()
            ?.SetUpTrophies(Missions.Trophies.TrophyContainer.Order(trophies));
        // The club's popup keeps its game summaries in the stack after itself, so the room's back goes to the club's
        // page it was opened from, not to the panel just before it in the stack.
        room.BackFunction = () => UI.Popups.PopupManager.SetCurrentPanel(club);
        UI.Popups.PopupManager.SetCurrentPanel(room);
    }
}
