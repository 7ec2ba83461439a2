/*
 * Fills three buttons with a player's recent ratings, remaining contract time and market value,
 * and slides them sideways when the popup moves to another player. SetValues stores the player and
 * the ownership flag that the click handlers and OnSignResponse read later, so a click does
 * nothing until it has run for a player of the user's own team. The slide methods start from or
 * end at the resting positions, which RecordButtonPositions copies from the tweeners at the first
 * size change of the node's box; until then they are zero vectors.
 */
using System.Globalization;
using System.Numerics;
using System.Text;
using Frostvane.Client.Features.Lines;
using Frostvane.Client.Features.Players.Contracts;
using Frostvane.Client.Runtime;
using Frostvane.Client.Runtime.Timing;
using Frostvane.Client.UI.Dialogs;
using Frostvane.Client.UI.Localisation;
using Frostvane.Client.UI.Popups;
using Frostvane.Client.UI.Styling;
using Frostvane.Engine;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;
using Frostvane.Protocol.Identifiers;
using Frostvane.State;
using Frostvane.State.Messaging;
using Frostvane.State.Model.Players;

namespace Frostvane.Client.Features.Players.Information;

/// <summary>The three buttons under the top block: recent ratings with the form, the contract, the market value.</summary>
public sealed class PlayerInfoRatingContract : Component
{
    /// <summary>
    /// PlayerInformationScreen moves the top block by a constant of its own with the same value;
    /// change both together, or the buttons and the block travel different distances.
    /// </summary>
    public const int SlideDistance = 1500;

    public required Sprite background { get; init; }
    public required Button ratingButton { get; init; }
    public required Button contractButton { get; init; }
    public required Sprite contractButtonBackground { get; init; }
    public required Button valueButton { get; init; }
    public required Label ratingLabel { get; init; }
    public required Label contractLabel { get; init; }
    public required TranslationLabel dayContractLabel { get; init; }
    public required Label valueLabel { get; init; }
    public required SlideTween ratingTweener { get; init; }
    public required SlideTween contractTweener { get; init; }
    public required SlideTween valueTweener { get; init; }
    public required Sprite ratingBackground { get; init; }
    public required Node hotSprite { get; init; }
    public required Node coldSprite { get; init; }
    public required Label ratingTitleLabel { get; init; }
    public Func<PlayerValueDevelopment>? valueDevelopmentPopupArchetype { get; init; }

    public PlayerValueDevelopment? valueDevelopmentPopup;

    /// <summary>The buttons' resting positions, recorded once, when the section first changes size.</summary>
    public Vector2 ratingButtonPosition;
    public Vector2 contractButtonPosition;
    public Vector2 valueButtonPosition;
    public bool updatedButtonPositions;

    /// <summary>Where the rating title and the ratings stand on their button.</summary>
    public static readonly Vector2 RatingTitlePosition = new(0, 25);
    public static readonly Vector2 RatingLabelPosition = new(0, -22);
    public bool isMyTeam;
    public PlayerData? player;
    public ModularDialog? contractDialog;

    private TimeCountdownComponent? countdown;

