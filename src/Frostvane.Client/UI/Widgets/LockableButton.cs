using System.Globalization;
using Frostvane.Client.UI.Dialogs;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;
using Frostvane.Net.Logging;
using Frostvane.State;

namespace Frostvane.Client.UI.Widgets;

/// <summary>A button that stays locked, with a lock sign, the level that unlocks it and a reason, until the club gets there.</summary>
public sealed class LockableButton : Component
{
    public required Button button { get; init; }

    public Node? buttonLockSprite { get; init; }

    public Label? buttonLockLevelLabel { get; init; }

    public Label? reasonLabel { get; init; }

    /// <summary>The level that unlocks the button; below 0, the feature is not there yet.</summary>
    public int levelToUnlock;

    /// <summary>1 takes the level from the board room's unlock level, 2 from the academy's.</summary>
    public int UnlockByConfigId;

    public bool locked { get; private set; }

    public void SetLockStatus(byte level)
    {
        levelToUnlock = UnlockByConfigId switch
        {
            1 => DataCollection.Config.BoardRoomUnlockLevel,
            2 => DataCollection.Config.AcademyUnlockLevel,
            _ => levelToUnlock,
        };
        if (levelToUnlock >= 0 && level >= levelToUnlock)
        {
            SetLocked(false);
        }
        else
        {
            SetLocked(true, DialogText.Get(levelToUnlock < 0 ? "general.coming_soon" : "general.locked"));
        }
    }

    public void SetLocked(bool isLocked)
    {
        locked = isLocked;
        button.IsEnabled = !isLocked;
        button.ShowState(instant: true);
        buttonLockSprite?.SetActive(isLocked);
        buttonLockLevelLabel?.Text = levelToUnlock.ToString(CultureInfo.InvariantCulture);
    }

    public void SetLocked(bool isLocked, string reason)
    {
        SetLocked(isLocked);
        reasonLabel?.Text = reason;
    }

    public void SetToLocked()
    {
        Debug.Log("LOCKED");
        SetLocked(true, "LOCKED, BECAUSE LOCKED");
    }

    public void SetToUnlocked()
    {
        Debug.Log("UNLOCKED");
        SetLocked(false, "UNLOCKED, COOL!");
    }
}
