using Frostvane.Client.UI.Styling;
using Frostvane.Client.UI.Widgets;
using Frostvane.Engine;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Scrolling;
using Frostvane.Engine.Widgets;
using Material.Icons;

namespace Frostvane.Client.UI.Popups;

/// <summary>The overlay: a backdrop and a sheet that slides up, with its close, back, info and bottom-bar buttons.</summary>
public static class PopupManagerLayout
{
    /// <summary>Above the screens and their bars (1000); separate panels and dialogs draw higher still.</summary>
    public const int Depth = 2000;

    private const int ChromeTop = Theme.SheetTopGap + RoundButtonTop;

    /// <summary>How far below the top of a page the sheet's round buttons stand.</summary>
    public const int RoundButtonTop = 45;

    private const int RoundButtonSize = 110;

    /// <summary>How far below the top of a page the sheet's round buttons end.</summary>
    public const int RoundButtonRowBottom = RoundButtonTop + RoundButtonSize;

    /// <summary>How far from the screen's right edge the sheet's info button reaches.</summary>
    public const int InfoButtonReach = 190 + RoundButtonSize;

    private const int RoundButtonTouchMargin = 20;

    /// <summary>
    /// How far below the window's top the reach of the sheet's round buttons ends; what lies over the sheet stays
    /// below it, so that a page can always be closed.
    /// </summary>
    public const int ButtonRowBottom = Theme.TopBarHeight + ChromeTop + RoundButtonSize + RoundButtonTouchMargin;

    /// <summary>Builds the overlay's scene, whose root wakes at once: the manager must be there before the login.</summary>
    public static void Scene(Node container) =>
        container.Add(Build()).Attach(new Scenes.FVXSceneObject { switchOffOnWake = false });

    public static PopupManager Build()
    {
        var root = new Panel { Depth = Depth }.Named("PopupManager");
        var sheet = root.AddChild("Overlay");
        sheet.ActiveSelf = false;
        var backdrop = sheet.Add(Theme.Backdrop().Tinted(Colour.Black).Named("Backdrop"));
        var move = sheet.AddChild("Sheet");
        var lower = move.Add(new Sprite().Tinted(Colour.Black).FillWidth().Named("Below"));
        lower.TopAnchor.SetToParent(0, 0);
        lower.BottomAnchor.SetToParent(0, -Stage.Height / 2);
        var drag = move.Add(
            new Panel { Clipping = Clipping.ConstrainOnly }
                .Fill()
                .Named("DragArea")
        );
        var view = drag.Attach(
            new ScrollView
            {
                KeepsInsideBounds = false,
                DragsWhenContentFits = true,
                TakesPullsFromInside = true,
            }
        );
        var panels = drag.Add(new Widget().Fill().Named("Panels"));
        var chrome = drag.Add(new Widget().Fill().Named("Chrome"));
        var handle = chrome.Add(
            Theme
                .Shape(Theme.MutedInk.WithAlpha(0.35f), 8)
                .Sized(160, 16)
                .CentreX()
                .Top(Theme.SheetTopGap + 22)
                .Named("SheetHandle")
        );
        var close = chrome.Add(CloseButton().Right(50).Top(ChromeTop));
        var back = chrome.Add(BackButton().Left(50).Top(ChromeTop).Named("Back"));
        var info = chrome.Add(
            RoundButton(MaterialIconKind.InformationVariant, BLXColor.Blue)
                .Right(InfoButtonReach - RoundButtonSize)
                .Top(ChromeTop)
                .Named("Info")
        );
        var bar = chrome.Add(new Widget().High(240).FillWidth().Bottom().Named("BottomBar"));
        var left = bar.Add(BarButton(MaterialIconKind.ChevronLeft).Left(Theme.Margin).CentreY());
        var middle = bar.Add(BarButton(MaterialIconKind.Check).CentreX().CentreY());
        var right = bar.Add(BarButton(MaterialIconKind.ChevronRight).Right(Theme.Margin).CentreY());
        var manager = root.Attach(
            new PopupManager
            {
                settingsMenuArchetype = Features.Home.Settings.SettingsMenuLayout.Build,
                moveParent = move,
                baseScrollView = view,
                staticBackgroundBlack = backdrop,
                staticBackgroundLower = lower,
                closeButton = close,
                sheetHandle = handle.Node,
                PreviousPanelButton = back,
                popupBottomBar = bar.Attach(
                    new PopupBottomBarContainer
                    {
                        leftButton = left,
                        middleButton = middle,
                        rightButton = right,
                    }
                ),
                infoButton = info.Attach(new InfoButton()),
                panelParent = panels,
                chrome = chrome,
                sheet = sheet,
                matchPanelArchetype = Features.Match.Popup.MatchScreenLayout.Create,
            }
        );
        // The celebrations' factory is a component of the popups' scene, with its templates.
        manager.m_RewardsCreator = root.Attach(new Features.Shop.Rewards.RewardsPanelCreator());
        manager.PlayerContractDialogCreator = new Features.Players.Contracts.PlayerContractDialogCreator
        {
            ContractPopupArchetype = Features.Players.Contracts.ContractLayout.ContractTab,
            ContractBiddingDialogController = Features.Players.Contracts.ContractLayout.BiddingRow,
        };
        close.WhenClicked(manager.Close);
        back.WhenClicked(manager.BackButtonPressed);
        left.WhenClicked(manager.BottomBarLeftButtonPressed);
        middle.WhenClicked(manager.BottomBarMiddleButtonPressed);
        right.WhenClicked(manager.BottomBarRightButtonPressed);
        return manager;
    }

    /// <summary>The round close button of the sheet and of separate panels.</summary>
    public static Button CloseButton() => RoundButton(MaterialIconKind.Close, Theme.MutedInk).Named("Close");

    /// <summary>The round back button of the sheet, also for a page whose own way back stands beside its buttons.</summary>
    public static Button BackButton() => RoundButton(MaterialIconKind.ArrowLeft, Colour.Black);

    /// <summary>
    /// Tints a round button's glyph with the colour that a page asks for, and gives its disc the ground that the glyph
    /// stands out on: white under a dark glyph, the deep blue under a light one (a page with a dark head asks for a
    /// white arrow).
    /// </summary>
    public static void Tint(Button button, Colour glyph)
    {
        button.NormalColour = glyph;
        if (button.Node.Box is Widget disc)
        {
            disc.Colour = 0.299f * glyph.R + 0.587f * glyph.G + 0.114f * glyph.B > LightestGlyph ? DarkDisc : LightDisc;
        }
    }

    /// <summary>The lightest glyph that still stands out on the white disc.</summary>
    private const float LightestGlyph = 0.6f;

    private static readonly Colour LightDisc = Colour.White.WithAlpha(0.92f);
    private static readonly Colour DarkDisc = BLXColor.DarkestBlue.WithAlpha(0.92f);

    private static Button RoundButton(MaterialIconKind icon, Colour ink)
    {
        var disc = Theme.Circle(LightDisc, RoundButtonSize);
        disc.TouchMargin = RoundButtonTouchMargin;
        var glyph = disc.Add(Theme.Icon(icon, 66, ink).Centre());
        return disc.Attach(new Button { Target = glyph });
    }

    private static Button BarButton(MaterialIconKind icon) =>
        Theme.Circle(BLXColor.Blue, 150).With(disc => disc.Add(Theme.Icon(icon, 90).Centre())).Attach(new Button());
}
