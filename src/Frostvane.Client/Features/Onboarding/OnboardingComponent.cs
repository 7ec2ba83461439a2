using Frostvane.Engine.Nodes;

namespace Frostvane.Client.Features.Onboarding;

/// <summary>Shows its object in the onboarding stages that map to true, and hides it in every other stage.</summary>
public sealed class OnboardingComponent : Component
{
    private Dictionary<OnboardingStages, bool> onboardingStates = [];

    public List<OnboardingStages> rawStates { get; set; } = [];

    public List<bool> rawBools { get; set; } = [];

    /// <summary>Built from the two lists on first read.</summary>
    public Dictionary<OnboardingStages, bool> States
    {
        get
        {
            if (onboardingStates.Count == 0)
                for (var i = 0; i < Math.Min(rawStates.Count, rawBools.Count); i++)
                    onboardingStates[rawStates[i]] = rawBools[i];
            return onboardingStates;
        }
    }

    /// <summary>A component that shows only in the given stage.</summary>
    public static OnboardingComponent ShownIn(OnboardingStages stage) =>
        new() { rawStates = [stage], rawBools = [true] };

    public void SetToStage(OnboardingStages stage) => Node.SetActive(States.GetValueOrDefault(stage));

    public void UpdateFromDictionary(Dictionary<OnboardingStages, bool> dictionary)
    {
        var ordered = dictionary.OrderBy(entry => (int)entry.Key).ToList();
        rawStates = [.. ordered.Select(entry => entry.Key)];
        rawBools = [.. ordered.Select(entry => entry.Value)];
        onboardingStates = new(dictionary);
    }

    public void TryRegister() => OnboardingManager.Instance?.RegisterComponent(this);

    protected override void Awake() => TryRegister();

    protected override void OnEnable() => TryRegister();

    protected override void OnDisable() => TryRegister();

    protected override void OnDestroy() => OnboardingManager.UnregisterComponent(this);
}
