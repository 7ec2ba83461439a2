/*
 * Fills the head of the player popup from a PlayerData and his TeamData. SetValues keeps the shown
 * player and writes his texts, flag, shooting side and jersey, and CreateEditPlayerPopup later
 * opens the editor on that kept player. SetArrows wires both arrows to PlayerListStepper, and a
 * click goes through Step to infoScreen, which switches the player. SetInjuryAndResize changes the
 * height and the resting place together, while SetColors repaints the block without touching the
 * alphas that show a state. The caller runs these methods itself, as none of them starts another.
 */
using System.Globalization;
using System.Numerics;
using Frostvane.Client.Features.Players.Identity;
using Frostvane.Client.Runtime;
using Frostvane.Client.Runtime.Widgets.Progress;
using Frostvane.Client.UI.Dialogs;
using Frostvane.Client.UI.Localisation;
using Frostvane.Client.UI.Popups;
using Frostvane.Client.UI.Styling;
using Frostvane.Client.UI.Widgets.Progress;
using Frostvane.Client.UI.Widgets.Text;
using Frostvane.Engine;
using Frostvane.Engine.Animation;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;
using Frostvane.Protocol.Codes;
using Frostvane.State;
using Frostvane.State.Model.Players;
using Frostvane.State.Model.Teams;

namespace Frostvane.Client.Features.Players.Information;

/// <summary>The top block of the player popup: who he is, his body, his condition, his injury, and the arrows.</summary>
public sealed class PlayerInformationTop : Component
{
    public const int STANDARD_HEIGHT = 700;
    /// <summary>
    /// This is 250 more than the standard height, and injuredPosition lies 125 further in y, half
    /// of that. Change the two pairs together.
    /// </summary>
    public const int INJURED_HEIGHT = 950;

    /// <summary>The room between the jersey number and the name.</summary>
    public const int NameGap = 24;

    public required PlayerDisplayer playerDisplayer { get; init; }
    public required Label starLabel { get; init; }
    public required Sprite playerNationality { get; init; }
    public required Label positionLabel { get; init; }
    public required Label numberLabel { get; init; }
    public required Label nameLabel { get; init; }
    public required Label captainLabel { get; init; }
    public required DynamicFillerProgressBar energyBar { get; init; }
    public required DynamicFillerProgressBar moraleBar { get; init; }
    public required Sprite leftShotSprite { get; init; }
    public required Sprite rightShotSprite { get; init; }
    public required TranslationLabel leftRightLabel { get; init; }
    public required Label ageLabel { get; init; }
    public required Label weightLabel { get; init; }
    public required Label heightLabel { get; init; }
    public required Node healPlayerContainer { get; init; }
    public required AnimatedTextModifier injuryLabel { get; init; }
    public required Button healPlayerButton { get; init; }
    public required Node noCardsContainer { get; init; }
    public required Node healPlayerLabel { get; init; }
    public required TranslationLabel retireLabel { get; init; }
    public required SlideTween positionTweener { get; init; }
    public required Button arrowLeftButton { get; init; }
    public required Button arrowRightButton { get; init; }
    public required Node editPlayerButton { get; init; }
    public required Sprite background { get; init; }
    public required Widget shootsContainer { get; init; }
    public required Widget block { get; init; }

    /// <summary>The block's resting places without and with the injury row.</summary>
    public static readonly Vector2 standardPosition = new(0, 300);
    public static readonly Vector2 injuredPosition = new(0, 425);

    public LabelCentering? centerInfo { get; init; }

    /// <summary>The template of the name and number editor.</summary>
    public Func<EditPlayerPopup> editPlayerArchetype { get; init; } = EditPlayerPopup.Build;

    /// <summary>
    /// Set from outside; while it is null a click on an arrow does nothing.
    /// </summary>
    public PlayerInformationScreen? infoScreen;
    public PlayerData? player;

    public void EditPlayerButtonClick() => CreateEditPlayerPopup();

