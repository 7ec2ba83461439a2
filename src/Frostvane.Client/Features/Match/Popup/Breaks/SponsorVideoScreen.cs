using Frostvane.Engine.Art;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;

namespace Frostvane.Client.Features.Match.Popup.Breaks;

/// <summary>The sponsor's video in the break. This build decodes no video: a clip that is a picture shows as a still.</summary>
public sealed class SponsorVideoScreen : Component, IAdvertisementScreenContent
{
    public required AdvertisementScreen AdvertisementScreen { get; init; }
    public required TextureWidget Frame { get; init; }
    public required Button Button { get; init; }

    private Action? onClicked;

    public bool IsAvailable { get; private set; }

    public void PrepareVideo(string videoPath, Action onClick)
    {
        onClicked = onClick;
        IsAvailable = false;
        try
        {
            if (File.Exists(videoPath) && BitmapPicture.Decode(File.ReadAllBytes(videoPath), videoPath) is { } still)
            {
                Frame.MainTexture = still;
                IsAvailable = true;
            }
        }
        catch (IOException)
        {
            // A clip that cannot be read never becomes available; the break runs without it.
        }
    }

    public void OpenScreen()
    {
        AdvertisementScreen.OpenScreen();
        Button.Clicks.Clear();
        Button.Clicks.Add(() => onClicked?.Invoke());
    }

    public void CloseScreen()
    {
        AdvertisementScreen.CloseScreen();
        AdvertisementScreen.OnClosed = () => Button.Clicks.Clear();
    }

    public void Enable() => Node.SetActive(true);

    public void Disable() => Node.SetActive(false);
}
