/*
 * Writes the header of the club popup in one of two forms: a club with rating and ranking points,
 * or a plain title with an info text. It also holds the one action behind the edit button, which
 * ClubInformationPanel sets anew for each club it shows.
 */
using System.Globalization;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;
using Frostvane.State.Model.Teams;

namespace Frostvane.Client.Features.Players.Club;

/// <summary>The club popup's header: name, rating, ranking points and the edit button.</summary>
public sealed class ClubInformationInfoLabelPair : Component
{
    public required Label titelLabel { get; init; }
    public required Label infoLabel { get; init; }
    public required Label ratingLabel { get; init; }
    public required Sprite rankFlag { get; init; }
    public required Label rankLabel { get; init; }
    public required Button editButton { get; init; }
    public Action? onEditButtonPressed;

    /// <summary>
    /// Hides the info text and shows the rating and rank widgets, so it also works after the plain
    /// form was used.
    /// </summary>
    public void SetLabelPair(TeamData team)
    {
        infoLabel.SetActive(false);
        ratingLabel.SetActive(true);
        rankFlag.SetActive(true);
        rankLabel.SetActive(true);
        titelLabel.Text = team.Name;
        ratingLabel.Text = "(/BIGSTAR)" + team.CurrentSkillAverage.ToString(CultureInfo.InvariantCulture);
        rankLabel.Text = team.RankingPoints.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Touches the title and info only; the rating and rank widgets keep their visibility.
    /// </summary>
    public void SetLabelPair(string titel, string info)
    {
        titelLabel.Text = titel;
        infoLabel.Text = info;
        infoLabel.SetActive(true);
    }

    public void SetEditButtonActive(bool active) => editButton.SetActive(active);

    /// <summary>
    /// Replaces the former action instead of adding to it. Null clears it, and a press then does
    /// nothing.
    /// </summary>
    public void SetOnEditButtonPressed(Action? action) => onEditButtonPressed = action;

    public void OnEditButtonPressed() => onEditButtonPressed?.Invoke();
}
