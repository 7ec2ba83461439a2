using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;

namespace Frostvane.Client.Features.Match.Popup.Breaks;

/// <summary>An in-game ad unit shown in the break; available once the unit holds an activated advertisement.</summary>
public sealed class MenuUnitAdvertisementScreenContent : Component, IAdvertisementScreenContent
{
    public required AdvertisementScreen AdvertisementScreen { get; init; }
    public required Button MenuUnitButton { get; init; }

    /// <summary>The in-menu ad unit that fills the screen.</summary>
    public Ads.Showcase.WidgetKitMenuUnit? MenuUnit { get; init; }

    /// <summary>Whether the unit holds an advertisement to show.</summary>
    public bool IsAvailable => MenuUnit?.IsActivated == true;

    protected override void Awake() => MenuUnitButton.IsEnabled = false;

    /// <summary>Switches the unit's advertisement on.</summary>
    public void EnableAdvertisement() => MenuUnit?.EnableAdvertisement();

    public void OpenScreen()
    {
        AdvertisementScreen.OpenScreen();
        MenuUnitButton.IsEnabled = true;
    }

    public void CloseScreen()
    {
        AdvertisementScreen.OnClosed = () => MenuUnitButton.IsEnabled = false;
        AdvertisementScreen.CloseScreen();
    }

    public void Enable() => Node.SetActive(true);

    public void Disable() => Node.SetActive(false);
}
