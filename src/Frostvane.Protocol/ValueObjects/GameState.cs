namespace Frostvane.Protocol.ValueObjects;

/// <summary>The result of one trophy-road game; each feat earns a puck.</summary>
public readonly record struct GameState(bool Win, bool ShutoutBonus, bool BigWin)
{
    public int Pucks => (Win ? 1 : 0) + (ShutoutBonus ? 1 : 0) + (BigWin ? 1 : 0);
}
