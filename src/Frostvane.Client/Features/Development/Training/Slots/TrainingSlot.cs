/*
 * Draws one training slot from its selection and its state, and passes presses on to the row that
 * owns it. The row fills SlotInformation once, then sets SelectionInformation and the state and
 * calls Refresh whenever the slot changes. Refresh rebuilds the card and texts and ends in
 * SetState, which sets colours, alphas and which buttons work. Presses go back through the
 * callbacks in SlotInformation, so the slot never changes the row's picks itself.
 */
using System.Globalization;
using Frostvane.Client.Features.Shop.Inventory;
using Frostvane.Client.UI.Localisation;
using Frostvane.Client.UI.Styling;
using Frostvane.Engine;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;
using Frostvane.Protocol.Codes;
using Frostvane.State.Model.Training;

namespace Frostvane.Client.Features.Development.Training.Slots;

/// <summary>One training slot: empty and open, showing a pending pick, showing a training done today, or locked.</summary>
public sealed class TrainingSlot : Component
{
    /// <summary>
    /// Disabled covers both a slot showing a training already done and an empty one that is not
    /// open yet; SelectionInformation tells them apart.
    /// </summary>
    public enum State
    {
        Enabled = 0,
        Disabled = 1,
        Locked = 2,
    }

    /// <summary>What a slot is, fixed when it is made.</summary>
    public sealed record SlotData(
        int cost,
        byte type,
        TrainingSlotTypeContainer container,
        Action<byte> pressedCallback,
        Action<TrainingObjectData?> cancelCallback
    );

    public required TranslationLabel trainingType { get; init; }
    public required Widget prepBonusContainer { get; init; }
    public required Label prepBonus { get; init; }
    public required Widget check { get; init; }
    public required Sprite unselectedContainer { get; init; }
    public required TranslationLabel costLabel { get; init; }
    public required Label star { get; init; }
    public required Label selectLabel { get; init; }
    public required Widget lockIcon { get; init; }
    public required Widget selectedContainer { get; init; }
    public required Widget playerInfoContainer { get; init; }
    public required Label playerNumberLabel { get; init; }
    public required Label playerNameLabel { get; init; }
    public required Widget cancelButton { get; init; }
    public required Button button { get; init; }
    public required Func<Widget> cardTemplate { get; init; }
    public float disabledAlpha { get; init; } = 0.4f;

    /// <summary>
    /// Null until the row has appended the slot; until then presses are ignored and the cost counts
    /// as 0.
    /// </summary>
    public SlotData? SlotInformation { get; set; }
    public TrainingObjectData? SelectionInformation { get; set; }
    public State currentState { get; private set; } = State.Disabled;

    /// <summary>
    /// Owned by the slot: Refresh destroys the old card and makes a new one, so do not hold on to
    /// it across a refresh.
    /// </summary>
    private InventoryItem? trainingCard;

    public InventoryItem? TrainingCard => trainingCard;

    /// <summary>
    /// Call this after changing SelectionInformation, as setting the property alone redraws
    /// nothing.
    /// </summary>
    public void Refresh()
    {
        var selection = SelectionInformation;
        unselectedContainer.Node.SetActive(selection is null);
        selectedContainer.Node.SetActive(selection is not null);
        playerInfoContainer.Node.SetActive(false);
        cancelButton.Node.SetActive(false);
        trainingCard?.Node.Destroy();
        trainingCard = null;

        if (selection is not null)
        {
            trainingCard = InventoryItemCreationHelper.CreateInventoryItem(
                selectedContainer.Node,
                cardTemplate,
                selection.Item,
                new()
                {
                    isAnimating = false,
                    showAmount = false,
                    isPressable = false,
                }
            );
            trainingCard?.Node.Require<Widget>().Centre();
            cancelButton.Node.SetActive(true);
            // The card was just added to the same container, so the cancel button and then the
            // player part are moved behind it in child order.
            cancelButton.Node.SetAsLastSibling();
            // A training without a target player, or with one whose status is not active, shows
            // just its card.
            if (selection.Player is { IsStatusActive: true } player)
            {
                playerInfoContainer.Node.SetActive(true);
                playerInfoContainer.Node.SetAsLastSibling();
                playerNumberLabel.Text = player.JerseyNumber.ToString(CultureInfo.InvariantCulture);
                playerNameLabel.Text = player.ShortName;
            }
        }
        else
        {
            var cost = SlotInformation?.cost ?? 0;
            // A cost of 0 uses the key "general.free"; 250 gives "(/BIGCOIN)250".
            costLabel.SetKey(cost < 1 ? "general.free" : "(/BIGCOIN)" + cost.ToString(CultureInfo.InvariantCulture));
        }
        // The state is applied again although it has not changed, because the new card has not had
        // its background and fading set yet.
        SetState(currentState);
    }

