using Frostvane.Engine.Nodes;
using Frostvane.State.Model.Trophies;

namespace Frostvane.Client.Features.Players.Club;

/// <summary>
/// The club's trophies as a sliding strip of cards; an empty cabinet says so. The trophy room lists them all.
/// </summary>
public sealed class ClubTrophies : Component
{
    public required Missions.Trophies.TrophyContainer strip { get; init; }
    public required Node emptyLabel { get; init; }
    public Node? achievementsButton { get; init; }
    public Node? trophyRoomButton { get; init; }

    private List<Trophy> shown = [];

    public void SetUpTrophies(TrophyCollection trophies)
    {
        shown = [.. trophies.Where(trophy => trophy.Amount > 0)];
        strip.SetUpTrophies(shown);
        emptyLabel.SetActive(strip.trophyObjects.Count == 0);
        trophyRoomButton?.SetActive(shown.Count > 0);
    }

    /// <summary>Opens the trophy room over the club's popup, with the trophies that the strip shows.</summary>
    public void OpenTrophyRoom()
    {
        if (UI.Popups.PopupManager.CreateTrophyRoomPanel() is not { } room)
            return;
        room.GetComponent<Missions.Trophies.TrophyPanel>()
            ?.SetUpTrophies(Missions.Trophies.TrophyContainer.Order(shown));
        // The club's popup keeps its game summaries in the stack after itself, so the room's back goes to the club's
        // page it was opened from, not to the panel just before it in the stack.
        if (Node.GetComponentInParent<UI.Popups.ModularPanel>() is { } club)
            room.BackFunction = () => UI.Popups.PopupManager.SetCurrentPanel(club);
        UI.Popups.PopupManager.SetCurrentPanel(room);
    }
}
