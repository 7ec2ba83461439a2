namespace Frostvane.State.Model.Matches;

/// <summary>What an entry of the upcoming games did to the match store.</summary>
public enum UpdateType : byte
{
    New,
    Updated,
    Failed,
}