    public State GetState() => currentState;

    public void RefreshState() => SetState(currentState);

    public void SetState(State state)
    {
        currentState = state;
        // All three marks are switched off first, so each case turns on only what it needs and
        // nothing stays from the previous state.
        star.Node.SetActive(false);
        selectLabel.Node.SetActive(false);
        lockIcon.Node.SetActive(false);
        star.Text = SlotInformation?.type == TrainingType.ACADEMY ? "(/BIGPINKSTAR)" : "(/BIGSTAR)";
        var cost = costLabel.Label;
        switch (state)
        {
            case State.Enabled:
                // Only the tint changes; the sprite keeps the alpha it has.
                unselectedContainer.Colour = Colour.White.WithAlpha(unselectedContainer.Colour.A);
                ShowSelected(fullStrength: true, disabled: false);
                star.Node.SetActive(true);
                selectLabel.Node.SetActive(true);
                cost?.Alpha = 1;
                star.Alpha = selectLabel.Alpha = cancelButton.Alpha = 1;
                button.IsEnabled = true;
                break;
            case State.Disabled:
            case State.Locked:
                unselectedContainer.Colour = BLXColor.LightGray.WithAlpha(unselectedContainer.Colour.A);
                // Sets the alpha of the container's widgets, so it has to run before the cancel
                // button gets its own alpha below.
                ShowSelected(fullStrength: false, disabled: state == State.Disabled);
                lockIcon.Colour = Colour.Black.WithAlpha(disabledAlpha);
                cost?.Alpha = disabledAlpha;
                star.Alpha = selectLabel.Alpha = disabledAlpha;
                // Disabled keeps a dimmed star and select text, while Locked replaces both with
                // the lock.
                star.Node.SetActive(state == State.Disabled);
                selectLabel.Node.SetActive(state == State.Disabled);
                lockIcon.Node.SetActive(state == State.Locked);
                cancelButton.Alpha = 0;
                button.IsEnabled = false;
                break;
        }
        // Alpha only hides the button; disabling it as well stops a done training from being
        // cancelled through an invisible button.
        cancelButton.Node.Require<Button>().IsEnabled = state == State.Enabled;
    }

    /// <summary>
    /// Enabled fades nothing, Disabled fades the card's background and content, and Locked fades
    /// the background only. Other widgets in the container go to half alpha in both faded states.
    /// </summary>
    private void ShowSelected(bool fullStrength, bool disabled)
    {
        foreach (var child in selectedContainer.Node.Children)
        {
            if (child.GetComponent<InventoryItem>() is { } card)
            {
                card.ShowTrainingBackground(true);
                card.FadeCardBackground(!fullStrength);
                card.FadeCardContent(disabled);
            }
            // The player part fades with the card; the cancel button takes its own alpha after this.
            else if (child.Box is Widget widget)
            {
                widget.Alpha = fullStrength ? 1 : 0.5f;
            }
        }
    }

    public void TrainingSlotPressed()
    {
        if (SlotInformation is not { } slot)
            return;
        // Must be set before the callback: the row's AddSelection removes this pick when the new
        // one arrives. An empty slot writes null, so the new pick is added and none is replaced.
        slot.container.oldSelectionInfo = SelectionInformation;
        slot.pressedCallback(slot.type);
    }

    public void CancelButtonPressed()
    {
        // A done training also fills SelectionInformation, so the state check is what limits
        // cancelling to pending picks.
        if (currentState != State.Enabled || SelectionInformation is null || SlotInformation is not { } slot)
            return;
        slot.cancelCallback(SelectionInformation);
    }
}
