using Frostvane.Client.Content.Loaders;
using Frostvane.Engine.Art;
using Frostvane.Engine.Widgets;
using Frostvane.Net.Async;

namespace Frostvane.Client.Features.Competitions.Cups;

/// <summary>The trophy road's pictures: downloaded by the names the server gives, or the shipped ones instead.</summary>
public static class CupPictures
{
    public const string RoadIcon = "trophy_road_icon";
    public const string RoadBackground = "trophy_road_background";
    public const string RoadTrophy = "trophy_road_trophy";

    /// <summary>Shows the shipped picture at once, and the downloaded one over it when it arrives.</summary>
    public static void Show(TextureWidget widget, string? fileName, string shipped, Action<Picture>? onApplied = null)
    {
        if (ArtLibrary.Shared.Find(shipped) is { } fallback)
        {
            widget.MainTexture = fallback;
            onApplied?.Invoke(fallback);
        }
        if (fileName is not null)
            ChallengeImageLoader.Instance?.ApplyChallengeTextureAsync(widget, fileName, onApplied).Forget();
    }
}
