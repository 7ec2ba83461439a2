namespace Frostvane.Client.Tests.Identity;

/// <summary>For tests that set the client's static state, which no other test may see half-made.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class ClientStatics
{
    public const string Name = "Client statics";
}
