using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;
using Frostvane.State;
using Frostvane.State.Model.Challenges;

namespace Frostvane.Client.Features.Competitions.Cups;

/// <summary>A row of a cup's all-time best clubs, with how often each finished first, second and third.</summary>
public sealed class ChallengeHistoryObject : Component
{
    public required Sprite background { get; init; }
    public required Label teamLabel { get; init; }
    public required Label managerLabel { get; init; }
    public required Label count1Label { get; init; }
    public required Label count2Label { get; init; }
    public required Label count3Label { get; init; }

    public void Setup(ChallengeData.ChallengeTopTeamData entry)
    {
        // Rows carry no team ids that the client knows, so the own club is found by its name.
        background.SetActive(entry.TeamName == DataCollection.TeamManager.MyTeam.Name);
        var prefix = entry.Placement is int.MaxValue or int.MinValue ? "" : $"{CupLook.Number(entry.Placement)}. ";
        teamLabel.Text = prefix + entry.TeamName;
        managerLabel.Text = entry.UserName?.ShortName ?? "";
        count1Label.Text = CupLook.Number(entry.FirstPlace);
        count2Label.Text = CupLook.Number(entry.SecondPlace);
        count3Label.Text = CupLook.Number(entry.ThirdPlace);
    }
}
