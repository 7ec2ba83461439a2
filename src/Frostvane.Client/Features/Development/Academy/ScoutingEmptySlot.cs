using Frostvane.Client.UI.Localisation;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;
using Frostvane.State;

namespace Frostvane.Client.Features.Development.Academy;

/// <summary>An empty academy slot: open for a recruit, or locked with the academy level that opens it.</summary>
public sealed class ScoutingEmptySlot : Component
{
    public required TranslationLabel label { get; init; }
    public required Sprite lockSprite { get; init; }
    public required Sprite penSprite { get; init; }
    public Action? onClicked { get; set; }

    public void LockSlot(bool locked, int slotNumber)
    {
        if (!locked)
        {
            label.SetKey("general.player_information.contract.sub_headline");
            penSprite.SetActive(true);
            lockSprite.SetActive(false);
            return;
        }
        if (slotNumber >= 1)
            label.SetKeyWithDynamicValues("general.unlock", ("%{0}", UnlockLevel(slotNumber).ToString()));
        lockSprite.SetActive(true);
        penSprite.SetActive(false);
    }

    /// <summary>The lowest academy level with at least this many slots; the highest level when none has.</summary>
    public static int UnlockLevel(int slotNumber)
    {
        var config = DataCollection.Config;
        int level = config.FacilityLevelUpgradesMax;
        foreach (var (at, spots) in config.AcademyNumberOfSpots)
        {
            if (spots >= slotNumber && at < level)
                level = at;
        }
        return level;
    }

    public void OnClick() => onClicked?.Invoke();
}
