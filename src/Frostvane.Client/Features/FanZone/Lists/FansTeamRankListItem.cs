using System.Globalization;
using Frostvane.Client.UI.Styling;
using Frostvane.Engine;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;
using ClubPresentation = Frostvane.State.Model.Fans.ClubPresentation;

namespace Frostvane.Client.Features.FanZone.Lists;

/// <summary>A row of a fan club top list: place, colours, name, points and how the club moved in the last round.</summary>
public sealed class FansTeamRankListItem : Component
{
    public required Label nrLabel { get; init; }
    public required Label teamName { get; init; }
    public required Label pointsLabel { get; init; }
    public required Sprite stripe1 { get; init; }
    public required Sprite stripe2 { get; init; }
    public required Sprite stripe3 { get; init; }
    public required Sprite upArrow { get; init; }
    public required Sprite downArrow { get; init; }
    public required Sprite trophySprite { get; init; }

    public string? clubID { get; private set; }
    public int points { get; private set; }

    public void Apply(ClubPresentation data, int position, int points)
    {
        this.points = points;
        clubID = data.clubId;
        nrLabel.Text = position.ToString(CultureInfo.InvariantCulture);
        trophySprite.SetActive(position == 1);
        // The name takes the trophy's room on the other rows.
        teamName.Right(position == 1 ? 450 : 330);
        teamName.Text = data.Name ?? "";
        Paint(stripe1, data.Color1);
        Paint(stripe2, data.Color2);
        Paint(stripe3, data.Color3);
        pointsLabel.Text = "(/BADGE)" + points.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Up when the club climbed, down when it fell; a club without points shows neither.</summary>
    public void SetArrow(int currentPosition, int lastPosition)
    {
        upArrow.SetActive(currentPosition < lastPosition && points > 0);
        downArrow.SetActive(currentPosition > lastPosition && points > 0);
    }

    public void SetNoArrow()
    {
        upArrow.SetActive(false);
        downArrow.SetActive(false);
    }

    public string GetClubID() => clubID ?? "";

    /// <summary>A club colour on a stripe, which keeps its own alpha; a colour that cannot be read shows grey.</summary>
    public static void Paint(Sprite stripe, string? hex)
    {
        var alpha = stripe.Colour.A;
        Colour colour;
        try
        {
            colour = BLXColor.HexToColor(hex ?? "", useAlpha: true);
        }
        catch (FormatException)
        {
            colour = BLXColor.LightGray;
        }
        stripe.Colour = colour.WithAlpha(alpha);
    }
}
