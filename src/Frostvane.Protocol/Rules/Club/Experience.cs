namespace Frostvane.Protocol.Rules;

/// <summary>The manager's level ladder: leaving level L takes L times <see cref="Base"/> points.</summary>
public static class Experience
{
    public const int Base = 100;
    public const ushort FirstLevel = 1;

    public static ushort GetLevel(int experience)
    {
        ushort level = 0;
        while (experience >= 0)
            experience -= ++level * Base;
        return level;
    }

    /// <summary>The total experience at which a level begins.</summary>
    public static int GetExperienceNeeded(ushort level) => Base / 2 * level * (level - 1);
}
