/*
 * Shows one player and decides what a press on him does. TrainingPlayerList makes the row, calls
 * Initialize and ApplyPlayer, sets the three flags and only then calls UpdateVisualState, which
 * reads them. OnPressed reads the same flags: a selectable player goes to the list's
 * playerPressedAction, any other gets a tooltip with the reason. After a change of flags,
 * UpdateVisualState has to be called again, as the setters don't redraw the row.
 */
using System.Globalization;
using System.Numerics;
using Frostvane.Client.Features.Development.Training.Cards;
using Frostvane.Client.Runtime;
using Frostvane.Client.UI.Localisation;
using Frostvane.Client.UI.Popups;
using Frostvane.Client.UI.Styling;
using Frostvane.Engine;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;
using Frostvane.Protocol.Codes;
using Frostvane.State.Model.Players;

namespace Frostvane.Client.Features.Development.Training.Players;

/// <summary>One row of the player list; a player who cannot train says why when pressed.</summary>
public sealed class TrainingPlayerItem : Component
{
    public static readonly Colour HighlightColour = BLXColor.HexToColor("E5F9FE");

    public required Label numberLabel { get; init; }
    public required Label nameLabel { get; init; }
    public required Label positionLabel { get; init; }
    public required Label ageLabel { get; init; }
    public required Label overallLabel { get; init; }
    public required Label potentialLabel { get; init; }
    public required Widget tooltipTarget { get; init; }
    public required Sprite background { get; init; }

    public PlayerData? player { get; private set; }
    public TrainingPlayerList? playerList { get; private set; }
    public bool CanDoIndividualTraining { get; set; }
    public bool CanBeImproved { get; set; }
    public bool HasValidCards { get; set; }
    /// <summary>
    /// The flags start as false, so a new row can't be selected until the list has set all three.
    /// </summary>
    public bool IsSelectable => CanDoIndividualTraining && CanBeImproved && HasValidCards;

    public void Initialize(TrainingPlayerList list) => playerList = list;

    public void ApplyPlayer(PlayerData shown)
    {
        // Kept for OnPressed, which hands this player on.
        player = shown;
        numberLabel.Text = shown.JerseyNumber.ToString(CultureInfo.InvariantCulture) + ".";
        nameLabel.Text = shown.ShortName;
        positionLabel.Text = TypeToStringUtility.PositionShortString(shown.Position);
        ageLabel.Text = shown.Age.ToString(CultureInfo.InvariantCulture);
        overallLabel.Text =
            (shown.Status == PlayerStatus.ACADEMY_PLAYER ? "(/BIGPINKSTAR)" : "(/BIGSTAR)")
            + shown.PlayerScoreAverage.ToString(CultureInfo.InvariantCulture);
        // Minimum 70 and maximum 78 show as "70-78", 75 and 75 as "75", and 0 and 0 as "?".
        var (min, max) = (shown.PlayerAnalysis.SkillAverageMinValue, shown.PlayerAnalysis.SkillAverageMaxValue);
        potentialLabel.Text =
            min != max ? $"{min}-{max}"
            : min != 0 ? min.ToString(CultureInfo.InvariantCulture)
            : "?";
        // The player's card shown while he is fit takes away his injured dot, as his line card does.
        if (!shown.IsInjured())
            Home.Notifications.NotificationManager.Instance?.FinishNotify(
                Home.Notifications.NotificationManager.INJURED_PREFIX + shown.PlayerGUID
            );
    }

    public void UpdateVisualState(bool highlight)
    {
        if (IsSelectable)
        {
            background.Colour = highlight ? HighlightColour : Colour.White;
            tooltipTarget.Alpha = 1;
            return;
        }
        // A row that can't be selected ignores the highlight: it stays white and its tooltip
        // target is half transparent. The colour is set here too, so that an earlier highlight
        // goes when the row stops being selectable.
        background.Colour = Colour.White;
        tooltipTarget.Alpha = 0.5f;
    }

    public void OnPressed()
    {
        // Only the first reason that applies is shown: a player who has trained today and also
        // lacks cards gets the message about today's training. The last branch is reached only by
        // a selectable row, and does nothing while no player has been applied.
        if (!CanDoIndividualTraining)
            ShowTooltip("tooltip.player_individual_training_completed");
        else if (!CanBeImproved)
            ShowTooltip("tooltip.player_reached_potential");
        else if (!HasValidCards)
            ShowTooltip("tooltip.player_no_valid_training_cards");
        else if (player is not null)
            playerList?.playerPressedAction?.Invoke(player);
    }

    private void ShowTooltip(string key)
    {
        // Without a tooltip to fill, the press has no visible effect.
        if (PopupManager.CreateToolTip() is not { } tooltip)
            return;
        var offset = EngineUtilities.GetObjectOffset(tooltipTarget.Node);
        // Without a Translation instance the key itself is shown. The position is the target's
        // offset with 50 added to Y.
        tooltip.SetupToolTip(
            Translation.Instance?.GetString(key) ?? key,
            new Vector2(offset.X, offset.Y + 50),
            TrainingInventory.DarkTooltip(tooltipTarget.Node)
        );
    }
}
