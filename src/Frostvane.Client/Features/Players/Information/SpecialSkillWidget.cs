/*
 * Turns one entry of a player's special skills into a slot state and shows or hides the slot's
 * parts to match. Setup stores the entry, the player, the index and the callback, then assigns
 * State, whose setter calls SetupState to redraw. A tap goes through Clicked, which hands the same
 * stored values to the callback. The widget makes no change to the player itself; it is redrawn by
 * another Setup.
 */
using System.Globalization;
using Frostvane.Client.Features.Players.SpecialSkills;
using Frostvane.Client.Legacy;
using Frostvane.Client.UI.Localisation;
using Frostvane.Engine;
using Frostvane.Engine.Nodes;
using Frostvane.State.Model.Players;

namespace Frostvane.Client.Features.Players.Information;

/// <summary>One special-skill slot of a player: locked, to claim, empty or filled.</summary>
public sealed class SpecialSkillWidget : Component
{
    public static readonly Colour ClaimLeft = new(0.99607843f, 0.84313726f, 0.30588236f);
    public static readonly Colour ClaimRight = new(0.9411765f, 0.7882353f, 0.27058825f);

    public required SpecialSkillHexagon SpecialSkillHexagon { get; init; }
    public required Node lockedContainer { get; init; }
    public required TranslationLabel skillNameLabel { get; init; }
    public required TranslationLabel claimLabel { get; init; }

    public Action<int, SpecialSkillState, PlayerData.SpecialSkill?, PlayerData>? onClicked;
    public int index;

    public PlayerData.SpecialSkill? SpecialSkill { get; private set; }
    public PlayerData? Player { get; private set; }

    public SpecialSkillState State
    {
        get;
        // Redraws even when the state stays the same, because the entry behind it may have
        // changed: a slot that goes from one locked entry to another must show the new unlock
        // level.
        set
        {
            field = value;
            SetupState(value);
        }
    }

    public void Setup(
        PlayerData.SpecialSkill? specialSkill,
        PlayerData player,
        int slotIndex,
        Action<int, SpecialSkillState, PlayerData.SpecialSkill?, PlayerData>? clicked
    )
    {
        (SpecialSkill, Player, index, onClicked) = (specialSkill, player, slotIndex, clicked);
        // Must follow the assignments above, since the redraw it sets off reads SpecialSkill for
        // the level, type and value.
        State = StateOf(specialSkill);
    }

    /// <summary>The first rule that holds: no entry, locked, filled, open, else waiting to be claimed.</summary>
    public static SpecialSkillState StateOf(PlayerData.SpecialSkill? specialSkill) =>
        specialSkill switch
        {
            null => SpecialSkillState.Inactive,
            { UnlockLevel: not 0 } => SpecialSkillState.Locked,
            { SkillType: not 0 } => SpecialSkillState.FilledSlot,
            { IsActive: true } => SpecialSkillState.EmptySlot,
            _ => SpecialSkillState.Claim,
        };

    /// <summary>
    /// Called directly, this changes only the look: State keeps its value, and a tap still reports
    /// that one. Each case sets all four parts, so nothing of the previous state stays visible.
    /// </summary>
    public void SetupState(SpecialSkillState state)
    {
        var hexagon = SpecialSkillHexagon.Node;
        switch (state)
        {
            case SpecialSkillState.Inactive:
                lockedContainer.SetActive(false);
                hexagon.SetActive(false);
                skillNameLabel.SetActive(false);
                claimLabel.SetActive(false);
                break;
            case SpecialSkillState.Locked:
                lockedContainer.SetActive(true);
                skillNameLabel.SetActive(true);
                hexagon.SetActive(false);
                claimLabel.SetActive(false);
                // An UnlockLevel of 12 puts "(/BIGSTAR)12" in place of the value named "0" in the
                // translated text.
                skillNameLabel
                    .SetKey("general.player_information.special_skill.unlocks_at")
                    .SetDynamicValue(
                        "0",
                        "(/BIGSTAR)" + SpecialSkill?.UnlockLevel.ToString(CultureInfo.InvariantCulture)
                    );
                break;
            case SpecialSkillState.Claim:
                lockedContainer.SetActive(false);
                skillNameLabel.SetActive(false);
                hexagon.SetActive(true);
                SpecialSkillHexagon.SetupBackgroundOnly(ClaimLeft, ClaimRight);
                claimLabel.SetActive(true);
                break;
            case SpecialSkillState.EmptySlot:
                lockedContainer.SetActive(false);
                claimLabel.SetActive(false);
                hexagon.SetActive(true);
                // StateOf gives this state only for type 0, so a value of 0 ends in the hexagon's
                // empty look. HideProgress has to come second, because Setup turns the pips on for
                // other values.
                SpecialSkillHexagon.Setup(SpecialSkill?.SkillType ?? 0, SpecialSkill?.Value ?? 0);
                SpecialSkillHexagon.HideProgress();
                skillNameLabel.SetActive(true);
                skillNameLabel.SetKey("general.player_information.special_skill.assign");
                // The plain English word stands until the label next reads its key.
                skillNameLabel.Label?.Text = "Assign";
                break;
            case SpecialSkillState.FilledSlot:
                hexagon.SetActive(true);
                // Setup also brings back the pips and icon that a claim or empty look had hidden.
                SpecialSkillHexagon.Setup(SpecialSkill?.SkillType ?? 0, SpecialSkill?.Value ?? 0);
                lockedContainer.SetActive(false);
                claimLabel.SetActive(false);
                skillNameLabel.SetActive(true);
                skillNameLabel.SetKey(
                    EnginePlayerSpecialSkill.GetSpecialSkillNameTranslationKey(SpecialSkill?.SkillType ?? 0)
                );
                break;
        }
    }

    /// <summary>Bound to the slot's button.</summary>
    public void Clicked()
    {
        // Before the first Setup there is no player and a tap does nothing. Afterwards taps are
        // passed on in every state, and the receiver decides which of them count.
        if (Player is { } player)
            onClicked?.Invoke(index, State, SpecialSkill, player);
    }
}
