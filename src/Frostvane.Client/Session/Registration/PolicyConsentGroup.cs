using Frostvane.Client.Runtime.Widgets;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;

namespace Frostvane.Client.Session.Registration;

/// <summary>The two consent toggles with their labels: the terms of service, and the use of personal data.</summary>
public sealed class PolicyConsentGroup : Component
{
    public required ToggleButton TermsOfServiceToggleButton { get; init; }

    public required ToggleButton DataUsageConsentToggleButton { get; init; }

    public required Label TermsOfServiceLabel { get; init; }

    public required Label DataUsageConsentLabel { get; init; }
}
