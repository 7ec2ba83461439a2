using Frostvane.Client.Content.Bundles;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;

namespace Frostvane.Client.Features.Onboarding.Stages;

/// <summary>
/// Gives a picture widget the mentor's picture once it has loaded, from the first time the component's node shows.
/// With a stand-in, the stand-in shows in the picture's place until then, and for good when the picture cannot be
/// had; without one, the widget is only filled and whoever owns it decides when it shows.
/// </summary>
public sealed class MentorPicture : Component
{
    public required TextureWidget picture { get; init; }

    public Widget? standIn { get; init; }

    /// <summary>Shows only once the picture is there, such as a ring around it.</summary>
    public Widget? frame { get; init; }

    public required Func<QVImageLoader, string> name { get; init; }

    protected override void Start() => _ = LoadAsync();

    private async Task LoadAsync()
    {
        if (standIn is not null)
            picture.Node.SetActive(false);
        if (QVImageLoader.Instance is not { } loader || await loader.GetTextureAsync(name(loader)) is not { } found)
            return;
        if (IsDestroyed || picture.IsDestroyed)
            return;
        picture.MainTexture = found;
        frame?.Node.SetActive(true);
        if (standIn is null)
            return;
        picture.Node.SetActive(true);
        standIn.Node.SetActive(false);
    }
}
