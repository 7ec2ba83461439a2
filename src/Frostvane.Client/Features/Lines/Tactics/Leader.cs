namespace Frostvane.Client.Features.Lines.Tactics;

/// <summary>The three on-ice leaders.</summary>
public enum Leader : byte
{
    Captain,
    Assistant1,
    Assistant2,
}
