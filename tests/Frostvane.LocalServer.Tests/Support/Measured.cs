namespace Frostvane.LocalServer.Tests.Support;

/// <summary>
/// Tests that measure the process's heap or the time of an answer, which run on their own, after the others, so that
/// the others' work does not count.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class Measured
{
    public const string Name = "Measured alone";
}
