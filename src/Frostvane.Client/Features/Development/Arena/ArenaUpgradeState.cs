namespace Frostvane.Client.Features.Development.Arena;

/// <summary>Where an arena component stands.</summary>
public enum ArenaUpgradeState
{
    NotStarted = 0,
    Upgrading = 1,
    Completed = 2,
}