    public void SetValues(PlayerData shown, bool myTeam)
    {
        (player, isMyTeam) = (shown, myTeam);
        var length = shown.Contract.Length;
        // The cast drops the part day: 47 hours gives 1 and shows the day label, 23 hours gives 0
        // and shows the countdown label.
        var days = (int)length.TotalDays;
        contractLabel.SetActive(days == 0);
        dayContractLabel.SetActive(days > 0);
        // Stopped before the branches, because only the under-a-day case starts a new countdown;
        // an old one left running would keep writing the previous player's time into
        // contractLabel.
        countdown?.StopCountdown();
        if (shown.IsStatusActive && length >= TimeSpan.Zero)
        {
            // Under a day the text ticks down to an end time taken from the server clock plus the
            // remaining length. A longer contract gets a fixed day number that changes only at the
            // next SetValues.
            if (days == 0)
                countdown = EngineUtilities.StartCountdownTimer(
                    contractLabel,
                    DateTimeServer.UtcNow + length,
                    null,
                    span => EngineUtilities.GetStringFromTimespan(span, false)
                );
            else
                dayContractLabel
                    .SetKey("general.player_information.contract.days_left")
                    .SetDynamicValue("0", days.ToString(CultureInfo.InvariantCulture));
            contractButtonBackground.Colour = EngineUtilities.GetPlayerContractButtonColor(length);
        }
        else
        {
            // Both labels get the dash, since the day count above has already decided which of
            // them is visible.
            contractLabel.Text = "-";
            contractButtonBackground.Colour = BLXColor.Blue;
            dayContractLabel.SetKey("general.player_information.contract.days_left").SetDynamicValue("0", "-");
        }

        ratingLabel.Text = GetPerformanceRatingString(shown);
        valueLabel.Text = "(/BIGDOLLAR)" + EngineUtilities.GetShortenedMonetaryValue(shown.Contract.MarketValue);

        // The component is reused from player to player, so the neutral look is restored first;
        // without this a hot or cold marker would stay on for a player who is neither.
        hotSprite.SetActive(false);
        coldSprite.SetActive(false);
        Place(ratingTitleLabel, RatingTitlePosition);
        Place(ratingLabel, RatingLabelPosition);
        ratingBackground.Gradient = null;
        ratingBackground.Colour = BLXColor.Blue;
        var rating = LineChemistry.GetChemistryMatchRating(shown);
        if (shown.IsHot(rating))
        {
            ratingBackground.Colour = Colour.White;
            ratingBackground.Gradient = new(Colour.Hex("D15079"), Colour.Hex("732152"));
            hotSprite.SetActive(true);
        }
        else if (shown.IsCold(rating))
        {
            ratingBackground.Colour = Colour.White;
            ratingBackground.Gradient = new(Colour.Hex("00A1D5"), Colour.Hex("017BA3"));
            coldSprite.SetActive(true);
        }
    }

    /// <summary>The last ratings, oldest first, with missing ones counted as 0 and shown as "-".</summary>
    public static string GetPerformanceRatingString(PlayerData player) =>
        RatingText(
            [.. player.RatingHistory.Select(rating => rating.Rating)],
            DataCollection.Config.ChemistryConfiguration?.MatchRatingAmountToUseForTemperatureCalculations ?? 5
        );

    /// <summary>
    /// Returns exactly count entries, with the newest rating last. A history longer than count
    /// loses its oldest entries, and a shorter one is padded with dashes at the front. A recorded
    /// rating of 0 also reads as a dash.
    /// </summary>
    public static string RatingText(IReadOnlyList<float> history, int count)
    {
        var text = new StringBuilder();
        for (var i = 0; i < count; i++)
        {
            // Aligns the end of the history with the last slot. With ratings 6.5 and 7 and a count
            // of 4, the index runs -2, -1, 0, 1 and the text is "-   -   6.5   7.0".
            var at = history.Count - count + i;
            var value = at >= 0 ? history[at] : 0;
            if (i > 0)
                text.Append("   ");
            text.Append(value == 0 ? "-" : value.ToString("F1", CultureInfo.InvariantCulture));
        }
        return text.ToString();
    }

    /// <summary>
    /// Moving towards the next player sends the buttons out to the left, hence the negative X;
    /// SetTweenersToMoveIn then brings them in from the opposite side, so both halves read as one
    /// movement.
    /// </summary>
    public void SetTweenersToMoveOut(bool directionRight)
    {
        var to = new Vector2(directionRight ? -SlideDistance : SlideDistance, 0);
        ratingTweener.Run(ratingButtonPosition, to);
        contractTweener.Run(contractButtonPosition, to);
        valueTweener.Run(valueButtonPosition, to);
    }

