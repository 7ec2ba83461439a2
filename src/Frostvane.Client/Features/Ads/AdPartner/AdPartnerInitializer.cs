using Frostvane.Engine.Nodes;

namespace Frostvane.Client.Features.Ads.AdPartner;

/// <summary>The start hook of the ad networks' partners; they need nothing here.</summary>
public sealed class AdPartnerInitializer : Component
{
    public Task InitializeAsync() => Task.CompletedTask;

    protected override void Start() => _ = InitializeAsync();
}
