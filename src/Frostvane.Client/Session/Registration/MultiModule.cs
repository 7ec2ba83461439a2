/*
 * Passes enabling and disabling on to its modules in list order, so one MultiModule can hold
 * others and reach theirs too.
 */
namespace Frostvane.Client.Session.Registration;

/// <summary>Several modules shown and hidden as one.</summary>
public sealed class MultiModule : RandomizerModule
{
    public List<RandomizerModule> Modules { get; init; } = [];

    public override void EnableModule() => Modules.ForEach(module => module.EnableModule());

    public override void DisableModule() => Modules.ForEach(module => module.DisableModule());
}