    public void SetTweenersToMoveIn(bool directionRight)
    {
        var from = new Vector2(directionRight ? SlideDistance : -SlideDistance, 0);
        // The last argument rises 0, 0.1, 0.2 from rating to value when directionRight is set and
        // falls in the same order otherwise, so the sequence mirrors the direction of travel.
        ratingTweener.Run(from, ratingButtonPosition, directionRight ? 0 : 0.2f);
        contractTweener.Run(from, contractButtonPosition, 0.1f);
        valueTweener.Run(from, valueButtonPosition, directionRight ? 0.2f : 0);
    }

    public void ActivateTweeners()
    {
        ratingTweener.Enabled = true;
        contractTweener.Enabled = true;
        valueTweener.Enabled = true;
    }

    public void RatingButtonClick() { }

    public void ContractButtonClick()
    {
        if (isMyTeam)
            CreateContractPopup();
    }

    public void ValueButtonClick()
    {
        if (isMyTeam && player is { IsStatusActive: true })
            CreateValuePopup();
    }

    /// <summary>
    /// Returns null when no player has been set. The dialog is kept in contractDialog so that
    /// OnDestroy can close it, and the settings carry OnSignResponse so that a successful signing
    /// refills these buttons.
    /// </summary>
    public ModularDialog? CreateContractPopup()
    {
        if (player is null)
            return null;
        var settings = new PlayerContractSettings { PlayerInfoPanel = this, SignResponseAction = OnSignResponse };
        return contractDialog = PopupManager.CreatePlayerContractDialog(player, settings);
    }

    public ModularDialog? CreateValuePopup()
    {
        // Without a player, or when the manager gives no popup, nothing is built and the caller
        // gets null.
        if (player is null || PopupManager.CreatePopup() is not { } dialog)
            return null;
        dialog.SetDepth(PlayersLayout.DialogDepth);
        dialog.SetBackgroundColor(BLXColor.LightGray);
        dialog.UseDefaultSpacers(true, false);
        valueDevelopmentPopup = dialog.AddWidget(
            valueDevelopmentPopupArchetype ?? PlayerInfoLayout.ValueDevelopment,
            true
        );
        valueDevelopmentPopup?.Setup(player);
        dialog.AddMenuButtons([new DialogButton("onboarding.ok")], 200, false);
        return dialog;
    }

    /// <summary>
    /// The response brings only a code, so the buttons are refilled from the player already held
    /// here. Any code but success leaves the display as it was.
    /// </summary>
    public void OnSignResponse(byte responseCode)
    {
        if (responseCode == ResponseCode.SUCCEEDED && player is { } shown)
            SetValues(shown, isMyTeam);
    }

    protected override void Awake()
    {
        if (Node.Box is { } box)
            box.SizeChanged += RecordButtonPositions;
    }

    /// <summary>Keeps where the buttons rest, the first time the section is given its size.</summary>
    public void RecordButtonPositions()
    {
        // Only the first size is used: a later change could arrive in the middle of a slide and
        // store a shifted position as the resting place.
        if (updatedButtonPositions)
            return;
        updatedButtonPositions = true;
        ratingButtonPosition = ratingTweener.Value;
        contractButtonPosition = contractTweener.Value;
        valueButtonPosition = valueTweener.Value;
    }

    protected override void OnDestroy()
    {
        // Mirrors the subscription in Awake, so the box no longer calls into this component once
        // it is destroyed.
        if (Node.Box is { } box)
            box.SizeChanged -= RecordButtonPositions;
        contractDialog.CloseOnce();
    }

    /// <summary>
    /// Writes the position as whole-number offsets on the centre anchors; a fractional part is cut
    /// off.
    /// </summary>
    private static void Place(Widget widget, Vector2 position)
    {
        widget.CentreXAnchor.Absolute = (int)position.X;
        widget.CentreYAnchor.Absolute = (int)position.Y;
    }
}
