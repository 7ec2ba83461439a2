/*
 * Rotates a display among the modules in a list, switching one off as the next goes on. Start
 * leaves just the first module on and starts the Rotate tasklet, which waits ModuleDuration
 * between changes. Both record the shown module and its index, and a list without a second module
 * is not rotated.
 */
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Tasklets;

namespace Frostvane.Client.Session.Registration;

/// <summary>Shows one module at a time and changes to another, chosen at random, every few seconds.</summary>
public sealed class Randomizer : Component
{
    public List<RandomizerModule> Modules { get; init; } = [];

    /// <summary>In seconds.</summary>
    public float ModuleDuration { get; init; } = 3;

    public int lastIndex { get; private set; }

    public RandomizerModule? activeModule { get; private set; }

    protected override void Start()
    {
        if (Modules.Count == 0)
            return;

        (activeModule, lastIndex) = (Modules[0], 0);
        foreach (var module in Modules.Skip(1))
            module.DisableModule();
        activeModule.EnableModule();
        StartTasklet(Rotate());
    }

    private IEnumerator<Wait> Rotate()
    {
        while (true)
        {
            // The shown index is left out, so no module follows itself: with three modules and
            // index 1 shown, the draw is between 0 and 2.
            var others = Enumerable.Range(0, Modules.Count).Where(index => index != lastIndex).ToList();
            if (others.Count == 0)
                yield break;

            var picked = others[Stage.Random.Next(others.Count)];
            yield return Wait.Seconds(ModuleDuration);
            activeModule?.DisableModule();
            activeModule = Modules[picked];
            activeModule.EnableModule();
            lastIndex = picked;
        }
    }
}