    /// <summary>The editor of the shown player's name and number, as a dialog of its own.</summary>
    public ModularDialog? CreateEditPlayerPopup()
    {
        // The player is checked first, so no dialog is created when there is nobody to edit. The
        // caller gets null in both cases.
        if (player is null || PopupManager.CreatePopup() is not { } dialog)
            return null;
        dialog.SetBackgroundColor(BLXColor.LightGray);
        dialog.UseDefaultSpacers(true);
        // If AddWidget yields null, Setup is skipped and the dialog is still returned.
        dialog.AddWidget(editPlayerArchetype, true)?.Setup(player);
        return dialog;
    }

    public void SetValues(PlayerData shown, TeamData team)
    {
        player = shown;
        var average = shown.PlayerScoreAverage.ToString(CultureInfo.InvariantCulture);
        starLabel.Text = (shown.Status == PlayerStatus.ACADEMY_PLAYER ? "(/BIGPINKSTAR)" : "(/BIGSTAR)") + average;
        // The point belongs to the second branch only: 7 reads "7." and 0 reads "-". This text has
        // to be set before the name is placed, because the name's anchor is worked out from its
        // printed width. With the number at 40 and 61.2 wide, the name starts at 40 + 62 + 24 =
        // 126.
        numberLabel.Text =
            shown.JerseyNumber == 0 ? "-" : shown.JerseyNumber.ToString(CultureInfo.InvariantCulture) + ".";
        playerNationality.SpriteName = RegionUtilities.GetFlagFromNationality(shown.Nationality);
        nameLabel.Text = shown.Name;
        // The name follows the number at one space, however wide the number is.
        nameLabel.LeftAnchor.Absolute =
            numberLabel.LeftAnchor.Absolute + (int)MathF.Ceiling(numberLabel.PrintedSize.X) + NameGap;
        positionLabel.Text = TypeToStringUtility.PositionShortString(shown.Position);
        var title = EngineUtilities.TryGetLeaderTitle(shown.PlayerGUID);
        // An empty title means he leads nothing, and hiding the label keeps the bare "()" set next
        // from showing.
        captainLabel.SetActive(title.Length > 0);
        captainLabel.Text = $"({title})";
        // The age reads "y/o" in every language.
        ageLabel.Text = shown.Age.ToString(CultureInfo.InvariantCulture) + " y/o";
        // Weight and height are worked out from the player's GUID and then formatted by the
        // settings, so the texts must be made again if those settings change.
        weightLabel.Text = EngineUtilities.GetWeightBasedOnSettings(
            PlayerData.Calculations.CalculateWeight(shown.PlayerGUID)
        );
        heightLabel.Text = EngineUtilities.GetHeightBasedOnSettings(
            PlayerData.Calculations.CalculateHeight(shown.PlayerGUID)
        );
        var lefty = PlayerData.Calculations.IsLefty(shown.PlayerGUID);
        // The side he shoots from is opaque and the other is at a quarter. SetColors reads these
        // alphas back, so the two methods can run in either order.
        leftShotSprite.Alpha = lefty ? 1 : 0.25f;
        rightShotSprite.Alpha = lefty ? 0.25f : 1;
        // The key is set before the row is measured, since the width comes from the printed label.
        // A negative sprite anchor adds to it: a label 80.3 wide with the anchor at -120 gives 81
        // + 120 = 201.
        leftRightLabel.SetKey(lefty ? "general.player_information.left" : "general.player_information.right");
        // The sprites stand left of the side label, so the row is as wide as the label and the room they take.
        if (leftRightLabel.Label is { } side)
            shootsContainer.Width = (int)MathF.Ceiling(side.PrintedSize.X) - leftShotSprite.LeftAnchor.Absolute;
        centerInfo?.CenterLabelPair();
        playerDisplayer.TryShowCustomJersey(shown, team.Jersey);
    }

