using Frostvane.Client.Features.Players.Identity;
using Frostvane.Engine.Widgets;
using Frostvane.State.Model.Matches;

namespace Frostvane.Client.Features.Match.Popup;

/// <summary>A panel's heading with each side's emblem and name above its column: home on the left, guest on the right.</summary>
public sealed record TeamHeading(
    EmblemDisplayer HomeEmblem,
    Label HomeName,
    EmblemDisplayer GuestEmblem,
    Label GuestName
)
{
    public void Apply(GameData match)
    {
        _ = HomeEmblem.ApplyAsync(MatchScreen.JerseyOf(match.HomeTeam), true);
        _ = GuestEmblem.ApplyAsync(MatchScreen.JerseyOf(match.GuestTeam), true);
        HomeName.Text = match.HomeTeam.Name;
        GuestName.Text = match.GuestTeam.Name;
    }
}
