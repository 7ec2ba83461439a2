/*
 * Keeps one of two break contents active and routes opening and closing to it. Awake switches both
 * off; a Select method then enables one, disables the other and records the choice in
 * activeContent. Opening succeeds only after such a choice and only if the chosen content is
 * ready.
 */
using Frostvane.Engine.Nodes;

namespace Frostvane.Client.Features.Match.Popup.Breaks;

/// <summary>Holds the break's two screens and the one chosen for this playback: the sponsor's video or an ad unit.</summary>
public sealed class AdvertisementScreenController : Component
{
    public required SponsorVideoScreen SponsorVideoScreen { get; init; }
    public required MenuUnitAdvertisementScreenContent MenuUnitScreen { get; init; }

    public IAdvertisementScreenContent? activeContent { get; private set; }

    protected override void Awake()
    {
        SponsorVideoScreen.Disable();
        MenuUnitScreen.Disable();
    }

    public SponsorVideoScreen SelectSponsorVideoScreen()
    {
        SponsorVideoScreen.Enable();
        MenuUnitScreen.Disable();
        activeContent = SponsorVideoScreen;
        return SponsorVideoScreen;
    }

    public MenuUnitAdvertisementScreenContent SelectMenuUnitScreen()
    {
        SponsorVideoScreen.Disable();
        MenuUnitScreen.Enable();
        MenuUnitScreen.EnableAdvertisement();
        activeContent = MenuUnitScreen;
        return MenuUnitScreen;
    }

    public bool OpenScreenIfAvailable()
    {
        // A null activeContent fails this pattern too, so nothing opens without a choice.
        // Availability is read here, not at selection, so content that becomes ready in between
        // can still open.
        if (activeContent is not { IsAvailable: true } content)
        {
            return false;
        }

        content.OpenScreen();
        return true;
    }

    public void CloseScreen() => activeContent?.CloseScreen();
}
