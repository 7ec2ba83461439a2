namespace Frostvane.Client.Features.Players.Information;

/// <summary>What a special-skill slot shows and what a tap on it does.</summary>
public enum SpecialSkillState
{
    Inactive = 0,
    Locked = 1,
    Claim = 2,
    EmptySlot = 3,
    FilledSlot = 4,
}
