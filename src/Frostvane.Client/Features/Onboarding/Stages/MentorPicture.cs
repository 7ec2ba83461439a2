using Frostvane.Client.Content.Bundles;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;

namespace Frostvane.Client.Features.Onboarding.Stages;

/// <summary>Shows the mentor's picture in place of a stand-in icon once the picture has loaded.</summary>
public sealed class MentorPicture : Component
{
    public required TextureWidget picture { get; init; }

    /// <summary>Shown until the picture is there, and for good when it cannot be had.</summary>
    public required Widget standIn { get; init; }

    public required Func<QVImageLoader, string> name { get; init; }

    protected override void Start() => _ = LoadAsync();

    private async Task LoadAsync()
    {
        picture.Node.SetActive(false);
        if (QVImageLoader.Instance is not { } loader || await loader.GetTextureAsync(name(loader)) is not { } found)
            return;
        if (IsDestroyed)
            return;
        picture.MainTexture = found;
        picture.Node.SetActive(true);
        standIn.Node.SetActive(false);
    }
}
