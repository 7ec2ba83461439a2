using Frostvane.Client.Features.Players.Identity;
using Frostvane.Engine;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;
using Frostvane.State.Model.Matches;

namespace Frostvane.Client.Features.Match.Popup;

/// <summary>One team's column of the preview: emblem, name and team rating.</summary>
public sealed class PrematchTeamContent : Component
{
    public required Node Container { get; init; }
    public required EmblemDisplayer emblem { get; init; }
    public required Label nameLabel { get; init; }
    public required Label ratingLabel { get; init; }
    public Sprite? colourBar { get; init; }

    public void Apply(GameTeamData team, Colour primary)
    {
        _ = emblem.ApplyAsync(team.Jersey, true);
        nameLabel.Text = team.Name;
        ratingLabel.Text = team.PersistentTeam.CurrentSkillAverage.ToString();
        if (colourBar is not null)
        {
            colourBar.Colour = primary;
        }
    }
}
