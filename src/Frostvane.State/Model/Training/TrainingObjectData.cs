namespace Frostvane.State.Model.Training;

/// <summary>One training that the user has chosen: its type, the drill card and, for an individual one, the player.</summary>
public sealed class TrainingObjectData
{
    public byte Type { get; set; }
    public required ItemData Item { get; set; }
    public PlayerData? Player { get; set; }
}
