/*
 * Opens a popup panel, styles it and fills its page with a loader built by the archetype method.
 * Create then hands the placement and the caller's action to that loader, which does the loading,
 * showing and paying itself. The hand-over must come before the loader's Start runs, because Start
 * takes a missing action to mean that no ad can be had.
 */
using Frostvane.Client.UI.Localisation;
using Frostvane.Client.UI.Popups;
using Frostvane.Client.UI.Styling;
using Frostvane.Engine;
using Frostvane.Engine.Art;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Text;
using Frostvane.Engine.Widgets;
using Material.Icons;

namespace Frostvane.Client.Features.Ads.Loader;

/// <summary>Builds the overlay panel that loads a rewarded ad for a placement and pays with it.</summary>
public sealed class RewardedAdvertisementLoaderPanelCreator
{
    public const string PanelName = "RewardedAdvertisementLoader";

    /// <summary>
    /// Returns null when the popup manager gives no panel, and onFinished is then never called.
    /// With a null onFinished the panel still opens, but the loader only shows its unavailable
    /// title and loads nothing.
    /// </summary>
    public ModularPanel? Create(string placementID, bool callOnFinishedIfFailed, Action? onFinished)
    {
        if (PopupManager.CreatePanel(false, true) is not { } panel)
            return null;
        panel.Node.Name = PanelName;
        panel.BackButtonColor = Colour.White;
        panel.m_EnableCloseButton = true;
        panel.DisableHeadDialog();
        panel.SetBackgroundPattern(ModularPanel.PatternType.NORMAL);
        panel.SetBackgroundColor(BLXColor.DarkBlue);
        var page = panel.AddDialog(true);
        page.SetPivot(Pivot.Center);
        var loader = page.AddWidget(RewardedAdvertisementLoaderArchetype, false, 1);
        loader?.SetupRewardedAdvertisment(placementID, callOnFinishedIfFailed, onFinished, panel);
        return panel;
    }

    /// <summary>The loader's content: a film icon, the state in plain words and the give-up button.</summary>
    public static AsyncRewardedAdvertisementLoader RewardedAdvertisementLoaderArchetype()
    {
        var root = new Widget().Sized(1200, 760).Named("AdLoader");
        root.Add(Theme.RoundIcon(MaterialIconKind.PlayCircleOutline, BLXColor.Yellow, 220).CentreX().Top(40));
        // The title has no TranslationLabel because the loader writes its state text straight into
        // it. The explanation and the button caption do have one, and the loader looks it up to
        // switch their keys once no ad will come.
        var title = root.Add(Line(Theme.TitleSize, FontFace.Black, Colour.White, 320).Named("AdLoaderTitle"));
        var explanation = root.Add(Line(Theme.BodySize, FontFace.Regular, Theme.MutedWhite, 430));
        explanation.Node.Attach(new TranslationLabel("ads.loader.explanation"));
        var button = root.Add(Theme.Button("", ButtonStyle.Normal, 520).CentreX().Bottom(40).Named("AdLoaderButton"));
        button.Caption.Attach(new TranslationLabel("ads.loader.cancel"));
        return root.Attach(
            new AsyncRewardedAdvertisementLoader
            {
                Button = button,
                ButtonLabel = button.Caption,
                TitleLabel = title,
                ExplanationLabel = explanation,
            }
        );

        static Label Line(int size, FontFace face, Colour colour, int top) =>
            Theme.Text("", size, face, colour).CentreX().Top(top).Aligned(TextAlignment.Center);
    }
}
