namespace Frostvane.Client.Runtime.Sorting;

/// <summary>The orders a player list can be shown in; the number is what the settings store.</summary>
public enum PlayerSortEnum
{
    LAST_NAME = 0,
    NUMBER = 1,
    POSITION = 2,
    AGE = 3,
    SKILL_AVERAGE = 4,
    POTENTIAL = 5,
}