    /// <summary>Wires the arrows over the list; with nobody to step to they do nothing.</summary>
    public void SetArrows(int playerIndex, IReadOnlyList<PlayerData?>? playerList, TeamData team)
    {
        // Without clearing, each new call would leave the old handlers in place, and one click
        // would step several times.
        arrowLeftButton.Clicks.Clear();
        arrowRightButton.Clicks.Clear();
        // The handler keeps the index given here, so SetArrows must run again once another player
        // is shown. The neighbour is looked up at the click, passing over empty places: from index
        // 0 of a full list of three, Previous gives (0 - 1 + 3) % 3 = 2.
        arrowLeftButton.Clicks.Add(() =>
            Step(playerList, team, PlayerListStepper.Previous(playerList, playerIndex), 0)
        );
        arrowRightButton.Clicks.Add(() => Step(playerList, team, PlayerListStepper.Next(playerList, playerIndex), 1));
    }

    /// <summary>Where the block rests: lower with the injury row below it.</summary>
    public static Vector2 RestingPosition(bool injured) => injured ? injuredPosition : standardPosition;

    public void SetInjuryAndResize(bool injured, int injuryLength)
    {
        healPlayerContainer.SetActive(injured);
        block.Height = injured ? INJURED_HEIGHT : STANDARD_HEIGHT;
        var days = Translation.Instance?.GetString("team.lineups.days") ?? "";
        // Trim strips these characters one by one from both ends and stops at the first other one,
        // so "{0} days" becomes " days" and keeps the space that parts it from the number.
        injuryLabel.appendingString = days.Trim('%', '{', '0', '}');
        injuryLabel.SetValue(injuryLength, true, false);
        var rest = RestingPosition(injured);
        // Rest, From and To all get the same position, so the tween blends to an offset of 0 and
        // the box sits where the layout put it. Moving Rest alone would leave the ends of an
        // earlier slide, and the box would shift by the difference.
        positionTweener.Rest = rest;
        (positionTweener.From, positionTweener.To) = (rest, rest);
        positionTweener.Restart();
        // Exactly one of the two nodes is active after this, whether he is injured or not.
        var hasCards = DataCollection.Inventory.GetItemList(ItemType.MEDIC).Count > 0;
        healPlayerLabel.SetActive(hasCards);
        noCardsContainer.SetActive(!hasCards);
    }

    public void SetColors(
        bool useGradient,
        Colour topGradient,
        Colour bottomGradient,
        Colour textColor,
        Colour arrowColor
    )
    {
        background.Colour = Colour.White;
        // Null removes the gradient of an earlier call and leaves the plain white set above.
        background.Gradient = useGradient ? new Gradient(topGradient, bottomGradient) : null;
        // Only the colour changes; each label keeps its own alpha, so a faded one stays faded.
        foreach (
            var label in new[] { starLabel, numberLabel, nameLabel, captainLabel, ageLabel, weightLabel, heightLabel }
        )
            label.Colour = textColor.WithAlpha(label.Colour.A);
        // A translation label may have no Label yet. The null-conditional assignment then skips
        // the right side too, so its alpha is not read.
        foreach (var label in new[] { retireLabel.Label, positionLabel, leftRightLabel.Label })
            label?.Colour = textColor.WithAlpha(label.Colour.A);
        leftShotSprite.Colour = textColor.WithAlpha(leftShotSprite.Colour.A);
        rightShotSprite.Colour = textColor.WithAlpha(rightShotSprite.Colour.A);
        foreach (var arrow in new[] { arrowLeftButton, arrowRightButton })
        {
            if (arrow.Node.Box is Widget face)
                face.Colour = arrowColor;
            // The button's own fade comes back to its normal colour, as a colour tween ends on its last one.
            arrow.NormalColour = arrowColor;
            if (arrow.GetComponent<TweenColour>() is { } fade)
                fade.To = arrowColor;
        }
    }

    private void Step(IReadOnlyList<PlayerData?>? list, TeamData team, int index, int direction)
    {
        // The stepper gives -1 for a list that is null, empty or holds only empty places.
        if (index < 0 || infoScreen is null)
            return;
        infoScreen.SwitchPlayerInformation(list, team, index, direction);
    }
}
