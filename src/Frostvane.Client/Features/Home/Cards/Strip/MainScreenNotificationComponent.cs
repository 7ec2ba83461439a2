using Frostvane.Client.Features.Home.Cards.Model;
using Frostvane.Client.Runtime;
using Frostvane.Client.UI.Localisation;
using Frostvane.Engine;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;
using DateTimeServer = Frostvane.Client.Session.Clock.DateTimeServer;

namespace Frostvane.Client.Features.Home.Cards.Strip;

/// <summary>One card of the home strip: a gradient, a header, a press that opens the card and a dismiss button.</summary>
public abstract class MainScreenNotificationComponent : Component
{
    public required Button MainButton { get; init; }
    public required Button DismissButton { get; init; }
    public required Sprite DismissButtonSprite { get; init; }
    public required Sprite Background { get; init; }
    public required TranslationLabel Header { get; init; }

    public Notification? Notification { get; private set; }

    /// <summary>The top and bottom colours of the background, as six hex digits each.</summary>
    public abstract (string Top, string Bottom) HexColorCombination();

    /// <summary>Fills the widget from its card.</summary>
    public abstract void Initiated();

    public void SetNotification(Notification card)
    {
        Notification = card;
        var (top, bottom) = HexColorCombination();
        Background.Gradient = new Gradient(Colour.Hex(top), Colour.Hex(bottom));
        Initiated();
    }

    protected override void Start()
    {
        DismissButton.WhenClicked(() => Notification?.Dismiss());
        MainButton.WhenClicked(() => Notification?.DeepLink());
    }

    /// <summary>The fallback text first, then the key whose text replaces it.</summary>
    protected static void SetHeader(TranslationLabel label, string fallback, string key)
    {
        if (label.Label is { } text)
            text.Text = fallback;
        label.SetKey(key);
    }

    /// <summary>The time left until a server time, in its full form.</summary>
    protected static string TimeLeft(DateTime end)
    {
        var left = end - DateTimeServer.UtcNow;
        return EngineUtilities.GetStringFromTimespan(left < TimeSpan.Zero ? TimeSpan.Zero : left, false);
    }
}
