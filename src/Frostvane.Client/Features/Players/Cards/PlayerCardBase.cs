/*
 * Holds the labels that player and coach cards have in common and the setters that format values
 * into them. A derived card overrides SetPlayerCardContent, calls these setters and stores the
 * record in player itself. Age and name are optional, and their setters do nothing without a
 * label.
 */
using System.Globalization;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;
using Frostvane.Net.Logging;
using Frostvane.State.Model.Players;

namespace Frostvane.Client.Features.Players.Cards;

/// <summary>What player and staff cards share: rating, age, name and flag.</summary>
public abstract class PlayerCardBase : Component
{
    public required Label generalSkillLabel { get; init; }

    public Label? ageLabel { get; init; }

    public Label? nameLabel { get; init; }

    public required Sprite nationalityIcon { get; init; }

    /// <summary>The record shown.</summary>
    public PlayerData? player { get; protected set; }

    /// <summary>
    /// Only logs an error, so a derived card must override it and has no need to call it.
    /// </summary>
    public virtual void SetPlayerCardContent(PlayerData player, bool useShortName) =>
        Debug.LogError("Calling baseclass virtual function");

    /// <summary>
    /// Drops the decimals: 83.9 shows as 83.
    /// </summary>
    public void SetGeneralSkill(float skill) =>
        generalSkillLabel.Text = "(/BIGSTAR)" + ((int)skill).ToString(CultureInfo.InvariantCulture);

    public void SetAgeLabel(int age) => ageLabel?.Text = age.ToString(CultureInfo.InvariantCulture);

    public void SetNameLabel(string name) => nameLabel?.Text = name;

    public void SetNationalityIcon(byte nationality) =>
        nationalityIcon.SpriteName = Runtime.RegionUtilities.GetFlagFromNationality(nationality);
}
